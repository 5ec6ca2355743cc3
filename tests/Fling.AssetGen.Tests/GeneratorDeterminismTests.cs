using Fling.AssetGen;
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Devices;
using Fling.AssetGen.Skins;
using Fling.AssetGen.Sound;

namespace Fling.AssetGen.Tests;

public class GeneratorDeterminismTests
{
    [Fact]
    public void Same_seed_paints_the_same_skin_atlas_byte_for_byte()
    {
        var (pngA, jsonA) = RoleAtlas(AssetGenerator.DefaultSeed, 27);
        var (pngB, jsonB) = RoleAtlas(AssetGenerator.DefaultSeed, 27);

        Assert.Equal(pngA, pngB);
        Assert.Equal(jsonA, jsonB);
    }

    [Fact]
    public void Same_seed_synthesises_the_same_effect()
    {
        float[] a = new SoundEffects(AssetGenerator.DefaultSeed).All.Single(e => e.Path == "SoundEffect/hurt/2").Make();
        float[] b = new SoundEffects(AssetGenerator.DefaultSeed).All.Single(e => e.Path == "SoundEffect/hurt/2").Make();

        Assert.Equal(Wav.Encode(a), Wav.Encode(b));
    }

    [Fact]
    public void Committed_files_are_what_the_generator_produces()
    {
        string resources = Path.Combine(RepoRoot(), "resources");
        var (png, json) = RoleAtlas(AssetGenerator.DefaultSeed, 27);
        using var devices = DeviceGenerator.BuildDevices();

        Assert.Equal(File.ReadAllBytes(Path.Combine(resources, "RoleAtlas/Role_27.png")), png);
        Assert.Equal(File.ReadAllText(Path.Combine(resources, "RoleAtlas/Role_27.atlas")), json);
        Assert.Equal(File.ReadAllBytes(Path.Combine(resources, "Atlas/Devices.png")), Png.Encode(devices.Bitmap));
    }

    private static (byte[] Png, string Json) RoleAtlas(ulong seed, int skin)
    {
        using var atlas = SkinGenerator.BuildRoleAtlas(SkinCatalog.Build(seed)[skin]);
        return (Png.Encode(atlas.Bitmap), atlas.ToJson());
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Fling.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Fling.sln above " + AppContext.BaseDirectory);
    }
}
