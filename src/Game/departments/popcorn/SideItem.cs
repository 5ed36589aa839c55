using Korv.Engine;

namespace Korv;

/// <summary>The seven step items of the popcorn game, in step order (the name is the scene data's own).</summary>
#pragma warning disable CS8981
public enum names
#pragma warning restore CS8981
{
    CornSeed = 0,
    OilBottle = 1,
    ButterCup = 2,
    MachineButton = 3,
    Supdi = 4,
    Flavour = 5,
    Topins = 6,
}

/// <summary>
/// A tappable thing of the popcorn game: a press on a step item calls its step's action; the flavour and
/// topping buttons (a click each) pass their index. The manager refuses a tap that is not the current step's.
/// </summary>
public sealed class SideItem : Component, IPointerDownHandler, IPointerClickHandler
{
    public names objname;
    /// <summary>For the choice buttons: which flavour or topping this one is (−1 on the step items).</summary>
    public int ChoiceIndex = -1;

    private static PopCornManager? Manager => PopCornManager.Instance;

    public void OnPointerDown(PointerEvent e)
    {
        if (ChoiceIndex < 0) OnMouseDownClick();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (ChoiceIndex < 0) return;
        if (objname == names.Flavour) FlavourSelection(ChoiceIndex);
        else if (objname == names.Topins) TopinsSelection(ChoiceIndex);
    }

    /// <summary>A press on a step item.</summary>
    public void OnMouseDownClick()
    {
        PopCornManager? m = Manager;
        if (m == null) return;
        switch (objname)
        {
            case names.CornSeed: m.ClickOnCornAddButton(); break;
            case names.OilBottle: m.ClickOnOilAddButton(); break;
            case names.ButterCup: m.ClickOnButterAddButton(); break;
            case names.MachineButton: m.ClickOnButtonMachineStart(); break;
            case names.Supdi: m.ClickOnButtonSupdiStart(); break;
            // The choices are buttons of their own.
            default: break;
        }
    }

    public void FlavourSelection(int index) => Manager?.ClickedOnFlavour(index);

    public void TopinsSelection(int index) => Manager?.ClickedOnTopins(index);
}

/// <summary>
/// On each animated object: what its animation's events report to the manager, under the object's name.
/// </summary>
public sealed class PopCornAnimationCallBack : Component
{
    public string Itemname = "";

    private static PopCornManager? Manager => PopCornManager.Instance;

    public void AnimationClipEndCallBack() => Manager?.PreviousAnimationCompleted(Itemname);
    public void StartSmoke() => Manager?.SmokeEnable();
    public void StopSmoke() => Manager?.SmokeDisable();
    public void StartPopCornEnable() => Manager?.PopCornEnable();
    public void PlayItemDropSound() => Manager?.PlayObjectDropSound(Itemname);
    public void PlayItemDropSoundPeriPeri() => AudioPlayer.Instance?.PlayClip(ClipName.Paper);
}
