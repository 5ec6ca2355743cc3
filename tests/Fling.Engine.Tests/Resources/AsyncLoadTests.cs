/*
 * Checks the asynchronous side of the resource manager: sharing of reads, the threads that work
 * and callbacks run on, cached assets and failing handlers. Tests write files into the context's
 * folder, start loads and then call PumpUntil on their own thread, which is where completions are
 * delivered. Until that pumping happens, a load of an uncached asset stays unfinished even when
 * its decoding is over.
 */
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

public sealed class AsyncLoadTests : IDisposable
{
    private readonly ResourceTestContext _ctx = new();

    public void Dispose() => _ctx.Dispose();

    [Fact]
    public void Several_waiters_share_one_read_and_hear_back_in_order()
    {
        _ctx.Write("Pics/Shared.png", ResourceFiles.Png(8, 8));
        var counting = new CountingSource(_ctx.Folder);
        // The wrapper serves the same folder at priority 1, so reads go through it and are
        // counted.
        _ctx.Manager.AddSource(counting, 1);
        var heard = new List<(int Waiter, Texture2D? Asset)>();

        // All five requests are made before any pumping, so they are waiting together when the
        // asset arrives.
        var requests = Enumerable.Range(0, 5)
            .Select(i => _ctx.Manager.LoadAsync<Texture2D>("Pics/Shared", t => heard.Add((i, t))))
            .ToList();
        _ctx.PumpUntil(() => requests.All(r => r.IsDone));

        Assert.Equal(1, counting.ReadsOf("Pics/Shared.png"));
        Assert.Equal(Enumerable.Range(0, 5), heard.Select(h => h.Waiter));
        var texture = Assert.IsType<Texture2D>(heard[0].Asset);
        Assert.All(requests, r => Assert.Same(texture, r.Asset));
        // A synchronous load afterwards gets the same object from the cache, and the read count
        // stays at 1.
        Assert.Same(texture, _ctx.Manager.Load<Texture2D>("Pics/Shared"));
        Assert.Equal(1, counting.ReadsOf("Pics/Shared.png"));
    }

    [Fact]
    public void Work_runs_off_the_calling_thread_and_completion_only_in_update_on_it()
    {
        _ctx.Write("Data/Slow.prefab", "{}");
        var decoded = new ManualResetEventSlim();
        var decodeThread = 0;
        _ctx.Manager.RegisterLoader<TestTemplate>(new[] { ".prefab" }, f =>
        {
            // The thread is noted before the event is set, so the test sees the value once its
            // wait returns.
            decodeThread = Environment.CurrentManagedThreadId;
            decoded.Set();
            return new TestTemplate(f.ReadText(), f.File);
        });
        // Zero stands for no callback so far; it is checked before pumping starts.
        var callbackThread = 0;

        var request = _ctx.Manager.LoadAsync<TestTemplate>("Data/Slow", _ => callbackThread = Environment.CurrentManagedThreadId);
        Assert.True(decoded.Wait(TimeSpan.FromSeconds(20)));

        // Decoding has begun on another thread, yet the request must stay open because nothing has
        // been pumped.
        Assert.False(request.IsDone);
        Assert.Equal(0, callbackThread);
        _ctx.PumpUntil(() => request.IsDone);
        Assert.NotEqual(Environment.CurrentManagedThreadId, decodeThread);
        Assert.Equal(Environment.CurrentManagedThreadId, callbackThread);
        Assert.Equal("{}", request.Asset?.Json);
    }

    [Fact]
    public void A_main_thread_loader_runs_inside_update()
    {
        _ctx.Write("Scenes/Menu.scene", "{}");
        var loaderThread = 0;
        // With mainThreadOnly the loader itself is put off until pumping, so it runs on the test's
        // thread.
        _ctx.Manager.RegisterLoader<TestTemplate>(new[] { ".scene" }, f =>
        {
            loaderThread = Environment.CurrentManagedThreadId;
            return new TestTemplate(f.ReadText(), f.File);
        }, mainThreadOnly: true);

        var request = _ctx.Manager.LoadAsync(path: "Scenes/Menu", type: typeof(TestTemplate));
        _ctx.PumpUntil(() => request.IsDone);

        Assert.Equal(Environment.CurrentManagedThreadId, loaderThread);
        Assert.IsType<TestTemplate>(request.Asset);
    }

    [Fact]
    public void A_cached_asset_is_handed_over_at_once()
    {
        _ctx.Write("Data/Ready.txt", "ready");
        var cached = _ctx.Manager.Load<TextAsset>("Data/Ready");
        TextAsset? heard = null;

        var request = _ctx.Manager.LoadAsync<TextAsset>("Data/Ready", t => heard = t);

        // There is no pumping here: the callback has already run inside LoadAsync, and nothing was
        // queued.
        Assert.True(request.IsDone);
        Assert.Same(cached, heard);
        Assert.Equal(0, _ctx.Manager.PendingCount);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_others()
    {
        _ctx.Write("Data/Shared.txt", "x");
        var reached = false;

        // The failing handler is registered first, so the second is reached only if the exception
        // is caught between handlers. It ends up as one logged error and does not escape from the
        // pumping.
        _ctx.Manager.LoadAsync<TextAsset>("Data/Shared", _ => throw new InvalidOperationException("boom"));
        var second = _ctx.Manager.LoadAsync<TextAsset>("Data/Shared", _ => reached = true);
        _ctx.PumpUntil(() => second.IsDone);

        Assert.True(reached);
        Assert.Equal(1, _ctx.Count(Fling.Engine.Diagnostics.LogLevel.Error, "boom"));
    }
}
