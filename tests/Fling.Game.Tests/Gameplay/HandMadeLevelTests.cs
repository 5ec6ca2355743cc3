/*
 * Checks levels 1 to 3 as the Menu scene lays them out: their themed renderers follow a theme
 * change, their coins and pickup are present, and a downloaded atlas wins over the packaged one. A
 * theme change is a broadcast of its number, which is also the name of the sprite each device
 * should then show.
 */
using System.IO.Compression;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Gameplay;
using Fling.Level;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Game.Tests.Gameplay;

/// <summary>The first three levels, hand-made, in the booted Menu scene.</summary>
[Collection(GameCollection.Name)]
public sealed class HandMadeLevelTests
{
    private const string PatchedAtlas = "component_4";

    [Fact]
    public void Every_themed_device_of_levels_1_to_3_takes_the_theme_and_levels_2_and_3_lay_out_coins_and_a_pickup()
    {
        using var play = new PlayScene();
        // A renderer counts as themed when its sprite comes from one of these six atlas textures,
        // which finds devices whatever their names are.
        var deviceTextures = Enumerable.Range(1, 6).Select(n => Res.Load<SpriteAtlas>("component_" + n)!.Texture).ToHashSet();
        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, 5);
        play.Host.StepSeconds(1.1);

        foreach (var key in new[] { 1, 2, 3 })
        {
            var level = play.Logic.cur_exist_level_dict[key];
            var themed = level.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite is { } sprite && deviceTextures.Contains(sprite.Texture)).ToList();
            // Assert.All passes on an empty list, so this keeps the checks after it from being
            // hollow.
            Assert.NotEmpty(themed);
            // A device without this component would miss the broadcast and keep its old look.
            Assert.All(themed, r => Assert.NotNull(r.GetComponent<ChangeDeviceSkin>()));
            Assert.All(themed, r => Assert.Equal("5", r.Sprite!.Name));
            Assert.NotEmpty(level._goldEffects);
            Assert.Single(level.GetComponentsInChildren<OnTriggerBase>());
        }
    }

    [Fact]
    public void A_downloaded_atlas_dresses_the_devices_in_place_of_the_packaged_one()
    {
        using var play = new PlayScene(beforeLoad: host => WritePatch(host, PatchedAtlas));
        ResManager.Ins.ReadDownloadDir();

        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, 2);

        var pillar = play.Logic.cur_exist_level_dict[1].Transform.Find("pillar_a")!.GetComponent<SpriteRenderer>()!;
        // The same sprite name exists in both atlases, so only object identity tells the patch
        // from the package.
        var patched = UResources.Load<SpriteAtlas>(PatchedAtlas)!.GetSprite("2");
        Assert.Same(patched, pillar.Sprite);
        Assert.NotSame(Res.Load<SpriteAtlas>(PatchedAtlas)!.GetSprite("2"), pillar.Sprite);
    }

    /// <summary>
    /// Must run before the scene loads. Create mode throws if the zip is already there, and both
    /// entries lie at its root under their own file names.
    /// </summary>
    private static void WritePatch(HeadlessHost host, string atlas)
    {
        var folder = Path.Combine(host.DataDirectory, "Update");
        Directory.CreateDirectory(folder);
        using var zip = ZipFile.Open(Path.Combine(folder, ResManager.PatchFileNameOf(atlas)), ZipArchiveMode.Create);
        foreach (var extension in new[] { ".atlas", ".png" })
            zip.CreateEntryFromFile(Path.Combine(HeadlessHost.RepositoryResources()!, atlas + extension), atlas + extension);
    }
}
