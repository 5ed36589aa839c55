/*
 * Renders the game's clips in one pass and keeps them in get-only properties. Create runs the
 * private constructor, which calls one builder class per family of sounds, then the voice lines,
 * then the composer, and stores each result under its property. Everything then gathers those
 * properties into All, so it has to run after the last of them is assigned. The two word lists are
 * static and come straight from the VoiceLines tables, so reading them needs no bank and renders
 * no clip here.
 */
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every sound of the game, synthesized once at start. The same build gives the same samples on every run
/// (noise comes from fixed seeds), so a sound never changes between sessions and tests can pin it down.
/// Field names match what the audio player looks up; each clip's Name is its field name, list entries
/// are numbered ("HappyR0", "HappyR1", ...).
/// </summary>
public sealed class SoundBank
{
    /// <summary>The praise words behind <see cref="Expressions"/>, same order.</summary>
    public static IReadOnlyList<string> ExpressionWords { get; } = Words(VoiceLines.Praise);

    /// <summary>The names spoken by <see cref="FruitVegClip"/>, same order: entry i says FruitVegWords[i].</summary>
    public static IReadOnlyList<string> FruitVegWords { get; } = Words(VoiceLines.FruitVeg);

    public SoundClip ButtonClick { get; }
    public SoundClip Door_ { get; }
    public SoundClip Hi { get; }
    public SoundClip Hello { get; }
    public SoundClip Thankyou { get; }
    public SoundClip Bye { get; }
    public SoundClip FishFunnyRun { get; }
    public SoundClip GunShoot { get; }
    public SoundClip TruckAcceleration { get; }
    public SoundClip TruckHorn { get; }
    public SoundClip Roller { get; }
    public SoundClip CarBrake { get; }
    public SoundClip Beep { get; }
    public SoundClip Paper { get; }
    public SoundClip Collect { get; }
    public SoundClip Print { get; }
    public SoundClip WrongTap { get; }
    public SoundClip Bottle { get; }
    public SoundClip WaterDrop { get; }
    public SoundClip CornBurst { get; }
    public SoundClip Coin { get; }
    public SoundClip TableHit { get; }
    public SoundClip RingHit { get; }
    public SoundClip RabbitHit { get; }
    public SoundClip RabbitJump { get; }
    public SoundClip VaccumeCleanerPower { get; }
    public SoundClip ParticleClean { get; }
    public SoundClip VacuumClean { get; }
    /// <summary>
    /// The odd spelling is part of the contract: the audio player looks clips up by field name, so
    /// correcting it here alone would break the match. The same holds for VaccumeCleanerPower,
    /// Hourn and Door_.
    /// </summary>
    public SoundClip dustbeenPut { get; }
    public SoundClip CleanSuccess { get; }
    public SoundClip DustCleaner { get; }
    public SoundClip NetCleaner { get; }
    public SoundClip WaterCleaner { get; }
    public SoundClip HelpMe { get; }
    public SoundClip TypeSound { get; }
    public SoundClip CarTutorial { get; }
    public SoundClip CleaningTutorial { get; }
    public SoundClip DeliveryTutorial { get; }
    public SoundClip Hourn { get; }
    public SoundClip TreasureboxSound { get; }
    public SoundClip Bell { get; }
    public SoundClip TickTick { get; }

    /// <summary>One per praise word: "Wow!", "Fantastic!", "Wonderful!", "Very good!", "Nice one!", "Awesome!".</summary>
    public SoundClip[] Expressions { get; }
    /// <summary>
    /// Reading the property gives the array itself, while All holds its own references to the
    /// clips. Replacing an element here later would therefore leave the old clip in All.
    /// </summary>
    public SoundClip[] HappyR { get; }
    public SoundClip[] SadR { get; }
    public SoundClip[] UpgradeSoundR { get; }
    /// <summary>Spoken fruit and vegetable names, indexed by the caller; see <see cref="FruitVegWords"/>.</summary>
    public SoundClip[] FruitVegClip { get; }
    public SoundClip[] HornR { get; }

    /// <summary>The guards' reactions when tapped: animation 0, animations 1 to 3, animation 4.</summary>
    public SoundClip[] GuardFun0 { get; }
    public SoundClip[] GuardFun123 { get; }
    public SoundClip[] GuardFun4 { get; }
    public SoundClip GuardSorry { get; }
    public SoundClip GuardThankyou { get; }
    public SoundClip GuardWelcome { get; }

    /// <summary>The looping background tune, much quieter than the effects.</summary>
    public SoundClip Music { get; }

    /// <summary>Every clip above, lists flattened, music last.</summary>
    public IReadOnlyList<SoundClip> All { get; }

    /// <summary>
    /// The whole synthesis runs on the calling thread before this returns, and a second call
    /// renders everything again, so keep the returned bank and share it.
    /// </summary>
    public static SoundBank Create() => new();

    /// <summary>
    /// Assigns every property exactly once; the only order that matters here is that All comes
    /// last.
    /// </summary>
    private SoundBank()
    {
        // One timbre per speaker keeps a character's lines sounding alike: shopper for greetings
        // and moods, guide for the tutorials, guard for the spoken guard lines.
        var shopper = VoiceTimbre.Shopper;
        var guard = VoiceTimbre.Guard;
        var guide = VoiceTimbre.Guide;

        ButtonClick = UiSounds.ButtonClick();
        Beep = UiSounds.Beep();
        WrongTap = UiSounds.WrongTap();
        TypeSound = UiSounds.TypeSound();
        Paper = UiSounds.Paper();
        TickTick = UiSounds.TickTick();

        Coin = ChimeSounds.Coin();
        Collect = ChimeSounds.Collect();
        Print = ChimeSounds.Print();
        Bell = ChimeSounds.Bell();
        CleanSuccess = ChimeSounds.CleanSuccess();
        TreasureboxSound = ChimeSounds.TreasureboxSound();
        UpgradeSoundR = ChimeSounds.UpgradeSounds();

        TruckAcceleration = VehicleSounds.TruckAcceleration();
        TruckHorn = VehicleSounds.TruckHorn();
        Hourn = VehicleSounds.Hourn();
        HornR = VehicleSounds.Horns();
        CarBrake = VehicleSounds.CarBrake();
        Roller = VehicleSounds.Roller();

        Door_ = PlaySounds.Door();
        FishFunnyRun = PlaySounds.FishFunnyRun();
        GunShoot = PlaySounds.GunShoot();
        Bottle = PlaySounds.Bottle();
        WaterDrop = PlaySounds.WaterDrop();
        CornBurst = PlaySounds.CornBurst();
        TableHit = PlaySounds.TableHit();
        RingHit = PlaySounds.RingHit();
        RabbitHit = PlaySounds.RabbitHit();
        RabbitJump = PlaySounds.RabbitJump();

        VaccumeCleanerPower = CleaningSounds.VacuumPower();
        VacuumClean = CleaningSounds.VacuumClean();
        ParticleClean = CleaningSounds.ParticleClean();
        dustbeenPut = CleaningSounds.DustbinPut();
        DustCleaner = CleaningSounds.DustCleaner();
        NetCleaner = CleaningSounds.NetCleaner();
        WaterCleaner = CleaningSounds.WaterCleaner();

        // The first argument repeats the property name by hand and the compiler does not tie the
        // two together, so rename both or neither. SayAll takes the list's name in the same way.
        Hi = VoiceLines.Say("Hi", "HAI", shopper, Intonation.Happy);
        Hello = VoiceLines.Say("Hello", "he-LO", shopper, Intonation.Happy);
        Thankyou = VoiceLines.Say("Thankyou", "THENK yu", shopper, Intonation.Statement);
        Bye = VoiceLines.Say("Bye", "BAI", shopper, Intonation.Statement);
        HelpMe = VoiceLines.Say("HelpMe", "HELP mi", shopper, Intonation.Excited);
        HappyR = VoiceLines.SayAll("HappyR", ["ye-YEI", "hi-hi-HI", "wu-HU"], shopper, Intonation.Happy);
        SadR = VoiceLines.SayAll("SadR", ["AAW", "o-NOU", "ai-ai-ai"], shopper, Intonation.Sad);
        // No names or timbre are passed for these two lists, so changes to their wording belong in
        // VoiceLines, whose tables also feed ExpressionWords and FruitVegWords.
        Expressions = VoiceLines.Expressions();
        FruitVegClip = VoiceLines.FruitVegNames();

        CarTutorial = VoiceLines.Say("CarTutorial", "PARK dhe KAR in dhe SPOT", guide, Intonation.Calm);
        CleaningTutorial = VoiceLines.Say("CleaningTutorial", "lets KLIIN ap dhe MES", guide, Intonation.Calm);
        DeliveryTutorial = VoiceLines.Say("DeliveryTutorial", "TEIK dhe BOKS tu dhe HAUS", guide, Intonation.Calm);

        GuardFun0 = VoiceLines.SayAll("GuardFun0", ["ho-ho-HO", "ha-ha-ha-HA"], guard, Intonation.Happy);
        GuardFun123 = VoiceLines.SayAll("GuardFun123", ["u-la-LA", "yip-PII", "hei HEI"], guard, Intonation.Excited);
        // Built element by element instead of through SayAll, so the list index is typed into each
        // name: "GuardFun4" plus 0 gives "GuardFun40". A third whistle would need "GuardFun42".
        GuardFun4 =
        [
            VoiceLines.Whistle("GuardFun40", [79f, 84f, 83f, 81f, 79f], [1f, 1f, 0.5f, 0.5f, 2f]),
            VoiceLines.Whistle("GuardFun41", [76f, 79f, 84f, 79f, 84f], [0.5f, 0.5f, 1f, 0.5f, 2f]),
        ];
        GuardSorry = VoiceLines.Say("GuardSorry", "SO-ri", guard, Intonation.Sad);
        GuardThankyou = VoiceLines.Say("GuardThankyou", "THENK yu", guard, Intonation.Statement);
        GuardWelcome = VoiceLines.Say("GuardWelcome", "WEL-kam", guard, Intonation.Happy);

        // The tune skips SoundSynth.Finish on purpose: its edge fades would pull both ends to
        // silence and leave an audible dip each time the loop restarts. Only the peak is set.
        var music = MusicComposer.Compose();
        // Scales the array in place, before the clip is made from it. A mix peaking at 1.4 would
        // be multiplied by 0.25; the effects in PlaySounds peak between 0.7 and 0.9.
        SoundSynth.NormalizePeak(music, 0.35f);
        Music = new SoundClip("Music", music);

        // Must stay the last statement: a single clip assigned after it would enter the list as
        // null, and a list assigned after it would make AddRange throw.
        All = Everything();
    }

    /// <summary>
    /// Collects by hand, not by reflection, so a new property must also be added here. Forgetting
    /// it compiles, but the clip is then missing from All.
    /// </summary>
    private List<SoundClip> Everything()
    {
        // Single clips come first, guard lines included, and their order follows this list, not
        // the order of rendering.
        var all = new List<SoundClip>
        {
            ButtonClick, Door_, Hi, Hello, Thankyou, Bye, FishFunnyRun, GunShoot, TruckAcceleration, TruckHorn,
            Roller, CarBrake, Beep, Paper, Collect, Print, WrongTap, Bottle, WaterDrop, CornBurst, Coin, TableHit,
            RingHit, RabbitHit, RabbitJump, VaccumeCleanerPower, ParticleClean, VacuumClean, dustbeenPut,
            CleanSuccess, DustCleaner, NetCleaner, WaterCleaner, HelpMe, TypeSound, CarTutorial, CleaningTutorial,
            DeliveryTutorial, Hourn, TreasureboxSound, Bell, TickTick, GuardSorry, GuardThankyou, GuardWelcome,
        };
        // Each list keeps its inner order, but positions in All shift whenever an earlier list
        // grows, so find a clip by its Name and not by a fixed index.
        foreach (var list in new[] { Expressions, HappyR, SadR, UpgradeSoundR, FruitVegClip, HornR, GuardFun0, GuardFun123, GuardFun4 })
            all.AddRange(list);
        all.Add(Music);
        return all;
    }

    /// <summary>
    /// Keeps the first item of each row and drops the sound spelling. Row i becomes words[i], so
    /// reordering a table reorders its word list too, and an empty table gives an empty array. Runs
    /// from the static initializers, once per table.
    /// </summary>
    private static string[] Words((string Word, string Sound)[] table)
    {
        var words = new string[table.Length];
        for (int i = 0; i < table.Length; i++) words[i] = table[i].Word;
        return words;
    }
}
