namespace Howlwood.Bench;

/// <summary>The chases summed up per kind, against the targets: every kind caught in 80 % of chases, the first bite within 25 s (median).</summary>
internal static class ChaseTable
{
    private const double CaughtTarget = 0.8;
    private const double FirstBiteTarget = 25;

    private sealed record Row(string Kind, int Chases, double Caught, double? FirstBite, double? Kill);

    public static string Markdown(IReadOnlyCollection<ChaseResult> results)
    {
        var lines = new List<string>
        {
            "| kind | levels | chases | caught within 90 s | median first bite s | median kill s |",
            "|---|---|---:|---:|---:|---:|",
        };
        foreach (var row in Rows(results))
        {
            var levels = string.Join(", ", results.Where(r => r.Kind == row.Kind).Select(r => r.Level).Distinct().Order());
            lines.Add($"| {row.Kind} | {levels} | {row.Chases} | {row.Caught * 100:0} % | {Show(row.FirstBite)} | {Show(row.Kill)} |");
        }
        return string.Join(Environment.NewLine, lines);
    }

    public static string Verdict(IReadOnlyCollection<ChaseResult> results)
    {
        var short_ = Rows(results).Where(r => r.Caught < CaughtTarget || r.FirstBite is not (<= FirstBiteTarget)).Select(r => r.Kind).ToArray();
        return short_.Length == 0
            ? "Every kind meets the targets (caught in at least 80 % of chases, median first bite within 25 s)."
            : $"Short of the targets: {string.Join(", ", short_)}.";
    }

    private static IEnumerable<Row> Rows(IEnumerable<ChaseResult> results) =>
        results.GroupBy(r => r.Kind).OrderBy(g => g.Key).Select(g => new Row(g.Key, g.Count(),
            g.Count(r => r.Kill != null) / (double)g.Count(),
            Median(g.Where(r => r.FirstBite != null).Select(r => (double)r.FirstBite.Value)),
            Median(g.Where(r => r.Kill != null).Select(r => (double)r.Kill.Value))));

    private static double? Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return null;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static string Show(double? seconds) => seconds is { } s ? s.ToString("F1") : "-";
}
