namespace Fling.Engine.Storage;

/// <summary>
/// The current engine's settings store (<see cref="SettingsSystem"/>): integers, floats and texts by key, each read with
/// a default. Writes are kept at once and reach the disk at the end of the frame, or at <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    private static SettingsSystem Settings =>
        Engine.RequireCurrent().GetSystem<SettingsSystem>() ?? throw new InvalidOperationException("The engine has no settings system.");

    private static SettingsStore Store => Settings.Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes to disk now; false when they could not be written.</summary>
    public static bool Save() => Settings.Save();
}
