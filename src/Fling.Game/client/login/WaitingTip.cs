using Fling.Engine.Diagnostics;

namespace Fling.Client.Login;

/// <summary>The waiting tip shown while an account request runs. Not built yet: says so once per run and shows nothing.</summary>
internal static class WaitingTip
{
    private static bool _reported;

    static WaitingTip() => Engine.Engine.RegisterStaticReset(() => _reported = false);

    public static void Show()
    {
        if (!_reported) Log.Error("WaitingTip.Show is not built yet");
        _reported = true;
    }

    /// <summary>Nothing is shown, so nothing to hide.</summary>
    public static void Hide() { }
}
