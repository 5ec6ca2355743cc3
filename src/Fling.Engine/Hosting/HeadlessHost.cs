using Fling.Engine.Diagnostics;
using Fling.Engine.Input;

namespace Fling.Engine.Hosting;

/// <summary>
/// Runs an engine without a window for tests and tools: a fixed real time per frame, a temporary data directory,
/// the repository's resources/ folder, scripted input and a memory log. Disposing quits and disposes the engine,
/// removes the log sink and deletes the temporary directory.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private readonly bool _ownsDataDirectory;
    private bool _disposed;

    /// <param name="frameSeconds">Real seconds each frame lasts.</param>
    /// <param name="dataDirectory">Data directory to use; null makes a temporary one that is deleted on dispose.</param>
    /// <param name="seed">Seed of <see cref="Engine.Random"/>.</param>
    /// <param name="resourceDirectory">Resource folder to use; null uses the repository's resources/ (found above the
    /// running program), or resources/ beside the program outside a repository.</param>
    /// <param name="repeatable">Polls of work on other threads wait for it (<see cref="EngineOptions.Repeatable"/>).</param>
    public HeadlessHost(double frameSeconds = DefaultFrameSeconds, string? dataDirectory = null, int seed = 1,
        string? resourceDirectory = null, bool repeatable = false)
    {
        FrameSeconds = frameSeconds;
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "fling-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Log = new MemoryLogSink();
        Diagnostics.Log.AddSink(Log);
        Engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory,
            ResourceDirectory = resourceDirectory ?? RepositoryResources() ?? new EngineOptions().ResourceDirectory,
            Headless = true,
            InputSource = Input,
            Seed = seed,
            Repeatable = repeatable,
        });
    }

    public Engine Engine { get; }

    public ScriptedInputSource Input { get; } = new();

    /// <summary>Every log line written while the host lives.</summary>
    public MemoryLogSink Log { get; }

    public string DataDirectory { get; }

    public double FrameSeconds { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Frame(FrameSeconds);
    }

    /// <summary>Steps as many whole frames as cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Frame(FrameSeconds);
        }
        return condition();
    }

    /// <summary>
    /// Steps frames, pausing a millisecond between them, until <paramref name="condition"/> holds or
    /// <paramref name="timeout"/> of wall time has passed: for waits on work off the main thread (file reads,
    /// HTTP), which frames alone do not give time to.
    /// </summary>
    public bool RunUntilInRealTime(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            Engine.Frame(FrameSeconds);
            Thread.Sleep(1);
        }
        return true;
    }

    public void PointerDown(float x, float y) => Input.PointerDown(x, y);

    public void PointerMove(float x, float y) => Input.PointerMove(x, y);

    public void PointerUp() => Input.PointerUp();

    public void PressKey(KeyCode key) => Input.PressKey(key);

    /// <inheritdoc cref="ScriptedInputSource.TypeText"/>
    public void TypeText(string text) => Input.TypeText(text);

    /// <inheritdoc cref="GameObject.Find"/>
    public GameObject? Find(string name) => SceneQueries.Find(Engine, name);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneQueries.FindObjectOfType<T>(Engine, includeInactive);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!Engine.IsDisposed)
        {
            Engine.Quit();
            Engine.Dispose();
        }
        Diagnostics.Log.RemoveSink(Log);
        if (_ownsDataDirectory) TryDelete(DataDirectory);
    }

    /// <summary>The resources/ folder of the repository holding the running program (the folder with Fling.sln), or null.</summary>
    public static string? RepositoryResources()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Fling.sln"))) return Path.Combine(folder.FullName, "resources");
        }
        return null;
    }

    private static void TryDelete(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (IOException e)
        {
            Diagnostics.Log.Warning($"Could not delete the test data directory {directory}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Diagnostics.Log.Warning($"Could not delete the test data directory {directory}: {e.Message}");
        }
    }
}
