using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Engine.Resources;
using Fling.Game.Tests.UI;
using Fling.Gameplay;
using Fling.Host.Desktop;
using Fling.UI.Board;
using Fling.UI.Stack;

namespace Fling.Game.Tests.Session;

/// <summary>
/// A player's game from the real boot: the Menu scene on the desktop host with short simulated adverts and an audio
/// backend that records what plays, in one data directory that outlives a quit and a new start.
/// </summary>
internal sealed class PlayerSession : IDisposable
{
    public const double VideoSeconds = 1;
    private const int HoldFrames = 3;
    private const int SettleFrames = 15;
    private const int FlightFrames = 360;

    private readonly int _seed;

    public PlayerSession(int seed)
    {
        _seed = seed;
        File.WriteAllText(Path.Combine(DataDirectory, HostConfigFile.FileName),
            $$"""{"VideoAdSeconds": {{VideoSeconds}}, "InterstitialAdSeconds": {{VideoSeconds}}}""");
        Start();
    }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("fling-session-").FullName;

    public HeadlessHost Host { get; private set; } = null!;

    public DesktopHost Desktop { get; private set; } = null!;

    public RecordingAudioBackend Audio { get; private set; } = null!;

    public ModData Data => ModData.Ins!;

    public ModLogic Logic => ModLogic.Ins!;

    public MainBoard Board => Host.FindObjectOfType<MainBoard>()!;

    public GameObject? Figure => ModLogic.Ins?.Cur_Player_Tran?.GameObject;

    public string[] Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>How many times the clip at <paramref name="path"/> has started since this start of the game.</summary>
    public int TimesPlayed(string path) => Audio.TimesPlayed(Resources.Load<AudioClip>(path));

    /// <summary>The volume the clip at <paramref name="path"/> sounds at now, or null when it is silent.</summary>
    public float? Sounding(string path) => Audio.PlayingVolume(Resources.Load<AudioClip>(path));

    /// <summary>The component <typeparamref name="T"/> of the top dialog, or null.</summary>
    public T? TopDialog<T>() where T : Component =>
        ModMenu.Ins?.TopGroup?.Items.Select(i => i.Instance.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Quits the game as the player would and starts it again on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Start();
    }

    /// <summary>Steps until the figure holds on and has come to rest.</summary>
    public bool WaitHeld()
    {
        if (!Host.RunUntil(IsHeld, FlightFrames)) return false;
        Host.Step(SettleFrames);
        return IsHeld();
    }

    /// <summary>
    /// Presses on the figure, drags <paramref name="strength"/> world units at <paramref name="degrees"/> (0 = right,
    /// 90 = up), lets go and follows the flight until the figure holds on again (true) or falls or never lands (false).
    /// </summary>
    public bool Fling(float degrees, float strength)
    {
        var figure = Figure ?? throw new InvalidOperationException("no figure to fling");
        var from = figure.Transform.Position with { Z = 0 };
        var radians = degrees * MathF.PI / 180f;
        var drag = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * strength;
        Press(from);
        for (var i = 0; i < HoldFrames; i++) Drag(from + drag);
        Host.PointerUp();
        Host.Step();
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            if (Figure != figure) return false;
            if (IsHeld() && !Logic.is_pause_detection)
            {
                Host.Step(SettleFrames);
                if (Figure != figure) return false;
                if (IsHeld()) return true;
            }
            Host.Step();
        }
        return false;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }

    private void Start()
    {
        Host = new HeadlessHost(dataDirectory: DataDirectory, seed: _seed);
        Audio = new RecordingAudioBackend();
        AudioSystem.For(Host.Engine).Backend = Audio;
        FlingGame.Register(Host.Engine);
        Desktop = Host.Engine.AddSystem(new DesktopHost());
        Host.Engine.Scenes.LoadScene("Menu");
        Assert.True(Host.RunUntil(() => Host.FindObjectOfType<MainBoard>() is not null), "the main board did not open");
        Host.Step();
    }

    private bool IsHeld() => Figure?.GetComponent<LaunchRole>()?.IsExistFixedJoint() ?? false;

    private void Press(Vector3 world)
    {
        var screen = Screen(world);
        Host.PointerDown(screen.X, screen.Y);
        Host.Step();
    }

    private void Drag(Vector3 world)
    {
        var screen = Screen(world);
        Host.PointerMove(screen.X, screen.Y);
        Host.Step();
    }

    private Vector2 Screen(Vector3 world)
    {
        var screen = Logic.camera_player!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
