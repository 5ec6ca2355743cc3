using Fling.Engine.Host;

namespace Fling.Host.Desktop;

/// <summary>A boxed text or number of the host's standard classes, as the game builds them for host maps.</summary>
public sealed class HostValue : IHostObject
{
    public HostValue(IHostClass type, object value)
    {
        Class = type;
        Value = value;
    }

    public IHostClass Class { get; }

    /// <summary>The text or double held.</summary>
    public object Value { get; }

    public object? Call(string method, params object?[] args) =>
        method == "toString" ? Convert.ToString(Value, System.Globalization.CultureInfo.InvariantCulture)
            : throw new HostMemberNotFoundException($"{Class.Name} has no method {method}");
}
