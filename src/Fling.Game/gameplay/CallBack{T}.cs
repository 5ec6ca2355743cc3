namespace Fling.Gameplay;

/// <summary>An <see cref="EventCenter"/> handler with one argument.</summary>
public delegate void CallBack<T>(T arg);
