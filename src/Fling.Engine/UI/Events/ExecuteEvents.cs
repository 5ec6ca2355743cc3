using Fling.Engine.Diagnostics;

namespace Fling.Engine.UI;

/// <summary>Finds pointer handlers up the hierarchy and calls them; an exception in a handler is logged and the others still run.</summary>
public static class ExecuteEvents
{
    /// <summary>The first object from <paramref name="start"/> up that has an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            if (HasHandler<T>(node.GameObject)) return node.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Calls every enabled handler of type <typeparamref name="T"/> on <paramref name="target"/> with
    /// <paramref name="data"/>; true when there was one. The data is passed in so that callers can use static lambdas,
    /// which allocate nothing (drag events come every frame).
    /// </summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!EngineObject.IsAlive(target)) return false;
        var any = false;
        var components = target!.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsEnabled(components[i])) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Error($"{components[i].GetType().Name} on \"{target.Name}\": {typeof(T).Name} handler threw {e}"); }
        }
        return any;
    }

    /// <summary>Calls the handlers on the first object up from <paramref name="start"/> that has one; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsEnabled(components[i])) return true;
        }
        return false;
    }

    private static bool IsEnabled(Component component) => component.IsEnabledInScene && !component.IsDestroyed;
}
