namespace Fling.Engine.MonoGame.Window;

/// <summary>Frames per second and average milliseconds of a frame's update, draw and whole wall time, with the longest frame.</summary>
internal readonly record struct FrameSummary(double Fps, double UpdateMs, double DrawMs, double FrameMs, double WorstMs);
