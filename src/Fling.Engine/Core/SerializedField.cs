using System.Collections;
using System.Reflection;

namespace Fling.Engine;

/// <summary>One copied field of a component type, read and written through cached reflection.</summary>
/// <remarks>Plain reflection rather than compiled accessors: compiling them cost more at start-up than their calls save.</remarks>
public sealed class SerializedField
{
    private readonly FieldCopyKind _kind;
    private readonly bool _remapsElements;

    internal SerializedField(FieldInfo info, FieldCopyKind kind, bool remapsElements)
    {
        Info = info;
        _kind = kind;
        _remapsElements = remapsElements;
    }

    public string Name => Info.Name;

    public Type FieldType => Info.FieldType;

    public FieldInfo Info { get; }

    public object? GetValue(object target) => Info.GetValue(target);

    /// <summary>Stores <paramref name="value"/>, which must already be of <see cref="FieldType"/> (or null for a reference type).</summary>
    public void SetValue(object target, object? value) => Info.SetValue(target, value);

    /// <summary>Writes this field of <paramref name="source"/> into <paramref name="target"/> as Instantiate copies it.</summary>
    internal void Copy(object source, object target, CloneContext context)
    {
        var value = Info.GetValue(source);
        Info.SetValue(target, value is null ? null : _kind switch
        {
            FieldCopyKind.Remap => context.RemapAny(value),
            FieldCopyKind.Array => context.CopyArray((Array)value, _remapsElements),
            FieldCopyKind.List => context.CopyList((IList)value, _remapsElements),
            _ => value,
        });
    }
}
