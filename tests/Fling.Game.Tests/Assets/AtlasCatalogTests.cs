/*
 * Checks the shipped sprite atlases against the names the game asks for and against their own
 * textures. RequiredSprites lists the atlases with their sprite names, and the theory loads each
 * through AtlasFile. A second test compares the figure parts of the 60 skins with those of skin 0.
 */
namespace Fling.Game.Tests.Assets;

public class AtlasCatalogTests
{
    /// <summary>
    /// The parts a skin atlas must hold; the same list drives the comparison between skins.
    /// </summary>
    private static readonly string[] FigureParts =
        ["body", "head", "upper_arm_1", "upper_arm_2", "lower_arm_1", "lower_arm_2", "thigh_1", "thigh_2", "leg_1", "leg_2", "foot_1", "foot_2"];

    private static readonly string[] PowerUps = ["Prop_Dash", "Prop_DeviceAroundCoin", "Prop_DoubleCoin", "Prop_Glue"];

    /// <summary>Every atlas the game loads by name and the sprite names it asks of each.</summary>
    public static TheoryData<string, string[]> RequiredSprites()
    {
        // The names are written as the game asks for them, so a new sprite needs its entry here to
        // be checked. The loops give skins 0 to 59, body_0 to body_59 and component_1 to
        // component_6.
        var data = new TheoryData<string, string[]>();
        for (int skin = 0; skin < 60; skin++) data.Add("RoleAtlas/Role_" + skin, FigureParts);
        data.Add("Bodys", Enumerable.Range(0, 60).Select(n => "body_" + n).ToArray());
        // Themes 1 to 4 at least: every theme the skin-to-theme table may name.
        for (int k = 1; k <= 6; k++) data.Add("component_" + k, ["1", "2", "3", "4"]);
        data.Add("Atlas/UI", ["cell1", "cell2", "cellbox1", "cellbox2", "locknor", "lockad", "status0", "status1", "status2",
            "baiqian", "heiqian", "sb", "su", "s1", "s2", "black_bg", "progress_bg", "progress_fill", "progress_plane"]);
        data.Add("Atlas/Pickups", PowerUps);
        data.Add("Atlas/Icons", PowerUps);
        data.Add("Atlas/Effects", ["coin", "coin_halo", "coin_burst", "cloud_platform", "blood_1", "magnet_ring"]);
        data.Add("Atlas/UIEffects", ["ufo_body", "ufo_ring", "ufo_light", "ufo_eye", "rocket", "rocket_fire", "smoke", "ribbon_1", "ribbon_2", "ribbon_3", "ribbon_4"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredSprites))]
    public void Atlas_holds_every_sprite_asked_for_inside_its_texture(string atlas, string[] names)
    {
        var file = AtlasFile.Load(atlas);

        // The missing names themselves are collected, so a failure lists them.
        Assert.Empty(names.Where(n => !file.Sprites.ContainsKey(n)));
        // Goes through the atlas's sprites, including those not asked for. The right and bottom
        // edges may touch the border: x = 48 with w = 16 fits a texture 64 wide.
        foreach (var s in file.Sprites.Values)
        {
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.W <= file.TextureWidth && s.Y + s.H <= file.TextureHeight, $"{atlas}: {s.Name} leaves the texture");
            Assert.InRange(s.PivotX, 0, 1);
            Assert.InRange(s.PivotY, 0, 1);
            Assert.Equal(4, s.Border.Length);
        }
    }

    [Fact]
    public void All_skins_share_the_figure_part_sizes_and_pivots()
    {
        // Skin 0 is the yardstick. A worn figure can change its skin in flight, so the parts need
        // equal sizes and pivots to stay in place.
        var first = AtlasFile.Load("RoleAtlas/Role_0");
        for (int skin = 1; skin < 60; skin++)
        {
            var other = AtlasFile.Load("RoleAtlas/Role_" + skin);
            Assert.Equal(first.PixelsPerUnit, other.PixelsPerUnit);
            foreach (string part in FigureParts)
            {
                var (a, b) = (first.Sprites[part], other.Sprites[part]);
                Assert.True((a.W, a.H, a.PivotX, a.PivotY) == (b.W, b.H, b.PivotX, b.PivotY), $"Role_{skin}: {part} differs from Role_0");
            }
        }
        // The standing figure is about 7 world units tall: head, torso, thigh, shin and foot.
        float tall = new[] { "body", "thigh_1", "leg_1", "foot_1" }.Sum(p => first.Sprites[p].H) / first.PixelsPerUnit + 2f;
        // Part heights are in pixels and are divided by PixelsPerUnit before the flat 2 is added,
        // so the four parts alone must come to between 4.5 and 6 units.
        Assert.InRange(tall, 6.5f, 8f);
    }
}
