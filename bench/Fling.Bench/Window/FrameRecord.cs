namespace Fling.Bench.Window;

/// <summary>One whole frame of a window run: its wall milliseconds, what the main thread allocated outside the physics
/// library, and what the script did just before it.</summary>
internal readonly record struct FrameRecord(int Index, double Milliseconds, long Allocated, string Event);
