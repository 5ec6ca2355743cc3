using System.Diagnostics;
using System.IO.Compression;
using Fling.Engine.Hosting;

namespace Fling.Game.Tests.Client;

/// <summary>
/// A headless engine with a packaged resources folder (holding the key record) for the engine's resource system and a data directory that outlives
/// <see cref="Restart"/>; frames are stepped with short real pauses so loopback requests can arrive.
/// </summary>
public sealed class ClientTestContext : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fling-client-tests", Guid.NewGuid().ToString("N"));
    private readonly bool _repositoryResources;

    /// <param name="repositoryResources">Use the repository's resources (templates, atlases, string tables) instead of a packaged folder of its own.</param>
    public ClientTestContext(bool repositoryResources = false)
    {
        _repositoryResources = repositoryResources;
        Directory.CreateDirectory(DataDir);
        if (!repositoryResources) PackageKeys();
        Host = Start();
    }

    private void PackageKeys()
    {
        Directory.CreateDirectory(ResourceDir);
        Directory.CreateDirectory(Path.Combine(ResourceDir, "Keys"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "resources", "Keys", "DESKey.asset"), Path.Combine(ResourceDir, "Keys", "DESKey.asset"));
    }

    public string ResourceDir => _repositoryResources ? HeadlessHost.RepositoryResources()! : Path.Combine(_root, "resources");

    public string DataDir => Path.Combine(_root, "data");

    public string DownloadDir => Path.Combine(DataDir, "Update");

    public HeadlessHost Host { get; private set; }


    /// <summary>Writes a packaged resource file ("UI/Notice.txt").</summary>
    public void WritePackaged(string file, string text)
    {
        var full = Path.Combine(ResourceDir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>A patch bundle: a zip holding one file.</summary>
    public static byte[] Bundle(string fileName, string text)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var writer = new StreamWriter(zip.CreateEntry(fileName).Open());
            writer.Write(text);
        }
        return buffer.ToArray();
    }

    /// <summary>Ends the engine and starts a new one on the same data directory, as a game restart would.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, pausing a little between frames; fails after 10 s.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        Assert.True(Host.RunUntilInRealTime(condition, TimeSpan.FromSeconds(10)), "timed out waiting for " + what);
    }

    /// <summary>Steps frames for <paramref name="milliseconds"/> of wall time.</summary>
    public void StepFor(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private HeadlessHost Start()
    {
        return new HeadlessHost(dataDirectory: DataDir, resourceDirectory: ResourceDir);
    }
}
