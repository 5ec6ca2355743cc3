namespace Fling.Client;

/// <summary>The one HTTP client of the process; time-outs are applied per request by the callers.</summary>
internal static class HttpTransport
{
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The text for a failed request: the innermost message of <paramref name="error"/>.</summary>
    public static string Describe(Exception error) => error.GetBaseException().Message;

    /// <summary>The error text for an answer's status, or null for a success.</summary>
    public static string? StatusError(HttpResponseMessage answer) =>
        answer.IsSuccessStatusCode ? null : $"HTTP {(int)answer.StatusCode} {answer.ReasonPhrase}".TrimEnd();
}
