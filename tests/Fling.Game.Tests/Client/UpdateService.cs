using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Fling.Json;

namespace Fling.Game.Tests.Client;

/// <summary>
/// A small update service on loopback: answers checks at "/check" with the answer set by the test, serves patch files
/// at "/patch/{name}-{version}", and can fail, stall or damage single files. Also a general endpoint for HTTP tests.
/// </summary>
public sealed class UpdateService : IDisposable
{
    private readonly LoopbackListener _listener;

    public UpdateService() => _listener = new LoopbackListener(Answer);

    public string BaseUrl => _listener.BaseUrl + "/";

    public string CheckUrl => BaseUrl + "check";

    /// <summary>The address format of patch downloads.</summary>
    public string PatchUrlFormat => BaseUrl + "patch/{0}-{1}";

    /// <summary>The text answered to the next checks.</summary>
    public string CheckAnswer { get; set; } = NoUpdate();

    /// <summary>The "P" field of every check, parsed.</summary>
    public ConcurrentQueue<JObject> Checks { get; } = new();

    /// <summary>The request paths of every patch download, e.g. "UI_!_Notice-2".</summary>
    public ConcurrentQueue<string> Downloads { get; } = new();

    /// <summary>Patch bodies by "{name}-{version}".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Names answered with HTTP 500 once each.</summary>
    public ConcurrentDictionary<string, bool> FailOnce { get; } = new();

    /// <summary>Names whose bodies come with a byte flipped.</summary>
    public ConcurrentDictionary<string, bool> Damaged { get; } = new();

    /// <summary>When set, every request waits for it before being answered.</summary>
    public ManualResetEventSlim? Gate { get; set; }

    /// <summary>Other requests: the handler gets the request and fills the response.</summary>
    public Action<HttpListenerRequest, HttpListenerResponse>? Other { get; set; }

    public static string NoUpdate() => new JObject { ["P"] = new JObject { ["Type"] = 0 } }.ToString();

    public string PatchAnswer(int patchVersion, params (string Name, int Version, byte[]? Bytes)[] patches)
    {
        var entries = new JObject();
        foreach (var (name, version, bytes) in patches)
        {
            if (bytes != null) Files[$"{name}-{version}"] = bytes;
            entries[name] = new JObject
            {
                ["Version"] = version,
                ["Size"] = bytes?.Length ?? 0,
                ["MD5"] = bytes == null ? "" : Convert.ToHexString(System.Security.Cryptography.MD5.HashData(bytes)),
            };
        }
        return new JObject
        {
            ["P"] = new JObject
            {
                ["Type"] = 2, ["PatchVersion"] = patchVersion, ["Info"] = "new patches",
                ["URL"] = PatchUrlFormat, ["Patches"] = entries,
            },
        }.ToString();
    }

    public void Dispose()
    {
        _listener.Dispose();
        Gate?.Set();
    }

    private void Answer(HttpListenerContext context)
    {
        Gate?.Wait(_listener.Stopping);
        var path = context.Request.Url!.AbsolutePath;
        if (path == "/check") AnswerCheck(context);
        else if (path.StartsWith("/patch/")) AnswerPatch(context, Uri.UnescapeDataString(path["/patch/".Length..]));
        else if (Other != null) Other(context.Request, context.Response);
        else context.Response.StatusCode = 404;
    }

    private void AnswerCheck(HttpListenerContext context)
    {
        var body = new StreamReader(context.Request.InputStream).ReadToEnd();
        var fields = System.Web.HttpUtility.ParseQueryString(body);
        Checks.Enqueue(JObject.OptParse(fields["P"]));
        Write(context.Response, Encoding.UTF8.GetBytes(CheckAnswer));
    }

    private void AnswerPatch(HttpListenerContext context, string key)
    {
        Downloads.Enqueue(key);
        var name = key[..key.LastIndexOf('-')];
        if (FailOnce.TryRemove(name, out _) || !Files.TryGetValue(key, out var bytes))
        {
            context.Response.StatusCode = 500;
            return;
        }
        if (Damaged.ContainsKey(name))
        {
            bytes = bytes.ToArray();
            bytes[0] ^= 0xFF;
        }
        Write(context.Response, bytes);
    }

    private static void Write(HttpListenerResponse response, byte[] bytes)
    {
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
    }
}
