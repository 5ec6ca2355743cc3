using Fling.Engine;

namespace Fling.Client;

/// <summary>
/// One pending request of <see cref="HttpManager"/>: the transfer runs on the thread pool, the manager reads
/// <see cref="IsFinished"/> and <see cref="Progress"/> from the main thread and calls the callbacks there.
/// </summary>
internal sealed class HttpRequest
{
    private const int BufferSize = 16 * 1024;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _work;
    private long _received;
    private long _expected = -1;

    private HttpRequest(HttpResponse response, Action<string?, HttpResponse> onDone, Action<float>? onProgress,
        float startTime, float timeout, Func<HttpRequestMessage>? message, string? refusal)
    {
        Response = response;
        OnDone = onDone;
        OnProgress = onProgress;
        StartTime = startTime;
        Timeout = timeout;
        _work = refusal != null ? Fail(refusal) : Task.Run(() => Transfer(message!));
    }

    public HttpResponse Response { get; }

    public Action<string?, HttpResponse> OnDone { get; }

    public Action<float>? OnProgress { get; }

    /// <summary>Real time since start-up when the request was added.</summary>
    public float StartTime { get; }

    /// <summary>Seconds of real time after which the request gives up; zero or less waits for ever.</summary>
    public float Timeout { get; }

    public bool IsFinished => _work.IsCompleted;

    /// <summary>True once the transfer has ended; a repeatable engine first waits for it, up to the time-out left at <paramref name="now"/>.</summary>
    public bool HasFinishedBy(float now) => BackgroundWork.IsFinished(_work,
        Timeout > 0 ? TimeSpan.FromSeconds(Math.Max(0, Timeout - (now - StartTime))) : System.Threading.Timeout.InfiniteTimeSpan);

    /// <summary>The share of the body received, 0 to 1; 0 while its length is unknown.</summary>
    public float Progress
    {
        get
        {
            var expected = Interlocked.Read(ref _expected);
            if (expected <= 0) return IsFinished ? 1 : 0;
            return Math.Clamp((float)Interlocked.Read(ref _received) / expected, 0, 1);
        }
    }

    public static HttpRequest Start(string url, Func<HttpRequestMessage> message, Action<string?, HttpResponse> onDone,
        Action<float>? onProgress, float now, float timeout)
    {
        var refusal = HttpAddress.Problem(url);
        return new HttpRequest(new HttpResponse(url), onDone, onProgress, now, timeout, message,
            refusal == null ? null : "HttpManager: request refused: " + refusal);
    }

    public void Cancel() => _cancel.Cancel();

    private Task Fail(string error)
    {
        Response.Error = error;
        Response.IsDone = true;
        return Task.CompletedTask;
    }

    private async Task Transfer(Func<HttpRequestMessage> makeMessage)
    {
        try
        {
            using var message = makeMessage();
            using var answer = await HttpTransport.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            Response.StatusCode = (int)answer.StatusCode;
            Response.Headers = answer.Headers.Concat(answer.Content.Headers)
                .GroupBy(h => h.Key.ToLowerInvariant())
                .ToDictionary(g => g.Key, g => string.Join(", ", g.SelectMany(h => h.Value)));
            Interlocked.Exchange(ref _expected, answer.Content.Headers.ContentLength ?? -1);
            Response.Bytes = await ReadBody(answer);
            Response.Error = HttpTransport.StatusError(answer);
        }
        catch (OperationCanceledException)
        {
            Response.Error = "cancelled";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Response.Error = HttpTransport.Describe(e);
        }
        Response.IsDone = true;
    }

    private async Task<byte[]> ReadBody(HttpResponseMessage answer)
    {
        await using var stream = await answer.Content.ReadAsStreamAsync(_cancel.Token);
        using var body = new MemoryStream();
        var buffer = new byte[BufferSize];
        int read;
        while ((read = await stream.ReadAsync(buffer, _cancel.Token)) > 0)
        {
            body.Write(buffer, 0, read);
            Interlocked.Add(ref _received, read);
        }
        return body.ToArray();
    }
}
