/*
 * Checks which clip, volume and source a sound request leads to by reading the play records of a
 * virtual audio device. The constructor resets the game's statics, builds a runtime around that
 * device and loads a Home scene that makes the player and applies the music switch, so a test
 * begins with one music play on record. Tests then clear the record or filter the music out by its
 * source, call the player and compare what was added. The player instance, the switches and the
 * word event are static, so they are reset around each test, and the shared collection keeps such
 * tests from running in parallel.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Sound;

/// <summary>
/// The audio player as the game uses it: a survivor made by the home scene, playing effects by name on
/// a pool of sources over the virtual audio device, which records every play.
/// </summary>
[Collection("GameStatics")]
public sealed class AudioPlayerTests : IDisposable
{
    private readonly VirtualAudioOut _audio = new();
    private readonly Runtime _rt;
    /// <summary>
    /// Word indices sent through the static ExpressionWordRequested event, in order; an empty list
    /// means that no word was asked for.
    /// </summary>
    private readonly List<int> _words = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this runs before each one.
    /// The reset must come before Home loads, because the scene reads the music switch and the new
    /// player checks for an existing instance.
    /// </summary>
    public AudioPlayerTests()
    {
        GameStatics.ResetForNewRun();
        _rt = new Runtime(new RuntimeOptions { Audio = _audio });
        // Like the home scene: make the player (a copy removes itself) and set the music from the switch.
        _rt.Scenes.Register("Home", static scene =>
        {
            scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
            // The toggle goes through Instance rather than the component just added, because on a
            // later visit that component is a copy which gives way to the first player.
            AudioPlayer.Instance?.MusicToggle(HomeScreen.isMusic);
        });
        _rt.Scenes.Register("Main", static _ => { });
        _rt.Scenes.LoadSceneNow("Home");
        AudioPlayer.ExpressionWordRequested += _words.Add;
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        _rt.Dispose();
    }

    /// <summary>
    /// Instance is read again at each use, so a test that resets the statics and makes a second
    /// runtime gets that runtime's player here.
    /// </summary>
    private AudioPlayer Player => AudioPlayer.Instance ?? throw new InvalidOperationException("no audio player");

    /// <summary>
    /// Tells effects from music by source, not by clip name. The result is a new list in play
    /// order, so [^1] is the latest effect at the time of the call and later plays do not appear in
    /// it.
    /// </summary>
    private List<VirtualAudioOut.PlayRecord> EffectPlays()
    {
        var plays = new List<VirtualAudioOut.PlayRecord>();
        foreach (VirtualAudioOut.PlayRecord p in _audio.Plays)
            if (p.Source != Player.BG_AS) plays.Add(p);
        return plays;
    }

    // The effect table: value, name, the clip heard ("list:X" = any entry of list X) and its volume.
    private static readonly (int Value, string Name, string? Clip, float Volume)[] Table =
    [
        (0, "HappyR", "list:HappyR", 0.4f), (1, "SadR", "list:SadR", 0.25f),
        (2, "Wow", null, 0), (3, "Fantastic", null, 0), (4, "Wonderful", null, 0), (5, "Verygood", null, 0),
        (6, "Niceone", null, 0), (7, "Awesome", null, 0),
        (8, "Hi", "Hi", 0.6f), (9, "Hello", "Hello", 0.6f), (10, "Thankyou", "Thankyou", 0.6f),
        (11, "Button", "ButtonClick", 1f), (12, "ButtonV", "ButtonClick", 1f), (13, "Door", "Door_", 0.05f),
        (14, "Beep", "Beep", 0.5f), (15, "Paper", "Paper", 0.5f), (16, "Collect", "Collect", 0.5f),
        (17, "WrongTap", "WrongTap", 0.5f), (18, "Print", "Print", 0.5f), (19, "Bottle", "Bottle", 0.5f),
        (20, "FishFunnyRun", "FishFunnyRun", 0.5f), (21, "WaterDrop", "WaterDrop", 0.5f),
        (22, "CornBlast", "CornBurst", 1f), (23, "ExpressionR", "list:Expressions", 0.6f), (24, "Bye", "Bye", 0.8f),
        (25, "GunShoot", "GunShoot", 1f), (26, "Coin", "Coin", 1f), (27, "TruckAcceleration", "TruckAcceleration", 1f),
        (28, "TruckHorn", "TruckHorn", 1f), (29, "TableHit", "TableHit", 1f), (30, "RingHit", "RingHit", 1f),
        (31, "RabbitHit", "RabbitHit", 1f), (32, "RabbitJump", "RabbitJump", 1f), (33, "Roller", "Roller", 1f),
        (34, "CarBrake", "CarBrake", 0.1f), (35, "VaccumeCleanerPower", "VaccumeCleanerPower", 1f),
        (36, "ParticleClean", "ParticleClean", 1f), (37, "VacuumClean", "VacuumClean", 1f),
        (38, "dustbeenPut", "dustbeenPut", 1f), (39, "CleanSuccess", "CleanSuccess", 1f),
        (40, "DustCleaner", "DustCleaner", 1f), (41, "NetCleaner", "NetCleaner", 1f),
        (42, "WaterCleaner", "WaterCleaner", 1f), (43, "HelpMe", "HelpMe", 1f), (44, "TypeSound", "TypeSound", 0.1f),
        (45, "CarTutorial", "CarTutorial", 1f), (46, "CleaningTutorial", "CleaningTutorial", 1f),
        (47, "Hourn", "Hourn", 1f), (48, "DeliveryTutorial", "DeliveryTutorial", 1f),
        (49, "UpgradeSoundR", "list:UpgradeSoundR", 1f), (50, "TreasureboxSound", "TreasureboxSound", 1f),
        (51, "Bell", "Bell", 1f), (52, "TickTick", "TickTick", 1f),
    ];

    /// <summary>
    /// Passes on just the number of each row, which makes every row a test case of its own; the
    /// test looks the rest of the row up again.
    /// </summary>
    public static TheoryData<int> TableValues()
    {
        var data = new TheoryData<int>();
        foreach (var row in Table) data.Add(row.Value);
        return data;
    }

    /// <summary>
    /// Turns the text after "list:" into the player's array. The list name can differ from the
    /// effect name: ExpressionR draws from Expressions. An unknown name throws, so a typing error
    /// in the table fails the test.
    /// </summary>
    private SoundClip[] List(string name) => name switch
    {
        "HappyR" => Player.HappyR,
        "SadR" => Player.SadR,
        "Expressions" => Player.Expressions,
        "UpgradeSoundR" => Player.UpgradeSoundR,
        "HornR" => Player.HornR,
        _ => throw new ArgumentException(name),
    };

    private static bool Contains(SoundClip[] list, string clip) => Array.Exists(list, c => c.Name == clip);

    [Theory]
    [MemberData(nameof(TableValues))]
    public void PlayClip_plays_the_tables_clip_once_at_its_volume_on_an_effect_source(int value)
    {
        var row = Array.Find(Table, r => r.Value == value);
        var name = (ClipName)value;
        // Pins the enum's numbers as well as its names: 12 must be ButtonV, so inserting a value
        // in the middle of the enum fails here.
        Assert.Equal(row.Name, name.ToString());
        _audio.Plays.Clear();

        Player.PlayClip(name);

        List<VirtualAudioOut.PlayRecord> plays = EffectPlays();
        Assert.Equal(_audio.Plays.Count, plays.Count); // the music is left alone
        // ButtonV shares its clip and volume with Button and differs by the vibration, which needs
        // the vibration switch to be on after the reset.
        Assert.Equal(name == ClipName.ButtonV ? 1 : 0, _rt.VibrationCount);
        // A null clip marks a name that is accepted but silent, such as 2, Wow. It must return
        // here, since the check for a single play below would fail.
        if (row.Clip == null)
        {
            Assert.Empty(plays);
            Assert.Empty(_words);
            return;
        }
        VirtualAudioOut.PlayRecord play = Assert.Single(plays);
        Assert.Equal(row.Volume, play.Volume);
        Assert.False(play.Loop);
        Assert.Contains(play.Source, Player.Clip_AS_Array);
        // Clip_AS holds the source the player picked last.
        Assert.Equal(Player.Clip_AS, play.Source);
        // The range [5..] cuts off the five characters of "list:", so "list:SadR" becomes "SadR"
        // and any entry of that array passes.
        if (row.Clip.StartsWith("list:", StringComparison.Ordinal))
            Assert.True(Contains(List(row.Clip[5..]), play.Clip), $"{play.Clip} is not in {row.Clip}");
        else
            Assert.Equal(row.Clip, play.Clip);

        if (name == ClipName.ExpressionR)
        {
            // The word shown and the word heard are the same one.
            int k = Assert.Single(_words);
            Assert.Equal(Player.Expressions[k].Name, play.Clip);
        }
        else
        {
            Assert.Empty(_words);
        }
    }

    [Theory]
    [InlineData(ClipName.HappyR, "HappyR")]
    [InlineData(ClipName.SadR, "SadR")]
    [InlineData(ClipName.UpgradeSoundR, "UpgradeSoundR")]
    [InlineData(ClipName.ExpressionR, "Expressions")]
    public void Random_variants_reach_every_entry_of_their_list(ClipName name, string list)
    {
        var heard = new HashSet<string>();
        // With six entries and an even pick, 300 draws miss a given entry with a chance of
        // (5/6)^300, about 2 in 10^24. No frame runs in between, so the pool fills up and later
        // plays cut earlier ones, but the device still records each play.
        for (int i = 0; i < 300; i++) Player.PlayClip(name);
        foreach (VirtualAudioOut.PlayRecord p in EffectPlays()) heard.Add(p.Clip);

        SoundClip[] entries = List(list);
        Assert.NotEmpty(entries);
        foreach (SoundClip c in entries) Assert.Contains(c.Name, heard);
        // The loop above shows that each entry was heard; this shows the reverse, that nothing
        // from outside the list was.
        Assert.All(heard, h => Assert.True(Contains(entries, h), h));
    }

    [Fact]
    public void ExpressionR_asks_for_each_of_the_six_words_and_no_other()
    {
        for (int i = 0; i < 300; i++) Player.PlayClip(ClipName.ExpressionR);

        Assert.Equal(300, _words.Count);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, _words.Distinct().Order());
        Assert.Equal(6, Player.Expressions.Length);
    }

    [Fact]
    public void With_sound_off_nothing_plays_or_vibrates_but_a_direct_vibration_still_works()
    {
        // Vibration stays on so that the sound switch alone has to silence ButtonV's vibration.
        // Clearing the record drops the music that Home started before the switch was turned off.
        HomeScreen.isSound = false;
        HomeScreen.isVibrate = true;
        _audio.Plays.Clear();

        foreach (ClipName name in Enum.GetValues<ClipName>()) Player.PlayClip(name);
        Player.PlayFruitVegClip(0);
        // With sound on, a wrong index writes a log line. The check for "fruit" in the log below
        // shows that with sound off the call ends before it gets that far.
        Player.PlayFruitVegClip(-1);
        Player.PlayHorn();

        Assert.Empty(_audio.Plays);
        Assert.Equal(0, _rt.VibrationCount);
        Assert.Empty(_words);
        Assert.DoesNotContain(_rt.Log.Lines, l => l.Contains("fruit", StringComparison.Ordinal));

        // A direct vibration depends on isVibrate and not on isSound.
        Player.VibrateOnce();
        Assert.Equal(1, _rt.VibrationCount);
        Assert.True(_rt.NudgeRemaining > 0f);
    }

    [Fact]
    public void With_vibration_off_ButtonV_only_clicks()
    {
        HomeScreen.isVibrate = false;
        _audio.Plays.Clear();

        Player.PlayClip(ClipName.ButtonV);
        Player.VibrateOnce();

        Assert.Equal("ButtonClick", Assert.Single(EffectPlays()).Clip);
        Assert.Equal(0, _rt.VibrationCount);
    }

    [Fact]
    public void Effects_take_the_first_free_source_and_cut_the_first_when_all_are_busy()
    {
        AudioPlayer p = Player;
        int[] pool = p.Clip_AS_Array;
        Assert.Equal(AudioPlayer.DefaultEffectSources, pool.Length);
        // The music source lies outside the pool, so an effect that cuts a busy source cannot cut
        // the music.
        Assert.DoesNotContain(p.BG_AS, pool);
        _audio.Plays.Clear();

        // Nothing ends within a frame that never passes: each play finds the next source free.
        for (int i = 0; i < pool.Length; i++) p.PlayClip(ClipName.Bell);
        Assert.Equal(pool, EffectPlays().Select(r => r.Source));

        p.PlayClip(ClipName.Coin);
        // Each source still holds a Bell, so none is free and the Coin falls back to index 0,
        // replacing the Bell there.
        Assert.Equal(pool[0], EffectPlays()[^1].Source);
        Assert.Equal("Coin", EffectPlays()[^1].Clip);

        // A source freed in the middle of the pool is the one found next.
        _rt.Audio.Stop(pool[3]);
        // Sources 0 to 2 are still busy, so the search passes them and returns 3, which it also
        // leaves in Clip_AS. The pool needs at least four sources for this step.
        Assert.Equal(pool[3], p.AvailableAudioSource());
        Assert.Equal(pool[3], p.Clip_AS);
    }

    [Fact]
    public void A_finished_effect_frees_its_source_on_the_virtual_clock()
    {
        AudioPlayer p = Player;
        _audio.Plays.Clear();
        p.PlayClip(ClipName.Beep);
        p.PlayClip(ClipName.Beep);
        // The second Beep landing on index 1 proves that the first source is still busy before the
        // clock moves.
        Assert.Equal(p.Clip_AS_Array[1], EffectPlays()[^1].Source);

        float seconds = p.Beep!.Duration;
        // Runs the clock past the clip's end in steps of 1/60 s; the extra 0.05 s is three frames
        // of margin for rounding.
        for (float t = 0; t < seconds + 0.05f; t += 1f / 60f) _rt.Frame(1f / 60f);

        p.PlayClip(ClipName.Beep);
        Assert.Equal(p.Clip_AS_Array[0], EffectPlays()[^1].Source);
    }

    [Fact]
    public void A_smaller_pool_can_be_set_when_the_player_is_made()
    {
        // Clears the player that the constructor made. Without this the new player would find an
        // existing instance and remove itself as a copy.
        GameStatics.ResetForNewRun();
        var audio = new VirtualAudioOut();
        using var rt = new Runtime(new RuntimeOptions { Audio = audio });
        // EffectSourceCount is set in the initializer, before Add attaches the component, so the
        // pool is built with two sources.
        rt.Scenes.Register("T", static scene => scene.CreateNode("AudioPlayer").Add(new AudioPlayer { EffectSourceCount = 2 }));
        rt.Scenes.LoadSceneNow("T");
        AudioPlayer p = Player;

        p.PlayClip(ClipName.Bell);
        p.PlayClip(ClipName.Bell);
        p.PlayClip(ClipName.Bell);

        Assert.Equal(2, p.Clip_AS_Array.Length);
        // The third Bell finds both sources busy and returns to the first. The plays need no
        // filter, because this scene does not start the music.
        Assert.Equal(new[] { p.Clip_AS_Array[0], p.Clip_AS_Array[1], p.Clip_AS_Array[0] }, audio.Plays.Select(r => r.Source));
    }

    [Fact]
    public void Entering_home_again_keeps_the_first_player_and_its_one_music_track()
    {
        AudioPlayer first = Player;
        Assert.Equal("Music", Assert.Single(_audio.Plays).Clip);
        Assert.True(_audio.Plays[0].Loop);

        for (int visit = 0; visit < 3; visit++)
        {
            // LoadScene only asks for the change, so a frame is run after each request before the
            // next one is made.
            _rt.Scenes.LoadScene("Main");
            _rt.Frame(1f / 60f);
            _rt.Scenes.LoadScene("Home");
            _rt.Frame(1f / 60f);
            _rt.Frame(1f / 60f);
        }

        Assert.Same(first, AudioPlayer.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Null(_rt.Scenes.Active.Find("AudioPlayer")); // the copies removed themselves
        // The survivor's node lives in the persistent scene, which is why leaving Home does not
        // destroy it and the active scene holds no node of that name.
        Assert.Same(first.Node, _rt.Scenes.Persistent.Find("AudioPlayer"));
        // Home has called MusicToggle(true) four times by now, once in the constructor and once
        // per visit, yet the track was started once.
        Assert.Single(_audio.Plays, r => r.Clip == "Music");
        Assert.True(_rt.Audio.IsPlaying(first.BG_AS));

        // The survivor still serves the new scene.
        first.PlayClip(ClipName.Coin);
        Assert.Equal("Coin", _audio.Plays[^1].Clip);
    }

    [Fact]
    public void MusicToggle_starts_only_when_silent_and_stops_only_when_playing()
    {
        AudioPlayer p = Player;
        p.MusicToggle(true); // already playing since home started
        Assert.Single(_audio.Plays);

        p.MusicToggle(false);
        Assert.False(_rt.Audio.IsPlaying(p.BG_AS));
        p.MusicToggle(false);
        p.MusicToggle(true);

        // The two plays are the one from Home and the restart; the repeated calls with an
        // unchanged state added none.
        Assert.Equal(2, _audio.Plays.Count);
        VirtualAudioOut.PlayRecord again = _audio.Plays[^1];
        Assert.Equal((p.BG_AS, "Music", true), (again.Source, again.Clip, again.Loop));
        Assert.Equal(p.MusicVolume, again.Volume);
    }

    [Fact]
    public void Home_with_music_off_starts_no_music()
    {
        GameStatics.ResetForNewRun();
        // The switch is set after the reset and before Home loads, since the scene reads it while
        // it is being built.
        HomeScreen.isMusic = false;
        var audio = new VirtualAudioOut();
        using var rt = new Runtime(new RuntimeOptions { Audio = audio });
        rt.Scenes.Register("Home", static scene =>
        {
            scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
            AudioPlayer.Instance?.MusicToggle(HomeScreen.isMusic);
        });
        rt.Scenes.LoadSceneNow("Home");
        rt.Frame(1f / 60f);

        Assert.Empty(audio.Plays);
    }

    /// <summary>
    /// The cases -1 and 53 lie just outside the table, which runs from 0 to 52.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(53)]
    [InlineData(1000)]
    public void Numbers_outside_the_table_play_nothing(int value)
    {
        // If the enum gains a value 53, this line fails first and shows that the case is out of
        // date, not the player.
        Assert.False(Enum.IsDefined((ClipName)value));
        _audio.Plays.Clear();

        Player.PlayClip((ClipName)value);

        Assert.Empty(_audio.Plays);
        Assert.Equal(0, _rt.VibrationCount);
    }

    [Fact]
    public void Fruit_names_play_by_index_and_a_wrong_index_only_logs_one_line()
    {
        AudioPlayer p = Player;
        Assert.NotEmpty(p.FruitVegClip);
        _audio.Plays.Clear();

        p.PlayFruitVegClip(0);
        // The first and last index cover both ends of the valid range; the wrong indices below, -1
        // and Length, are their direct neighbours.
        p.PlayFruitVegClip(p.FruitVegClip.Length - 1);
        Assert.Equal(new[] { (p.FruitVegClip[0].Name, 0.8f), (p.FruitVegClip[^1].Name, 0.8f) },
            _audio.Plays.Select(r => (r.Clip, r.Volume)));

        int linesBefore = _rt.Log.Lines.Count;
        p.PlayFruitVegClip(-1);
        p.PlayFruitVegClip(p.FruitVegClip.Length);
        Assert.Equal(2, _audio.Plays.Count);
        Assert.Equal(linesBefore + 2, _rt.Log.Lines.Count);
    }

    [Fact]
    public void The_horn_is_a_random_entry_of_the_horns_at_0_8()
    {
        AudioPlayer p = Player;
        _audio.Plays.Clear();
        for (int i = 0; i < 100; i++) p.PlayHorn();

        Assert.All(_audio.Plays, r =>
        {
            Assert.True(Contains(p.HornR, r.Clip), r.Clip);
            Assert.Equal(0.8f, r.Volume);
        });
        // Together with the membership check this shows that each horn is reached. It needs
        // distinct clip names in HornR, as two equal names would count once.
        Assert.Equal(p.HornR.Length, _audio.Plays.Select(r => r.Clip).Distinct().Count());
    }

    [Fact]
    public void A_new_run_starts_without_a_player_or_word_listeners()
    {
        // Resets the player's statics alone, so the runtime and the old player's node stay alive
        // for the next step.
        AudioPlayer.ResetStatics();
        Assert.Null(AudioPlayer.Instance);

        // A player made after the reset takes over even though the old node still exists.
        _rt.Scenes.LoadSceneNow("Home");
        Assert.NotNull(AudioPlayer.Instance);
        AudioPlayer.Instance!.PlayClip(ClipName.ExpressionR);
        // ExpressionR would add an index here if the listener from the constructor were still
        // attached.
        Assert.Empty(_words);
    }
}
