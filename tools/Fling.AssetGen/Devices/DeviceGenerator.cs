/*
 * Builds the device sprite atlases and writes them to the output folder. Generate goes through six
 * numbered component atlases, whose sprites come from ThemedComponents, and then writes the one
 * from BuildDevices. That method only lists the sprites, each with a name, a pixel size, a drawing
 * callback and sometimes a pivot; the drawing itself is done by StagePainter and MoverPainter.
 */
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Core;

namespace Fling.AssetGen.Devices;

/// <summary>Writes "component_1" … "component_6" and the atlas "Atlas/Devices".</summary>
public static class DeviceGenerator
{
    /// <summary>Pixels per world unit of the device atlas.</summary>
    public const float PixelsPerUnit = 25;

    /// <summary>Writes the device atlases.</summary>
    public static void Generate(OutputFolder output)
    {
        for (int k = 1; k <= 6; k++)
        {
            // The atlas is disposed at the end of each pass, before the next one is built.
            using var atlas = AtlasImage.Build("component_" + k, ThemedComponents.PixelsPerUnit, ThemedComponents.Specs(k));
            atlas.WriteTo(output, "");
        }
        // BuildDevices hands over ownership, so its caller must dispose the atlas.
        using var devices = BuildDevices();
        devices.WriteTo(output, "Atlas");
    }

    /// <summary>The unthemed device sprites, sizes in pixels at 25 per world unit.</summary>
    public static AtlasImage BuildDevices()
    {
        // Each size stands twice, in the spec and in the callback, and both must change together
        // or the drawing no longer fits its sprite. At 25 pixels per unit, 350 by 75 is 14 by 3
        // units. PivotY counts from the bottom and defaults to the centre; 1 puts it on the top
        // edge, for things that hang. The open shock box uses 0.3125 * 200 = 62.5 pixels, which is
        // also the centre of the closed 125-pixel box, so both keep the same pivot height above
        // their bottom edge.
        var specs = new List<SpriteSpec>
        {
            new("start_platform", 350, 75, c => StagePainter.StartPlatform(c, 350, 75)),
            new("end_bar", 50, 600, c => StagePainter.EndBar(c, 50, 600)),
            new("drop_edge", 256, 38, c => StagePainter.DropEdge(c, 256, 38)),
            new("cloud_1", 250, 100, c => MoverPainter.Cloud(c, 250, 100, 0)),
            new("cloud_2", 250, 100, c => MoverPainter.Cloud(c, 250, 100, 1)),
            new("cloud_3", 200, 90, c => MoverPainter.Cloud(c, 200, 90, 2)),
            new("car_body", 250, 110, c => MoverPainter.CarBody(c, 250, 110)) { PivotY = 0.3f },
            new("car_wheel", 60, 60, c => MoverPainter.Wheel(c, 60, 60)),
            new("plane", 300, 125, c => MoverPainter.Plane(c, 300, 125)),
            new("balloon", 150, 225, c => MoverPainter.Balloon(c, 150, 225)),
            new("racket", 100, 250, c => MoverPainter.Racket(c, 100, 250)) { PivotY = 0.67f },
            new("shockbox_closed", 125, 125, c => MoverPainter.ShockBox(c, 125, 125, false)),
            new("shockbox_open", 125, 200, c => MoverPainter.ShockBox(c, 125, 200, true)) { PivotY = 0.3125f },
            new("feather", 75, 200, c => MoverPainter.Feather(c, 75, 200)),
            new("chandelier", 250, 150, c => StagePainter.Chandelier(c, 250, 150)) { PivotY = 1f },
            new("chain_link", 20, 40, c => StagePainter.ChainLink(c, 20, 40)),
            new("spring_ball", 100, 100, c => MoverPainter.SpringBall(c, 100, 100)),
            new("spring_coil", 38, 150, c => MoverPainter.SpringCoil(c, 38, 150)),
            new("spin_bar_2", 300, 38, c => StagePainter.Bar(c, 300, 38, DeviceColors.Yellow, true)),
            new("spin_bar_4", 300, 300, c => StagePainter.Cross(c, 300, 300)),
            new("spin_circle", 200, 200, c => StagePainter.Ring(c, 200, 200)),
            new("spin_square", 175, 175, c => StagePainter.Square(c, 175, 175)),
            new("spin_hub", 50, 50, c => StagePainter.Hub(c, 25, 25, 20)),
            new("pillar_static", 50, 250, c => StagePainter.Pillar(c, 50, 250, DeviceColors.Metal)),
            new("pillar_dynamic", 50, 200, c => StagePainter.Pillar(c, 50, 200, DeviceColors.Wood)),
            new("seesaw_plank", 350, 30, c => StagePainter.Bar(c, 350, 30, DeviceColors.Wood, true)),
            new("seesaw_base", 100, 75, c => StagePainter.SeesawBase(c, 100, 75)) { PivotY = 1f },
            new("yoyo", 90, 90, c => MoverPainter.Yoyo(c, 90, 90)),
            new("yoyo_string", 6, 250, c => MoverPainter.String(c, 6, 250)) { PivotY = 1f },
            new("flower", 100, 100, c => MoverPainter.Flower(c, 100, 100)),
            new("cirrus", 30, 250, c => MoverPainter.Vine(c, 30, 250)) { PivotY = 1f },
        };
        return AtlasImage.Build("Devices", PixelsPerUnit, specs);
    }
}
