namespace Korv;

/// <summary>
/// What a new customer wants: one department for the first customers a player meets, one or two for the
/// next ones, then one to three; the counter always last. In the tutorial the first wish is its department.
/// </summary>
internal sealed class CustomerWishes(PlayerManager pm)
{
    /// <summary>See <see cref="PlayerManager.SetSectionToVisitListForNewCustomer"/>.</summary>
    public void Draw(int indexofplayer)
    {
        List<PlayerController> customers = pm.playerControllerList;
        if (indexofplayer < 0 || indexofplayer >= customers.Count) return;
        PlayerController c = customers[indexofplayer];
        c.SectionToVisit.Clear();
        c.SectionToVisitPending.Clear();
        Engine.Runtime rt = pm.Runtime;
        int count = rt.Store.GetInt(SaveKeys.TotalPlayerSpawnCount);
        int k;
        if (count < PlayerManager.OneDepartmentSpawns)
        {
            rt.Store.SetInt(SaveKeys.TotalPlayerSpawnCount, count + 1);
            k = 1;
        }
        else if (count < PlayerManager.UpToTwoDepartmentSpawns)
        {
            k = rt.Random.Range(1, 3);
            rt.Store.SetInt(SaveKeys.TotalPlayerSpawnCount, count + 1);
        }
        else k = rt.Random.Range(1, 4);

        int points = pm.PlayerCounterTarget.Length > 0 ? pm.PlayerCounterTarget.Length : Departments.Count;
        List<int> drawn = RandomUniqueNumber.doListCalculation(1, points - 1, k, rt.Random, rt.Log);
        if (pm.InTutorial && drawn.Count > 0)
        {
            drawn.RemoveAt(0);
            drawn.Add(PlayerManager.Tutorialindex < 6 ? pm.RandomSectionOfCupboardForTutorial : rt.Random.Range(1, 3));
        }
        drawn.Add(0);
        c.SectionToVisit.AddRange(drawn);
        c.SectionToVisitPending.AddRange(drawn);
    }
}
