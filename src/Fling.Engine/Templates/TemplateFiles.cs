using System.Text.Json;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>
/// Reads the engine's JSON content files: templates (.prefab) as prototype trees, scenes (.scene) as lists of
/// prototype roots and data assets (.asset) as typed records. Errors are thrown as one
/// <see cref="ResourceFormatException"/>, which the resource manager logs with the file's name.
/// </summary>
internal static class TemplateFiles
{
    public static GameObject ReadTemplate(ResourceFile file, ComponentRegistry components)
    {
        var context = new TemplateContext(file, components);
        return context.WhileReading(() =>
        {
            using var document = JsonValues.Parse(file);
            var reader = new NodeReader(context);
            var root = reader.Read(document.RootElement, null, null, file.Name);
            reader.BindFields();
            return root;
        });
    }

    /// <summary>A scene: {"roots": [node or {"template": …}, …]}; each root is its own template for references.</summary>
    public static SceneAsset ReadScene(ResourceFile file, ComponentRegistry components)
    {
        var context = new TemplateContext(file, components);
        return context.WhileReading(() =>
        {
            using var document = JsonValues.Parse(file);
            var scene = document.RootElement;
            if (scene.ValueKind != JsonValueKind.Object || !scene.TryGetProperty("roots", out var roots) || roots.ValueKind != JsonValueKind.Array)
                throw new ResourceFormatException("expected {\"roots\": [ … ]}");
            JsonValues.CheckKeys(scene, "scene", "roots");
            var reader = new NodeReader(context);
            var built = roots.EnumerateArray().Select(root => reader.Read(root, null, null, "GameObject")).ToList();
            reader.BindFields();
            return new SceneAsset(file.Name, built);
        });
    }

    /// <summary>A data asset: {"type": "DESKey", "fields": {…}}, named after its file.</summary>
    public static DataAsset ReadDataAsset(ResourceFile file, DataAssetRegistry dataAssets, ComponentRegistry components)
    {
        using var document = JsonValues.Parse(file);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            throw new ResourceFormatException("expected {\"type\": \"TypeName\", \"fields\": { … }}");
        var name = typeName.GetString()!;
        JsonValues.CheckKeys(root, name, "type", "fields");
        var type = dataAssets.Find(name, out var problem) ?? throw JsonValues.Error($"type '{name}'", problem);
        var asset = (DataAsset)Activator.CreateInstance(type)!;
        asset.Name = file.Name;
        if (root.TryGetProperty("fields", out var fields))
            new FieldBinder(new TemplateContext(file, components)).BindFields(asset, fields, null, name);
        return asset;
    }
}
