/*
 * Supplies constant identity values, so tests can compare what a request carries with literals;
 * the init setters let a test replace single values.
 */
using Fling.Client;

namespace Fling.Game.Tests.Client;

/// <summary>A game identity with fixed values.</summary>
public sealed class FixedVantorConfig : VantorConfig
{
    public string AppID { get; init; } = "0123456789ABCDEF0123456789ABCDEF";

    public string UDID { get; init; } = "udid-1";

    public string PkgType { get; init; } = "desktop";

    public string PkgVersion { get; init; } = "3.0";

    public string DeviceInfo { get; init; } = """{"os":"linux"}""";
}
