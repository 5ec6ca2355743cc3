using Fling.Engine.Diagnostics;
using Fling.Engine.Templates;
using Resources = Fling.Engine.Resources.Resources;

namespace Fling.Client;

/// <summary>
/// Build settings of the platform client's services, shipped as the data asset <see cref="ResourcePath"/>
/// ({"type": "ClientSettings", "fields": {"vantorCenterAppId": "..."}}). Kept out of code so that a build can change them.
/// </summary>
public sealed class ClientSettings : DataAsset
{
    public const string ResourcePath = "Keys/ClientSettings";

    private static ClientSettings? _current;
    private static Engine.Engine? _loadedFor;

    // Named as in the asset file.
    public string vantorCenterAppId = "";

    /// <summary>The game-centre application id, or empty when the setting is missing or malformed (logged once).</summary>
    public string VantorCenterAppId => IsAppId(vantorCenterAppId) ? vantorCenterAppId : "";

    /// <summary>The settings of the current engine's resources, loaded once per engine; empty settings when the asset is missing.</summary>
    public static ClientSettings Current
    {
        get
        {
            var engine = Engine.Engine.Current;
            if (_current != null && _loadedFor == engine) return _current;
            _loadedFor = engine;
            _current = engine == null ? new ClientSettings() : Load();
            return _current;
        }
    }

    private static ClientSettings Load()
    {
        Resources.DataAssets.Register<ClientSettings>();
        var settings = Resources.Load<ClientSettings>(ResourcePath) ?? new ClientSettings();
        if (!IsAppId(settings.vantorCenterAppId))
        {
            Log.Error($"Client settings \"{ResourcePath}\": vantorCenterAppId must be 32 uppercase hexadecimal characters");
        }
        return settings;
    }

    private static bool IsAppId(string? value) =>
        value is { Length: 32 } && value.All(c => c is >= '0' and <= '9' or >= 'A' and <= 'F');
}
