namespace Fling.LevelGen.Autoplay;

/// <summary>How one launch ended.</summary>
public enum FlightOutcome
{
    /// <summary>The figure holds on again somewhere.</summary>
    Stuck,

    /// <summary>A body part reached the end bar.</summary>
    Passed,

    /// <summary>The figure fell into the drop zone (play restarted).</summary>
    Fell,

    /// <summary>Neither stuck, passed nor fell within the time allowed (for example sliding or lying on a non-sticky device).</summary>
    TimedOut,
}
