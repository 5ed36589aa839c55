using System.Globalization;
using System.Text;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Shell.Exit;

/// <summary>
/// Everything a player could see move in a scene, as one text: every node's active flag, place, size,
/// turn, fade and pose, every text and every bar's fill. Two equal snapshots mean nothing in the game ran
/// between them. The exit popup itself is left out (it pops in and out on its own).
/// </summary>
public static class SceneSnapshot
{
    public static string Of(Scene scene)
    {
        var sb = new StringBuilder();
        Add(sb, scene.Root);
        Add(sb, scene.UiRoot);
        return sb.ToString();
    }

    /// <summary>The lines of two snapshots that differ (at most a few), for a readable failure.</summary>
    public static string Diff(string a, string b)
    {
        string[] x = a.Split('\n'), y = b.Split('\n');
        var sb = new StringBuilder();
        int shown = 0;
        for (int i = 0; i < Math.Max(x.Length, y.Length) && shown < 6; i++)
        {
            string l = i < x.Length ? x[i] : "", r = i < y.Length ? y[i] : "";
            if (l == r) continue;
            sb.Append(l).Append("  ->  ").Append(r).Append('\n');
            shown++;
        }
        return sb.ToString();
    }

    private static void Add(StringBuilder sb, Node node)
    {
        if (node.Name == ExitScreen.NodeName) return;
        CultureInfo c = CultureInfo.InvariantCulture;
        sb.Append(node.Name).Append(node.ActiveSelf ? " on " : " off ")
            .Append(node.LocalPosition.X.ToString("0.####", c)).Append(',').Append(node.LocalPosition.Y.ToString("0.####", c))
            .Append(" s").Append(node.LocalScale.X.ToString("0.####", c)).Append(',').Append(node.LocalScale.Y.ToString("0.####", c))
            .Append(" r").Append(node.LocalRotation.ToString("0.####", c))
            .Append(" a").Append(node.Alpha.ToString("0.####", c))
            .Append(' ').Append(node.Pose.ToString());
        foreach (Component comp in node.Components)
        {
            if (comp is TextRenderer t) sb.Append(" \"").Append(t.Text).Append('"');
            else if (comp is FillImage f) sb.Append(" fill").Append(f.FillAmount.ToString("0.####", c));
        }
        sb.Append('\n');
        foreach (Node child in node.Children) Add(sb, child);
    }
}
