namespace Fling.Engine;

/// <summary>How Instantiate copies a serialized field's value.</summary>
internal enum FieldCopyKind
{
    /// <summary>Not copied at all (delegates, other collections).</summary>
    None,

    /// <summary>As it is: values, texts and shared objects.</summary>
    Value,

    /// <summary>An engine object (or what may hold one): its copy inside the copied tree, else itself.</summary>
    Remap,

    /// <summary>A new array, elements remapped when they may be engine objects.</summary>
    Array,

    /// <summary>A new List&lt;T&gt;, items remapped when they may be engine objects.</summary>
    List,
}
