/*
 * Turns the command line into an output folder, a docs folder and a seed, then runs the generators
 * in a fixed order. The skin designs and the background generator are built once and passed on, so
 * the UI kit, contact sheet and scene previews show the same designs that were written as
 * resources. Docs come last because the catalogue is rendered from the output folder the
 * generators have filled.
 */
using Fling.AssetGen.Backgrounds;
using Fling.AssetGen.Palette;
using Fling.AssetGen.Core;
using Fling.AssetGen.Devices;
using Fling.AssetGen.Docs;
using Fling.AssetGen.Effects;
using Fling.AssetGen.Skins;
using Fling.AssetGen.Sound;
using Fling.AssetGen.Ui;

namespace Fling.AssetGen;

/// <summary>Entry point: parses the command line and runs every asset family.</summary>
public static class AssetGenerator
{
    /// <summary>The seed used when none is given.</summary>
    public const ulong DefaultSeed = 20261222;

    /// <summary>Runs the generator; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        string outDir = "resources", docsDir = "docs";
        ulong seed = DefaultSeed;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--docs" when i + 1 < args.Length: docsDir = args[++i]; break;
                // A seed that does not parse fails this guard and lands in the default case, as
                // does an option without a value; the run then ends with code 2 before anything is
                // generated.
                case "--seed" when i + 1 < args.Length && ulong.TryParse(args[i + 1], out ulong s): seed = s; i++; break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: --out DIR [--docs DIR] [--seed N]");
                    return 2;
            }
        }
        var output = new OutputFolder(outDir);
        var docs = new OutputFolder(docsDir);
        var designs = SkinCatalog.Build(seed);
        new SkinGenerator(designs).Generate(output);
        DeviceGenerator.Generate(output);
        var backgrounds = new BackgroundGenerator(seed);
        backgrounds.Generate(output);
        EffectsGenerator.Generate(output);
        UiKitGenerator.Generate(output, designs[0]);
        new SoundGenerator(seed).Generate(output);
        docs.Write("contact-sheet.png", new ContactSheet(designs, backgrounds).Render());
        var preview = new ScenePreview(backgrounds);
        docs.Write("scene-preview-1.png", preview.Render(Themes.ByNumber(1), designs[0]));
        // Needs at least 16 skin designs, as the index counts from zero.
        docs.Write("scene-preview-4.png", preview.Render(Themes.ByNumber(4), designs[15]));
        docs.Write("figure.md", FigureDoc.Render());
        docs.Write("asset-catalogue.md", CatalogueDoc.Render(output));
        Console.WriteLine($"Wrote {output.BytesWritten / 1024} KiB of resources to {output.Root}, {docs.BytesWritten / 1024} KiB of docs to {docs.Root}");
        return 0;
    }
}
