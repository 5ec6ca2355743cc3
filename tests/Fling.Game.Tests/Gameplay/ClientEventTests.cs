/*
 * Checks the game's event list and how the client delivers events to listeners. The events are
 * static fields of EventManager, but registrations take effect only while a GameClient exists, so
 * most tests create one first. Listeners write to _calls, usually through Record, and the tests
 * compare that list with the expected calls. The host supplies the engine in which the client
 * lives and the log that receives listener failures.
 */
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Gameplay;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class ClientEventTests : IDisposable
{
    /// <summary>
    /// The position in this list plus one is the event's ID, so LittleGameOver is 31 and GenPlayer
    /// 32. The other tests expect these numbers in their recorded calls.
    /// </summary>
    private static readonly string[] EventOrder =
    [
        "SupplyFin", "CoinValueChange", "SkinValueChange", "MainPageRole", "ReMainPageRole", "LevelValueChange",
        "ShowADTime", "MainPageRoleDisappear", "SetData4Skin", "MainRoleCamera", "BestConLevelsChange",
        "AchievementRefresh", "conLevelPassChange", "maxLevelChange", "treasureBoxOpenTimesChange", "watchAdsChange",
        "SkinCountChange", "passLevelbyCarChange", "passLevelbyCloudChange", "DeadTimesChange", "SkinArrive",
        "AchievementValueChange", "AchievementReach", "TestAchievement", "GameStart", "GameFinish", "PassLevel",
        "ReFlushSkin", "LittleGameStart", "LittleGameWin", "LittleGameOver", "GenPlayer",
    ];

    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes the ID, a colon and the arguments joined by commas: 31 triggered with 2 and true
    /// becomes "31:2,True", and no arguments leave "25:".
    /// </summary>
    private void Record(ClientEvent evt, object?[] args) => _calls.Add($"{evt.ID}:{string.Join(",", args)}");

    [Fact]
    public void The_32_events_have_the_ids_1_to_32_in_order()
    {
        var events = typeof(EventManager).GetFields().Where(f => f.FieldType == typeof(ClientEvent)).ToArray();

        Assert.Equal(EventOrder, events.Select(f => f.Name));
        Assert.Equal(Enumerable.Range(1, 32), events.Select(f => ((ClientEvent)f.GetValue(null)!).ID));
    }

    [Fact]
    public void Without_a_client_every_operation_does_nothing()
    {
        Assert.Null(GameClient.Ins);
        EventManager.PassLevel.Register(Record);
        EventManager.PassLevel.Trigger();
        EventManager.PassLevel.Remove(Record);
        EventManager.PassLevel.RemoveAll();

        GameClient.Create();
        // Nothing done before the client existed may come to life once it is created, so this
        // trigger reaches nobody.
        EventManager.PassLevel.Trigger();

        Assert.Empty(_calls);
    }

    [Fact]
    public void Listeners_get_the_event_and_its_arguments_in_registration_order()
    {
        GameClient.Create();
        EventManager.LittleGameOver.Register(Record);
        EventManager.LittleGameOver.Register((_, _) => _calls.Add("second"));
        // The same listener registered twice is called twice, each time at its own place in the
        // order.
        EventManager.LittleGameOver.Register(Record);
        EventManager.GameStart.Register(Record);
        EventManager.GameStart.Register((_, args) => _calls.Add(args is null ? "null" : $"{args.Length} arguments"));

        EventManager.LittleGameOver.Trigger(2, true);
        EventManager.GameStart.Trigger();
        // Here null stands for the whole argument array. Listeners must still receive an empty
        // array, as with no arguments, so they need no null check.
        EventManager.GameStart.Trigger(null);

        Assert.Equal(new[] { "31:2,True", "second", "31:2,True", "25:", "0 arguments", "25:", "0 arguments" }, _calls);
    }

    [Fact]
    public void Remove_takes_one_registration_and_RemoveAll_every_one_of_that_event()
    {
        GameClient.Create();
        EventManager.CoinValueChange.Register(Record);
        EventManager.CoinValueChange.Register(Record);
        EventManager.LevelValueChange.Register(Record);

        // Takes away one of the two equal registrations, so the next trigger records "2:" once.
        EventManager.CoinValueChange.Remove(Record);
        EventManager.CoinValueChange.Trigger();
        EventManager.CoinValueChange.RemoveAll();
        EventManager.CoinValueChange.Trigger();
        // Removing a listener that is no longer registered does nothing.
        EventManager.CoinValueChange.Remove(Record);
        // RemoveAll on one event must leave the listeners of the others in place.
        EventManager.LevelValueChange.Trigger();

        Assert.Equal(new[] { "2:", "6:" }, _calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_ends_the_trigger_and_never_reaches_the_sender()
    {
        GameClient.Create();
        EventManager.AchievementReach.Register(Record);
        EventManager.AchievementReach.Register((_, _) => throw new InvalidOperationException("broken board"));
        EventManager.AchievementReach.Register((_, _) => _calls.Add("after"));

        EventManager.AchievementReach.Trigger();
        // The failing listener stays registered, so the second trigger runs the same way: one
        // recorded call, one logged error, and "after" is never reached.
        EventManager.AchievementReach.Trigger();

        Assert.Equal(new[] { "23:", "23:" }, _calls);
        Assert.Equal(2, _host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("broken board")));
    }

    [Fact]
    public void A_trigger_calls_the_listeners_registered_when_it_began()
    {
        GameClient.Create();
        EventManager.GenPlayer.Register((evt, _) =>
        {
            _calls.Add("first");
            // Registers during the trigger, which must not extend the round in progress.
            evt.Register(Record);
        });

        EventManager.GenPlayer.Trigger();
        _calls.Add("|");
        EventManager.GenPlayer.Trigger();

        // The first round calls only the original listener. The second also calls the Record added
        // in the first, but not the one added during the second itself.
        Assert.Equal(new[] { "first", "|", "first", "32:" }, _calls);
    }

    [Fact]
    public void The_client_is_a_persistent_scene_object_that_clears_itself_when_destroyed()
    {
        // An empty scene is enough, since only the change of scene matters to the client's
        // survival.
        _host.Engine.Scenes.RegisterScene("Menu", _ => { });
        var client = GameClient.Create();
        _host.Engine.Scenes.LoadScene("Menu");
        _host.Step();

        Assert.Equal("Client", client.GameObject.Name);
        Assert.Same(client, GameClient.Ins);
        Assert.False(client.IsDestroyed);
        // Creating the client does not by itself mark it as initialised.
        Assert.False(GameClient.IsInited);

        client.Destroy();
        _host.Step();
        Assert.Null(GameClient.Ins);

        GameClient.Create();
        // This client was never destroyed by the test. Starting another engine has to clear the
        // static reference all the same.
        using var next = new HeadlessHost();
        Assert.Null(GameClient.Ins);
    }
}
