namespace Fling.Engine.Host;

/// <summary>A class of the host application layer: static methods called by name, and instances.</summary>
public interface IHostClass
{
    /// <summary>The class's full name.</summary>
    string Name { get; }

    /// <summary>Calls the static method <paramref name="method"/> with plain arguments (texts, integers, booleans,
    /// byte arrays, host objects, the callback object); throws <see cref="HostMemberNotFoundException"/> when there is none.</summary>
    object? CallStatic(string method, params object?[] args);

    /// <summary>A new instance built from <paramref name="args"/>; throws <see cref="HostMemberNotFoundException"/>
    /// when the class has no constructor for them.</summary>
    IHostObject New(params object?[] args);
}
