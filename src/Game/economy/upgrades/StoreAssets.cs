namespace Korv;

/// <summary>
/// One upgradable department's prices per level slot. Entry k is shown under level k + 1; entry L is what
/// going from level L to L + 1 costs, so entry 0 (the starting level) is only ever shown. The pictures of
/// the three levels are drawn from the department's art (<see cref="StoreLevelPicture"/>).
/// </summary>
public sealed class StoreAssets
{
    public int Department;
    public int[] ValuationCash = new int[UpgradeSettings.LevelLimit];
    public int[] ValuationCoin = new int[UpgradeSettings.LevelLimit];
}
