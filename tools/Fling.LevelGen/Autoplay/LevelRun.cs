using System.Numerics;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Engine.Resources;
using Fling.Data;
using Fling.Gameplay;
using Fling.Host.Desktop;

namespace Fling.LevelGen.Autoplay;

/// <summary>
/// One headless game playing one level: the Menu scene with the level under test served as the first level of the
/// window and the figure on the start platform. Launches go through the real launch control by pointer input (press
/// on the figure, drag, release) at the game's own frame rate, so a run is repeatable from its seed. A restartable
/// run is booted once and puts only the level and the figure back for each trial (<see cref="Restart"/>); its drop
/// zone is off, so a fall shows no dialog and rebuilds nothing, and is seen by the figure's height instead.
/// </summary>
public sealed class LevelRun : IDisposable
{
    public const string PlayedPath = "Level_Prefabs/Level_1.prefab";
    private const int PlayedKey = 1;
    private const int HoldFrames = 3;
    private const int SettleFrames = 15;
    private const int BootFrames = 2;
    private const float StartSeconds = 4f;
    private const string DropZoneName = "DropZone";

    private readonly HeadlessHost _host;
    private readonly int _seed;
    private readonly float _fallHeight = float.NegativeInfinity;

    /// <param name="levelJson">The level template's text.</param>
    /// <param name="seed">Seed of the game's random numbers.</param>
    /// <param name="flightSeconds">Longest flight, in game seconds, before a launch counts as timed out.</param>
    /// <param name="restartable">Trials restart the level and figure in this game instead of booting another.</param>
    public LevelRun(string levelJson, int seed, float flightSeconds, bool restartable = false)
    {
        FlightSeconds = flightSeconds;
        _seed = seed;
        _host = new HeadlessHost(seed: seed, repeatable: true);
        var overlay = new OverlaySource();
        overlay.Put(PlayedPath, levelJson);
        _host.Engine.GetSystem<ResourceSystem>()!.Manager.AddSource(overlay, priority: 100);
        FlingGame.Register(_host.Engine);
        _host.Engine.AddSystem(new DesktopHost());
        _host.Engine.Scenes.LoadScene("Menu");
        _host.Step(BootFrames);
        if (restartable && _host.Find(DropZoneName) is { } dropZone) _fallHeight = SwitchOff(dropZone);
        Started = Settle();
    }

    /// <summary>The figure holds on to the start platform, ready for the next launch.</summary>
    public bool Started { get; private set; }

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

    /// <summary>
    /// Puts the level and a new figure back at the start, with the random numbers started over from the seed, and waits
    /// for the figure to hold on as after the boot. Held power-ups and pooled pieces go back; the streak starts over.
    /// </summary>
    public bool Restart()
    {
        _host.Engine.Reseed(_seed);
        _host.Engine.Clock.RestartFixedSteps();
        if (ModData.Ins is { } data) data.Cur_conPassLv = 0;
        ModLogic.Ins?.ReStartCurLevel();
        Started = Settle();
        return Started;
    }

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
            if (HasFallen(figure)) return FlightOutcome.Fell;
            if (IsStuck() && !(ModLogic.Ins?.is_pause_detection ?? false))
            {
                Step(SettleFrames);
                if (Passed) return FlightOutcome.Passed;
                if (HasFallen(figure)) return FlightOutcome.Fell;
                if (IsStuck()) return FlightOutcome.Stuck;
            }
            Step(1);
        }
        return Passed ? FlightOutcome.Passed : FlightOutcome.TimedOut;
    }

    private bool HasFallen(GameObject figure) => Player != figure || figure.Transform.Position.Y < _fallHeight;

    private bool Settle()
    {
        var started = _host.RunUntil(IsStuck, Frames(StartSeconds));
        if (started) Step(SettleFrames);
        return started;
    }

    /// <summary>Turns the drop zone off; the height at which the figure would have fallen into it.</summary>
    private static float SwitchOff(GameObject dropZone)
    {
        var top = dropZone.Transform.Position.Y;
        if (dropZone.GetComponent<BoxCollider2D>() is { } box) top += (box.Offset.Y + box.Size.Y / 2) * dropZone.Transform.LossyScale.Y;
        dropZone.SetActive(false);
        return top;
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
