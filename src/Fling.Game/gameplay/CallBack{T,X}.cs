namespace Fling.Gameplay;

/// <summary>An <see cref="EventCenter"/> handler with two arguments.</summary>
public delegate void CallBack<T, X>(T arg1, X arg2);
