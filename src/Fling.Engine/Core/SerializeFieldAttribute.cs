namespace Fling.Engine;

/// <summary>Marks a non-public field of a component as part of its copied (and template-bound) state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
