/*
 * Collects the bench's measurements and prints them as one aligned table with a verdict per goal.
 * Headless figures wait in a dictionary, because a row needs both scales and the object counts,
 * while start-up rows are formatted as soon as AddStartup receives a finished runner. Render joins
 * the two, headless first. Call it once and last, since it replaces the collected rows. A missing
 * time or report value travels as NaN, which fails every comparison, so its goal reads NO.
 */
using System.Globalization;
using System.Text;

namespace Homestead.Bench;

/// <summary>Every goal as one row: what the game measured, the baseline beside it, their ratio, and whether it is met.</summary>
public sealed class ResultTable
{
    /// <summary>
    /// Keyed by benchmark method name and scale; adding the same pair again replaces the earlier
    /// figures.
    /// </summary>
    readonly Dictionary<(string name, int scale), (double micros, long bytes)> headless = new();
    readonly List<string[]> rows = new();

    public (int one, int ten) Objects { get; set; }

    public void AddHeadless(string name, int scale, double micros, long bytes) => headless[(name, scale)] = (micros, bytes);

    /// <summary>
    /// A null verdict leaves the last cell blank, for rows that only inform.
    /// </summary>
    void Row(string measure, string game, string baseline, string ratio, string goal, bool? met) =>
        rows.Add([measure, game, baseline, ratio, goal, met is null ? "" : met.Value ? "yes" : "NO"]);

    /// <summary>
    /// Values from 100 up lose their decimals: 123.4 prints as "123 ms" and 16.667 as "16.67 ms".
    /// </summary>
    static string F(double v, string unit) => v.ToString(v >= 100 ? "F0" : "F2", CultureInfo.InvariantCulture) + " " + unit;
    static string R(double v) => v.ToString("F2", CultureInfo.InvariantCulture) + "×";

    void HeadlessRows()
    {
        if (headless.Count == 0) return;
        // The names must match the benchmark methods, Update and Collect, or the lookup gives NaN.
        double T(string n, int s) => headless.TryGetValue((n, s), out var v) ? v.micros : double.NaN;
        long B(string n, int s) => headless.TryGetValue((n, s), out var v) ? v.bytes : 0;
        var one = T("Update", 1) + T("Collect", 1);
        var ten = T("Update", 10) + T("Collect", 10);
        // A frame is one update plus one collect, so their medians are added: 40 µs at 1× and 50
        // µs at 10× give 1.25×, which meets the goal.
        Row($"frame cost, headless update + collect: 10× objects ({Objects.ten}) vs 1× ({Objects.one})", F(ten, "µs"), F(one, "µs"), R(ten / one), "≤ 1.5×", ten / one <= 1.5);
        Row("  update alone, 10× vs 1×", F(T("Update", 10), "µs"), F(T("Update", 1), "µs"), R(T("Update", 10) / T("Update", 1)), "", null);
        Row("  draw-list collect alone, 10× vs 1×", F(T("Collect", 10), "µs"), F(T("Collect", 1), "µs"), R(T("Collect", 10) / T("Collect", 1)), "", null);
        foreach (var s in new[] { 1, 10 })
        {
            var b = B("Update", s) + B("Collect", s);
            Row($"allocated per frame, headless update + collect, {s}×", b + " B", "0 B", "", "0 B", b == 0);
        }
    }

    public void AddStartup(StartupRunner run)
    {
        // Takes the median over the runs that reported the key, so a run without it does not count
        // as zero. An even count averages the middle two: 300, 400, 420 and 500 give 410.
        double Med(List<RunResult> list, string key)
        {
            var v = list.Select(r => r.Get(key)).Where(x => x.HasValue).Select(x => x!.Value).OrderBy(x => x).ToArray();
            if (v.Length == 0) return double.NaN;
            return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
        }
        var n = run.Game.Count;
        var firstG = Med(run.Game, "first_present_ms");
        var firstE = Med(run.Empty, "first_present_ms");
        // With medians of 900 ms for the game and 600 ms for the empty window the ratio is 1.50,
        // which still meets the goal.
        Row($"first presented frame (median of {n})", F(firstG, "ms"), F(firstE, "ms") + " empty window", R(firstG / firstE), "≤ 1.5×", firstG / firstE <= 1.5);
        var farm = Med(run.Game, "first_real_ms");
        Row("first farm frame", F(farm, "ms"), F(firstE, "ms") + " empty window", R(farm / firstE), "≤ 3×", farm / firstE <= 3);
        var longest = Med(run.Game, "max_frame_ms");
        // The goal is an absolute limit, so the empty window's figure is there for comparison
        // only.
        Row("longest frame after the first farm frame", F(longest, "ms"), F(Med(run.Empty, "max_frame_ms"), "ms") + " empty window", "", "≤ 50 ms", longest <= 50);
        var cpuG = Med(run.Game, "cpu_ms_per_frame");
        // Each loop run was launched with the fill and sprite count of its own round's game, so
        // the two medians compare like work.
        var cpuL = Med(run.Loop, "cpu_ms_per_frame");
        var fill = Med(run.Game, "fill_screens");
        var sprites = Med(run.Game, "sprites_per_frame");
        Row($"settled CPU per frame vs a plain sprite loop of the same fill ({fill.ToString("F2", CultureInfo.InvariantCulture)} screens, {sprites:F0} sprites)", F(cpuG, "ms"), F(cpuL, "ms") + " sprite loop", R(cpuG / cpuL), "≤ 1.2×", cpuG / cpuL <= 1.2);
        var cpuE = Med(run.Empty, "cpu_ms_per_frame");
        Row("  settled CPU per frame vs the empty window", F(cpuG, "ms"), F(cpuE, "ms") + " empty window", R(cpuG / cpuE), "", null);
        var alloc = Med(run.Game, "alloc_bytes_per_frame");
        // The figure is an average per frame, so anything below one byte counts as none.
        Row("allocated per settled frame, window main thread", F(alloc, "B"), F(Med(run.Empty, "alloc_bytes_per_frame"), "B") + " empty window", "", "0 B", alloc < 1);
        var rssG = Med(run.Game, "peak_rss_mib");
        var rssE = Med(run.Empty, "peak_rss_mib");
        Row("peak resident memory", F(rssG, "MiB"), F(rssE, "MiB") + " empty window", R(rssG / rssE), "≤ 1.8×", rssG / rssE <= 1.8);
        if (run.LongGame is { } lg && lg.Rss.Count > 1)
        {
            // Picks the first sample at or after 120 seconds. If the run ended sooner, the default
            // tuple has 0 seconds and no row is added.
            var at2 = lg.Rss.FirstOrDefault(s => s.seconds >= 120);
            var end = lg.Rss[^1];
            if (at2.seconds > 0)
                Row($"resident memory at {end.seconds / 60:F1} min vs minute 2", F(end.mib, "MiB"), F(at2.mib, "MiB") + " at minute 2", R(end.mib / at2.mib), "no growth (≤ 1.02×)", end.mib / at2.mib <= 1.02);
        }
        else Row("resident memory, minute 2 to minute 10", "", "", "", "run with --minutes 10", null);
    }

    public string Render()
    {
        var all = new List<string[]> { new[] { "measure", "game", "baseline", "ratio", "goal", "met" } };
        // Sets the start-up rows aside so that the headless rows, built only now, can go above
        // them.
        var before = rows.ToList();
        rows.Clear();
        HeadlessRows();
        all.AddRange(rows);
        all.AddRange(before);
        // Each column is as wide as its longest cell, header included; every row must have six
        // cells.
        var widths = Enumerable.Range(0, 6).Select(c => all.Max(r => r[c].Length)).ToArray();
        var s = new StringBuilder();
        for (var i = 0; i < all.Count; i++)
        {
            s.Append('|');
            for (var c = 0; c < 6; c++) s.Append(' ').Append(all[i][c].PadRight(widths[c])).Append(" |");
            s.AppendLine();
            if (i == 0)
            {
                s.Append('|');
                // Two extra dashes cover the space on either side of a cell.
                for (var c = 0; c < 6; c++) s.Append(new string('-', widths[c] + 2)).Append('|');
                s.AppendLine();
            }
        }
        return s.ToString();
    }
}
