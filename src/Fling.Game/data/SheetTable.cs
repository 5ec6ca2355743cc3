using Fling.Engine.Resources;
using Fling.Json;

namespace Fling.Data;

/// <summary>Reads sheet exports: a JSON object whose member named after the table holds the rows under "Values".</summary>
public static class SheetTable
{
    /// <summary>The rows of <paramref name="table"/> in <paramref name="asset"/>, each an array addressed by column.</summary>
    /// <exception cref="InvalidOperationException">No text asset is set.</exception>
    /// <exception cref="JsonException">The text is not JSON or has not the sheet's shape.</exception>
    public static JArray Rows(TextAsset? asset, string table)
    {
        if (asset is null) throw new InvalidOperationException($"The table \"{table}\" is not set.");
        return JToken.Parse(asset.Text)[table]["Values"].AsArray();
    }
}
