/*
 * Follows a client through start-up, pausing and a restart, on a headless engine whose native side
 * is a ScriptedHost that records calls. Init sends m10 and then waits, so a test plays the native
 * side by passing an answer to onCallback under the id recorded for that call. The answer is
 * delivered in the next frame, which is why a Step follows each one. The running client is
 * reachable through the static Ins, which has to be null again once a client is gone.
 */
using Fling.Client;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Gameplay;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class ClientStartupTests : IDisposable
{
    /// <summary>
    /// Listed in the order in which they are expected to join modList, after NativeModule and
    /// EventModule.
    /// </summary>
    private static readonly string[] LaterModules =
        { "AdsModule", "AnalytcsModule", "LoginModule", "IAPModule", "NotificationModule", "WordFilterModule" };

    private readonly HeadlessHost _engine = new();
    private readonly ScriptedHost _host;

    /// <summary>
    /// Added before a test creates its client, so that the first native calls already find the
    /// scripted host.
    /// </summary>
    public ClientStartupTests() => _host = _engine.Engine.AddSystem(new ScriptedHost());

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_slow_init_answer_holds_back_the_later_modules_until_it_arrives()
    {
        Assert.Null(ClientObject.Ins);
        EventManager.PassLevel.Trigger(); // no client: nothing happens
        var client = ClientObject.Create();
        // Three states are needed: null means the callback has not run, otherwise it holds what
        // IsInited was inside the callback.
        bool? initedInsideCallback = null;
        client.Init(() => initedInsideCallback = ClientObject.IsInited);

        _engine.Step(30);
        // The log ends at m10 even after 30 frames, so nothing further is asked of the native side
        // while the answer is open.
        Assert.Equal(new[] { "loadAll", "getV(2)", "bridge getV(3)", "getFunc(0)", "ins", "getFunc(1)", "m1", "getFunc(10)", "m10" }, _host.Log);
        Assert.False(ClientObject.IsInited);

        _host.Callback!.onCallback(_host.CallbackIdOf(10, 0), """{"Config": {"inter_cd_time": 30}, "LoginData": {"uid": "u1"}}""");
        Assert.Null(initedInsideCallback); // answers wait for the next frame
        _engine.Step();

        // False rather than null: the callback has run, and it ran before IsInited was set.
        Assert.False(initedInsideCallback);
        Assert.True(ClientObject.IsInited);
        Assert.Equal(30f, client.Config.inter_cd_time);
        Assert.Equal("u1", LoginModule.LoginData!["uid"].OptString());
        // Keeps only the client's own lines, so the check shows exactly one start and one end
        // whatever else was logged.
        var lines = _engine.Log.Entries.Select(e => e.Message)
            .Where(m => m.StartsWith("客户端", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "客户端开始初始化", "客户端初始化结束" }, lines);
        Assert.Equal(new[] { "NativeModule", "EventModule" }.Concat(LaterModules), client.modList.Select(m => m.GetType().Name));
    }

    [Fact]
    public void ForEachAsync_takes_the_next_element_only_when_the_step_continues()
    {
        var seen = new List<int>();
        Action? resume = null;
        var finished = false;
        new[] { 1, 2, 3 }.ForEachAsync((n, next) =>
        {
            seen.Add(n);
            // Element 1 continues at once, but element 2 keeps its continuation, so 3 is not
            // visited and the end action does not run until resume is called.
            if (n == 2) resume = next;
            else next();
        }, () => finished = true);
        Assert.Equal(new[] { 1, 2 }, seen);
        Assert.False(finished);
        resume!();
        Assert.Equal(new[] { 1, 2, 3 }, seen);
        Assert.True(finished);
    }

    [Fact]
    public void Pause_and_resume_reach_the_notifications_only_once_initialised()
    {
        var client = ClientObject.Create();
        // Added before Init, to show that a notification registered early is kept until a pause
        // can hand it over.
        client.Notification.AddRepeat(new NotificationInfo { Title = "daily" });
        client.Init(null);
        _engine.Engine.Pause(true);
        _engine.Engine.Pause(false);
        Assert.DoesNotContain(_host.Calls, c => c.Method is "m36" or "m37");

        _host.Callback!.onCallback(_host.CallbackIdOf(10, 0), "{}");
        _engine.Step();
        Assert.Single(_host.Calls, c => c.Method == "m37"); // cleared at start-up
        _engine.Engine.Pause(true);
        // Pausing hands the stored notification to m36 with its title first; resuming calls m37
        // again.
        Assert.Equal(("m36", "daily", true), (_host.Calls.Last().Method, _host.Calls.Last().Args[0], _host.Calls.Last().Args[3]));
        _engine.Engine.Pause(false);
        Assert.Equal("m37", _host.Calls.Last().Method);
    }

    [Fact]
    public void RestartGame_destroys_every_object_and_loads_the_menu_with_a_fresh_dispatcher()
    {
        var menuLoads = 0;
        // Registers a small menu scene that counts its loads and leaves one known object behind.
        _engine.Engine.Scenes.RegisterScene(ClientObject.BootScene, _ =>
        {
            menuLoads++;
            new GameObject("MenuRoot");
        });
        var client = ClientObject.Create();
        client.Init(null);
        _host.Callback!.onCallback(_host.CallbackIdOf(10, 0), "{}");
        _engine.Step();
        var pending = 0;
        // Left unanswered on purpose, so that a callback is still pending when the game restarts.
        client.Native.Login(null, _ => pending++);
        var persistent = new GameObject("Persistent");
        // Such an object normally survives a scene change, so its destruction shows that the
        // restart clears more than the scene.
        EngineObject.DontDestroyOnLoad(persistent);
        var loose = new GameObject("Loose");

        client.RestartGame();
        _engine.Step();

        Assert.Null(ClientObject.Ins);
        Assert.True(client.IsDestroyed && persistent.IsDestroyed && loose.IsDestroyed);
        Assert.Equal(1, menuLoads);
        Assert.Equal(ClientObject.BootScene, SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "MenuRoot" }, _engine.Engine.RootObjects.Select(r => r.Name));

        var next = ClientObject.Create();
        next.Init(null);
        // Because ids begin at 1 again, a late answer from before the restart could carry an id
        // the new client uses; the old callbacks must therefore be gone.
        Assert.Equal(1, _host.CallbackIdOf(10, 0)); // ids start again
        _host.Callback!.onCallback(_host.CallbackIdOf(11, 1), "{}"); // the old login is dropped with its dispatcher
        // Runs enough frames for a delivery to happen, so that the zero below means the answer was
        // dropped and not merely waiting.
        _engine.Step(2);
        Assert.Equal(0, pending);
    }
}
