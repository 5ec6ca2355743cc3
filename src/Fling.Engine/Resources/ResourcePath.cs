namespace Fling.Engine.Resources;

/// <summary>
/// Checks resource paths ("UI/ReviveDialog", "RoleAtlas/Role_1.png") so that a path from a bundle or a
/// patch can never reach outside its root: relative, '/'-separated, no "." or ".." parts, no backslash.
/// </summary>
public static class ResourcePath
{
    /// <summary>Null when <paramref name="path"/> is a safe resource path; otherwise why it is refused.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "the path is empty";
        if (path.Contains('\\')) return "backslashes are not allowed";
        if (path.Contains(':')) return "drive letters and colons are not allowed";
        if (path.StartsWith('/') || Path.IsPathRooted(path)) return "rooted paths are not allowed";
        if (path.Any(char.IsControl)) return "control characters are not allowed";
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) return "empty path segments are not allowed";
            if (part is "." or "..") return "'.' and '..' segments are not allowed";
        }
        return null;
    }

    /// <summary>True when <paramref name="path"/> is a safe resource path.</summary>
    public static bool IsSafe(string? path) => Problem(path) == null;

    /// <summary>The folder part of a file path ("RoleAtlas" for "RoleAtlas/Role_1.atlas"), "" at the root.</summary>
    public static string DirectoryOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>Joins a folder from <see cref="DirectoryOf"/> and a relative path.</summary>
    public static string Combine(string directory, string relative) =>
        directory.Length == 0 ? relative : directory + "/" + relative;

    /// <summary>The last path part ("Role_1" for "RoleAtlas/Role_1").</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The path without its extension ("RoleAtlas/Role_1" for "RoleAtlas/Role_1.png").</summary>
    public static string WithoutExtension(string file)
    {
        var dot = file.LastIndexOf('.');
        return dot > file.LastIndexOf('/') ? file[..dot] : file;
    }
}
