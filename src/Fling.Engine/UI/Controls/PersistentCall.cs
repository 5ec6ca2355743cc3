namespace Fling.Engine.UI;

/// <summary>
/// A call bound in a template: on the object at <see cref="target"/> (a path relative to the control's object:
/// "" for itself, ".." for its parent, "../Panel/Close"), the component whose type is named <see cref="component"/>
/// ("GameObject" for the object itself), the public method <see cref="method"/>, with the argument chosen by
/// <see cref="argument"/>. Copies of a control share these records, so they are not changed at run time.
/// </summary>
public sealed class PersistentCall
{
    public string target = "";
    public string component = "";
    public string method = "";
    public PersistentArgument argument;
    public string stringArgument = "";
    public int intArgument;
    public float floatArgument;
    public bool boolArgument;
    /// <summary>Path of the object argument, relative to the control's object like <see cref="target"/>.</summary>
    public string objectArgument = "";
    /// <summary>Type name of the component passed as the object argument; empty passes the object itself.</summary>
    public string objectArgumentType = "";

    public override string ToString() => $"{component}.{method} on \"{target}\"";
}
