/*
 * Checks the HTTP manager against a loopback server: request encoding, progress, errors, time-out,
 * refused addresses and the manager's lifetime. A test sets the server's Other handler or its
 * Gate, starts requests through HttpManager.Ins, and steps the engine. Callbacks add one line of
 * text to _done, so a test compares outcomes as strings. Requests may finish in either order, so
 * tests with two of them do not rely on the sequence of lines.
 */
using System.Text;
using Fling.Client;
using Fling.Engine;

namespace Fling.Game.Tests.Client;

[Collection(EngineCollection.Name)]
public sealed class HttpManagerTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly UpdateService _service = new();
    private readonly List<string> _done = new();

    public void Dispose()
    {
        _service.Dispose();
        _context.Dispose();
    }

    /// <summary>
    /// Packs error, status, text and thread into one line. Exceptions to the main-thread rule show
    /// as "on main: False" and fail the comparison.
    /// </summary>
    private void Record(string? error, HttpResponse response) =>
        _done.Add($"{error ?? "ok"} {response.StatusCode} {response.Text} on main: {Environment.CurrentManagedThreadId == _mainThread}");

    /// <summary>
    /// Read while the test object is built, on the thread that then steps the engine.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    [Fact]
    public void A_form_post_and_a_raw_post_arrive_and_complete_on_the_main_thread_during_a_frame()
    {
        // The server echoes content type, X-Sign header and body, so a single string shows the
        // whole request as it arrived.
        _service.Other = (request, response) =>
        {
            var body = new StreamReader(request.InputStream).ReadToEnd();
            var bytes = Encoding.UTF8.GetBytes($"{request.ContentType}|{request.Headers["X-Sign"]}|{body}");
            response.OutputStream.Write(bytes);
        };
        HttpManager.Ins.SimplePost(_service.BaseUrl + "form", new HttpForm().AddField("a", "1 2").AddField("名", "值"), Record);
        HttpManager.Ins.PostRaw(_service.BaseUrl + "raw", Encoding.UTF8.GetBytes("{}"),
            new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-Sign"] = "abc" }, Record);
        // Even if the server has already replied, no callback may run before a frame is stepped.
        Assert.Empty(_done);

        _context.StepUntil(() => _done.Count == 2, "both answers");

        // The form encoding turns the space into "+" and the Chinese text into percent-encoded
        // UTF-8. Nothing stands between the two bars because the form post sends no X-Sign header.
        Assert.Contains("ok 200 application/x-www-form-urlencoded||a=1+2&%E5%90%8D=%E5%80%BC on main: True", _done);
        Assert.Contains("ok 200 application/json|abc|{} on main: True", _done);
    }

    [Fact]
    public void A_get_reports_progress_and_an_error_status_is_an_error()
    {
        // 4 << 20 is 4,194,304 bytes, sent in two halves of 2,097,152.
        var body = new byte[4 << 20];
        var progress = new List<float>();
        using var half = new ManualResetEventSlim();
        _service.Other = (request, response) =>
        {
            if (request.Url!.AbsolutePath != "/big") { response.StatusCode = 404; return; }
            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body, 0, body.Length / 2);
            response.OutputStream.Flush();
            // The second half is held until the test has seen progress, so a download that
            // finishes too quickly cannot hide it. The limit of five seconds keeps the handler
            // from waiting forever if the test fails first.
            half.Wait(TimeSpan.FromSeconds(5));
            response.OutputStream.Write(body, body.Length / 2, body.Length / 2);
        };
        HttpManager.Ins.Get(_service.BaseUrl + "big", (e, r) => _done.Add($"{e ?? "ok"} {r.Bytes.Length}"), progress.Add);
        HttpManager.Ins.SimpleGet(_service.BaseUrl + "missing", (e, _) => _done.Add(e ?? "ok"));

        _context.StepUntil(() => progress.Count > 0 && progress[^1] > 0, "some progress");
        half.Set();
        _context.StepUntil(() => _done.Count == 2, "both answers");

        // The two requests run side by side, so they may finish in either order.
        Assert.Equal(new[] { "HTTP 404 Not Found", $"ok {body.Length}" }.Order(), _done.Order());
        // Equality with the sorted copy means that progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.InRange(progress[^1], 0.01f, 1f);
    }

    [Fact]
    public void A_stalled_request_times_out_in_real_time_with_the_text_TimeOut()
    {
        // The gate starts unset and stays so, which means the server gives no answer and only the
        // limit of 0.5 seconds can end the request.
        _service.Gate = new ManualResetEventSlim();
        HttpManager.Ins.Post(_service.BaseUrl + "slow", new HttpForm(), (e, _) => _done.Add($"{e} at {Time.RealtimeSinceStartup:0.0}"), null, 0.5f);
        // Scaled time stands still from here, so a time-out counted in game time would never come.
        Time.TimeScale = 0;

        // 0.45 seconds is still below the limit of 0.5; the next 0.1 takes the total to 0.55 and
        // past it.
        _context.Host.StepSeconds(0.45);
        Assert.Empty(_done);
        _context.Host.StepSeconds(0.1);

        Assert.Equal(new[] { "TimeOut at 0.5" }, _done);
        // A request that timed out must also leave the pending list.
        Assert.Equal(0, HttpManager.Ins.PendingCount);
    }

    /// <summary>
    /// The rows are an empty address, one with another scheme, and a relative path. The refusal
    /// arrives through the normal callback, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("", "HttpManager: request refused: no address is configured")]
    [InlineData("ftp://127.0.0.1/x", "HttpManager: request refused: \"ftp://127.0.0.1/x\" is not an http or https address")]
    [InlineData("update/check", "HttpManager: request refused: \"update/check\" is not an http or https address")]
    public void An_address_that_is_not_configured_fails_at_the_next_frame(string url, string expected)
    {
        HttpManager.Ins.SimpleGet(url, (e, _) => _done.Add(e ?? "ok"));

        _context.Host.Step();

        Assert.Equal(new[] { expected }, _done);
    }

    [Fact]
    public void The_manager_is_one_hidden_object_that_survives_scene_loads()
    {
        var manager = HttpManager.Ins;
        _context.Host.Engine.Scenes.RegisterScene("Menu", _ => { });
        SceneManager.LoadScene("Menu");
        // The frames let the scene change take place before the manager is looked up again.
        _context.Host.Step(2);

        Assert.Same(manager, HttpManager.Ins);
        Assert.Equal("HttpManager(Auto)", manager.GameObject.Name);
        // The same instance alone would not rule out a second object, so the root objects are
        // counted by name.
        Assert.Single(_context.Host.Engine.RootObjects, o => o.Name == "HttpManager(Auto)");
    }
}
