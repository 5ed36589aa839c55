using Korv.Engine;

namespace Korv;

/// <summary>
/// One swimming fish ("Fish_Clownfish_3"), riding its lane of the school: the lane moves it and brings it
/// back on the right; this holds what is the fishing game's own: its picture and wiggle, whether the hook
/// is on its way to it, its dash when it was the wrong one, and its tap circle, which goes off once the
/// hook could no longer reach it before it leaves the view.
/// </summary>
public sealed class Fish : Component
{
    public LaneRider Rider = null!;
    public FishPicture Picture = null!;
    /// <summary>The picture's wiggle; it plays faster while the fish dashes away.</summary>
    public Animator? animatorFish;
    public Collider? Body;
    /// <summary>The hook is on its way to it.</summary>
    public bool Hooked;

    /// <summary>The fish's kind (index into the fish kinds); −1 before its first.</summary>
    public int fishid => Rider.Kind;
    public float X => Node.Position.X;
    public float XSpeed => Rider.Speed;
    public bool IsDashing => Rider.Speed > FishingSettings.MaxSpeed;

    protected override void Update()
    {
        if (Body != null && FishManager.Instance is { } m) Body.Tappable = m.CanReach(this);
    }

    /// <summary>Takes a kind: its name and its picture.</summary>
    public void SetKind(int kind)
    {
        Rider.SetKind(kind);
        Picture.Kind = (FishKind)kind;
    }

    /// <summary>New motion values: a wave of its own and a leftward speed no faster than <paramref name="speedCap"/>.</summary>
    public void StartFish(GameRandom random, float speedCap)
    {
        Rider.WaveRate = random.Range(FishingSettings.MinFrequency, FishingSettings.MaxFrequency);
        Rider.WaveHeight = random.Range(FishingSettings.MinMagnitude, FishingSettings.MaxMagnitude);
        Rider.WavePhase = random.Range(0f, MathF.Tau);
        Rider.Speed = MathF.Min(random.Range(FishingSettings.MinSpeed, FishingSettings.MaxSpeed), speedCap);
        if (animatorFish != null) animatorFish.Speed = 1f;
    }

    /// <summary>A wrong fish dashes off, wiggling fast, until its lane brings it back.</summary>
    public void Flee()
    {
        Rider.Speed = FishingSettings.FleeSpeed;
        if (animatorFish != null) animatorFish.Speed = FishingSettings.FleeSpeed;
    }

    /// <summary>Drawn dark (a fish not wanted during the hint) or in its own colours.</summary>
    public void ApplyDarkColor(bool dark) => Rider.Light(!dark, FishingSettings.DullColor);
}
