namespace Fling.Client;

/// <summary>Who the game is, as the game-centre service reports it: read whenever the service needs it.</summary>
public interface VantorConfig
{
    /// <summary>The game-centre application id.</summary>
    string AppID { get; }

    string UDID { get; }

    string PkgType { get; }

    /// <summary>The package version and the patch version, e.g. "12.3".</summary>
    string PkgVersion { get; }

    /// <summary>The host's device facts as a JSON object text.</summary>
    string DeviceInfo { get; }
}
