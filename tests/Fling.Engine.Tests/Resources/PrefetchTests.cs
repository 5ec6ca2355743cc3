/*
 * Checks that prefetching decodes assets ahead of time without changing what later loads return or
 * report. Two tests use a loader that blocks, so that they can act at the exact moment a prefetch
 * is decoding. Others wrap the folder in a CountingSource to show whether a load reused the
 * prefetched work or read the file again. The last one follows references from template to
 * template.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Fling.Engine.Templates;

namespace Fling.Engine.Tests.Resources;

public sealed class PrefetchTests : IDisposable
{
    private readonly ResourceTestContext _ctx = new();

    public void Dispose() => _ctx.Dispose();

    /// <summary>A template loader that says when it has started and then waits to be released.</summary>
    private (ManualResetEventSlim Entered, ManualResetEventSlim Release) RegisterBlockingLoader()
    {
        var entered = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        _ctx.Manager.RegisterLoader<TestTemplate>(new[] { ".prefab" }, f =>
        {
            entered.Set();
            release.Wait(TimeSpan.FromSeconds(20));
            return new TestTemplate(f.ReadText(), f.File);
        });
        return (entered, release);
    }

    [Fact]
    public void A_load_while_a_prefetch_decodes_waits_for_it_and_gets_the_same_asset_from_one_read()
    {
        _ctx.Write("Data/Slow.prefab", "{}");
        var counting = new CountingSource(_ctx.Folder);
        _ctx.Manager.AddSource(counting, 1);
        var (entered, release) = RegisterBlockingLoader();

        _ctx.Manager.Prefetch<TestTemplate>("Data/Slow");
        Assert.True(entered.Wait(TimeSpan.FromSeconds(20)));
        // Load blocks the test's thread until the prefetch is done, so another thread has to
        // release the loader. The delay gives Load time to start waiting; if it is late, the test
        // still passes but does not exercise the wait.
        _ = Task.Run(() =>
        {
            Thread.Sleep(50);
            release.Set();
        });
        var loaded = _ctx.Manager.Load<TestTemplate>("Data/Slow");

        Assert.Equal("{}", loaded?.Json);
        Assert.Same(loaded, _ctx.Manager.Load<TestTemplate>("Data/Slow"));
        Assert.Equal(1, counting.ReadsOf("Data/Slow.prefab"));
    }

    [Fact]
    public void A_source_added_while_a_prefetch_decodes_wins_over_its_result()
    {
        _ctx.Write("Data/Slow.prefab", "old");
        // The patch folder lies inside the test folder but is used as the root of a second source,
        // where the file has the same resource path as the old one.
        _ctx.Write("patch/Data/Slow.prefab", "new");
        var (entered, release) = RegisterBlockingLoader();

        _ctx.Manager.Prefetch<TestTemplate>("Data/Slow");
        Assert.True(entered.Wait(TimeSpan.FromSeconds(20)));
        // The source is added after decoding has started and before it may finish, so the
        // prefetched result is out of date when it arrives and the load must not use it.
        _ctx.Manager.AddSource(new DirectoryResourceSource(Path.Combine(_ctx.Root, "patch")), 1);
        release.Set();

        Assert.Equal("new", _ctx.Manager.Load<TestTemplate>("Data/Slow")?.Json);
    }

    [Fact]
    public void Main_thread_kinds_and_missing_files_are_left_to_their_loads()
    {
        _ctx.Write("Scenes/Menu.scene", "{}");
        var counting = new CountingSource(_ctx.Folder);
        _ctx.Manager.AddSource(counting, 1);
        _ctx.Manager.RegisterLoader<TestTemplate>(new[] { ".scene" }, f => new TestTemplate(f.ReadText(), f.File), mainThreadOnly: true);

        _ctx.Manager.Prefetch<TestTemplate>("Scenes/Menu");
        _ctx.Manager.Prefetch<Texture2D>("Pics/Nowhere");

        // Checked straight after the call: a loader bound to the main thread is not prefetched, so
        // its file is not even read.
        Assert.Equal(0, counting.ReadsOf("Scenes/Menu.scene"));
        Assert.Equal(0, _ctx.Count(LogLevel.Warning, "Nowhere"));
        Assert.NotNull(_ctx.Manager.Load<TestTemplate>("Scenes/Menu"));
    }

    [Fact]
    public async Task Templates_get_the_atlases_and_textures_they_and_their_copied_templates_name_decoded_ahead()
    {
        TemplateLoaders.Register(_ctx.Manager, new ComponentRegistry(), new DataAssetRegistry());
        _ctx.Write("Atlas/Icons.png", ResourceFiles.Png(8, 8));
        _ctx.Write("Atlas/Icons.atlas", """{"sprites": [{"name": "coin", "x": 0, "y": 0, "w": 4, "h": 4}]}""");
        _ctx.Write("Pics/Back.png", ResourceFiles.Png(4, 4));
        // Only this part names Pics/Back, so the texture is prefetched only if the board's
        // children are followed.
        _ctx.Write("UI/Part.prefab", """{"components": [{"type": "Image", "fields": {"sprite": {"resource": "Pics/Back"}}}]}""");
        // The board also names a missing template and itself. The prefetch has to skip the one and
        // must not follow the other round for ever.
        _ctx.Write("UI/Board.prefab", """
            // comments are allowed in templates
            {"components": [{"type": "Image", "fields": {"sprite": {"resource": "Atlas/Icons", "sprite": "coin"}}}],
             "children": [{"template": "UI/Part"}, {"template": "UI/Missing"}, {"template": "UI/Board"}]}
            """);
        _ctx.Write("UI/Damaged.prefab", "{\"children\": [");
        var counting = new CountingSource(_ctx.Folder);
        _ctx.Manager.AddSource(counting, 1);

        // The damaged template comes first, to show that it does not keep the board from being
        // handled. The time limit turns an endless prefetch into a failed test.
        await TemplatePrefetch.Start(_ctx.Manager, null, "UI/Damaged", "UI/Board").WaitAsync(TimeSpan.FromSeconds(20));
        var atlas = _ctx.Manager.Load<SpriteAtlas>("Atlas/Icons");
        var texture = _ctx.Manager.Load<Texture2D>("Pics/Back");

        Assert.NotNull(atlas?.GetSprite("coin"));
        Assert.NotNull(texture);
        // One read each covers both the prefetch and the loads above. The atlas picture is
        // included because decoding the atlas needs it.
        Assert.All(new[] { "Atlas/Icons.atlas", "Atlas/Icons.png", "Pics/Back.png" }, f => Assert.Equal(1, counting.ReadsOf(f)));
        // Missing and damaged files are for their own loads to report.
        Assert.DoesNotContain(_ctx.LogRecorder.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(_ctx.Root, StringComparison.Ordinal));
        Assert.DoesNotContain(_ctx.LogRecorder.Entries, e => e.Message.Contains("UI/Missing", StringComparison.Ordinal));
    }
}
