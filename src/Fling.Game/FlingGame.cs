using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling;

/// <summary>The game's entry point into an engine: its component types become nameable in templates and scenes.</summary>
public static class FlingGame
{
    /// <summary>Sorting layers of the game's world, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", SortingLayerList.DefaultLayer, "Foreground" };

    /// <summary>Registers the game with <paramref name="engine"/> (call once, right after creating it).</summary>
    public static void Register(Engine.Engine engine)
    {
        engine.GetSystem<ResourceSystem>()!.Components.RegisterAssembly(typeof(FlingGame).Assembly);
        if (Engine.Engine.Current == engine) SortingLayers.Define(SortingLayerNames);
    }
}
