using System.Text;

namespace Fling.Client;

/// <summary>
/// The handle of one request made through <see cref="HttpManager"/>. It is filled on a worker thread and read on the
/// main thread once <see cref="IsDone"/> (the request's callback is the moment to read it).
/// </summary>
public sealed class HttpResponse
{
    private string? _text;

    internal HttpResponse(string url) => Url = url;

    public string Url { get; }

    /// <summary>True when the request ended, with or without an error.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The HTTP status code, 0 when no answer arrived.</summary>
    public int StatusCode { get; internal set; }

    /// <summary>The transport error, or null; an answer with a non-success status counts as an error ("HTTP 404 Not Found").</summary>
    public string? Error { get; internal set; }

    /// <summary>The body received so far; complete once the request is done.</summary>
    public byte[] Bytes { get; internal set; } = Array.Empty<byte>();

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => _text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The answer's headers (and content headers), names in lower case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; internal set; } = new Dictionary<string, string>();
}
