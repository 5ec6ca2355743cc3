using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>Saved pictures, in the folder "Photos" of the data directory; only plain file names are accepted.</summary>
public sealed class DesktopPhotos
{
    private readonly string _folder;

    public DesktopPhotos(string dataDirectory) => _folder = Path.Combine(dataDirectory, "Photos");

    /// <summary>Writes <paramref name="image"/> as <paramref name="fileName"/>; the full path, or null (logged) when it cannot.</summary>
    public string? Save(string fileName, byte[]? image)
    {
        if (image == null || !IsPlainFileName(fileName))
        {
            Log.Warning($"Desktop host: the picture \"{fileName}\" is not saved: it needs a plain file name and an image");
            return null;
        }
        try
        {
            Directory.CreateDirectory(_folder);
            var path = Path.Combine(_folder, fileName);
            File.WriteAllBytes(path, image);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Desktop host: the picture \"{fileName}\" cannot be saved: {e.Message}");
            return null;
        }
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name == Path.GetFileName(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Contains('/') && !name.Contains('\\');
}
