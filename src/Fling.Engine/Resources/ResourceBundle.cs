using System.IO.Compression;
using Fling.Engine.Diagnostics;

namespace Fling.Engine.Resources;

/// <summary>
/// A zip archive of resource files opened from bytes (a downloaded patch). Entries are read on demand;
/// entries with unsafe names are left out.
/// </summary>
public sealed class ResourceBundle : IResourceSource, IDisposable
{
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries;

    private ResourceBundle(string name, ZipArchive archive, Dictionary<string, ZipArchiveEntry> entries)
    {
        Name = name;
        _archive = archive;
        _entries = entries;
    }

    public string Name { get; }

    public string Description => $"bundle \"{Name}\"";

    /// <summary>The resource files the bundle holds, with their extensions.</summary>
    public IReadOnlyCollection<string> Files => _entries.Keys;

    /// <summary>Opens a bundle; null (and one logged error) when the bytes are not a zip archive.</summary>
    public static ResourceBundle? FromBytes(byte[] bytes, string name = "bundle")
    {
        ZipArchive archive;
        try
        {
            archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException)
        {
            Log.Error($"Resource bundle \"{name}\" is not a zip archive: {e.Message}");
            return null;
        }
        return new ResourceBundle(name, archive, SafeEntries(name, archive));
    }

    public bool Contains(string file) => _entries.ContainsKey(file);

    public byte[]? ReadAllBytes(string file)
    {
        if (!_entries.TryGetValue(file, out var entry)) return null;
        // ZipArchive is not thread-safe; reads are short, so one lock serves.
        lock (_archive)
        {
            using var stream = entry.Open();
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            return buffer.ToArray();
        }
    }

    public void Dispose()
    {
        lock (_archive) _archive.Dispose();
    }

    private static Dictionary<string, ZipArchiveEntry> SafeEntries(string name, ZipArchive archive)
    {
        var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue; // a folder
            if (ResourcePath.Problem(entry.FullName) is { } problem)
                Log.Error($"Resource bundle \"{name}\": entry \"{entry.FullName}\" refused: {problem}");
            else if (!entries.TryAdd(entry.FullName, entry))
                Log.Warning($"Resource bundle \"{name}\": duplicate entry \"{entry.FullName}\" ignored");
        }
        return entries;
    }
}
