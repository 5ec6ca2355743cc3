namespace Fling.Framework;

/// <summary>A <see cref="Pool"/> reachable as <c>T.Ins</c>, registered like a <see cref="Singleton{T}"/>.</summary>
public abstract class Pool<T> : Pool where T : Pool<T>
{
    private static T? _instance;

    static Pool() => Engine.Engine.RegisterStaticReset(() => _instance = null);

    /// <summary>The registered pool, or null.</summary>
    public static T? Ins => _instance;

    protected override void Awake() => _instance = (T)this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
