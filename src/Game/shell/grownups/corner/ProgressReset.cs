using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Resetting all progress, safely: the save is first copied to a dated backup beside it
/// ("save-backup-20261230-105300.db", never over an older one), named in the log; only then is the progress
/// cleared, keeping the grown-ups' own settings, and the game starts again at home as on a first day. When
/// no copy can be made nothing is reset.
/// </summary>
public static class ProgressReset
{
    public const string BackupPrefix = "save-backup-";
    public const string BackupExtension = ".db";
    private const int MostSameSecondBackups = 100;

    /// <summary>Backs up and resets; false (logged) when the backup failed and so nothing was reset.</summary>
    public static bool Run(Runtime rt)
    {
        string? backup = BackUp(rt);
        if (backup == null) return false;
        ClearProgress(rt.Store);
        rt.Log.Warn($"reset: all progress cleared (the grown-ups' settings kept); the old save is in {backup}");
        rt.Analytics.LogEvent("ResetAllProgress");
        rt.Scenes.LoadScene(SceneRegistry.Home);
        return true;
    }

    /// <summary>The backup's file name for a moment of the game's calendar.</summary>
    public static string BackupName(DateTime now, int n = 1) =>
        BackupPrefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)
                     + (n > 1 ? "-" + n.ToString(CultureInfo.InvariantCulture) : "") + BackupExtension;

    /// <summary>Copies the save to a new dated backup in the data directory; its path, or null (logged) when it failed.</summary>
    public static string? BackUp(Runtime rt)
    {
        SaveStore store = rt.Store;
        string? dir = store.DataDirectory;
        if (dir == null)
        {
            rt.Log.Alert("reset: the save is not kept in a file in this run, so there is nothing to back up; nothing was reset");
            return null;
        }
        try
        {
            string target = FreeName(dir, rt.WallClock.Now);
            store.CopyTo(target);
            rt.Log.Warn($"reset: the save was copied to {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            rt.Log.Alert($"reset: the save could not be copied ({e.Message.ReplaceLineEndings(" ")}); nothing was reset");
            return null;
        }
    }

    /// <summary>Deletes everything but the grown-ups' settings.</summary>
    public static void ClearProgress(SaveStore store)
    {
        var kept = new List<(string Key, StoreEntry Entry)>();
        foreach (StoreEntry entry in store.Snapshot())
            if (Array.IndexOf(CornerSettings.KeptOverReset, entry.Key) >= 0) kept.Add((entry.Key, entry));
        store.DeleteAll();
        foreach ((string key, StoreEntry e) in kept)
        {
            switch (e.Type)
            {
                case StoreValueType.Int: store.SetInt(key, int.Parse(e.Value, CultureInfo.InvariantCulture)); break;
                case StoreValueType.Float:
                    if (float.TryParse(e.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) store.SetFloat(key, f);
                    break;
                default: store.SetString(key, e.Value); break;
            }
        }
        store.Flush();
    }

    // A second reset within the same second gets "-2", "-3", ...: an older backup is never written over.
    private static string FreeName(string dir, DateTime now)
    {
        for (int n = 1; n <= MostSameSecondBackups; n++)
        {
            string path = Path.Combine(dir, BackupName(now, n));
            if (!File.Exists(path) && !File.Exists(path + "-wal") && !File.Exists(path + "-shm")) return path;
        }
        throw new IOException($"{MostSameSecondBackups} backups of this second already exist");
    }
}
