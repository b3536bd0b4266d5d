/*
 * Turns finished chases into two Markdown tables and a one-sentence verdict. Both the first table
 * and the verdict are built from PerKind, but the verdict compares the unrounded figures while
 * Line prints rounded ones. Rows does the arithmetic for either grouping, and nothing is kept
 * between calls.
 */
namespace Howlwood.Bench;

/// <summary>
/// The chases summed up per kind, against the targets (every kind caught in 80 % of chases, the first bite
/// within 25 s at the median), and per level and kind, since the attacks a player has open differ by level.
/// </summary>
internal static class ChaseTable
{
    private const double CaughtTarget = 0.8;
    private const double FirstBiteTarget = 25;

    private sealed record Row(string Label, int Chases, double Caught, double? FirstBite, double? Kill);

    public static string Markdown(IReadOnlyCollection<ChaseResult> results)
    {
        var lines = new List<string> { Header("kind"), Rule };
        lines.AddRange(PerKind(results).Select(Line));
        // The blank line ends the first table; without it Markdown would read the second header as
        // one more row.
        lines.Add("");
        lines.Add(Header("level, kind"));
        lines.Add(Rule);
        lines.AddRange(Rows(results.GroupBy(r => (r.Level, r.Kind)).OrderBy(g => g.Key), k => $"{k.Level}, {k.Kind}").Select(Line));
        return string.Join(Environment.NewLine, lines);
    }

    public static string Verdict(IReadOnlyCollection<ChaseResult> results)
    {
        // The negated pattern also matches null, so a kind that was never bitten falls short; a
        // plain > comparison would let it pass.
        var shortOf = PerKind(results).Where(r => r.Caught < CaughtTarget || r.FirstBite is not (<= FirstBiteTarget)).Select(r => r.Label).ToArray();
        return shortOf.Length == 0
            ? "Every kind meets the targets (caught in at least 80 % of chases, median first bite within 25 s)."
            : $"Short of the targets: {string.Join(", ", shortOf)}.";
    }

    private const string Rule = "|---|---:|---:|---:|---:|";

    private static string Header(string what) => $"| {what} | chases | caught within 90 s | median first bite s | median kill s |";

    private static string Line(Row row) => $"| {row.Label} | {row.Chases} | {row.Caught * 100:0} % | {Show(row.FirstBite)} | {Show(row.Kill)} |";

    private static IEnumerable<Row> PerKind(IEnumerable<ChaseResult> results) => Rows(results.GroupBy(r => r.Kind).OrderBy(g => g.Key), k => k);

    /// <summary>
    /// Each median covers only the chases where the event happened: 2 kills in 10 chases give a
    /// share of 0.2 and the median of those 2 times. GroupBy yields no empty group, so the division
    /// is sound.
    /// </summary>
    private static IEnumerable<Row> Rows<TKey>(IEnumerable<IGrouping<TKey, ChaseResult>> groups, Func<TKey, string> label) =>
        groups.Select(g => new Row(label(g.Key), g.Count(),
            g.Count(r => r.Kill != null) / (double)g.Count(),
            Median(g.Where(r => r.FirstBite != null).Select(r => (double)r.FirstBite.Value)),
            Median(g.Where(r => r.Kill != null).Select(r => (double)r.Kill.Value))));

    private static double? Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return null;
        // Four values give mid 2 and average sorted[1] and sorted[2]; three give mid 1 and take
        // sorted[1].
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static string Show(double? seconds) => seconds is { } s ? s.ToString("F1") : "-";
}
