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

    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (!EngineObject.IsAlive(target)) return false;
        var any = false;
        var components = target!.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsEnabled(components[i])) continue;
            any = true;
            try { call(handler); }
            catch (Exception e) { Log.Error($"{components[i].GetType().Name} on \"{target.Name}\": {typeof(T).Name} handler threw {e}"); }
        }
        return any;
    }

    /// <summary>Calls the handlers on the first object up from <paramref name="start"/> that has one; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        Execute(target, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        foreach (var component in gameObject.Components)
        {
            if (component is T && IsEnabled(component)) return true;
        }
        return false;
    }

    private static bool IsEnabled(Component component) => component.IsEnabledInScene && !component.IsDestroyed;
}
