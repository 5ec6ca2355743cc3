using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Fling.Engine.Host;

namespace Fling.Host.Desktop;

/// <summary>What the desktop says about itself: the device id, the system and the screen, and a visitor login.</summary>
public static class DesktopDevice
{
    public const string ChannelName = "desktop";
    public const string PkgType = "desktop";

    /// <summary>A stable id of this machine: a hash of its machine id.</summary>
    public static string DeviceId => DeviceIdentity.UniqueIdentifier;

    /// <summary>{"os", "osVersion", "language", "screenWidth", "screenHeight", "model"} as a JSON text.</summary>
    public static string InfoJson(int screenWidth, int screenHeight) => new JsonObject
    {
        ["os"] = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : RuntimeInformation.OSDescription,
        ["osVersion"] = Environment.OSVersion.Version.ToString(),
        ["language"] = CultureInfo.CurrentUICulture.Name,
        ["screenWidth"] = screenWidth,
        ["screenHeight"] = screenHeight,
        ["model"] = "desktop",
    }.ToJsonString();

    /// <summary>The visitor login for this device: {"Status", "uid", "name", "isVisitor", "ext"}.</summary>
    public static string VisitorLoginJson(string extra)
    {
        JsonNode? ext;
        try { ext = JsonNode.Parse(extra); }
        catch (System.Text.Json.JsonException) { ext = null; }
        return new JsonObject
        {
            ["Status"] = true,
            ["uid"] = "visitor-" + DeviceId.Replace("-", "", StringComparison.Ordinal)[..12].ToLowerInvariant(),
            ["name"] = "Visitor",
            ["isVisitor"] = true,
            ["ext"] = ext,
        }.ToJsonString();
    }
}
