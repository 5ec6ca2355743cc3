using System.Numerics;

namespace Fling.Engine;

/// <summary>
/// Base of everything that lives in a scene (game objects and components), and home of the static scene
/// operations so that components call them unqualified. Once destroyed, an object stays destroyed:
/// holders check <see cref="IsDestroyed"/> (or <see cref="IsAlive"/>) before use.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (after the deferred destroy ran, or at once for an immediate one).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is { IsDestroyed: false };

    /// <summary>
    /// Deep copy of a game object (with its children) or of a component's game object; returns the copy's
    /// counterpart of <paramref name="original"/>. Placed at the root with the original's world pose.
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCloner.Instantiate(original, null, null);

    /// <summary>Copy as a child of <paramref name="parent"/>, keeping the original's local pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, null);

    /// <summary>Copy at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, (position, rotation));

    /// <summary>
    /// Destroys a game object (with its children) or a component at the end of the frame, or after
    /// <paramref name="delaySeconds"/> of game time. Null or already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0)
    {
        if (obj is null || obj.IsDestroyed) return;
        var engine = obj.OwningEngine;
        if (engine is null)
        {
            DestroyImmediate(obj);
            return;
        }
        engine.DestroyQueue.Add(obj, engine.Clock.GameTime + Math.Max(0, delaySeconds));
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy now. Prefer <see cref="Destroy"/> during a frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        switch (obj)
        {
            case GameObject gameObject: gameObject.DestroyNow(); break;
            case Component component: component.GameObject.DestroyComponentNow(component); break;
        }
    }

    /// <summary>Keeps the object's whole hierarchy (from its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var gameObject = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (gameObject is null || gameObject.IsDestroyed) return;
        gameObject.Transform.Root.GameObject.IsPersistent = true;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object of the current scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => SceneQueries.FindObjectOfType<T>(Engine.RequireCurrent(), includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> on active objects of the current scene.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => SceneQueries.FindObjectsOfType<T>(Engine.RequireCurrent(), includeInactive);

    /// <summary>The engine whose scene holds this object; null for prototypes and objects outside any scene.</summary>
    internal virtual Engine? OwningEngine => null;

    public override string ToString() => Name;
}
