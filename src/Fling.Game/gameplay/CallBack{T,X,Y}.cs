namespace Fling.Gameplay;

/// <summary>An <see cref="EventCenter"/> handler with three arguments.</summary>
public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);
