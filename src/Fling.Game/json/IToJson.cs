namespace Fling.Json;

/// <summary>Something that can describe itself as a JSON object.</summary>
public interface IToJson
{
    /// <summary>Returns the JSON object form of this value.</summary>
    JObject ToJson();
}
