namespace Fling.Client;

/// <summary>Checks that an address is one the HTTP client may call: an absolute http or https address.</summary>
internal static class HttpAddress
{
    /// <summary>Null when <paramref name="url"/> can be requested; otherwise why not.</summary>
    public static string? Problem(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "no address is configured";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return $"\"{url}\" is not an http or https address";
        return null;
    }
}
