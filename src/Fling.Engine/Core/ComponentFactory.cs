/*
 * Create validates a component type on first use, then instantiates it by reflection; later calls
 * find the type in Checked and skip the validation.
 */
using System.Collections.Concurrent;

namespace Fling.Engine;

/// <summary>Creates components by type through their parameterless constructor, each type checked once.</summary>
internal static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, bool> Checked = new();

    public static Component Create(Type type)
    {
        // When Check throws, GetOrAdd stores nothing, so an unsuitable type fails on every call.
        Checked.GetOrAdd(type, static t => Check(t));
        return (Component)Activator.CreateInstance(type)!;
    }

    private static bool Check(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        // Finds public constructors only, so a type whose parameterless constructor is private is
        // rejected.
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type.FullName} has no parameterless constructor.", nameof(type));
        return true;
    }
}
