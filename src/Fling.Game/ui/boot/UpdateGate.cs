namespace Fling.UI.Boot;

/// <summary>When the boot menu asks the update service again: a check that passed three hours ago or less is not repeated.</summary>
public static class UpdateGate
{
    /// <summary>Seconds after a passed check from which the next check runs (three hours and one second).</summary>
    public const long RecheckAfterSeconds = 10801;

    /// <summary>True when a check is due at <paramref name="now"/>; always before any check passed (<paramref name="passUpdateTime"/> 0).</summary>
    public static bool IsDue(long now, long passUpdateTime) => now - passUpdateTime >= RecheckAfterSeconds;
}
