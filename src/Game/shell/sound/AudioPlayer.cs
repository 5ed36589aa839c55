using Korv.Engine;

namespace Korv;

/// <summary>
/// The one effect and music player of the game. Made by the home scene, it survives every scene load and
/// serves all scenes through <see cref="Instance"/>; a copy made when home is entered again removes
/// itself so the first player keeps playing, music included. Callers ask for a <see cref="ClipName"/>;
/// the player picks the clip, the volume and, for some names, a random variant.
/// </summary>
public sealed class AudioPlayer : Component
{
    public const int DefaultEffectSources = 8;
    public const int VibrationMilliseconds = 40;
    public const float FruitVegVolume = 0.8f;
    public const float HornVolume = 0.8f;

    // Synthesis takes a noticeable moment, so the clips are made once per process and shared by every
    // player (tests start many runs; the desktop makes one).
    private static readonly Lazy<SoundBank> SharedBank = new(SoundBank.Create);

    /// <summary>The run's synthesized sounds, for objects that play on a source of their own (the guards).</summary>
    public static SoundBank Bank => SharedBank.Value;

    public static AudioPlayer? Instance { get; private set; }

    /// <summary>
    /// Raised by <see cref="ClipName.ExpressionR"/> with the praise word k (0..5) whose sound is playing,
    /// so the celebration words can show the same word. The words' component subscribes while it is on
    /// screen.
    /// </summary>
    public static event Action<int>? ExpressionWordRequested;

    /// <summary>How many effects can sound at once; set it in the initializer (it is read on creation).</summary>
    public int EffectSourceCount { get; init; } = DefaultEffectSources;
    /// <summary>The tune is already mixed quietly under the effects, so it plays at full scale by default.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The source that plays the looping background music.</summary>
    public int BG_AS = -1;
    /// <summary>The effect sources, searched in this order for a free one.</summary>
    public int[] Clip_AS_Array = [];
    /// <summary>The effect source picked last (-1 before the first effect).</summary>
    public int Clip_AS = -1;
    // What each effect source was asked to play at before the grown-ups' level, so a moved slider can
    // rescale the sounds still playing.
    private float[] _effectVolumes = [];

    public SoundClip? ButtonClick, Door_, Hi, Hello, Thankyou, Bye, FishFunnyRun, GunShoot, TruckAcceleration,
        TruckHorn, Roller, CarBrake, Beep, Paper, Collect, Print, WrongTap, Bottle, WaterDrop, CornBurst, Coin,
        TableHit, RingHit, RabbitHit, RabbitJump, VaccumeCleanerPower, ParticleClean, VacuumClean, dustbeenPut,
        CleanSuccess, DustCleaner, NetCleaner, WaterCleaner, HelpMe, TypeSound, CarTutorial, CleaningTutorial,
        DeliveryTutorial, Hourn, TreasureboxSound, Bell, TickTick;

    /// <summary>One entry per praise word, in the order of the celebration words.</summary>
    public SoundClip[] Expressions = [];
    public SoundClip[] HappyR = [], SadR = [], UpgradeSoundR = [], HornR = [];
    /// <summary>Fruit and vegetable names, indexed by the weighing and vegetable games.</summary>
    public SoundClip[] FruitVegClip = [];
    public SoundClip? Music;

    protected override void Awake()
    {
        AudioPlayer? current = Instance;
        if (current != null && !current.IsDestroyed && current.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad();

        IAudioOut audio = Runtime.Audio;
        BG_AS = audio.CreateSource();
        Clip_AS_Array = new int[Math.Max(1, EffectSourceCount)];
        for (int i = 0; i < Clip_AS_Array.Length; i++) Clip_AS_Array[i] = audio.CreateSource();
        _effectVolumes = new float[Clip_AS_Array.Length];
        SoundLevels.Load(Store);
        BindClips(SharedBank.Value);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A new run starts with no player and nobody listening for praise words.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        ExpressionWordRequested = null;
        SoundLevels.ResetStatics();
    }

    /// <summary>Plays the effect of that name once on a free source; nothing at all while sound is off.</summary>
    public void PlayClip(ClipName name)
    {
        if (!HomeScreen.isSound) return;
        switch (name)
        {
            case ClipName.HappyR: PlayOnce(RandomEntry(HappyR), 0.4f); break;
            case ClipName.SadR: PlayOnce(RandomEntry(SadR), 0.25f); break;
            case ClipName.Wow:
            case ClipName.Fantastic:
            case ClipName.Wonderful:
            case ClipName.Verygood:
            case ClipName.Niceone:
            case ClipName.Awesome:
                break; // the praise words sound only through ExpressionR
            case ClipName.Hi: PlayOnce(Hi, 0.6f); break;
            case ClipName.Hello: PlayOnce(Hello, 0.6f); break;
            case ClipName.Thankyou: PlayOnce(Thankyou, 0.6f); break;
            case ClipName.Button: PlayOnce(ButtonClick, 1f); break;
            case ClipName.ButtonV:
                PlayOnce(ButtonClick, 1f);
                VibrateOnce();
                break;
            case ClipName.Door: PlayOnce(Door_, 0.05f); break;
            case ClipName.Beep: PlayOnce(Beep, 0.5f); break;
            case ClipName.Paper: PlayOnce(Paper, 0.5f); break;
            case ClipName.Collect: PlayOnce(Collect, 0.5f); break;
            case ClipName.WrongTap: PlayOnce(WrongTap, 0.5f); break;
            case ClipName.Print: PlayOnce(Print, 0.5f); break;
            case ClipName.Bottle: PlayOnce(Bottle, 0.5f); break;
            case ClipName.FishFunnyRun: PlayOnce(FishFunnyRun, 0.5f); break;
            case ClipName.WaterDrop: PlayOnce(WaterDrop, 0.5f); break;
            case ClipName.CornBlast: PlayOnce(CornBurst, 1f); break;
            case ClipName.ExpressionR: PlayExpression(); break;
            case ClipName.Bye: PlayOnce(Bye, 0.8f); break;
            case ClipName.GunShoot: PlayOnce(GunShoot, 1f); break;
            case ClipName.Coin: PlayOnce(Coin, 1f); break;
            case ClipName.TruckAcceleration: PlayOnce(TruckAcceleration, 1f); break;
            case ClipName.TruckHorn: PlayOnce(TruckHorn, 1f); break;
            case ClipName.TableHit: PlayOnce(TableHit, 1f); break;
            case ClipName.RingHit: PlayOnce(RingHit, 1f); break;
            case ClipName.RabbitHit: PlayOnce(RabbitHit, 1f); break;
            case ClipName.RabbitJump: PlayOnce(RabbitJump, 1f); break;
            case ClipName.Roller: PlayOnce(Roller, 1f); break;
            case ClipName.CarBrake: PlayOnce(CarBrake, 0.1f); break;
            case ClipName.VaccumeCleanerPower: PlayOnce(VaccumeCleanerPower, 1f); break;
            case ClipName.ParticleClean: PlayOnce(ParticleClean, 1f); break;
            case ClipName.VacuumClean: PlayOnce(VacuumClean, 1f); break;
            case ClipName.dustbeenPut: PlayOnce(dustbeenPut, 1f); break;
            case ClipName.CleanSuccess: PlayOnce(CleanSuccess, 1f); break;
            case ClipName.DustCleaner: PlayOnce(DustCleaner, 1f); break;
            case ClipName.NetCleaner: PlayOnce(NetCleaner, 1f); break;
            case ClipName.WaterCleaner: PlayOnce(WaterCleaner, 1f); break;
            case ClipName.HelpMe: PlayOnce(HelpMe, 1f); break;
            case ClipName.TypeSound: PlayOnce(TypeSound, 0.1f); break;
            case ClipName.CarTutorial: PlayOnce(CarTutorial, 1f); break;
            case ClipName.CleaningTutorial: PlayOnce(CleaningTutorial, 1f); break;
            case ClipName.Hourn: PlayOnce(Hourn, 1f); break;
            case ClipName.DeliveryTutorial: PlayOnce(DeliveryTutorial, 1f); break;
            case ClipName.UpgradeSoundR: PlayOnce(RandomEntry(UpgradeSoundR), 1f); break;
            case ClipName.TreasureboxSound: PlayOnce(TreasureboxSound, 1f); break;
            case ClipName.Bell: PlayOnce(Bell, 1f); break;
            case ClipName.TickTick: PlayOnce(TickTick, 1f); break;
            default: break; // a number outside the table plays nothing
        }
    }

    /// <summary>Says the name of fruit or vegetable <paramref name="index"/>; a wrong index is only logged.</summary>
    public void PlayFruitVegClip(int index)
    {
        if (!HomeScreen.isSound) return;
        if ((uint)index >= (uint)FruitVegClip.Length)
        {
            Log.Warn($"audio: no fruit or vegetable clip {index} (there are {FruitVegClip.Length})");
            return;
        }
        PlayOnce(FruitVegClip[index], FruitVegVolume);
    }

    public void PlayHorn()
    {
        if (!HomeScreen.isSound) return;
        PlayOnce(RandomEntry(HornR), HornVolume);
    }

    /// <summary>Starts the music when asked for and silent, stops it when playing and not wanted.</summary>
    public void MusicToggle(bool on)
    {
        if (BG_AS < 0) return;
        IAudioOut audio = Runtime.Audio;
        bool playing = audio.IsPlaying(BG_AS);
        if (on && !playing)
        {
            if (Music != null) audio.Play(BG_AS, Music, MusicVolume * SoundLevels.Music, true);
        }
        else if (!on && playing)
        {
            audio.Stop(BG_AS);
        }
    }

    /// <summary>The grown-ups' levels changed: the music and every effect still sounding take them at once.</summary>
    public void ApplyLevels()
    {
        IAudioOut audio = Runtime.Audio;
        if (BG_AS >= 0 && audio.IsPlaying(BG_AS)) audio.SetVolume(BG_AS, MusicVolume * SoundLevels.Music);
        for (int i = 0; i < Clip_AS_Array.Length; i++)
            if (audio.IsPlaying(Clip_AS_Array[i])) audio.SetVolume(Clip_AS_Array[i], SoundLevels.Effect(_effectVolumes[i]));
    }

    /// <summary>The short touch feedback (on the desktop, a nudge of the view).</summary>
    public void VibrateOnce()
    {
        if (HomeScreen.isVibrate) Runtime.Vibrate(VibrationMilliseconds);
    }

    /// <summary>
    /// The first effect source not playing, in pool order; when all are busy, the first one, whose sound
    /// is cut. The choice is kept in <see cref="Clip_AS"/>.
    /// </summary>
    public int AvailableAudioSource()
    {
        IAudioOut audio = Runtime.Audio;
        int chosen = Clip_AS_Array.Length > 0 ? Clip_AS_Array[0] : -1;
        for (int i = 0; i < Clip_AS_Array.Length; i++)
        {
            if (audio.IsPlaying(Clip_AS_Array[i])) continue;
            chosen = Clip_AS_Array[i];
            break;
        }
        Clip_AS = chosen;
        return chosen;
    }

    private void PlayExpression()
    {
        int k = Random.Range(0, 6);
        if (k < Expressions.Length) PlayOnce(Expressions[k], 0.6f);
        ExpressionWordRequested?.Invoke(k);
    }

    private void PlayOnce(SoundClip? clip, float volume)
    {
        if (clip == null) return;
        int source = AvailableAudioSource();
        if (source < 0) return;
        for (int i = 0; i < Clip_AS_Array.Length; i++)
            if (Clip_AS_Array[i] == source) _effectVolumes[i] = volume;
        Runtime.Audio.Play(source, clip, SoundLevels.Effect(volume), false);
    }

    private SoundClip? RandomEntry(SoundClip[] list) =>
        list.Length == 0 ? null : list[Random.Range(0, list.Length)];

    private void BindClips(SoundBank bank)
    {
        ButtonClick = bank.ButtonClick; Door_ = bank.Door_; Hi = bank.Hi; Hello = bank.Hello;
        Thankyou = bank.Thankyou; Bye = bank.Bye; FishFunnyRun = bank.FishFunnyRun; GunShoot = bank.GunShoot;
        TruckAcceleration = bank.TruckAcceleration; TruckHorn = bank.TruckHorn; Roller = bank.Roller;
        CarBrake = bank.CarBrake; Beep = bank.Beep; Paper = bank.Paper; Collect = bank.Collect; Print = bank.Print;
        WrongTap = bank.WrongTap; Bottle = bank.Bottle; WaterDrop = bank.WaterDrop; CornBurst = bank.CornBurst;
        Coin = bank.Coin; TableHit = bank.TableHit; RingHit = bank.RingHit; RabbitHit = bank.RabbitHit;
        RabbitJump = bank.RabbitJump; VaccumeCleanerPower = bank.VaccumeCleanerPower;
        ParticleClean = bank.ParticleClean; VacuumClean = bank.VacuumClean; dustbeenPut = bank.dustbeenPut;
        CleanSuccess = bank.CleanSuccess; DustCleaner = bank.DustCleaner; NetCleaner = bank.NetCleaner;
        WaterCleaner = bank.WaterCleaner; HelpMe = bank.HelpMe; TypeSound = bank.TypeSound;
        CarTutorial = bank.CarTutorial; CleaningTutorial = bank.CleaningTutorial;
        DeliveryTutorial = bank.DeliveryTutorial; Hourn = bank.Hourn; TreasureboxSound = bank.TreasureboxSound;
        Bell = bank.Bell; TickTick = bank.TickTick;
        Expressions = bank.Expressions; HappyR = bank.HappyR; SadR = bank.SadR;
        UpgradeSoundR = bank.UpgradeSoundR; FruitVegClip = bank.FruitVegClip; HornR = bank.HornR;
        Music = bank.Music;
    }
}
