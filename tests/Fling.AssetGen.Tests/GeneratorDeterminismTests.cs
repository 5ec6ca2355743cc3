/*
 * Checks that the asset generator is repeatable, both between two builds in one process and
 * against the files committed under resources. Sounds, atlas JSON and freshly built PNGs must
 * match exactly, while committed pictures go through AssertSamePixels, which tolerates small
 * differences. A change to the checked skin or devices art needs its committed files regenerated,
 * or the comparison fails.
 */
using Fling.AssetGen;
using Fling.AssetGen.Atlas;
using Fling.AssetGen.Devices;
using Fling.AssetGen.Skins;
using Fling.AssetGen.Sound;
using SkiaSharp;

namespace Fling.AssetGen.Tests;

public class GeneratorDeterminismTests
{
    [Fact]
    public void Same_seed_paints_the_same_skin_atlas_byte_for_byte()
    {
        // Each call builds the catalogue and the atlas anew, so the two results come from separate
        // builds.
        var (pngA, jsonA) = RoleAtlas(AssetGenerator.DefaultSeed, 27);
        var (pngB, jsonB) = RoleAtlas(AssetGenerator.DefaultSeed, 27);

        Assert.Equal(pngA, pngB);
        Assert.Equal(jsonA, jsonB);
    }

    [Fact]
    public void Same_seed_synthesises_the_same_effect()
    {
        // A separate SoundEffects for each side keeps any state used up by the first synthesis
        // from reaching the second.
        float[] a = new SoundEffects(AssetGenerator.DefaultSeed).All.Single(e => e.Path == "SoundEffect/hurt/2").Make();
        float[] b = new SoundEffects(AssetGenerator.DefaultSeed).All.Single(e => e.Path == "SoundEffect/hurt/2").Make();

        Assert.Equal(Wav.Encode(a), Wav.Encode(b));
    }

    [Fact]
    public void Committed_files_are_what_the_generator_produces()
    {
        string resources = Path.Combine(RepoRoot(), "resources");
        // The catalogue index must match the number in the Role_27 file names below.
        using var role = SkinGenerator.BuildRoleAtlas(SkinCatalog.Build(AssetGenerator.DefaultSeed)[27]);
        using var devices = DeviceGenerator.BuildDevices();

        Assert.Equal(File.ReadAllText(Path.Combine(resources, "RoleAtlas/Role_27.atlas")), role.ToJson());
        Assert.Equal(File.ReadAllText(Path.Combine(resources, "Atlas/Devices.atlas")), devices.ToJson());
        AssertSamePixels(Path.Combine(resources, "RoleAtlas/Role_27.png"), role.Bitmap);
        AssertSamePixels(Path.Combine(resources, "Atlas/Devices.png"), devices.Bitmap);
    }

    /// <summary>
    /// Pixels, not bytes: the rasteriser may pick other vector instructions on another CPU and
    /// shift an anti-aliased edge by a step or two, which is not a change of the art.
    /// </summary>
    private static void AssertSamePixels(string committedPng, SKBitmap produced)
    {
        using var committed = SKBitmap.Decode(committedPng);
        // Converting to the committed picture's colour type gives both spans the same channel
        // order, so equal indexes compare the same channel.
        using var expected = produced.Copy(committed.ColorType);
        Assert.Equal((expected.Width, expected.Height), (committed.Width, committed.Height));
        ReadOnlySpan<byte> a = committed.GetPixelSpan(), b = expected.GetPixelSpan();
        long total = 0;
        int worst = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int d = Math.Abs(a[i] - b[i]);
            total += d;
            worst = Math.Max(worst, d);
        }
        // Both limits must hold: no byte off by more than 24, and a mean below 0.05. Over
        // 1,000,000 bytes, 2,000 of them off by 24 pass (mean 0.048), while 3,000 fail (0.072).
        Assert.True(worst <= 24 && total / (double)a.Length < 0.05, $"{committedPng}: worst {worst}, mean {total / (double)a.Length:F3}");
    }

    private static (byte[] Png, string Json) RoleAtlas(ulong seed, int skin)
    {
        using var atlas = SkinGenerator.BuildRoleAtlas(SkinCatalog.Build(seed)[skin]);
        // Both values are made before the atlas is disposed and do not need it afterwards.
        return (Png.Encode(atlas.Bitmap), atlas.ToJson());
    }

    internal static string RepoRoot()
    {
        // Climbs from the test binaries' folder until one holds the solution file; Parent is null
        // above the root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Fling.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Fling.sln above " + AppContext.BaseDirectory);
    }
}
