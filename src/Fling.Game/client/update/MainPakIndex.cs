using Fling.Json;

namespace Fling.Client.Update;

/// <summary>A new full package: its version, where to get it and its notice.</summary>
public sealed class MainPakIndex
{
    public MainPakIndex() { }

    public MainPakIndex(int versionCode, JToken obj)
    {
        Version = obj["Version"].OptInt(versionCode);
        Info = obj["Info"].OptString();
        URL = obj["URL"].OptString();
    }

    public int Version { get; set; } = 10000;

    /// <summary>The package's download or store address.</summary>
    public string URL { get; set; } = "http://0.0.0.0/package";

    public string Info { get; set; } = "默认整包更新公告";
}
