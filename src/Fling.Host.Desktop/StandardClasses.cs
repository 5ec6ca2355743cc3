/*
 * Creates the classes whose constructors turn the game's arguments into HostMap and HostValue
 * objects; DesktopHost registers them by name beside its own.
 */
using System.Globalization;

namespace Fling.Host.Desktop;

/// <summary>The host's standard classes the game builds values of: a hash map, texts and doubles.</summary>
public static class StandardClasses
{
    public const string HashMap = "java.util.HashMap";
    public const string String = "java.lang.String";
    public const string Double = "java.lang.Double";

    /// <summary>The three classes.</summary>
    public static IEnumerable<HostClass> Create()
    {
        // Each constructor passes its own class to the object it makes. The variables start as
        // null so the lambdas can capture them, and are read only when New runs, after assignment.
        HostClass? map = null, text = null, number = null;
        map = new HostClass(HashMap, args => new HostMap(map!, args.Length > 0 && args[0] is int capacity ? capacity : 0));
        text = new HostClass(String, args => new HostValue(text!, args.Length > 0 ? Convert.ToString(args[0], CultureInfo.InvariantCulture) ?? "" : ""));
        number = new HostClass(Double, args => new HostValue(number!, ParseDouble(args)));
        return new[] { map, text, number };
    }

    /// <summary>
    /// Takes exactly one argument, a double or an invariant text: "1.5" gives 1.5, while "1,5" or
    /// an int throws.
    /// </summary>
    private static double ParseDouble(object?[] args)
    {
        if (args.Length == 1 && args[0] is string s && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        if (args.Length == 1 && args[0] is double d) return d;
        throw new FormatException($"A double cannot be made from \"{(args.Length > 0 ? args[0] : "")}\"");
    }
}
