/*
 * Answers the upgrade side's calls on the market floor through explicit interface members, so
 * callers need an IUpgradeMarketHooks reference. PrepareMarket hands this controller to the
 * UpgradeManager as its Market when none is set yet. The two cupboard calls do nothing for an
 * index outside 0..9 or an empty cupboard slot.
 */
using System.Numerics;
using S = Korv.MarketControllerSettings;

namespace Korv;

/// <summary>What the upgrade panel asks of the market floor, answered by the market controller.</summary>
public partial class GameManager : IUpgradeMarketHooks
{
    /// <summary>Moves the camera to a department (the camera pan sets it to glide instead of jump).</summary>
    public Action<int, float>? PanCamera;

    /// <summary>
    /// Forwards to the static lock, so a set here holds for the whole market.
    /// </summary>
    bool IUpgradeMarketHooks.Restriction { get => Restriction; set => Restriction = value; }
    bool IUpgradeMarketHooks.isTutorialNeeded => isTutorialNeeded;
    int IUpgradeMarketHooks.ScreenNum { get => ScreenNum; set => ScreenNum = value; }

    void IUpgradeMarketHooks.PanCameraToDepartment(int department, float z)
    {
        // The delegate gets the department unchecked; the fallback below checks it, jumps at once
        // and ignores z.
        if (PanCamera != null)
        {
            PanCamera(department, z);
            return;
        }
        if (MarketCamera != null && department >= 0 && department < S.DepartmentCount && Cupboards[department] is CupboardDetails c)
            MarketCamera.Position = new Vector2(c.Node.Position.X, S.BillingCameraY);
    }

    void IUpgradeMarketHooks.PlayCupboardUpgrade(int department, string animatorState, float crossFadeTime)
    {
        if (department < 0 || department >= S.DepartmentCount || Cupboards[department] is not CupboardDetails c) return;
        c.UpgradePS?.Play();
        if (c.UpgradeAnimator == null) return;
        c.UpgradeAnimator.Enabled = true;
        c.UpgradeAnimator.CrossFade(animatorState, crossFadeTime);
    }

    void IUpgradeMarketHooks.ShowCupboardLevel(int department, int level)
    {
        if (department < 0 || department >= S.DepartmentCount || Cupboards[department] is not CupboardDetails c) return;
        c.MyLevel = level;
        c.ShowLevel(level);
    }

    /// <summary>
    /// Does nothing until the tutorial has set AdvanceTutorial.
    /// </summary>
    void IUpgradeMarketHooks.NextTutorial() => AdvanceTutorial?.Invoke();
}
