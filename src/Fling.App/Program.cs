using Fling.App;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Storage;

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

Log.MinimumLevel = options.LogLevel;
var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
if (!Directory.Exists(dataDirectory))
{
    Console.Error.WriteLine($"Fling: cannot use the data directory {dataDirectory}");
    return 1;
}
using var logFile = new RotatingFileLogSink(dataDirectory);
Log.AddSink(logFile);

if (!options.Headless) Log.Warning("The window backend is not built yet; running headless.");
using var engine = new Engine(new EngineOptions
{
    DataDirectory = dataDirectory,
    Headless = true,
    Seed = options.Seed,
    RealTimeSource = options.Frames is null ? new StopwatchRealTimeSource() : null,
});
Log.Info($"Fling started headless, data directory {dataDirectory}");
Fling.FlingGame.Start(engine);
HeadlessLoop.Run(engine, options.Frames);
engine.Quit();
return 0;
