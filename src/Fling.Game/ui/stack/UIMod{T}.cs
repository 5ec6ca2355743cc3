namespace Fling.UI.Stack;

/// <summary>A <see cref="UIMod"/> reachable as <c>T.Ins</c> from its creation to its destruction.</summary>
public abstract class UIMod<T> : UIMod where T : UIMod<T>
{
    private static T? _instance;

    static UIMod() => Engine.Engine.RegisterStaticReset(() => _instance = null);

    /// <summary>The live stack, or null before it is created and after it is destroyed.</summary>
    public static T? Ins => _instance;

    protected override void Awake()
    {
        base.Awake();
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
