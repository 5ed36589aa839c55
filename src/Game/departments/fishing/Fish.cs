using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One swimming fish ("Fish_Clownfish_3"): it swims leftwards along its lane on a wave, and comes back in
/// on the right with a new kind when the left zone takes it or the hook caught it. A tap hands it to the
/// manager. Its names for every kind are made once, so renaming it on each return allocates nothing.
/// </summary>
public sealed class Fish : Component, IPointerClickHandler
{
    /// <summary>The fish's kind (index into the fish kinds).</summary>
    public int fishid;
    public float frequancy, offset, magnitude, initialY, X, Y;
    public float XSpeed = FishingSettings.UnstartedSpeed;
    /// <summary>Its lane (index into the lane heights) and its number in the whole school.</summary>
    public int Lane;
    public int Number;
    /// <summary>Swimming in the water (false while it sits caught on the hook, before it comes back).</summary>
    public bool Swimming = true;
    /// <summary>The hook is on its way to it: the left zone leaves it alone until it is caught.</summary>
    public bool Hooked;
    public FishPicture Picture = null!;
    /// <summary>Its tap circle: off once the hook could no longer reach it before it leaves the view.</summary>
    public Collider? Body;
    /// <summary>The picture's wiggle; it plays faster while the fish dashes away.</summary>
    public Animator? animatorFish;
    public string[] NameOfKind = [];
    /// <summary>How long the fish has swum (its own wave clock, on game time).</summary>
    private float _age;

    public void OnPointerClick(PointerEvent e) => FishManager.Instance?.FishTapped(this);

    public bool IsDashing => XSpeed > FishingSettings.MaxSpeed;

    protected override void Update()
    {
        if (!Swimming) return;
        float dt = DeltaTime;
        _age += dt;
        X -= XSpeed * dt;
        Y = initialY + MathF.Sin(_age * frequancy + offset) * magnitude;
        Node.Position = new Vector2(X, Y);
        if (Body != null && FishManager.Instance is { } m) Body.Tappable = m.CanReach(this);
        if (X <= FishingSettings.LeftZone && !Hooked) FishManager.Instance?.ResetFish(this);
    }

    /// <summary>Takes a kind: its picture, its name.</summary>
    public void SetKind(int kind)
    {
        fishid = kind;
        Picture.Kind = (FishKind)kind;
        if ((uint)kind < (uint)NameOfKind.Length) Node.Name = NameOfKind[kind];
    }

    /// <summary>New motion values, from where it stands now.</summary>
    public void StartFish(GameRandom random, float speedCap)
    {
        frequancy = random.Range(FishingSettings.MinFrequency, FishingSettings.MaxFrequency);
        magnitude = random.Range(FishingSettings.MinMagnitude, FishingSettings.MaxMagnitude);
        XSpeed = MathF.Min(random.Range(FishingSettings.MinSpeed, FishingSettings.MaxSpeed), speedCap);
        offset = random.Range(0f, MathF.Tau);
        _age = 0f;
        initialY = Node.Position.Y;
        X = Node.Position.X;
        Y = initialY;
        if (animatorFish != null) animatorFish.Speed = 1f;
    }

    /// <summary>A wrong fish dashes off, wiggling fast, until the left zone takes it.</summary>
    public void Flee()
    {
        XSpeed = FishingSettings.FleeSpeed;
        if (animatorFish != null) animatorFish.Speed = FishingSettings.FleeSpeed;
    }

    /// <summary>Drawn dark (a fish not wanted during the hint) or in its own colours.</summary>
    public void ApplyDarkColor(bool dark) => Picture.Tint = dark ? FishingSettings.DullColor : Color.White;
}
