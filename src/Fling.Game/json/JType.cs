namespace Fling.Json;

/// <summary>The kind of a JSON node.</summary>
public enum JType
{
    /// <summary>A missing member (see <see cref="JNone"/>).</summary>
    None = 0,

    /// <summary>An explicit JSON null.</summary>
    Null = 1,

    /// <summary>true or false.</summary>
    Bool = 2,

    /// <summary>Any integer or floating number.</summary>
    Number = 3,

    /// <summary>A text.</summary>
    String = 4,

    /// <summary>A map of named members.</summary>
    Object = 5,

    /// <summary>An ordered list of elements.</summary>
    Array = 6,
}
