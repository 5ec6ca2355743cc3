using System.IO.Compression;
using System.Text;
using Fling.Json;

namespace Fling.Client.Vantor;

/// <summary>The wire format of game-centre calls: {"P": …} as UTF-8, compressed with raw DEFLATE; answers {"P": …} or {"E": …}.</summary>
public static class VantorRequest
{
    public const string FormatError = "Response format error!";

    /// <summary>The request headers of every call.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> Headers = new[]
    {
        new KeyValuePair<string, string>("Content-Type", "application/json"),
        new KeyValuePair<string, string>("Content-Encoding", "deflate"),
    };

    /// <summary>The path of call <paramref name="api"/>: "Order.GetList" → "/api/order/getlist".</summary>
    public static string PathOf(string api) => "/api/" + api.ToLowerInvariant().Replace('.', '/');

    /// <summary>The body of a call carrying <paramref name="p"/>: raw DEFLATE (no zlib header) of {"P": p}.</summary>
    public static byte[] Body(JToken p)
    {
        var json = Encoding.UTF8.GetBytes(new JObject { ["P"] = p }.ToString());
        using var buffer = new MemoryStream();
        using (var deflate = new DeflateStream(buffer, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(json);
        return buffer.ToArray();
    }

    /// <summary>Splits an answer body into the service's error text or its result; a body that is not an object is a format error.</summary>
    public static (string? Error, JToken? Result) ReadAnswer(string body)
    {
        if (JObject.OptParse(body, null) is not { } answer) return (FormatError, null);
        var error = answer["E"];
        if (error.IsValid) return (error.OptString(null) ?? error.ToString(), null);
        return (null, answer["P"]);
    }
}
