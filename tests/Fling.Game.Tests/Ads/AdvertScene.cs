using System.Globalization;
using Fling.Ads;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using System.Numerics;
using Fling.Engine.UI;
using Fling.Game.Tests.Host;
using Fling.Gameplay;
using Fling.Host.Desktop;
using Fling.Localization;
using Fling.UI.Common;
using Fling.UI.Stack;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.Ads;

/// <summary>
/// The Menu scene booted headless on the desktop host, whose simulated adverts last
/// <see cref="VideoSeconds"/> and <see cref="InterSeconds"/> of real time, with the English string tables. Puts the formatting culture back when disposed, since setting a language changes it.
/// </summary>
internal sealed class AdvertScene : IDisposable
{
    public const double VideoSeconds = 2;
    public const double InterSeconds = 1;

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public AdvertScene(string hostConfig = "{}")
    {
        Host = new HeadlessHost();
        File.WriteAllText(Path.Combine(Host.DataDirectory, HostConfigFile.FileName),
            $$"""{"VideoAdSeconds": {{VideoSeconds}}, "InterstitialAdSeconds": {{InterSeconds}}, "Config": {{hostConfig}}}""");
        Desktop = Host.Engine.AddSystem(new DesktopHost(new RecordingLauncher()));
        FlingGame.Register(Host.Engine);
        Host.Engine.Scenes.LoadScene("Menu");
        Assert.True(Host.RunUntil(() => GameClient.IsInited && ModMenu.Ins is not null), "the Menu scene did not boot");
        Host.Step();
        // The texts the tests read are the English ones, whatever the machine's language.
        Fling.Localization.Localization.Init(LanguageEnum.en);
        LocalizedDict.UnLoad();
        LString.Load_KestoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
    }

    public HeadlessHost Host { get; }

    public DesktopHost Desktop { get; }

    public ModMenu Menu => ModMenu.Ins!;

    /// <summary>The scene's music channel.</summary>
    public AudioSource Music => AudioManager.Ins!.MusicPlayer!.Source!;

    public ModAd Ad => ModAd.Ins!;

    public ModData Data => ModData.Ins!;

    public ModLogic Logic => ModLogic.Ins!;

    public GameClient Client => GameClient.Ins!;

    /// <summary>The full-screen advert the desktop host shows, or null.</summary>
    public SimulatedAdvert? Advert => Desktop.Adverts.Current;

    public IEnumerable<string> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => Host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>The statistics events the host received, as "Id/key=value".</summary>
    public IEnumerable<string> Stats => Desktop.Bridge!.Events
        .SelectMany(e => e.Parameters.Select(p => $"{e.Id}/{p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}"));

    /// <summary>How many log lines read exactly <paramref name="message"/>.</summary>
    public int LogCount(string message) => Host.Log.Entries.Count(e => e.Message == message);

    /// <summary>The component <typeparamref name="T"/> of the top dialog, or null.</summary>
    public T? TopDialog<T>() where T : Component =>
        Menu.TopGroup?.Items.Select(i => i.Instance.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Lets the showing advert run to its end (and its answer arrive).</summary>
    public void WatchAdvert()
    {
        var advert = Assert.IsType<SimulatedAdvert>(Advert);
        Host.StepSeconds(advert.Seconds + 0.1);
    }

    /// <summary>Presses the showing advert's close control now, as the player would, and lets its answer arrive.</summary>
    public void CloseAdvert()
    {
        Assert.True(Desktop.Adverts.CloseCurrent(Desktop.Now));
        Host.Step(2);
    }

    /// <summary>Drops the figure's root into the drop zone and lets the restart happen.</summary>
    public void Fall()
    {
        var player = Logic.Cur_Player_Tran!.GameObject;
        foreach (var joint in player.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        Logic.is_stop_detection = false;
        Teleport(player.Transform, GameObject.Find("DropZone")!.Transform.Position);
        Assert.True(Host.RunUntil(() => player.IsDestroyed, 10));
        Host.Step();
    }

    public static void Teleport(Transform part, Vector3 to)
    {
        part.Position = to;
        foreach (var body in part.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = Vector2.Zero;
    }

    /// <summary>Presses the button at <paramref name="path"/> below <paramref name="root"/>.</summary>
    public static void Press(GameObject root, string path) =>
        Assert.IsType<Button>(root.Transform.Find(path)?.GetComponent<Button>()).Press();

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _culture;
    }
}
