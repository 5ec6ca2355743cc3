namespace Fling.AssetGen.Sound;

/// <summary>Oscillator shapes.</summary>
public enum Wave { Sine, Triangle, Square, Pulse, Saw, Noise }
