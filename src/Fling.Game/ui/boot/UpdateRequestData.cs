using Fling.Json;

namespace Fling.UI.Boot;

using Fling.Client;

/// <summary>The members the boot menu adds to every update check: who asks, from which package and device.</summary>
public static class UpdateRequestData
{
    /// <summary>{"appId", "pkgType", "udid"}: the game-centre application id, the host's package type and the device id.</summary>
    public static JObject Build(NativeModule native) => new()
    {
        ["appId"] = Defines.VANTOR_CENTER_APPID,
        ["pkgType"] = native.GetPkgType(),
        ["udid"] = native.GetDeviceID(),
    };
}
