using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>Opens web addresses in the system browser; only absolute http and https addresses are opened.</summary>
public sealed class DesktopBrowser
{
    private readonly IProcessLauncher _launcher;
    private readonly List<string> _opened = new();

    public DesktopBrowser(IProcessLauncher launcher) => _launcher = launcher;

    /// <summary>Every address handed to the browser.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>True when <paramref name="address"/> is an absolute http or https address.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens <paramref name="address"/>; false (logged) when it is not a web address or no browser started.</summary>
    public bool Open(string? address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warning($"Desktop host: \"{address}\" is not an http(s) address; not opened");
            return false;
        }
        var url = new Uri(address!).AbsoluteUri;
        _opened.Add(url);
        if (_launcher.Start(Opener, new[] { url })) return true;
        Log.Warning($"Desktop host: no browser could open {url}");
        return false;
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
