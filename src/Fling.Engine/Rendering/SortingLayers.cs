namespace Fling.Engine.Rendering;

/// <summary>
/// The named sorting layers of the current engine, back to front (see <see cref="SortingLayerList"/>). "Default" always
/// exists; the game defines the rest once at start. Canvases and renderers sort by layer first, then by their order
/// inside the layer. Without an engine the layers are just "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = SortingLayerList.DefaultLayer;

    private static readonly SortingLayerList Detached = new();

    private static SortingLayerList List => Engine.Current is { IsDisposed: false } engine ? RenderSystem.For(engine).SortingLayers : Detached;

    /// <summary>Layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => List.Names;

    /// <summary>Sets the layers, back to front; "Default" is put first when missing.</summary>
    public static void Define(params string[] namesBackToFront) => List.Set(namesBackToFront);

    /// <summary>Position of a layer from the back; an unknown name logs one error and sorts as "Default".</summary>
    public static int IndexOf(string? name) => List.IndexOf(name);
}
