namespace Fling.Gameplay;

/// <summary>An <see cref="EventCenter"/> handler with four arguments.</summary>
public delegate void CallBack<T, X, Y, Z>(T arg1, X arg2, Y arg3, Z arg4);
