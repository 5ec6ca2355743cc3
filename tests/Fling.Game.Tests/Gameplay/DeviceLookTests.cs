/*
 * Checks that a theme change dresses a device from an atlas zipped into the host's Update folder,
 * not from the packaged atlas of the same name. The zip must exist before the scene loads;
 * ReadDownloadDir then takes it in, and the broadcast makes the pillar choose its sprite.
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

/// <summary>Device looks in the booted Menu scene.</summary>
[Collection(GameCollection.Name)]
public sealed class DeviceLookTests
{
    private const string PatchedAtlas = "component_4";

    [Fact]
    public void A_downloaded_atlas_dresses_the_devices_in_place_of_the_packaged_one()
    {
        using var play = new PlayScene(beforeLoad: host => WritePatch(host, PatchedAtlas));
        ResManager.Ins.ReadDownloadDir();

        var pillar = EngineObject.Instantiate(Res.Load<GameObject>("Devices/StaticPillar")!).GetComponent<SpriteRenderer>()!;
        play.Host.Step();

        EventCenter.Broadcast(EventDefine.ChangeDeviceSkinMethod, 2);

        // UResources resolves the name to the patch while Res still gives the packaged atlas, so
        // the two sprites named "2" are different objects and identity shows which one the pillar
        // wears.
        var patched = UResources.Load<SpriteAtlas>(PatchedAtlas)!.GetSprite("2");
        Assert.Same(patched, pillar.Sprite);
        Assert.NotSame(Res.Load<SpriteAtlas>(PatchedAtlas)!.GetSprite("2"), pillar.Sprite);
    }

    private static void WritePatch(HeadlessHost host, string atlas)
    {
        var folder = Path.Combine(host.DataDirectory, "Update");
        Directory.CreateDirectory(folder);
        using var zip = ZipFile.Open(Path.Combine(folder, ResManager.PatchFileNameOf(atlas)), ZipArchiveMode.Create);
        foreach (var extension in new[] { ".atlas", ".png" })
            zip.CreateEntryFromFile(Path.Combine(HeadlessHost.RepositoryResources()!, atlas + extension), atlas + extension);
    }
}
