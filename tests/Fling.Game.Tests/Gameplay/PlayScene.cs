using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.Gameplay;
using Fling.Host.Desktop;
using Fling.Minigames;

namespace Fling.Game.Tests.Gameplay;

/// <summary>The Menu scene (or a demo scene built on it) running headless with the game and the desktop host registered, plus pointer helpers in world units.</summary>
internal sealed class PlayScene : IDisposable
{
    public PlayScene(int seed = 1, string scene = FlingGame.FirstScene, Action<HeadlessHost>? beforeLoad = null)
    {
        Host = new HeadlessHost(seed: seed);
        FlingGame.Register(Host.Engine);
        MiniGameDemoScene.Register(Host.Engine);
        Host.Engine.AddSystem(new DesktopHost());
        beforeLoad?.Invoke(Host);
        Host.Engine.Scenes.LoadScene(scene);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public ModLogic Logic => ModLogic.Ins!;

    public GameObject Player => Logic.Cur_Player_Tran!.GameObject;

    public LaunchRole Launch => Player.GetComponent<LaunchRole>()!;

    public Camera Camera => Logic.camera_player!;

    public IReadOnlyList<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();

    /// <summary>Steps until the figure holds on, within <paramref name="seconds"/> of frames.</summary>
    public bool WaitStuck(double seconds = 3) => Host.RunUntil(() => Launch.IsExistFixedJoint(), (int)(seconds * 60));

    /// <summary>The screen point over world point <paramref name="world"/>.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses at <paramref name="from"/> (world) and drags by <paramref name="drag"/> (world units), holding for a few frames.</summary>
    public void PressAndDrag(Vector3 from, Vector3 drag, int holdFrames = 5)
    {
        var start = Screen(from);
        Host.PointerDown(start.X, start.Y);
        Host.Step();
        var end = Screen(from + drag);
        Host.PointerMove(end.X, end.Y);
        Host.Step(holdFrames);
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
