using System.Globalization;
using System.Text;
using Fling.Engine.Diagnostics;

namespace Fling.Client.Update;

/// <summary>Downloads kept on disk by address: the file of an address in a folder is named after a stable hash of it.</summary>
internal static class DownloadCache
{
    /// <summary>The cache file of <paramref name="url"/> in <paramref name="dir"/>.</summary>
    public static string FileOf(string dir, string url) =>
        Path.Combine(dir, StableHash(url).ToString(CultureInfo.InvariantCulture));

    /// <summary>A 32-bit FNV-1a hash of the address's UTF-8 bytes, the same in every run (unlike string.GetHashCode).</summary>
    public static int StableHash(string text)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var b in Encoding.UTF8.GetBytes(text)) hash = (hash ^ b) * 16777619u;
            return (int)hash;
        }
    }

    public static void Save(string dir, string url, AssetRequest request)
    {
        var file = FileOf(dir, url);
        if (File.Exists(file)) return;
        if (!request.IsDone || request.Error != null)
        {
            Log.Warning($"ResManager.SaveAsset: {url} is not stored: the download {(request.IsDone ? "failed: " + request.Error : "has not finished")}");
            return;
        }
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(file, request.Bytes);
        }
        catch (Exception e)
        {
            Log.Error($"ResManager.SaveAsset: {e}");
        }
    }

    public static void Remove(string dir, string url)
    {
        try
        {
            var file = FileOf(dir, url);
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A cache entry that cannot go now is simply fetched again later.
        }
    }
}
