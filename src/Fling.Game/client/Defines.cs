namespace Fling.Client;

/// <summary>Constants of the platform client: host event names, setting keys, the service settings.</summary>
public static class Defines
{
    /// <summary>Host event: configuration pushed by the host, applied as the third layer.</summary>
    public const string ConfigUpdateEvent = "Config.Update";

    /// <summary>Host event: the host logged the player out.</summary>
    public const string LogoutEvent = "User.Logout";

    /// <summary>Host event: localized price texts.</summary>
    public const string IAPUpdateEvent = "IAP.Update";

    /// <summary>Host event: new payment results are waiting.</summary>
    public const string IAPResultEvent = "IAP.Result";

    /// <summary>Encrypted setting holding the device id.</summary>
    public const string SettingUDID = "UDID";

    public const string ShareAssetsImage = "AssetImage";

    public const string ShareMacketUrl = "MarketURL";

    /// <summary>The default share address: none.</summary>
    public const string VANTOR_SHARE_URL = "";

    /// <summary>The game-centre application id (32 uppercase hexadecimal characters) from the service settings.</summary>
    public static string VANTOR_CENTER_APPID => ClientSettings.Current.VantorCenterAppId;
}
