using System.Security.Cryptography;

namespace Fling.Client.Update;

/// <summary>Disk work on the download directory: digests, replacing a file whole, clearing the folder.</summary>
internal static class PatchFiles
{
    /// <summary>The MD5 digest as lower-case hexadecimal text.</summary>
    public static string Md5Hex(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>True when <paramref name="file"/> exists and its digest is <paramref name="md5"/> (any letter case).</summary>
    public static bool Matches(string file, string md5)
    {
        try
        {
            return File.Exists(file) && string.Equals(Md5Hex(File.ReadAllBytes(file)), md5, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes <paramref name="bytes"/> as <paramref name="file"/> through a temporary file, replacing any old one.</summary>
    public static void Replace(string file, byte[] bytes)
    {
        var directory = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(directory);
        var temporary = Path.Combine(directory, ".incoming");
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>Deletes every file directly in <paramref name="directory"/>; returns the errors met.</summary>
    public static List<string> DeleteAll(string directory)
    {
        var errors = new List<string>();
        if (!Directory.Exists(directory)) return errors;
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { errors.Add($"{file}: {e.Message}"); }
        }
        return errors;
    }
}
