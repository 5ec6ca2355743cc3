using System.Text;

namespace Fling.Engine.Resources;

/// <summary>One resource file that a loader turns into an asset: its bytes, where it came from and its manager.</summary>
public sealed class ResourceFile
{
    internal ResourceFile(ResourceManager manager, IResourceSource source, string file, byte[] bytes)
    {
        Manager = manager;
        Source = source;
        File = file;
        Path = ResourcePath.WithoutExtension(file);
        Bytes = bytes;
    }

    /// <summary>The manager loading the file; loaders use it to load what the file refers to.</summary>
    public ResourceManager Manager { get; }

    public IResourceSource Source { get; }

    /// <summary>The file's resource path with its extension ("RoleAtlas/Role_1.atlas").</summary>
    public string File { get; }

    /// <summary>The resource path without the extension ("RoleAtlas/Role_1").</summary>
    public string Path { get; }

    /// <summary>The extension with its dot, lower case (".atlas").</summary>
    public string Extension => System.IO.Path.GetExtension(File).ToLowerInvariant();

    /// <summary>The last part of <see cref="Path"/>; loaders name their assets after it.</summary>
    public string Name => ResourcePath.NameOf(Path);

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8 text, without a byte order mark.</summary>
    public string ReadText() => new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>
    /// A file of the same source named relative to this file's folder ("Role_1.png" beside "RoleAtlas/Role_1.atlas"),
    /// or null when the source lacks it. Throws <see cref="ResourceFormatException"/> for an unsafe name.
    /// </summary>
    public ResourceFile? OpenSibling(string relativeFile)
    {
        if (ResourcePath.Problem(relativeFile) is { } problem)
            throw new ResourceFormatException($"refers to \"{relativeFile}\": {problem}");
        var file = ResourcePath.Combine(ResourcePath.DirectoryOf(File), relativeFile);
        var bytes = Source.ReadAllBytes(file);
        return bytes == null ? null : new ResourceFile(Manager, Source, file, bytes);
    }

    public override string ToString() => $"\"{File}\" in {Source.Description}";
}
