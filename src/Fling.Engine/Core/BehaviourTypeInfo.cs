using System.Collections.Concurrent;
using System.Reflection;

namespace Fling.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides; found once per type by reflection.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    private readonly bool[] _overrides;

    private BehaviourTypeInfo(Type type)
    {
        _overrides = new[]
        {
            Overrides(type, "FixedUpdate"),
            Overrides(type, "Update"),
            Overrides(type, "LateUpdate"),
        };
    }

    public static BehaviourTypeInfo For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourTypeInfo(t));

    public bool Takes(BehaviourPhase phase) => _overrides[(int)phase];

    /// <summary>True when <paramref name="type"/> overrides the virtual <paramref name="methodName"/> taking <paramref name="parameters"/>.
    /// The physics layer uses it for its callbacks too.</summary>
    public static bool Overrides(Type type, string methodName, params Type[] parameters)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        return method is not null && method.DeclaringType != method.GetBaseDefinition().DeclaringType;
    }
}
