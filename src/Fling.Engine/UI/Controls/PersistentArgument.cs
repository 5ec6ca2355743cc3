namespace Fling.Engine.UI;

/// <summary>What a template-bound call passes to its method.</summary>
public enum PersistentArgument
{
    /// <summary>Nothing: the method takes no parameter.</summary>
    None,
    String,
    Int,
    Float,
    Bool,
    /// <summary>An object of the template (a component of a named type, or the object itself) found by path.</summary>
    Object,
    /// <summary>The event's own value (a toggle's state, a slider's value).</summary>
    Dynamic,
}
