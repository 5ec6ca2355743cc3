/*
 * Checks scene loading and the lookups that search the scene. A scene is registered as a callback
 * that builds its objects; LoadScene only requests the change, and the next step of the headless
 * host carries it out. Recorder's static list shows the callback order of the new objects, and is
 * cleared in the constructor because it outlives each test.
 */
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneTests() => Recorder.Calls.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_a_scene_destroys_other_objects_keeps_persistent_ones_and_awakens_all_roots_before_any_start()
    {
        var scenes = _host.Engine.Scenes;
        scenes.RegisterScene("Menu", _ =>
        {
            new GameObject("a").AddComponent<Recorder>();
            new GameObject("b").AddComponent<Recorder>();
        });
        var loaded = new List<string>();
        scenes.SceneLoaded += loaded.Add;
        var old = new GameObject("old");
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild");
        keptChild.Transform.SetParent(kept.Transform);
        // The call names the child, but the root above it must survive as well, since destroying a
        // parent destroys its children.
        EngineObject.DontDestroyOnLoad(keptChild);

        SceneManager.LoadScene("Menu");
        // Nothing is destroyed yet; the request waits for the step.
        Assert.False(old.IsDestroyed);
        _host.Step();

        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "Menu" }, loaded);
        // Both roots are awake and enabled after the loading step, yet neither has started or been
        // updated.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Recorder.Calls);
        _host.Step();
        // Skips the four calls already checked. Both Starts come first in the next frame, ahead of
        // any update.
        Assert.Equal(new[] { "a.Start", "b.Start" }, Recorder.Calls.Skip(4).Take(2));
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_the_current_one_stays()
    {
        var current = new GameObject("current");
        SceneManager.LoadScene("Nowhere");
        _host.Step();
        // A failed request must not clear the scene: the name is rejected before any object is
        // destroyed.
        Assert.False(current.IsDestroyed);
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Error, "Scene \"Nowhere\" cannot be loaded"));
    }

    [Fact]
    public void Find_and_tag_lookups_see_active_scene_objects_only()
    {
        var board = new GameObject("Board");
        var coins = new GameObject("Coins") { Tag = "Coin" };
        coins.Transform.SetParent(board.Transform);
        // Shares the tag with the visible object, so a tag search that ignored activity would
        // return two results.
        var hidden = new GameObject("Hidden") { Tag = "Coin" };
        hidden.SetActive(false);

        Assert.Same(coins, GameObject.Find("Coins"));
        // A slash separates the levels of a path, here a root and its child.
        Assert.Same(coins, GameObject.Find("Board/Coins"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Same(coins.Transform, board.Transform.Find("Coins"));
        Assert.Equal(new[] { coins }, GameObject.FindGameObjectsWithTag("Coin"));
        Assert.Same(coins, GameObject.FindWithTag("Coin"));
    }
}
