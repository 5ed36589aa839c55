using Korv.Engine;
using Microsoft.Data.Sqlite;

namespace Tillmore.Tests.Engine.Store;

/// <summary>A data directory of its own for one test, removed afterwards.</summary>
internal sealed class StoreRig : IDisposable
{
    public StoreRig()
    {
        Root = Path.Combine(Path.GetTempPath(), "tillmore-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public string DbPath => Path.Combine(Root, SaveStore.FileName);
    public Log Log { get; } = new();

    public SaveStore Open() => SaveStore.Open(Root, Log);

    /// <summary>Opens, lets the test write, and closes: what one run of the game does to the save.</summary>
    public void Run(Action<SaveStore> play)
    {
        using SaveStore store = Open();
        play(store);
    }

    /// <summary>Log lines that mention a fragment, for "said exactly once" checks.</summary>
    public int LinesWith(params string[] fragments)
    {
        int n = 0;
        foreach (string line in Log.Lines)
        {
            bool all = true;
            foreach (string f in fragments) all &= line.Contains(f, StringComparison.Ordinal);
            if (all) n++;
        }
        return n;
    }

    /// <summary>The rows on disk, read by a connection of its own (what a restarted game would find).</summary>
    public Dictionary<string, (long Type, object Int, object Float, object Text)> RowsOnDisk()
    {
        var rows = new Dictionary<string, (long, object, object, object)>(StringComparer.Ordinal);
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, ival, fval, sval FROM prefs";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
            rows[reader.GetString(0)] = (reader.GetInt64(1), reader.GetValue(2), reader.GetValue(3), reader.GetValue(4));
        return rows;
    }

    public void Dispose()
    {
        try
        {
            Log.Dispose();
            if (!OperatingSystem.IsWindows())
                foreach (string d in Directory.EnumerateDirectories(Root, "*", SearchOption.AllDirectories))
                    File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
