namespace Fling.Engine;

/// <summary>A clock of real (wall) time, in seconds from an arbitrary origin.</summary>
public interface IRealTimeSource
{
    /// <summary>Seconds elapsed since the source's origin; never goes backwards.</summary>
    double Seconds { get; }
}
