/*
 * Hooks Serve into an UpdateService's Other handler, so that server does the listening while this
 * class records forms and picks the replies. Tests set Answer before the client posts, then read
 * Posts.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Text;

namespace Fling.Game.Tests.Client;

/// <summary>The account protocol on loopback: records each form post and answers with the test's body (null answers HTTP 500).</summary>
public sealed class AccountService : IDisposable
{
    private readonly UpdateService _server = new();

    public AccountService() => _server.Other = Serve;

    /// <summary>
    /// Trimmed so that a path starting with a slash can be appended.
    /// </summary>
    public string BaseUrl => _server.BaseUrl.TrimEnd('/');

    public ConcurrentQueue<(string Path, NameValueCollection Form)> Posts { get; } = new();

    public Func<string, NameValueCollection, string?> Answer { get; set; } = (_, _) => """{"code": 0}""";

    public void Dispose() => _server.Dispose();

    private void Serve(HttpListenerRequest request, HttpListenerResponse response)
    {
        var form = System.Web.HttpUtility.ParseQueryString(new StreamReader(request.InputStream).ReadToEnd());
        // Queued before Answer runs, so a post that gets a 500 is still recorded.
        Posts.Enqueue((request.Url!.AbsolutePath, form));
        if (Answer(request.Url.AbsolutePath, form) is not { } body)
        {
            response.StatusCode = 500;
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(body);
        // The length has to be set before the first write, which sends the headers.
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
    }
}
