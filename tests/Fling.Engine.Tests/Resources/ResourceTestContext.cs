using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

/// <summary>
/// A fresh resource folder, a manager reading it and a log recorder. Resource names get a per-test suffix
/// because the log is shared by tests running in parallel.
/// </summary>
internal sealed class ResourceTestContext : IDisposable
{
    public ResourceTestContext()
    {
        Root = Path.Combine(Path.GetTempPath(), "fling-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Folder = new DirectoryResourceSource(Root);
        Manager = new ResourceManager();
        Manager.AddSource(Folder);
        Log.AddSink(LogRecorder);
    }

    public string Root { get; }

    public DirectoryResourceSource Folder { get; }

    public ResourceManager Manager { get; }

    public MemoryLogSink LogRecorder { get; } = new();

    public string Suffix { get; } = Guid.NewGuid().ToString("N")[..8];

    /// <summary>A resource path unique to this test ("UI/Dialog" becomes "UI/Dialog_1a2b3c4d").</summary>
    public string Unique(string path) => path + "_" + Suffix;

    public void Write(string file, byte[] bytes)
    {
        var full = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Write(string file, string text) => Write(file, ResourceFiles.Utf8(text));

    public int Count(LogLevel level, string fragment) =>
        LogRecorder.Entries.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Calls Update on this thread until <paramref name="done"/> holds (or fails after a generous time).</summary>
    public void PumpUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the asynchronous load never finished");
            Manager.Update();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(LogRecorder);
        Directory.Delete(Root, recursive: true);
    }
}
