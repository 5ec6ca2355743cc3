using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Text;

namespace Fling.Game.Tests.Client;

/// <summary>
/// A house-ad service on loopback: records the form of every POST and answers each path with the body and status the
/// test set; serves pictures under "/img/"; can hold every answer back (a stall).
/// </summary>
public sealed class HouseAdService : IDisposable
{
    public const string GetAdPath = "/api/Adv/get_adv";
    public const string RewardPath = "/api/Adv/get_adv_reward";

    private readonly ManualResetEventSlim _released = new(true);
    private readonly LoopbackListener _listener;

    public HouseAdService() => _listener = new LoopbackListener(Reply);

    /// <summary>The base address, without a trailing "/".</summary>
    public string BaseUrl => _listener.BaseUrl;

    /// <summary>Answer bodies by path, with an optional status (200 when absent).</summary>
    public ConcurrentDictionary<string, (int Status, string Body)> Answers { get; } = new();

    /// <summary>Every POST as its path and form fields.</summary>
    public ConcurrentQueue<(string Path, NameValueCollection Form)> Posts { get; } = new();

    /// <summary>Picture bodies by file name ("/img/{name}").</summary>
    public ConcurrentDictionary<string, byte[]> Pictures { get; } = new();

    /// <summary>Paths of every picture request.</summary>
    public ConcurrentQueue<string> PictureRequests { get; } = new();

    /// <summary>The address of a picture served by this service.</summary>
    public string PictureUrl(string name) => $"{BaseUrl}/img/{name}";

    /// <summary>Holds every answer back until <see cref="Release"/>.</summary>
    public void Stall() => _released.Reset();

    public void Release() => _released.Set();

    public void Answer(string path, string body, int status = 200) => Answers[path] = (status, body);

    /// <summary>A successful advertisement answer.</summary>
    public void AnswerAd(int id, int type, string url, string img) =>
        Answer(GetAdPath, $$$"""{"code": 1, "data": {"id": {{{id}}}, "type": {{{type}}}, "url": "{{{url}}}", "img": "{{{img}}}"} }""");

    public void Dispose()
    {
        _listener.Dispose();
        _released.Set();
    }

    private void Reply(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        if (context.Request.HttpMethod == "POST")
        {
            var body = new StreamReader(context.Request.InputStream).ReadToEnd();
            Posts.Enqueue((path, System.Web.HttpUtility.ParseQueryString(body)));
        }
        _released.Wait(_listener.Stopping);
        if (path.StartsWith("/img/", StringComparison.Ordinal)) ServePicture(context, path["/img/".Length..]);
        else if (Answers.TryGetValue(path, out var answer)) Write(context.Response, answer.Status, Encoding.UTF8.GetBytes(answer.Body));
        else context.Response.StatusCode = 404;
    }

    private void ServePicture(HttpListenerContext context, string name)
    {
        PictureRequests.Enqueue(name);
        if (Pictures.TryGetValue(name, out var bytes)) Write(context.Response, 200, bytes);
        else context.Response.StatusCode = 404;
    }

    private static void Write(HttpListenerResponse response, int status, byte[] bytes)
    {
        response.StatusCode = status;
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
    }
}
