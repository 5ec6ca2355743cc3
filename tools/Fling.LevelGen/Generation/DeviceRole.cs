namespace Fling.LevelGen.Generation;

/// <summary>What a device is for on the way to the end bar.</summary>
public enum DeviceRole
{
    /// <summary>Something to land on and hold.</summary>
    Stop,

    /// <summary>Something in the way that reacts (bats, throws, drifts); never the only way on.</summary>
    Hazard,
}
