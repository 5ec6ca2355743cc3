namespace Fling.Engine.Storage;

/// <summary>Moves a damaged store file aside, with its journal, under a time-stamped name.</summary>
internal static class DamagedStoreFiles
{
    // SQLite finds a journal by appending these to the database name, so the moved pair stays openable.
    private static readonly string[] JournalSuffixes = { "-wal", "-journal" };

    /// <summary>Renames <paramref name="path"/> to "path.damaged-yyyyMMdd-HHmmss" (plus a counter if taken) and returns the new name.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName($"{path}.damaged-{now:yyyyMMdd-HHmmss}");
        File.Move(path, target);
        foreach (var suffix in JournalSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        // The shared-memory index is rebuilt from the journal; a stale one must not meet a fresh store.
        File.Delete(path + "-shm");
        return target;
    }

    private static string FreeName(string baseName)
    {
        var name = baseName;
        for (var n = 2; File.Exists(name); n++) name = $"{baseName}-{n}";
        return name;
    }
}
