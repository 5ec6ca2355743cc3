using Fling.Data;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.Templates;
using Fling.Framework;
using Fling.Gameplay;
using Fling.UI.Board;
using Fling.UI.Stack;

namespace Fling;

/// <summary>The game's entry point for a host: registers the game's types with an engine and loads the first scene.</summary>
public static class FlingGame
{
    /// <summary>The game's one scene.</summary>
    public const string FirstScene = "Menu";

    /// <summary>Sorting layers of the game's world, back to front.</summary>
    public static readonly string[] SortingLayerNames = { "Background", SortingLayerList.DefaultLayer, "Foreground" };

    /// <summary>Registers the component and data-asset types the game's templates, scenes and records may name.</summary>
    public static void Register(Engine.Engine engine)
    {
        var resources = engine.GetSystem<ResourceSystem>() ?? throw new InvalidOperationException("The engine has no resource system.");
        resources.DataAssets.Register<AESKey>();
        // Every public component of the game may be named by its templates and scenes.
        resources.Components.RegisterAssembly(typeof(FlingGame).Assembly);
        if (Engine.Engine.Current == engine) SortingLayers.Define(SortingLayerNames);
    }

    /// <summary>Starts decoding, on worker threads, the pictures that the first scene, the figure and the main board show
    /// first, and the board's music, so that building them does not wait for it. Call after <see cref="Register"/>.</summary>
    public static void PrefetchFirstScreen(Engine.Engine engine)
    {
        if (engine.GetSystem<ResourceSystem>() is not { } resources) return;
        TemplatePrefetch.Start(resources.Manager, resources.Components, ResourceSceneSource.PathOf(FirstScene), ModLogic.PlayerPath,
            DialogShow.TemplateOf<MainBoard>());
        resources.Manager.Prefetch<AudioClip>(MainBoard.MusicPath);
    }

    /// <summary>Registers the game's types and loads <see cref="FirstScene"/> at the end of the next frame.</summary>
    public static void Start(Engine.Engine engine)
    {
        Register(engine);
        engine.Scenes.LoadScene(FirstScene);
    }
}
