using Korv.Engine;

namespace Korv;

/// <summary>
/// The step actions: each takes its step's item only while it is the current step's and showing, hides
/// it, and starts the step's animation. A choice with no flavour or topping behind it is refused first.
/// </summary>
public sealed partial class PopCornManager
{
    /// <summary>The current step's item is showing and may be taken.</summary>
    private bool CanTake(int step) =>
        !isGameCompleted && ProcessNumber == step && SideObject[step] is { } item && item.ActiveInHierarchy;

    public void ClickOnCornAddButton() => PourStep(0, CornPour);

    public void ClickOnOilAddButton() => PourStep(1, OilPour);

    public void ClickOnButterAddButton() => PourStep(2, Butter);

    private void PourStep(int step, int animated)
    {
        if (!CanTake(step)) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        Vibrate();
        ItemPicked();
        SideObject[step]!.SetActive(false);
        AnimatedObjects[animated]?.SetActive(true);
    }

    public void ClickOnButtonMachineStart()
    {
        if (!CanTake(3)) return;
        Vibrate();
        AudioPlayer.Instance?.PlayClip(ClipName.Beep);
        ItemPicked();
        SideObject[3]!.SetActive(false);
        if (AnimatedObjects[Machine]?.GetComponent<Animator>() is { } machine)
        {
            machine.Play(PopcornAnimations.PlayState);
            machine.Enabled = true;
        }
    }

    public void ClickOnButtonSupdiStart()
    {
        if (!CanTake(4)) return;
        Vibrate();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        ItemPicked();
        SideObject[4]!.SetActive(false);
        AnimatedObjects[FillBox]?.SetActive(true);
    }

    /// <summary>Flavour i: the bottle and its drops take its colour, and it is poured.</summary>
    public void ClickedOnFlavour(int index)
    {
        if (!CanTake(5)) return;
        if (index < 0 || index >= PopCornFlavourColor.Length)
        {
            Log.Warn($"popcorn: no flavour {index}; the choice waits");
            return;
        }
        ItemPicked();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        Vibrate();
        SideObject[5]!.SetActive(false);
        ChosenFlavour = index;
        Tint(PopCornFlavourColor[index]);
        AnimatedObjects[FlavourPour]?.SetActive(true);
    }

    /// <summary>
    /// Topping i sets the topping machine going. An index the machine has no topping for is refused while
    /// the buttons still show, so the game cannot be left with nothing to tap and nothing running.
    /// </summary>
    public void ClickedOnTopins(int index)
    {
        if (!CanTake(6)) return;
        if (index < 0 || index >= PopcornSettings.ToppingTriggers.Length)
        {
            Log.Warn($"popcorn: no topping {index}; the choice waits");
            return;
        }
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        Vibrate();
        Shared?.StopHint();
        SideObject[6]!.SetActive(false);
        ChosenTopping = index;
        AnimatedObjects[ToppingMachine]?.GetComponent<Animator>()?.SetTrigger(PopcornSettings.ToppingTriggers[index]);
    }

    private void Tint(Color color)
    {
        foreach (IFlavourTinted bottle in PopCornFlavourBottle) bottle.Flavour = color;
        foreach (ParticleBurst ps in PopCornParticleSystem)
            if (ps.Colors.Length > 0) ps.Colors[0] = color;
    }

    private static void Vibrate() => AudioPlayer.Instance?.VibrateOnce();
}
