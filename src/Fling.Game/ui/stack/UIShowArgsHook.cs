/*
 * Finds a component's hook by reflection and calls it with the arguments an opener passed.
 * UIItem.Show runs it straight after OnUIShow, inside UIPool.Notify, so an exception from the hook
 * is logged there. Invoke tries each overload through TrySpread and stops at the first that fits;
 * if none fits, it logs one error.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Fling.Engine.Diagnostics;

namespace Fling.UI.Stack;

/// <summary>
/// Calls a component's optional <c>OnUIShowArgs</c> method with the opener's arguments spread over its parameters
/// (missing trailing arguments take the parameters' defaults). A component without the method is left alone.
/// </summary>
internal static class UIShowArgsHook
{
    public const string MethodName = "OnUIShowArgs";

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Methods = new();

    public static void Invoke(object component, object[] args)
    {
        // The reflection search runs once per component type; an empty result is cached too, so
        // types without the hook stay cheap.
        var candidates = Methods.GetOrAdd(component.GetType(), static type => type
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == MethodName && !m.ContainsGenericParameters)
            .ToArray());
        if (candidates.Length == 0) return;
        foreach (var method in candidates)
        {
            if (!TrySpread(method.GetParameters(), args, out var spread)) continue;
            method.Invoke(component, spread);
            return;
        }
        var given = string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
        Log.Error($"{component.GetType().Name}.{MethodName} does not take the arguments ({given}); it is not called");
    }

    private static bool TrySpread(ParameterInfo[] parameters, object[] args, out object?[] spread)
    {
        spread = new object?[parameters.Length];
        // Surplus arguments reject the overload rather than being dropped.
        if (args.Length > parameters.Length) return false;
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (i >= args.Length)
            {
                // For (int a, int b = 7), one argument 5 gives {5, 7}; none fails at a.
                if (!parameters[i].HasDefaultValue) return false;
                spread[i] = parameters[i].DefaultValue;
            }
            else if (args[i] is null ? type.IsValueType && Nullable.GetUnderlyingType(type) is null : !type.IsInstanceOfType(args[i]))
            {
                // No numeric conversion is tried: an int does not fit a long parameter. Null fits
                // only reference and nullable types.
                return false;
            }
            else
            {
                spread[i] = args[i];
            }
        }
        return true;
    }
}
