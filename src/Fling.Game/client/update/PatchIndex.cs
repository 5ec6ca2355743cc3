using Fling.Json;

namespace Fling.Client.Update;

/// <summary>A set of patch files for one full package version: the service's offer or what lies downloaded.</summary>
public sealed class PatchIndex
{
    /// <summary>Never used for a download: a real index always brings its own address.</summary>
    public const string PlaceholderBaseURL = "http://0.0.0.0/patch/{0}-{1}";

    private Dictionary<string, Patch> _patches = new();

    /// <summary>An empty index.</summary>
    public PatchIndex() { }

    /// <summary>Reads "Version" (default <paramref name="versionCode"/>), "PatchVersion", "Info", "URL" and "Patches".</summary>
    public PatchIndex(int versionCode, JToken obj)
    {
        Version = obj["Version"].OptInt(versionCode);
        PatchVersion = obj["PatchVersion"].OptInt(0);
        PatchInfo = obj["Info"].OptString(null);
        PatchBaseURL = obj["URL"].OptString(null);
        Patches = Patch.CreateDicFromJObj(obj["Patches"].OptObject());
    }

    /// <summary>The version code of the full package the patches belong to.</summary>
    public int Version { get; set; } = -1;

    public int PatchVersion { get; set; }

    /// <summary>Download address format: {0} the file name, {1} the patch's version.</summary>
    public string? PatchBaseURL { get; set; } = PlaceholderBaseURL;

    public string? PatchInfo { get; set; } = "默认补丁包更新公告";

    /// <summary>The files by name, in the service's order; setting it recomputes <see cref="TotalPatchSize"/>.</summary>
    public Dictionary<string, Patch> Patches
    {
        get => _patches;
        set
        {
            _patches = value;
            CalcTotalSize();
        }
    }

    /// <summary>The summed size of the files still to be fetched (those with an MD5).</summary>
    public float TotalPatchSize { get; private set; }

    /// <summary>An empty index for the running package <paramref name="versionCode"/>.</summary>
    public static PatchIndex Empty(int versionCode) => new() { Version = versionCode };

    public void CalcTotalSize() => TotalPatchSize = _patches.Values.Where(p => !p.NeedDelete).Sum(p => p.Size);

    /// <summary>Adds or replaces one file's entry.</summary>
    public void Record(string name, Patch patch)
    {
        _patches[name] = patch;
        CalcTotalSize();
    }

    /// <summary>The form stored in the local index file.</summary>
    public JObject ToJson() => new()
    {
        ["Version"] = Version,
        ["PatchVersion"] = PatchVersion,
        ["PatchBaseURL"] = PatchBaseURL,
        ["Patches"] = Patch.DicToJObj(_patches),
    };
}
