using Fling.Engine.Host;

namespace Fling.Host.Desktop;

/// <summary>A host class made of named static methods and an optional constructor.</summary>
public sealed class HostClass : IHostClass
{
    private readonly Dictionary<string, Func<object?[], object?>> _statics = new(StringComparer.Ordinal);
    private readonly Func<object?[], IHostObject>? _constructor;

    public HostClass(string name, Func<object?[], IHostObject>? constructor = null)
    {
        Name = name;
        _constructor = constructor;
    }

    public string Name { get; }

    /// <summary>Adds the static method <paramref name="method"/>; returns this class for chaining.</summary>
    public HostClass Static(string method, Func<object?[], object?> body)
    {
        _statics[method] = body;
        return this;
    }

    public object? CallStatic(string method, params object?[] args) =>
        _statics.TryGetValue(method, out var body)
            ? body(args)
            : throw new HostMemberNotFoundException($"{Name} has no static method {method}");

    public IHostObject New(params object?[] args) =>
        _constructor?.Invoke(args) ?? throw new HostMemberNotFoundException($"{Name} has no constructor");
}
