using Fling.Engine;

namespace Fling.Framework;

/// <summary>
/// A scene component reachable as <c>T.Ins</c> once it has been created. Creation registers the newest copy;
/// destruction clears the registration only when it is this copy. Deriving classes that extend
/// <see cref="Awake"/> or <see cref="OnDestroy"/> call the base step. The registration is dropped whenever an engine is created.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    static Singleton() => Engine.Engine.RegisterStaticReset(() => _instance = null);

    /// <summary>The registered instance, or null; never creates one.</summary>
    public static T? Ins => _instance;

    protected override void Awake() => _instance = (T)this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
