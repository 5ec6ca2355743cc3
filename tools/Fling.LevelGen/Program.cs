/*
 * Turns the command line into a run over the chosen levels and an exit code. Bad arguments end it
 * with 2; a worker takes its levels from standard input and returns 0 even if some fail, leaving
 * the verdict to its report lines. Otherwise the reports, gathered here or through Workers, become
 * a sorted summary, and the code is 1 if a level remains unpassed.
 */
using System.Diagnostics;
using Fling.LevelGen;
using Fling.LevelGen.Autoplay;
using Fling.LevelGen.Cli;
using Fling.LevelGen.Generation;

Options options;
try
{
    options = Options.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

if (options.Worker) return RunHere(options);

var clock = Stopwatch.StartNew();
var reports = options.Jobs > 1 ? Workers.Run(options) : RunHereCollecting(options);
var summary = Summary.Markdown(reports.OrderBy(r => r.Id.Bonus).ThenBy(r => r.Id.Number).ToList(), clock.Elapsed, options.Jobs);
Console.WriteLine();
Console.WriteLine(summary);
if (options.Report is { } report) File.WriteAllText(report, summary);
// Starting from the requested levels also catches one without a report: with 1, 2 and 3 requested,
// 1 passed and 2 failed, both 2 and 3 are listed.
var unpassed = options.Levels.Except(reports.Where(r => r.Passed).Select(r => r.Id)).Select(id => id.Name).ToList();
if (unpassed.Count == 0) return 0;
Console.Error.WriteLine($"Level {options.Command} failed: {unpassed.Count} of {options.Levels.Count} levels not passed by the autoplayer: {string.Join(", ", unpassed)}");
return 1;

// A worker plays the levels named on its standard input, one a line, until it closes.
static int RunHere(Options options)
{
    RunHereCollecting(options, LevelsFromInput());
    return 0;
}

// Lazy, so the next line is read only after the previous level's report is written; a line must
// name exactly one level, or Single throws.
static IEnumerable<LevelId> LevelsFromInput()
{
    while (Console.ReadLine() is { } line) yield return LevelId.ParseList(line).Single();
}

static List<LevelReport> RunHereCollecting(Options options, IEnumerable<LevelId>? levels = null)
{
    // The game logs to the console; only the report lines belong on this tool's output.
    Console.SetOut(TextWriter.Null);
    // Bypasses the silenced Console.Out, and flushes so each report line leaves as soon as its
    // level is done.
    var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
    var autoplayer = new Autoplayer(new AutoplayOptions { Seed = options.Seed, RebootPerTrial = options.RebootPerTrial });
    var builder = new LevelBuilder(new LevelGenerator(options.Seed, CoinVocabulary.Detect(options.Resources)), autoplayer);
    var reports = new List<LevelReport>();
    foreach (var id in levels ?? options.Levels)
    {
        var report = options.Command == "generate" ? Generate(builder, options, id) : Check(autoplayer, options, id);
        reports.Add(report);
        output.WriteLine(report.ToLine());
    }
    // Without this the caller's summary would be discarded too.
    Console.SetOut(output);
    return reports;
}

static LevelReport Generate(LevelBuilder builder, Options options, LevelId id)
{
    var (json, report) = builder.Build(id);
    var file = Path.Combine(options.Resources, id.RelativePath);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    // Written even when no attempt passed; the report then carries the failure.
    File.WriteAllText(file, json);
    return report;
}

static LevelReport Check(Autoplayer autoplayer, Options options, LevelId id)
{
    var file = Path.Combine(options.Resources, id.RelativePath);
    if (!File.Exists(file)) return new LevelReport(id, false, 0, 0, 0, 0);
    var result = autoplayer.Play(File.ReadAllText(file));
    return new LevelReport(id, result.Passed, result.LaunchCount, 0, result.Trials, result.Elapsed.TotalSeconds);
}
