using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Update;

/// <summary>One patch file as the service or the local index describes it. An empty <see cref="MD5"/> means: delete the file.</summary>
public readonly record struct Patch(int Version, float Size, string MD5)
{
    public bool NeedDelete => string.IsNullOrEmpty(MD5);

    /// <summary>Reads {"Version", "Size", "MD5"}, missing members as 0, 0 and empty.</summary>
    public static Patch FromJson(JToken obj) =>
        new(obj["Version"].OptInt(0), obj["Size"].OptFloat(0), obj["MD5"].OptString());

    public JObject ToJson() => new() { ["Version"] = Version, ["Size"] = Size, ["MD5"] = MD5 };

    /// <summary>A JSON object of patches by file name.</summary>
    public static JObject DicToJObj(IEnumerable<KeyValuePair<string, Patch>> patches)
    {
        var obj = new JObject();
        foreach (var (name, patch) in patches) obj[name] = patch.ToJson();
        return obj;
    }

    /// <summary>The patches of a JSON object by file name, in its order; members that are not objects are left out.</summary>
    public static Dictionary<string, Patch> CreateDicFromJObj(JObject obj)
    {
        var patches = new Dictionary<string, Patch>();
        foreach (var name in obj.Keys)
        {
            if (obj[name].GetObject() is { } patch) patches[name] = FromJson(patch);
            else Log.Warning($"Patch entry \"{name}\" is not an object; left out");
        }
        return patches;
    }
}
