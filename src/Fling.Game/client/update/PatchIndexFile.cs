using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Update;

/// <summary>The local patch index on disk: its JSON enciphered with the configuration cipher.</summary>
internal static class PatchIndexFile
{
    /// <summary>The index's JSON object, or null (logged) when the file cannot be read, deciphered or parsed.</summary>
    public static JObject? Read(string file, DESKey? key)
    {
        if (key == null)
        {
            Log.Error("UpdateManager: the patch index cannot be read without the key record; it counts as absent");
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"UpdateManager: the patch index {file} cannot be read ({e.Message}); it counts as absent");
            return null;
        }
        if (!DESUtil.TryDecrypt(text, key, out var json, out var error))
        {
            Log.Error($"UpdateManager: the patch index {file} cannot be deciphered ({error}); it counts as absent");
            return null;
        }
        var obj = JObject.OptParse(json, null);
        if (obj == null) Log.Error($"UpdateManager: the patch index {file} is not a JSON object; it counts as absent");
        return obj;
    }

    /// <summary>Writes the index through a temporary file, so a crash never leaves half an index; false (logged) on failure.</summary>
    public static bool Write(string file, PatchIndex index, DESKey? key)
    {
        if (key == null)
        {
            Log.Error("UpdateManager: the patch index cannot be written without the key record");
            return false;
        }
        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(temporary, DESUtil.Encrypt(index.ToJson().ToString(), key));
            File.Move(temporary, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"UpdateManager: the patch index {file} cannot be written: {e.Message}");
            return false;
        }
    }
}
