namespace Fling.Engine.Resources;

/// <summary>Resource files in a folder on disk, e.g. resources/ beside the executable or a folder of downloads.</summary>
public sealed class DirectoryResourceSource : IResourceSource
{
    private readonly string _root;

    public DirectoryResourceSource(string root)
    {
        _root = Path.GetFullPath(root);
        if (!Directory.Exists(_root)) Diagnostics.Log.Warning($"Resource folder \"{_root}\" does not exist");
    }

    public string Root => _root;

    public string Description => $"folder \"{_root}\"";

    public bool Contains(string file) => FullPathOf(file) is { } full && File.Exists(full);

    public byte[]? ReadAllBytes(string file)
    {
        var full = FullPathOf(file);
        return full != null && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    // A second check beside the path rules: whatever the name, the result stays under the root.
    private string? FullPathOf(string file)
    {
        if (!ResourcePath.IsSafe(file)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, file));
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
