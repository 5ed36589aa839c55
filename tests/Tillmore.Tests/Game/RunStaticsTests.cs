using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game;

/// <summary>
/// Every static field of the game that a run can change must be put back by
/// <see cref="GameStatics.ResetForNewRun"/>: the test reads the reset's code (and all the game code it
/// calls) and fails on a changeable static that nothing there writes or, for a read-only collection,
/// loads to empty it. A static added without a reset line, or a reset line taken away, fails here.
/// </summary>
[Collection("GameStatics")]
public sealed class RunStaticsTests
{
    /// <summary>Fields that are the same every run: tables built once from fixed data, caches of pictures
    /// keyed by what they show. Each entry says why.</summary>
    private static readonly Dictionary<string, string> SameEveryRun = new()
    {
        ["Korv.AdTexts._numbers"] = "number texts built on first use from fixed data",
        ["Korv.AudioPlayer.SharedBank"] = "the generated sounds, made once and never changed",
        ["Korv.DeliveryTown._standard"] = "the fixed town map, built on first use",
        ["Korv.RewardNumbers._plain"] = "the reward panel's number texts, built once from fixed data",
        ["Korv.RewardNumbers._plus"] = "the reward panel's amount texts, built once from fixed data",
        ["Korv.GroceryKindArt._extents"] = "the products' measured sizes, from their fixed drawings, on first use",
        ["Korv.SavedKeys.Rules"] = "the table of every saved key's sound range, built once from fixed data",
        ["Korv.StringTables._all"] = "the built-in string tables, built on first use",
        ["Korv.WheelTicks._clips"] = "the wheel's tick sounds, generated on first use",
        ["Korv.LocalizationService._locales"] = "derived from the installed tables and rebuilt with them",
        ["Korv.LocalizationService._tablesAreBuiltIn"] = "says which tables are installed; the reset reads it to drop a test's tables",
    };

    /// <summary>Types whose read-only statics are shared, never-changed values: the engine's wait objects
    /// that routines yield (made once so a wait allocates nothing).</summary>
    private static readonly HashSet<Type> SharedValueTypes =
        [typeof(Korv.Engine.WaitForSeconds), typeof(Korv.Engine.WaitForSecondsRealtime), typeof(Korv.Engine.WaitForFrames)];

    [Fact]
    public void Every_changeable_static_of_the_game_is_put_back_by_the_run_reset()
    {
        Assembly game = typeof(GameStatics).Assembly;
        HashSet<FieldInfo> touched = ResetTouches(game);
        var missing = new List<string>();
        foreach (FieldInfo field in ChangeableStatics(game))
        {
            string name = NameOf(field);
            if (touched.Contains(field) || SameEveryRun.ContainsKey(name)) continue;
            missing.Add(name);
        }
        missing.Sort(StringComparer.Ordinal);
        Assert.True(missing.Count == 0, "statics the run reset does not put back:\n  " + string.Join("\n  ", missing));
    }

    [Fact]
    public void The_allow_list_names_only_fields_that_exist()
    {
        Assembly game = typeof(GameStatics).Assembly;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (FieldInfo field in ChangeableStatics(game)) names.Add(NameOf(field));
        foreach (string entry in SameEveryRun.Keys) Assert.Contains(entry, names);
    }

    [Fact]
    public void A_reset_brings_the_figure_phases_back_to_their_first_draw()
    {
        GameStatics.ResetForNewRun();
        float first = FigureFrames.NextPhase();
        FigureFrames.NextPhase();
        GameStatics.ResetForNewRun();
        Assert.Equal(first, FigureFrames.NextPhase());
    }

    internal static string NameOf(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>Static fields a run could change: not constants, not the compiler's own caches, and for
    /// read-only fields only those whose value can itself change (collections, objects with state).</summary>
    internal static IEnumerable<FieldInfo> ChangeableStatics(Assembly game)
    {
        foreach (Type type in game.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.Name.StartsWith('<') || IsCompilerMade(type)) continue;
            if (typeof(System.Text.Json.Serialization.JsonSerializerContext).IsAssignableFrom(type)) continue; // generated serializers
            foreach (FieldInfo f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral) continue;
                if (f.IsInitOnly && !HoldsState(f.FieldType)) continue;
                yield return f;
            }
        }
    }

    private static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    /// <summary>Whether a value of this type, held in a read-only field, can still change.</summary>
    private static bool HoldsState(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return false;
        if (typeof(Delegate).IsAssignableFrom(t) || typeof(Type).IsAssignableFrom(t)) return false;
        if (SharedValueTypes.Contains(t)) return false;
        if (t.IsGenericType && ReadOnlyViews.Contains(t.GetGenericTypeDefinition())) return false; // tables nothing can add to
        if (t.IsArray) return HoldsState(t.GetElementType()!);
        if (t.IsValueType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (HoldsState(f.FieldType)) return true;
            return false;
        }
        if (t.IsInterface || (t.IsAbstract && !t.IsSealed)) return true; // whatever is put there may change
        for (Type? c = t; c != null && c != typeof(object); c = c.BaseType)
            foreach (FieldInfo f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || HoldsState(f.FieldType)) return true;
        return false;
    }

    private static readonly HashSet<Type> ReadOnlyViews =
        [typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>)];

    /// <summary>The fields the reset and every game method it reaches store to, or load when read-only
    /// (a read-only collection is emptied through a load).</summary>
    internal static HashSet<FieldInfo> ResetTouches(Assembly game)
    {
        var touched = new HashSet<FieldInfo>();
        var seen = new HashSet<MethodBase>();
        var work = new Stack<MethodBase>();
        work.Push(typeof(GameStatics).GetMethod(nameof(GameStatics.ResetForNewRun))!);
        while (work.Count > 0)
        {
            MethodBase method = work.Pop();
            if (!seen.Add(method)) continue;
            foreach ((OpCode op, int token) in Tokens(method))
            {
                if (op == OpCodes.Stsfld || op == OpCodes.Ldsfld || op == OpCodes.Ldsflda)
                {
                    FieldInfo? f = Resolve<FieldInfo>(method, token, m => m.ResolveField(token, Args(method.DeclaringType), Args(method)));
                    if (f != null && f.DeclaringType?.Assembly == game && (op == OpCodes.Stsfld || f.IsInitOnly || op == OpCodes.Ldsflda))
                        touched.Add(f);
                }
                else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj || op == OpCodes.Ldftn)
                {
                    MethodBase? callee = Resolve<MethodBase>(method, token, m => m.ResolveMethod(token, Args(method.DeclaringType), Args(method)));
                    if (callee != null && callee.DeclaringType?.Assembly == game) work.Push(callee);
                }
            }
        }
        return touched;
    }

    private static T? Resolve<T>(MethodBase method, int token, Func<Module, T?> resolve) where T : class
    {
        try { return resolve(method.Module); } catch (ArgumentException) { return null; }
    }

    private static Type[]? Args(Type? t) => t != null && t.IsGenericType ? t.GetGenericArguments() : null;
    private static Type[]? Args(MethodBase m) => m.IsGenericMethod ? m.GetGenericArguments() : null;

    private static readonly Dictionary<short, OpCode> Codes = BuildCodes();

    private static Dictionary<short, OpCode> BuildCodes()
    {
        var codes = new Dictionary<short, OpCode>();
        foreach (FieldInfo f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op) codes[op.Value] = op;
        return codes;
    }

    /// <summary>Walks a method body's instructions, giving each one that carries a metadata token.</summary>
    private static IEnumerable<(OpCode, int)> Tokens(MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            OpCode op = Codes[value];
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
                yield return (op, BitConverter.ToInt32(il, at));
            at += size;
        }
    }
}
