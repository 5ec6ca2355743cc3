using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;
using Fling.Json;

namespace Fling.Game.Tests.Client;

/// <summary>
/// The game-centre protocol on loopback: inflates each raw-DEFLATE body, records the call, and answers with what the
/// test's <see cref="Answer"/> gives for it ({"P": …} by default), or an HTTP status, or a stall.
/// </summary>
public sealed class GameCentreService : IDisposable
{
    private readonly UpdateService _server = new();

    public GameCentreService() => _server.Other = Serve;

    public string BaseUrl => _server.BaseUrl.TrimEnd('/');

    /// <summary>Every call: path, headers and the "P" member.</summary>
    public ConcurrentQueue<Call> Calls { get; } = new();

    /// <summary>The answer body for a call; null answers HTTP 500.</summary>
    public Func<Call, string?> Answer { get; set; } = _ => Result(new JObject());

    /// <summary>When set, every request waits for it.</summary>
    public ManualResetEventSlim? Gate
    {
        get => _server.Gate;
        set => _server.Gate = value;
    }

    public IEnumerable<Call> To(string path) => Calls.Where(c => c.Path == path);

    public static string Result(JToken p) => new JObject { ["P"] = p }.ToString();

    public static string Error(string text) => new JObject { ["E"] = text }.ToString();

    public void Dispose() => _server.Dispose();

    private void Serve(HttpListenerRequest request, HttpListenerResponse response)
    {
        using var inflate = new DeflateStream(request.InputStream, CompressionMode.Decompress);
        var json = new StreamReader(inflate, Encoding.UTF8).ReadToEnd();
        var call = new Call(request.Url!.AbsolutePath, request.ContentType ?? "", request.Headers["Content-Encoding"] ?? "",
            request.Headers["Transfer-Encoding"] ?? "", JObject.OptParse(json)["P"]);
        Calls.Enqueue(call);
        var body = Answer(call);
        if (body == null)
        {
            response.StatusCode = 500;
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(body);
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
    }

    public sealed record Call(string Path, string ContentType, string ContentEncoding, string TransferEncoding, JToken P);
}
