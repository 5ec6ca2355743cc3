namespace Fling.AssetGen.Core;

/// <summary>Writes generated files under one root folder, creating folders as needed.</summary>
public sealed class OutputFolder(string root)
{
    /// <summary>The root folder all relative paths start from.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    private readonly List<(string Path, long Bytes)> _files = [];
    private readonly List<(string Path, float PixelsPerUnit, IReadOnlyList<Atlas.PackedSprite> Sprites)> _atlases = [];

    /// <summary>Number of bytes written so far.</summary>
    public long BytesWritten => _files.Sum(f => f.Bytes);

    /// <summary>Every file written, in order, with its size.</summary>
    public IReadOnlyList<(string Path, long Bytes)> Files => _files;

    /// <summary>Every atlas written (path without extension), for the catalogue.</summary>
    public IReadOnlyList<(string Path, float PixelsPerUnit, IReadOnlyList<Atlas.PackedSprite> Sprites)> Atlases => _atlases;

    /// <summary>Notes an atlas written under the path (without extension).</summary>
    public void RecordAtlas(string path, float pixelsPerUnit, IReadOnlyList<Atlas.PackedSprite> sprites) => _atlases.Add((path, pixelsPerUnit, sprites));

    /// <summary>Writes bytes to a path relative to the root ("RoleAtlas/Role_0.png").</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        string full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        _files.Add((relativePath, bytes.Length));
    }
}
