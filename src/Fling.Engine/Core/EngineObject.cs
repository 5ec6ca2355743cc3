namespace Fling.Engine;

/// <summary>
/// Base of everything that lives in a scene (game objects and components).
/// Once destroyed, an object stays destroyed: holders check <see cref="IsDestroyed"/> before use.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>True once the object has been destroyed (after the deferred destroy ran, or at once for an immediate one).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is { IsDestroyed: false };

    public override string ToString() => Name;
}
