/*
 * Turns the command-line arguments into one immutable Options value. Parse checks the command,
 * reads the flags left to right over their defaults, then fills in the resources folder and the
 * level list where no flag gave them. Workers.Start writes the same flags for the processes it
 * launches, so a flag that changes how a level is built or played has to be handled in both
 * places.
 */
namespace Fling.LevelGen.Cli;

/// <summary>The command line: a command ("generate" or "check") and its flags.</summary>
public sealed record Options(string Command, string Resources, int Seed, IReadOnlyList<LevelId> Levels, int Jobs, bool Worker, string? Report,
    bool RebootPerTrial)
{
    public const string Usage = """
        Usage: Fling.LevelGen generate|check [flags]
          generate           write the level templates, each one passed by the autoplayer (Level_1..3 stay hand-made)
          check              autoplay the committed level templates; exit code 1 if any is not passed
          --out DIR          the resources folder (default: the repository's resources/)
          --seed N           the generator's seed (default 1)
          --levels LIST      e.g. 4-400,Bonus_0 (generate: Level_4..Level_400 and Bonus_0..4; check: all 405)
          --jobs N           worker processes (default: processor count - 1)
          --report FILE      also write the summary as Markdown to FILE
          --reboot-per-trial boot a fresh game for every trial (slow; the reference the quick restarts are checked against)
        """;

    /// <summary>
    /// Throws ArgumentException for a missing or unknown command, an unknown flag or a flag without
    /// its value; a malformed number surfaces as int.Parse's own exception. A repeated flag keeps
    /// its last value.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || args[0] is not ("generate" or "check")) throw new ArgumentException("expected the command generate or check");
        var command = args[0];
        string? resources = null, levels = null, report = null;
        int seed = 1, jobs = Math.Max(1, Environment.ProcessorCount - 1);
        bool worker = false, rebootPerTrial = false;
        for (var i = 1; i < args.Count; i++)
        {
            // Advances i past the value it returns, so the loop does not read that value as a
            // flag. At the end of the list i has not moved yet, so the message names the flag.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--out": resources = Value(); break;
                case "--seed": seed = int.Parse(Value()); break;
                case "--levels": levels = Value(); break;
                case "--jobs": jobs = Math.Max(1, int.Parse(Value())); break;
                case "--report": report = Value(); break;
                // Set by Workers.Start, which passes no --levels; such a process gets its levels
                // on standard input.
                case "--worker": worker = true; break;
                case "--reboot-per-trial": rebootPerTrial = true; break;
                default: throw new ArgumentException($"unknown flag {args[i]}");
            }
        }
        resources ??= Fling.Engine.Hosting.HeadlessHost.RepositoryResources() ?? throw new ArgumentException("no resources folder: pass --out");
        var list = levels is not null ? LevelId.ParseList(levels).ToList() : DefaultLevels(command);
        return new Options(command, resources, seed, list, jobs, worker, report, rebootPerTrial);
    }

    /// <summary>
    /// Bonus ids are kept whatever their number, while regular ones start at Level_4 for generate.
    /// </summary>
    private static List<LevelId> DefaultLevels(string command) => command == "check"
        ? LevelId.All().ToList()
        : LevelId.All().Where(id => id.Bonus || id.Number > HandMade).ToList();

    /// <summary>Level_1..Level_3 are hand-made; the game's tests play them.</summary>
    public const int HandMade = 3;
}
