namespace Fling.AssetGen.Core;

/// <summary>Writes generated files under one root folder, creating folders as needed.</summary>
public sealed class OutputFolder(string root)
{
    /// <summary>The root folder all relative paths start from.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Number of bytes written so far.</summary>
    public long BytesWritten { get; private set; }

    /// <summary>Writes bytes to a path relative to the root ("RoleAtlas/Role_0.png").</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        string full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        BytesWritten += bytes.Length;
    }
}
