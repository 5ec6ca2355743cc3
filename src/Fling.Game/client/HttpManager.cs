using System.Net.Http.Headers;
using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>
/// Form POSTs, GETs and raw POSTs whose transfers run off the main thread and whose callbacks run on it, from
/// <see cref="Update"/> once a frame. Time-outs are counted in real time; a request that runs out gets "TimeOut".
/// </summary>
public sealed class HttpManager : Behaviour
{
    /// <summary>The time-out of <see cref="SimplePost"/> and <see cref="SimpleGet"/>, in seconds.</summary>
    public const float SimpleTimeout = 20;

    /// <summary>The error text of a request that ran out of time.</summary>
    public const string TimeOutError = "TimeOut";

    private static HttpManager? _ins;
    private readonly List<HttpRequest> _pending = new();

    /// <summary>The manager, made on first use as the hidden object "HttpManager(Auto)" that survives scene loads.</summary>
    public static HttpManager Ins => AutoObject.Get(ref _ins, "HttpManager(Auto)");

    /// <summary>Requests not yet handed to their callback.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>POSTs <paramref name="form"/> URL-encoded. <paramref name="onDone"/> gets the error text (null on success) and the response.</summary>
    /// <param name="timeout">Seconds of real time; zero or less waits for ever.</param>
    public HttpResponse Post(string url, HttpForm form, Action<string?, HttpResponse> onDone, Action<float>? onProgress = null, float timeout = -1) =>
        Add(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form.Fields) },
            onDone, onProgress, timeout);

    /// <summary>POSTs a raw body with the given headers (for example a content type and a signature).</summary>
    public HttpResponse PostRaw(string url, byte[] body, IEnumerable<KeyValuePair<string, string>>? headers,
        Action<string?, HttpResponse> onDone, Action<float>? onProgress = null, float timeout = -1) =>
        Add(url, () => RawMessage(url, body, headers), onDone, onProgress, timeout);

    /// <summary>GETs <paramref name="url"/>; <paramref name="onProgress"/> hears the share of the body received each frame.</summary>
    public HttpResponse Get(string url, Action<string?, HttpResponse> onDone, Action<float>? onProgress = null, float timeout = -1) =>
        Add(url, () => new HttpRequestMessage(HttpMethod.Get, url), onDone, onProgress, timeout);

    /// <summary><see cref="Post"/> with a 20 s time-out and no progress.</summary>
    public HttpResponse SimplePost(string url, HttpForm form, Action<string?, HttpResponse> onDone) =>
        Post(url, form, onDone, null, SimpleTimeout);

    /// <summary><see cref="Get"/> with a 20 s time-out and no progress.</summary>
    public HttpResponse SimpleGet(string url, Action<string?, HttpResponse> onDone) =>
        Get(url, onDone, null, SimpleTimeout);

    protected override void Update()
    {
        // A snapshot: callbacks often start the next request.
        foreach (var request in _pending.ToArray())
        {
            if (request.HasFinishedBy(Time.RealtimeSinceStartup)) Finish(request, request.Response.Error);
            else if (request.Timeout > 0 && Time.RealtimeSinceStartup - request.StartTime >= request.Timeout)
            {
                request.Cancel();
                Finish(request, TimeOutError);
            }
            else if (request.OnProgress != null) Call(request, () => request.OnProgress(request.Progress), "progress");
        }
    }

    protected override void OnDestroy()
    {
        foreach (var request in _pending) request.Cancel();
        _pending.Clear();
    }

    private HttpResponse Add(string url, Func<HttpRequestMessage> message, Action<string?, HttpResponse> onDone, Action<float>? onProgress, float timeout)
    {
        var request = HttpRequest.Start(url, message, onDone, onProgress, Time.RealtimeSinceStartup, timeout);
        _pending.Add(request);
        return request.Response;
    }

    private void Finish(HttpRequest request, string? error)
    {
        _pending.Remove(request);
        Call(request, () => request.OnDone(error, request.Response), "completion");
    }

    private static void Call(HttpRequest request, Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"HttpManager: the {what} handler of {request.Response.Url} failed: {e}");
        }
    }

    private static HttpRequestMessage RawMessage(string url, byte[] body, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
        foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
