/*
 * Renders the reports of a finished run as Markdown: a headline with pass count and times, the
 * names of levels not passed, a table of launch counts and a table by level band. Markdown filters
 * and groups the reports itself, so their order of arrival affects only the order of the failed
 * names. Numbers are formatted with the invariant culture, which keeps the decimal point the same
 * on every machine.
 */
using System.Globalization;
using System.Text;

namespace Fling.LevelGen.Cli;

/// <summary>The figures of a build or check: how many passed, the launches needed and how they rise, and the time.</summary>
public static class Summary
{
    /// <summary>
    /// Regular levels per table row: (number - 1) / Band puts 1 to 50 in row 0 and 51 in row 1.
    /// </summary>
    private const int Band = 50;

    public static string Markdown(IReadOnlyList<LevelReport> reports, TimeSpan wall, int jobs)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        var passed = reports.Where(r => r.Passed).ToList();
        text.AppendLine(inv, $"{passed.Count} of {reports.Count} levels passed by the autoplayer; wall time {wall.TotalSeconds:0} s with {jobs} worker processes; ");
        text.AppendLine(inv, $"per level {Mean(reports.Select(r => r.Seconds)):0.0} s on average (median {Median(reports.Select(r => r.Seconds)):0.0} s, longest {reports.Select(r => r.Seconds).DefaultIfEmpty().Max():0.0} s).");
        if (reports.Where(r => !r.Passed).Select(r => r.Id.Name).ToList() is { Count: > 0 } failed)
            text.AppendLine().AppendLine("Not passed: " + string.Join(", ", failed));
        text.AppendLine().AppendLine("| launches | levels |").AppendLine("|---|---|");
        // Only passed levels are counted here, so the column adds up to the passed figure in the
        // headline.
        foreach (var group in passed.GroupBy(r => r.Launches).OrderBy(g => g.Key)) text.AppendLine(inv, $"| {group.Key} | {group.Count()} |");
        text.AppendLine().AppendLine("| levels | passed | mean launches | max launches | regenerated |").AppendLine("|---|---|---|---|---|");
        // A band without any reports gets no row, as after a run over a few chosen levels.
        foreach (var band in reports.Where(r => !r.Id.Bonus).GroupBy(r => (r.Id.Number - 1) / Band).OrderBy(g => g.Key))
        {
            var ok = band.Where(r => r.Passed).ToList();
            // Launch figures cover the passed levels of the band and read 0 if there are none; the
            // regenerated count includes levels that did not pass.
            text.AppendLine(inv, $"| {band.Key * Band + 1}–{band.Key * Band + Band} | {ok.Count}/{band.Count()} | {Mean(ok.Select(r => (double)r.Launches)):0.0} | {ok.Select(r => r.Launches).DefaultIfEmpty().Max()} | {band.Count(r => r.Attempt > 0)} |");
        }
        if (reports.Where(r => r.Id.Bonus).ToList() is { Count: > 0 } bonus)
            text.AppendLine(inv, $"| bonus | {bonus.Count(r => r.Passed)}/{bonus.Count} | {Mean(bonus.Where(r => r.Passed).Select(r => (double)r.Launches)):0.0} | {bonus.Select(r => r.Launches).Max()} | {bonus.Count(r => r.Attempt > 0)} |");
        return text.ToString();
    }

    /// <summary>
    /// Average throws on an empty sequence of doubles; DefaultIfEmpty makes the result 0 instead.
    /// </summary>
    private static double Mean(IEnumerable<double> values) => values.DefaultIfEmpty().Average();

    private static double Median(IEnumerable<double> values)
    {
        // An even count takes the upper of the two middle values: 1, 2, 3, 4 gives index 2, so 3.
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }
}
