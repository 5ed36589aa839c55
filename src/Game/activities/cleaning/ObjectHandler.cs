using Korv.Engine;

namespace Korv;

/// <summary>
/// A stain (spill, dust, cobweb or puddle): it fades a step with every new touch of its own tool and is
/// gone after <see cref="NoOfTimeDrag"/> of them.
/// </summary>
public sealed class ObjectHandler : Component
{
    public CleaningDirtLook? LiquidSprite;
    public Collider? Collider2D_;
    /// <summary>The tool that cleans it: 1 spills, 2 dust, 3 cobwebs, 4 water.</summary>
    public int ToolID;
    public int NoOfTimeDrag = CleaningSettings.NoOfTimeDrag;
    public float ColorAlpha = 1f;
    public float SetAlphaColor;

    protected override void Awake()
    {
        LiquidSprite ??= Node.GetComponentInChildren<CleaningDirtLook>();
        Collider2D_ ??= Node.GetComponent<Collider>();
    }

    protected override void Start() => SetAlphaColor = ColorAlpha / NoOfTimeDrag;
}

/// <summary>
/// The cleaning end of a wiping tool. Each new touch of a stain of the selected tool's kind wipes it once:
/// the stain fades, the bar fills a little, and the last wipe takes the stain away.
/// </summary>
public sealed class ToolsCollisionDetection : Component, ITriggerHandler
{
    public ParticleBurst? ToolParticleSystem;
    public ObjectHandler? ObjectManagerProparty;
    /// <summary>Plays the tool's working motions.</summary>
    public Animator? ToolAnimator;

    // A wipe may switch colliders off and put objects away while it is being told of the touch; the
    // trigger pass allows that.
    public void OnTriggerEnter2D(Collider other)
    {
        if (IsActiveAndEnabled) Touch(other);
    }

    /// <summary>A new touch of another object: one wipe, if it is a stain of the selected tool's kind.</summary>
    public void Touch(Collider other)
    {
        CleaningManager? manager = CleaningManager.instance;
        if (manager == null) return;
        ObjectManagerProparty = other.Node.GetComponent<ObjectHandler>();
        ObjectHandler? stain = ObjectManagerProparty;
        string tag = CleaningTag.Of(other.Node);
        if (stain == null || stain.ToolID != manager.CurrentSelectedGroomToolIndex) return;
        switch (tag)
        {
            case CleaningTags.Liquid: Work(CleaningAnimations.VakumClenerAnimation, ClipName.VacuumClean); break;
            case CleaningTags.Dust: Work(CleaningAnimations.DustCleaner, ClipName.DustCleaner); break;
            case CleaningTags.Net: Work(CleaningAnimations.SpiderNatAnim, ClipName.NetCleaner); break;
            case CleaningTags.Water: Work(CleaningAnimations.WaterRemove, ClipName.WaterCleaner); break;
            default: return;
        }
        Wipe(manager, stain, tag);
    }

    public void OnTriggerExit2D(Collider other) => ToolParticleSystem?.StopEmitting();

    private void Work(string state, ClipName clip)
    {
        ToolAnimator?.Play(state);
        AudioPlayer.Instance?.PlayClip(clip);
    }

    private void Wipe(CleaningManager manager, ObjectHandler stain, string tag)
    {
        int tool = manager.CurrentSelectedGroomToolIndex;
        List<Node>? list = manager.CurrentRoom?.ListOfTool(tool);
        int count = Math.Max(1, list?.Count ?? 1);
        stain.ColorAlpha -= stain.SetAlphaColor;
        ToolParticleSystem?.Play();
        manager.AddProgress(manager.CurrentSection / count / stain.NoOfTimeDrag);
        if (stain.LiquidSprite != null) stain.LiquidSprite.Opacity = stain.ColorAlpha;
        if (stain.ColorAlpha > CleaningSettings.GoneAlpha) return;

        if (stain.Collider2D_ != null) stain.Collider2D_.Enabled = false;
        manager.TaskCounter[tool]++;
        manager.HideArrow(list?.IndexOf(stain.Node) ?? -1);
        if (manager.ParticleSystem_ != null)
        {
            manager.ParticleSystem_.Node.Position = stain.Node.Position;
            manager.ParticleSystem_.Play();
        }
        stain.Node.SetActive(false);
        AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);
        manager.ChecktaskCompleted(tool, list?.Count ?? 0);
    }
}
