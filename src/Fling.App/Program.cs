/*
 * Runs the app from its arguments: options are parsed and checked, logging and the engine are set
 * up, and the start scene is played headless or in a window. Refused arguments, services, scenes
 * or scripts exit with 2 and an unusable data directory with 1, while help and a finished headless
 * run give 0.
 */
using Fling.App;
using Fling.Engine.Diagnostics;
using Fling.Engine.MonoGame.Window;
using Fling.Engine.Storage;

NativeHeap.KeepSmall();
if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"Fling: {error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}

foreach (var service in options.Services)
{
    if (Fling.Client.ServiceSettings.TryParseFlag(service, out error)) continue;
    Console.Error.WriteLine($"Fling: {error}");
    return 2;
}

Log.MinimumLevel = options.LogLevel;
var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
// Checked before the log sink is opened on this directory.
if (!Directory.Exists(dataDirectory))
{
    Console.Error.WriteLine($"Fling: cannot use the data directory {dataDirectory}");
    return 1;
}
// Declared before the engine and therefore disposed after it.
using var logFile = new RotatingFileLogSink(dataDirectory);
Log.AddSink(logFile);

using var engine = AppEngine.Create(options, dataDirectory);
// The default scene cannot be refused, so in a window its files are read on a worker while the window opens.
var choosing = options.Scene is null && !options.Headless
    ? Task.Run(() => StartScene.Choose(engine, null, out _))
    : Task.FromResult(StartScene.Choose(engine, options.Scene, out error));
// IsCompletedSuccessfully keeps this test from waiting for the worker.
if ((choosing.IsCompletedSuccessfully && choosing.Result is null)
    || (options.ScriptPath is { } script && !ScriptInput.TryAttach(engine, script, out error)))
{
    Console.Error.WriteLine($"Fling: {error}");
    return 2;
}

if (options.Headless)
{
    Log.Info($"Fling started headless, data directory {dataDirectory}");
    engine.Scenes.LoadScene(choosing.Result!);
    HeadlessLoop.Run(engine, options.Frames);
    engine.Quit();
    return 0;
}
Log.Info($"Fling started, data directory {dataDirectory}");
// BeforeFirstFrame reads choosing.Result, which blocks until the worker has finished. A frame
// count also fixes the time step.
return DesktopWindow.Run(engine, new WindowOptions
{
    Width = options.WindowWidth,
    Height = options.WindowHeight,
    Frames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
    UiLayoutPath = options.UiLayoutPath,
    FixedFrameSeconds = options.Frames is null ? null : HeadlessLoop.FrameSeconds,
    MaxFramesPerSecond = options.MaxFps,
    BeforeFirstFrame = () => engine.Scenes.LoadScene(choosing.Result!),
});
