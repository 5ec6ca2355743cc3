namespace Fling.Gameplay;

/// <summary>An <see cref="EventCenter"/> handler without arguments.</summary>
public delegate void CallBack();
