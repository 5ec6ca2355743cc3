using Fling.Client.Update;

namespace Fling.Client;

public sealed partial class AnalytcsModule
{
    /// <summary>The client's identity for the game-centre service; every value is read when asked.</summary>
    public sealed class VantorConfig : global::Fling.Client.VantorConfig
    {
        public string AppID => Defines.VANTOR_CENTER_APPID;

        public string UDID => Native.GetDeviceID();

        public string PkgType => Native.GetPkgType();

        /// <summary>"{VersionCode}.{patch version}"; the patch version counts as 0 until the update manager has read its index.</summary>
        public string PkgVersion => $"{Client.Ins?.Config.VersionCode ?? 0}.{Math.Max(0, UpdateManager.Ins.PatchVersionCode)}";

        public string DeviceInfo => Native.GetDeviceInfo().ToString();
    }
}
