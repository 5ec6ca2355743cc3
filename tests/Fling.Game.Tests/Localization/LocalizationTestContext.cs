using System.Globalization;
using Fling.Client.Update;
using Fling.Engine.Hosting;
using Fling.Localization;

namespace Fling.Game.Tests.Localization;

/// <summary>
/// A headless engine over a temporary resources folder (with its raw package files under StreamingAssets) that
/// puts the process's formatting culture back when disposed, since setting a language changes it.
/// </summary>
public sealed class LocalizationTestContext : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fling-loc-tests", Guid.NewGuid().ToString("N"));
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo? _defaultCulture = CultureInfo.DefaultThreadCurrentCulture;

    public LocalizationTestContext()
    {
        Directory.CreateDirectory(StreamingDir);
        Host = new HeadlessHost(resourceDirectory: ResourceDir);
        Fling.Engine.Resources.Resources.Components.RegisterAssembly(typeof(ShowByLang).Assembly);
        ResManager.Ins.StreamingAssetsPath = StreamingDir;
    }

    public HeadlessHost Host { get; }

    public string ResourceDir => Path.Combine(_root, "resources");

    public string StreamingDir => Path.Combine(ResourceDir, "StreamingAssets");

    /// <summary>Writes a packaged resource file ("jp/UI/ReviveDialog.prefab").</summary>
    public void Write(string file, string text)
    {
        var full = Path.Combine(ResourceDir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Copies a file of the repository's resources folder ("component_4.png") to <paramref name="file"/>.</summary>
    public void CopyShipped(string shipped, string file)
    {
        var full = Path.Combine(ResourceDir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.Copy(Path.Combine(HeadlessHost.RepositoryResources()!, shipped), full);
    }

    /// <summary>Instantiates the template at <paramref name="path"/>.</summary>
    public Fling.Engine.GameObject Create(string path) =>
        Fling.Engine.EngineObject.Instantiate(Fling.Engine.Resources.Resources.Load<Fling.Engine.GameObject>(path)!);

    /// <summary>A template file whose root object is named <paramref name="name"/>.</summary>
    public void WriteTemplate(string path, string name) => Write(path + ".prefab", $$"""{"name": "{{name}}"}""");

    /// <summary>How many error lines hold <paramref name="text"/>.</summary>
    public int Errors(string text) =>
        Host.Log.Entries.Count(e => e.Level == Fling.Engine.Diagnostics.LogLevel.Error && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.DefaultThreadCurrentCulture = _defaultCulture;
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
