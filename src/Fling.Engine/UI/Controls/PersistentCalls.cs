using System.Collections.Concurrent;
using System.Reflection;
using Fling.Engine.Diagnostics;

namespace Fling.Engine.UI;

/// <summary>
/// Runs template-bound calls. Only public instance methods of a component that is on the target object are ever
/// called; anything else (a missing object, component or method, a non-public method, a wrong argument) logs an
/// error naming the call and is skipped.
/// </summary>
public static class PersistentCalls
{
    private static readonly ConcurrentDictionary<(Type Type, string Method, Type? Parameter), MethodInfo?> Methods = new();

    /// <summary>Invokes each call in order for <paramref name="owner"/>; <paramref name="dynamicValue"/> is the event's value.</summary>
    public static void Invoke(Component owner, IReadOnlyList<PersistentCall>? calls, object? dynamicValue = null)
    {
        if (calls is null) return;
        for (var i = 0; i < calls.Count; i++)
        {
            try { InvokeOne(owner, calls[i], dynamicValue); }
            catch (TargetInvocationException e) { Log.Error($"{Describe(owner)}: {calls[i]} threw {e.InnerException}"); }
        }
    }

    /// <summary>
    /// Invokes each call in order with an event's value. The value is boxed only when there are calls: sliders and
    /// scroll views raise their events every frame of a drag.
    /// </summary>
    public static void Invoke<T>(Component owner, IReadOnlyList<PersistentCall>? calls, T dynamicValue)
    {
        if (calls is null || calls.Count == 0) return;
        Invoke(owner, calls, (object?)dynamicValue);
    }

    /// <summary>The object at a path relative to <paramref name="from"/>: "" or "." itself, ".." the parent, names for children.</summary>
    public static GameObject? ResolvePath(GameObject from, string path)
    {
        Transform? node = from.Transform;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = part switch
            {
                "." => node,
                ".." => node!.Parent,
                _ => node!.Find(part),
            };
            if (node is null) return null;
        }
        return node!.GameObject;
    }

    private static void InvokeOne(Component owner, PersistentCall call, object? dynamicValue)
    {
        var targetObject = ResolvePath(owner.GameObject, call.target);
        if (targetObject is null)
        {
            Log.Error($"{Describe(owner)}: no object at \"{call.target}\" for the bound call {call.component}.{call.method}.");
            return;
        }
        object? receiver = call.component == nameof(GameObject)
            ? targetObject
            : targetObject.Components.FirstOrDefault(c => c.GetType().Name == call.component || c.GetType().FullName == call.component);
        if (receiver is null)
        {
            Log.Error($"{Describe(owner)}: \"{targetObject.Name}\" has no {call.component} for the bound call {call.method}.");
            return;
        }
        if (!TryArgument(owner, call, dynamicValue, out var argument)) return;
        var method = FindMethod(receiver.GetType(), call.method, argument.Type);
        if (method is null)
        {
            Log.Error($"{Describe(owner)}: {receiver.GetType().Name}.{call.method}({argument.Type?.Name}) is not a public method; the bound call is skipped.");
            return;
        }
        method.Invoke(receiver, argument.Type is null ? null : new[] { argument.Value });
    }

    private static bool TryArgument(Component owner, PersistentCall call, object? dynamicValue, out (Type? Type, object? Value) argument)
    {
        argument = call.argument switch
        {
            PersistentArgument.String => (typeof(string), call.stringArgument),
            PersistentArgument.Int => (typeof(int), call.intArgument),
            PersistentArgument.Float => (typeof(float), call.floatArgument),
            PersistentArgument.Bool => (typeof(bool), call.boolArgument),
            PersistentArgument.Dynamic => (dynamicValue?.GetType(), dynamicValue),
            PersistentArgument.Object => ObjectArgument(owner, call),
            _ => (null, null),
        };
        if (call.argument is PersistentArgument.None || argument.Type is not null) return true;
        Log.Error($"{Describe(owner)}: the argument of the bound call {call.component}.{call.method} was not found.");
        return false;
    }

    private static (Type? Type, object? Value) ObjectArgument(Component owner, PersistentCall call)
    {
        var gameObject = ResolvePath(owner.GameObject, call.objectArgument);
        if (gameObject is null) return (null, null);
        if (string.IsNullOrEmpty(call.objectArgumentType)) return (typeof(GameObject), gameObject);
        var component = gameObject.Components.FirstOrDefault(c => c.GetType().Name == call.objectArgumentType);
        return component is null ? (null, null) : (component.GetType(), component);
    }

    /// <summary>A public instance method by name taking no parameter or one that accepts <paramref name="parameter"/>.</summary>
    private static MethodInfo? FindMethod(Type type, string name, Type? parameter) =>
        Methods.GetOrAdd((type, name, parameter), static key => key.Type
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == key.Method && Accepts(m.GetParameters(), key.Parameter)));

    private static bool Accepts(ParameterInfo[] parameters, Type? argument) =>
        argument is null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument);

    private static string Describe(Component owner) => $"{owner.GetType().Name} on \"{owner.Name}\"";
}
