namespace Fling.Gameplay;

/// <summary>An <see cref="EventCenter"/> handler with five arguments.</summary>
public delegate void CallBack<T, X, Y, Z, W>(T arg1, X arg2, Y arg3, Z arg4, W arg5);
