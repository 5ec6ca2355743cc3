namespace Fling.Game.Tests.Assets;

/// <summary>A component that a shipped scene or template must carry on one node, with the field values that matter.</summary>
/// <param name="File">The resource path of the scene or template ("Scenes/Menu", "UI/ReviveDialog").</param>
/// <param name="Node">The node's path: "" is a template's root; a scene's paths start with a root's name.</param>
/// <param name="Fields">Field names and values: a <see cref="NodeRef"/> for a reference into the same file,
/// <see cref="Given"/> for a value that only has to be there (a curve).</param>
internal sealed record Placement(Type Component, string File, string Node, params (string Field, object Value)[] Fields)
{
    public static readonly object Given = new();

    public override string ToString() => $"{Component.Name} on {File}:{(Node == "" ? "(root)" : Node)}";
}
