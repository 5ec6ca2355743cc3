/*
 * Gives each template test its own engine and a temporary folder to write resources into, and
 * collects the errors it logs. The host is created first and the test types are registered after
 * it; tests then write files and load them by path.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Tests.Resources;
using Fling.Engine.Tests.TestSupport;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

/// <summary>A headless engine reading a fresh resource folder, with the test component types registered.</summary>
internal sealed class TemplateKit : IDisposable
{
    private readonly TempDirectory _resources = new();

    /// <summary>
    /// Passing the same data directory to two kits in turn lets stored settings carry over, while
    /// the resource folder is new each time.
    /// </summary>
    public TemplateKit(string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory: dataDirectory, resourceDirectory: _resources.Path);
        Res.Components.Register<AllKinds>();
        Res.Components.Register<Marker>();
        Res.DataAssets.Register<CipherKey>();
    }

    public HeadlessHost Host { get; }

    public void Write(string file, string text) => Write(file, ResourceFiles.Utf8(text));

    public void Write(string file, byte[] bytes)
    {
        var full = _resources.File(file);
        // Names such as "UI/Dialog.prefab" include folders that the fresh directory does not have
        // yet.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>An atlas "Atlas/Role" with the sprites "head" and "body".</summary>
    public void WriteAtlas()
    {
        Write("Atlas/Role.png", ResourceFiles.Png(8, 8));
        Write("Atlas/Role.atlas", """
            {"texture": "Role.png", "sprites": [
              {"name": "head", "x": 0, "y": 0, "w": 4, "h": 4}, {"name": "body", "x": 4, "y": 0, "w": 4, "h": 8}]}
            """);
    }

    /// <summary>
    /// Filtered anew on each read, so it includes errors logged since the last one.
    /// </summary>
    public IReadOnlyList<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();

    public void Dispose()
    {
        // The engine goes first, so it is no longer running when its folder is removed.
        Host.Dispose();
        _resources.Dispose();
    }
}
