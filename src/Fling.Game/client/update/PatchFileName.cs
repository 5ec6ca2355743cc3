namespace Fling.Client.Update;

/// <summary>Checks a patch file name from the update service before it touches the disk.</summary>
internal static class PatchFileName
{
    /// <summary>Null when <paramref name="name"/> is a plain file name that may live in the download directory; otherwise why not.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "the name is empty";
        if (name is "." or "..") return "'.' and '..' are not file names";
        if (name.Contains('/') || name.Contains('\\')) return "a file name may not hold a path separator";
        if (Path.IsPathRooted(name) || name.Contains(':')) return "a file name may not be a rooted path";
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Any(char.IsControl)) return "the name holds a character the file system refuses";
        if (name.StartsWith('.')) return "names starting with '.' are kept for the updater's own files";
        if (name.Length > 200) return "the name is too long";
        return null;
    }
}
