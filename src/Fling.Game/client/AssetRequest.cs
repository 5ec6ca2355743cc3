using System.Text;
using Fling.Engine;

namespace Fling.Client;

/// <summary>
/// A finished or running fetch of a raw package file or a cached download: "file://" addresses are read from disk,
/// http and https through the shared HTTP client. <see cref="Fetch"/> blocks the caller: use it for files and for
/// fast (local) addresses only; a blocking http fetch gives up after <see cref="BlockingTimeoutSeconds"/>.
/// </summary>
public sealed class AssetRequest
{
    /// <summary>How long a blocking http fetch may hold the main thread.</summary>
    public const int BlockingTimeoutSeconds = 10;

    /// <summary>How long a background http fetch may take.</summary>
    public const int TimeoutSeconds = 60;

    private Task? _work;
    private string? _text;

    private AssetRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why the fetch failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The fetched bytes; empty on failure.</summary>
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The bytes as UTF-8 text.</summary>
    public string Text => _text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    internal bool IsFinished => _work is null ? IsDone : BackgroundWork.IsFinished(_work, TimeSpan.FromSeconds(TimeoutSeconds));

    /// <summary>The "file://" address of a local file.</summary>
    public static string FileUrl(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;

    /// <summary>Fetches <paramref name="url"/> on the calling thread and returns the finished request.</summary>
    public static AssetRequest Fetch(string url)
    {
        var request = new AssetRequest(url);
        if (AsFile(url, out var path, out var problem)) request.ReadFile(path!);
        else if (problem != null) request.Finish(null, problem);
        else request.GetBlocking();
        return request;
    }

    /// <summary>Starts fetching <paramref name="url"/> off the calling thread; poll <see cref="IsFinished"/>.</summary>
    internal static AssetRequest Start(string url)
    {
        var request = new AssetRequest(url);
        if (AsFile(url, out var path, out var problem)) request._work = Task.Run(() => request.ReadFile(path!));
        else if (problem != null) request.Finish(null, problem);
        else request._work = request.GetAsync();
        return request;
    }

    /// <summary>A request that failed before it started.</summary>
    internal static AssetRequest Failed(string url, string error)
    {
        var request = new AssetRequest(url);
        request.Finish(null, error);
        return request;
    }

    // True for a file address; otherwise problem is null for an http(s) address and says why any other is refused.
    private static bool AsFile(string url, out string? path, out string? problem)
    {
        path = null;
        problem = null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile)
        {
            path = uri.LocalPath;
            return true;
        }
        problem = HttpAddress.Problem(url);
        return false;
    }

    private void ReadFile(string path)
    {
        try
        {
            Finish(File.ReadAllBytes(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Finish(null, e.Message);
        }
    }

    private void GetBlocking()
    {
        try
        {
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(BlockingTimeoutSeconds));
            using var message = new HttpRequestMessage(HttpMethod.Get, Url);
            using var answer = HttpTransport.Client.Send(message, cancel.Token);
            using var body = new MemoryStream();
            answer.Content.ReadAsStream(cancel.Token).CopyTo(body);
            Finish(body.ToArray(), HttpTransport.StatusError(answer));
        }
        catch (OperationCanceledException)
        {
            Finish(null, HttpManager.TimeOutError);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            Finish(null, HttpTransport.Describe(e));
        }
    }

    private async Task GetAsync()
    {
        try
        {
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds));
            using var answer = await HttpTransport.Client.GetAsync(Url, cancel.Token);
            Finish(await answer.Content.ReadAsByteArrayAsync(cancel.Token), HttpTransport.StatusError(answer));
        }
        catch (OperationCanceledException)
        {
            Finish(null, HttpManager.TimeOutError);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            Finish(null, HttpTransport.Describe(e));
        }
    }

    private void Finish(byte[]? bytes, string? error)
    {
        Bytes = error == null ? bytes ?? Array.Empty<byte>() : Array.Empty<byte>();
        Error = error;
        IsDone = true;
    }
}
