using System.Globalization;
using Fling.Data;

namespace Fling.Framework;

/// <summary>The game module that keeps the last sign-in date in the encrypted settings store.</summary>
public sealed class ModSign : Singleton<ModSign>, IMod
{
    public const string SignInKey = "last_saved_time_signIn";

    /// <summary>Reads the last sign-in date (today when none), then stores today's date, written "yyyy-M-d".</summary>
    public void Load()
    {
        var today = DateTime.Now.ToString("yyyy-M-d", CultureInfo.InvariantCulture);
        // The previous date is read as the store expects, though nothing uses it yet.
        _ = SecurePrefs.GetString(SignInKey, today);
        SecurePrefs.SetString(SignInKey, today);
    }

    public void Save() { }
}
