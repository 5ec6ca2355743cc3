namespace Fling.Engine.Templates;

/// <summary>
/// The component types (transform types included) that templates and scenes may name. Every engine's resource system
/// registers the engine's own types; the game registers its types at start-up, one by one or by assembly.
/// </summary>
public sealed class ComponentRegistry : TypeRegistry<Component>
{
    protected override string Kind => "component type";
}
