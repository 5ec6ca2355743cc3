namespace Fling.Engine.Rendering;

/// <summary>The sorting layers of the current engine; see <see cref="SortingLayerList"/>.</summary>
public static class SortingLayers
{
    private static SortingLayerList List => RenderSystem.For(Engine.RequireCurrent()).SortingLayers;

    /// <summary>Layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => List.Names;

    /// <summary>Replaces the layers, back to front; "Default" is added first when missing.</summary>
    public static void Set(params string[] names) => List.Set(names);

    /// <summary>The drawing rank of a layer name; unknown names rank as "Default".</summary>
    public static int IndexOf(string name) => List.IndexOf(name);
}
