using System.Numerics;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Engine.Resources;
using Fling.Gameplay;
using Fling.Host.Desktop;

namespace Fling.LevelGen.Autoplay;

/// <summary>
/// One headless game playing one level: the Menu scene with the level under test served as the first level of the
/// window, the figure on the start platform and the real drop zone. Launches go through the real launch control by
/// pointer input (press on the figure, drag, release) at the game's own frame rate, so a run is repeatable from its seed.
/// </summary>
public sealed class LevelRun : IDisposable
{
    public const string PlayedPath = "Level_Prefabs/Level_1.prefab";
    private const int PlayedKey = 1;
    private const int HoldFrames = 3;
    private const int SettleFrames = 15;
    private const int BootFrames = 2;
    private const float StartSeconds = 4f;

    private readonly HeadlessHost _host;

    /// <param name="levelJson">The level template's text.</param>
    /// <param name="seed">Seed of the game's random numbers.</param>
    /// <param name="flightSeconds">Longest flight, in game seconds, before a launch counts as timed out.</param>
    public LevelRun(string levelJson, int seed, float flightSeconds)
    {
        FlightSeconds = flightSeconds;
        _host = new HeadlessHost(seed: seed, repeatable: true);
        var overlay = new OverlaySource();
        overlay.Put(PlayedPath, levelJson);
        _host.Engine.GetSystem<ResourceSystem>()!.Manager.AddSource(overlay, priority: 100);
        FlingGame.Register(_host.Engine);
        _host.Engine.AddSystem(new DesktopHost());
        _host.Engine.Scenes.LoadScene("Menu");
        _host.Step(BootFrames);
        Started = _host.RunUntil(IsStuck, Frames(StartSeconds));
        if (Started) _host.Step(SettleFrames);
    }

    /// <summary>The figure holds on to the start platform, ready for the first launch.</summary>
    public bool Started { get; }

    public float FlightSeconds { get; }

    /// <summary>Frames stepped so far (1/60 s of real time each).</summary>
    public long FramesStepped { get; private set; }

    /// <summary>The figure root's world position.</summary>
    public Vector3 PlayerPosition => Player?.Transform.Position ?? Vector3.Zero;

    /// <summary>The level under test: its end bar's world x.</summary>
    public float EndBarX => PlayedLevel?.endBarPos.X ?? float.NaN;

    /// <summary>The live level under test, or null before the window is built.</summary>
    public Fling.Gameplay.Level? PlayedLevel =>
        ModLogic.Ins is { } logic && logic.cur_exist_level_dict.TryGetValue(PlayedKey, out var level) ? level : null;

    /// <summary>The furthest world x of a body part that holds on; NaN in the air. The root can hang far from it.</summary>
    public float HeldX
    {
        get
        {
            var x = float.NaN;
            if (Launch is not { } launch) return x;
            foreach (var part in launch.body_parts)
            {
                if (part is null || part.GetComponent<FixedJoint2D>() is null) continue;
                x = float.IsNaN(x) ? part.Transform.Position.X : Math.Max(x, part.Transform.Position.X);
            }
            return x;
        }
    }

    private GameObject? Player => ModLogic.Ins?.Cur_Player_Tran?.GameObject;

    private LaunchRole? Launch => Player?.GetComponent<LaunchRole>();

    private bool Passed => PlayedLevel?._winTrigger is { flag: false };

    /// <summary>Launches with <paramref name="choice"/> from where the figure holds on and plays until the flight ends.</summary>
    public FlightOutcome Fling(LaunchChoice choice)
    {
        var figure = Player;
        if (figure is null || !IsStuck()) return FlightOutcome.TimedOut;
        var from = figure.Transform.Position with { Z = 0 };
        Press(from);
        for (var i = 0; i < HoldFrames; i++) Drag(from + choice.Drag);
        _host.PointerUp();
        Step(1);
        return Follow(figure);
    }

    private FlightOutcome Follow(GameObject figure)
    {
        var limit = Frames(FlightSeconds);
        for (var frame = 0; frame < limit; frame++)
        {
            if (Passed) return FlightOutcome.Passed;
            if (Player != figure) return FlightOutcome.Fell;
            if (IsStuck() && !(ModLogic.Ins?.is_pause_detection ?? false))
            {
                Step(SettleFrames);
                if (Passed) return FlightOutcome.Passed;
                if (Player != figure) return FlightOutcome.Fell;
                if (IsStuck()) return FlightOutcome.Stuck;
            }
            Step(1);
        }
        return Passed ? FlightOutcome.Passed : FlightOutcome.TimedOut;
    }

    private void Press(Vector3 world)
    {
        var screen = Screen(world);
        _host.PointerDown(screen.X, screen.Y);
        Step(1);
    }

    private void Drag(Vector3 world)
    {
        var screen = Screen(world);
        _host.PointerMove(screen.X, screen.Y);
        Step(1);
    }

    private Vector2 Screen(Vector3 world)
    {
        var camera = ModLogic.Ins?.camera_player;
        if (camera is null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private bool IsStuck() => Launch?.IsExistFixedJoint() ?? false;

    private void Step(int frames)
    {
        _host.Step(frames);
        FramesStepped += frames;
    }

    private int Frames(float gameSeconds) => (int)Math.Ceiling(gameSeconds / HeadlessHost.DefaultFrameSeconds);

    public void Dispose() => _host.Dispose();
}
