/*
 * Serialises a LevelDesign to the indented JSON text of a level template. Write opens the root
 * object and streams the devices, the coins, the drop zone and the end bar into its children
 * array, in that order. The helpers share one Utf8JsonWriter and keep no state of their own, so
 * each must close what it opens; StartTemplateCopy is the exception and leaves its object open for
 * the caller. Nodes that refer to one another do so by name, so the name in a ref and the name of
 * its target must change together.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Fling.LevelGen.Generation;

/// <summary>Writes a design as a level template: the devices as template copies, coins, the drop zone and the end bar.</summary>
public static class LevelWriter
{
    /// <summary>
    /// Far below the lowest root height in DeviceCatalog, which is -16.
    /// </summary>
    public const float DropZoneY = -50f;

    /// <summary>World height of the level number over the end bar: about 58 pixels in a 540×960 window.</summary>
    public const float LabelCharacterSize = 6f;

    /// <summary>
    /// Expects the start pad as the first device, since Device names index 0 "start". Returns the
    /// text and leaves saving it to the caller.
    /// </summary>
    public static string Write(LevelDesign design)
    {
        var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, and disposing it does that. The buffer
        // must therefore be read only after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("name", design.Name);
            json.WriteStartArray("components");
            Component(json, "Level");
            json.WriteEndArray();
            json.WriteStartArray("children");
            // The index runs over the whole device list, hazards and car supports included, and
            // makes each name unique within the level.
            for (var i = 0; i < design.Devices.Count; i++) Device(json, design.Devices[i], i);
            for (var i = 0; i < design.Coins.Count; i++) Coin(json, design.Coins[i], i);
            DropZone(json, design.EndBarX);
            EndBar(json, design.EndBarX);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// The object opened by StartTemplateCopy stays open while the component entry is added; the
    /// last WriteEndObject closes it. The row field is written for both true and false.
    /// </summary>
    private static void Coin(Utf8JsonWriter json, PlacedCoin coin, int index)
    {
        StartTemplateCopy(json, CoinVocabulary.CoinTemplate, "coin_" + index, coin.Position, 0f);
        json.WriteStartArray("components");
        json.WriteStartObject();
        json.WriteString("type", CoinVocabulary.CoinComponent);
        json.WriteStartObject("fields");
        json.WriteBoolean(CoinVocabulary.RowField, coin.MakesRow);
        json.WriteEndObject();
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Device(Utf8JsonWriter json, PlacedDevice device, int index)
    {
        // The fourth device, if a Flower, becomes "Flower_3"; the name goes on to PartName for its
        // stickable parts.
        var name = index == 0 ? "start" : $"{device.Kind.Name}_{index}";
        if (device.Coins == CoinGenerator.None)
        {
            DeviceCopy(json, device, name, device.Position);
            return;
        }
        // The generator sits on a holder around the device; the ring's radius is the distance to "Sign".
        json.WriteStartObject();
        // The holder takes the suffix and the device keeps its plain name, so its parts are named
        // the same with or without a generator.
        json.WriteString("name", name + "_coins");
        Transform(json, device.Position, 0f);
        json.WriteStartArray("components");
        json.WriteStartObject();
        if (device.Coins == CoinGenerator.Around)
        {
            json.WriteString("type", CoinVocabulary.RingComponent);
            json.WriteStartObject("fields");
            json.WriteStartObject("sign");
            // Has to match the name of the empty node written below as the holder's second child.
            json.WriteString("ref", "Sign");
            json.WriteString("component", "Transform");
            json.WriteEndObject();
            json.WriteEndObject();
        }
        else
        {
            json.WriteString("type", CoinVocabulary.LineComponent);
        }
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteStartArray("children");
        // The holder already carries the level position, so the device sits at its origin; passing
        // device.Position again would apply the offset twice.
        DeviceCopy(json, device, name, Vector2.Zero);
        json.WriteStartObject();
        json.WriteString("name", "Sign");
        // Half the device's width plus 4 units, so the distance grows with the device: a SpinBar
        // of width 12 gives 10, a Feather of width 2 gives 5. The node is written for the line
        // generator too.
        Transform(json, new Vector2(0, device.Kind.Width / 2 + 4f), 0f);
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>A device's template copy; its stickable parts take names of their own, since sticking counts a device by name.</summary>
    private static void DeviceCopy(Utf8JsonWriter json, PlacedDevice device, string name, Vector2 position)
    {
        StartTemplateCopy(json, device.Kind.Template, name, position, device.Rotation);
        if (device.Kind.StickableParts.Length > 0)
        {
            json.WriteStartArray("parts");
            // Each entry pairs the node's path inside the template with its new name: part "Head"
            // of "Flower_3" becomes "Flower_3_Head".
            foreach (var part in device.Kind.StickableParts)
            {
                json.WriteStartObject();
                json.WriteString("path", part);
                json.WriteString("name", PartName(name, part));
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>The name a stickable part of the device <paramref name="device"/> takes in its level.</summary>
    public static string PartName(string device, string part) => $"{device}_{part.Replace('/', '_')}";

    /// <summary>
    /// Leaves the object open so that the caller can add components or parts; the caller must then
    /// write the closing WriteEndObject.
    /// </summary>
    private static void StartTemplateCopy(Utf8JsonWriter json, string template, string name, Vector2 position, float rotation)
    {
        json.WriteStartObject();
        json.WriteString("template", template);
        json.WriteString("name", name);
        Transform(json, position, rotation);
    }

    /// <summary>
    /// A trigger box centred halfway to the end bar and 60 units wider than that distance, so it
    /// reaches 30 units past both ends. With the bar at x = 200 the centre is 100 and the width
    /// 260, covering x from -30 to 230.
    /// </summary>
    private static void DropZone(Utf8JsonWriter json, float endBarX)
    {
        json.WriteStartObject();
        json.WriteString("name", "LevelDropZone");
        Transform(json, new Vector2(endBarX / 2, DropZoneY), 0f);
        json.WriteStartArray("components");
        json.WriteStartObject();
        json.WriteString("type", "BoxCollider2D");
        json.WriteStartObject("fields");
        json.WriteBoolean("isTrigger", true);
        Vector(json, "size", new Vector2(endBarX + 60f, 6f));
        json.WriteEndObject();
        json.WriteEndObject();
        Component(json, "PlayerDropOver");
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void EndBar(Utf8JsonWriter json, float x)
    {
        json.WriteStartObject();
        json.WriteString("name", "EndBar");
        json.WriteString("tag", "Untagged");
        // A null rotation leaves the property out of the transform, whereas 0 would write it.
        Transform(json, new Vector2(x, 7f), null);
        json.WriteStartArray("components");
        json.WriteStartObject();
        json.WriteString("type", "SpriteRenderer");
        json.WriteStartObject("fields");
        json.WriteStartObject("sprite");
        json.WriteString("resource", "Atlas/Devices");
        json.WriteString("sprite", "end_bar");
        json.WriteEndObject();
        json.WriteEndObject();
        json.WriteEndObject();
        json.WriteStartObject();
        json.WriteString("type", "BoxCollider2D");
        json.WriteStartObject("fields");
        json.WriteBoolean("isTrigger", true);
        Vector(json, "size", new Vector2(2, 240));
        // With the bar at y = 7 the box is centred at 67 and spans -53 to 187. Its lower edge
        // meets that of the drop zone, which is 6 high around -50, so a figure cannot pass beneath
        // the trigger above the zone. Changing the bar's height, this size or DropZoneY shifts
        // that match.
        Vector(json, "offset", new Vector2(0, 60));
        json.WriteEndObject();
        json.WriteEndObject();
        json.WriteStartObject();
        json.WriteString("type", "LevelWinTrigger");
        json.WriteStartObject("fields");
        json.WriteStartObject("_levelText");
        // Names the child written below, which must keep both this name and its TextMesh
        // component.
        json.WriteString("ref", "Label");
        json.WriteString("component", "TextMesh");
        json.WriteEndObject();
        json.WriteEndObject();
        json.WriteEndObject();
        Component(json, "LevelEndDistance");
        json.WriteEndArray();
        json.WriteStartArray("children");
        json.WriteStartObject();
        json.WriteString("name", "Label");
        // Relative to the bar, so the label stands at y = 21 in the level.
        Transform(json, new Vector2(0, 14), null);
        json.WriteStartArray("components");
        json.WriteStartObject();
        json.WriteString("type", "TextMesh");
        json.WriteStartObject("fields");
        json.WriteString("text", "1");
        json.WriteNumber("characterSize", LabelCharacterSize);
        json.WriteNumber("fontSize", 48);
        json.WriteString("color", "#FFFFFFFF");
        json.WriteEndObject();
        json.WriteEndObject();
        Component(json, "LevelNum");
        json.WriteEndArray();
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// For components that need no fields; those with fields are written out where they are used.
    /// </summary>
    private static void Component(Utf8JsonWriter json, string type)
    {
        json.WriteStartObject();
        json.WriteString("type", type);
        json.WriteEndObject();
    }

    /// <summary>
    /// Must be called inside an open object, since it writes a named property. Rotation is
    /// optional: null omits it, and any number, 0 included, is written.
    /// </summary>
    private static void Transform(Utf8JsonWriter json, Vector2 position, float? rotation)
    {
        json.WriteStartObject("transform");
        Vector(json, "position", position);
        if (rotation is { } degrees) json.WriteNumber("rotation", Round(degrees));
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes a two-element array, x before y, with both rounded to two decimals, so 3.14159 is
    /// stored as 3.14.
    /// </summary>
    private static void Vector(Utf8JsonWriter json, string name, Vector2 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Round(value.X));
        json.WriteNumberValue(Round(value.Y));
        json.WriteEndArray();
    }

    /// <summary>Two decimals: readable files and the same text on every machine.</summary>
    private static double Round(float value) => Math.Round((double)value, 2, MidpointRounding.AwayFromZero);
}
