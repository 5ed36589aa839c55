using System.Globalization;
using Korv.Engine;
using R = Korv.DepartmentRotationSettings;

namespace Korv;

/// <summary>
/// The department's games in turn: which game a department's next tap opens, moving the turn on when a
/// customer is taken in, and putting a chosen game next (a house ad's "Play"). A game whose scene is not
/// registered is skipped, so a row may name games that are not built yet.
/// </summary>
public static class DepartmentRotation
{
    /// <summary>The row index the saved turn names; a missing turn is the first game, a strange one too (logged).</summary>
    public static int ReadTurn(SaveStore store, Log? log, int department)
    {
        if (!Departments.IsValid(department)) return 0;
        string key = R.TurnKey(department);
        if (!store.HasKey(key)) return 0;
        int turn = store.GetInt(key, -1);
        if (turn >= 0 && turn < R.Rows[department].Length) return turn;
        log?.Warn(R.StrangeTurnLog + "\"" + key + "\" held " + turn.ToString(CultureInfo.InvariantCulture)
                  + ", read as the first game of the row");
        return 0;
    }

    /// <summary>The row index of the game the department's next tap opens: the first registered one from the turn on.</summary>
    public static int NextIndex(SaveStore store, SceneManager scenes, Log? log, int department)
    {
        if (!Departments.IsValid(department)) return 0;
        string[] row = R.Rows[department];
        int turn = ReadTurn(store, log, department);
        for (int k = 0; k < row.Length; k++)
        {
            int i = (turn + k) % row.Length;
            if (scenes.Exists(row[i])) return i;
        }
        return 0;
    }

    /// <summary>The scene the department's next tap opens (without moving the turn).</summary>
    public static string Peek(SaveStore store, SceneManager scenes, Log? log, int department) =>
        Departments.IsValid(department) ? R.Rows[department][NextIndex(store, scenes, log, department)] : "";

    /// <summary>The scene a tap that takes a customer in opens now; the turn moves on to the game after it.</summary>
    public static string Take(SaveStore store, SceneManager scenes, Log? log, int department)
    {
        if (!Departments.IsValid(department)) return "";
        string[] row = R.Rows[department];
        int i = NextIndex(store, scenes, log, department);
        if (row.Length > 1) store.SetInt(R.TurnKey(department), (i + 1) % row.Length);
        return row[i];
    }

    /// <summary>The department whose row holds the scene, with its index there; -1 when none does.</summary>
    public static int DepartmentOf(string? scene, out int index)
    {
        index = -1;
        if (scene == null) return -1;
        for (int d = 0; d < R.Rows.Length; d++)
        {
            index = Array.IndexOf(R.Rows[d], scene);
            if (index >= 0) return d;
        }
        return -1;
    }

    /// <summary>Makes a registered game of a department's row the one its next tap opens; false when it cannot.</summary>
    public static bool Promote(SaveStore store, SceneManager scenes, string? scene)
    {
        int d = DepartmentOf(scene, out int index);
        if (d < 0 || !scenes.Exists(scene!) || R.Rows[d].Length < 2) return false;
        store.SetInt(R.TurnKey(d), index);
        return true;
    }
}
