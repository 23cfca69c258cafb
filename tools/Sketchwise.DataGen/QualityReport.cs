/*
 * Measures the classifier one label at a time: it reads that label's drawings, turns them into
 * ranked predictions and keeps the hits and mistakes as a row. Mistakes are also added up across
 * labels as unordered pairs. After the last label the rows give the overall shares, which are held
 * against the bars and written out as a Markdown report. The exit code tells whether the bars were
 * met.
 */
using System.Globalization;
using System.Text;
using Sketchwise.Platform.Imaging;
using Sketchwise.Recognition;

namespace Sketchwise.DataGen;

/// <summary>
/// Top-1 and top-3 per class of the committed classifier on generated drawings that training never saw,
/// replayed through the same road as the classify command (or on the emulated twin, which gives the same
/// pictures on every core), with the classes each is most often taken for.
/// </summary>
public static class QualityReport
{
    /// <summary>
    /// Shares from 0 to 1. The verdict and the report's text both read them, so a changed bar shows
    /// up in both.
    /// </summary>
    public const double OverallTop1Bar = 0.90, OverallTop3Bar = 0.97, ClassTop1Bar = 0.60;

    public static int Run(string input, string assets, string? output, DrawingAreaMapping mapping, bool emulated)
    {
        var started = DateTime.UtcNow;
        using var classifier = ClassifierSession.FromAssets(assets);
        using var scene = emulated ? null : new SceneTwinSurface();
        // The scene is null in emulated mode, so this factory may be called only on the scene
        // branch, which passes strokes; the emulated branch passes finished pictures.
        var recognizer = new DrawingRecognizer(classifier, () => scene!.Reset());
        var rows = new List<(string Key, int N, int Top1, int Top3, List<(string Key, int N)> Confused)>();
        var pairs = new Dictionary<(string, string), int>();
        foreach (var key in classifier.Labels)
        {
            var drawings = DrawingFile.Parse(File.ReadAllText(Path.Combine(input, key + ".json")));
            var results = new List<PredictData>[drawings.Count];
            if (emulated)
            {
                var pictures = new RgbaImage?[drawings.Count];
                // Each pass has its own twin and writes only its own slot, so no lock is needed
                // and the order of drawings is kept. Recognition follows in a plain loop on the
                // one shared recognizer.
                Parallel.For(0, drawings.Count, i =>
                {
                    var twin = new EmulatedTwin();
                    StrokeReplay.Replay(drawings[i], mapping, twin);
                    pictures[i] = StrokeReplay.ClassifierPicture(twin);
                });
                for (int i = 0; i < drawings.Count; i++)
                    results[i] = pictures[i] is { } pic ? recognizer.Recognize(pic) : [];
            }
            else
                for (int i = 0; i < drawings.Count; i++)
                    results[i] = recognizer.Recognize(drawings[i], mapping);
            int top1 = results.Count(r => r.Count > 0 && r[0].ClassKey == key);
            // Any place in the list counts, so this is a top-3 only while Recognize returns at
            // most three entries by default.
            int top3 = results.Count(r => r.Any(p => p.ClassKey == key));
            // Empty results name no other class and are left out: with 10 drawings, 7 right and 1
            // empty, these counts add up to 2.
            var confused = results.Where(r => r.Count > 0 && r[0].ClassKey != key)
                .GroupBy(r => r[0].ClassKey).Select(g => (g.Key, N: g.Count())).OrderByDescending(g => g.N).ThenBy(g => g.Key, StringComparer.Ordinal).ToList();
            foreach (var (other, n) in confused)
            {
                // Puts the two keys in ordinal order so both directions share an entry: 3 cats
                // taken for dogs and 2 dogs taken for cats give 5.
                var pair = string.CompareOrdinal(key, other) < 0 ? (key, other) : (other, key);
                pairs[pair] = pairs.GetValueOrDefault(pair) + n;
            }
            rows.Add((key, drawings.Count, top1, top3, confused));
        }
        int total = rows.Sum(r => r.N);
        double overall1 = (double)rows.Sum(r => r.Top1) / total, overall3 = (double)rows.Sum(r => r.Top3) / total;
        var worst = rows.MinBy(r => (double)r.Top1 / r.N);
        var below = rows.Where(r => (double)r.Top1 / r.N < ClassTop1Bar).ToList();
        // Compares the unrounded shares, so 0.8996 prints as 90.0 % and still misses a bar of
        // 0.90. A class at exactly its bar passes.
        bool pass = overall1 >= OverallTop1Bar && overall3 >= OverallTop3Bar && below.Count == 0;

        var sb = new StringBuilder();
        sb.AppendLine("# Classifier quality on fresh generated drawings");
        sb.AppendLine();
        sb.AppendLine($"{rows.Count} classes, {total} drawings ({rows[0].N} per class, a seed that training never used), replayed on the AI-mode canvas set-up{(emulated ? " (emulated twin)" : "")}.");
        sb.AppendLine();
        sb.AppendLine($"Overall: top-1 {Pct(overall1)}, top-3 {Pct(overall3)}. Lowest class: {worst.Key} at {Pct((double)worst.Top1 / worst.N)}.");
        sb.AppendLine($"Bars (overall top-1 at least {Pct(OverallTop1Bar)}, top-3 at least {Pct(OverallTop3Bar)}, no class under {Pct(ClassTop1Bar)} top-1): {(pass ? "met" : "NOT met")}.");
        sb.AppendLine();
        sb.AppendLine("## Pairs most often confused (both directions)");
        sb.AppendLine();
        sb.AppendLine("| classes | drawings |");
        sb.AppendLine("|---|---:|");
        foreach (var ((a, b), n) in pairs.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key.Item1, StringComparer.Ordinal).Take(25))
            sb.AppendLine($"| {a} / {b} | {n} |");
        sb.AppendLine();
        sb.AppendLine("## Per class");
        sb.AppendLine();
        sb.AppendLine("| class | top-1 | top-3 | most often taken for |");
        sb.AppendLine("|---|---:|---:|---|");
        foreach (var r in rows)
            sb.AppendLine($"| {r.Key} | {Pct((double)r.Top1 / r.N)} | {Pct((double)r.Top3 / r.N)} | {string.Join(", ", r.Confused.Take(3).Select(c => $"{c.Key} ({c.N})"))} |");
        sb.AppendLine($"| **overall** | **{Pct(overall1)}** | **{Pct(overall3)}** | |");
        var text = sb.ToString();
        Console.Write(text);
        // The running time goes to the console only, which keeps the saved report free of a value
        // that changes with each run.
        Console.WriteLine($"({(DateTime.UtcNow - started).TotalSeconds:0} s)");
        if (output != null)
            File.WriteAllText(output, text);
        return pass ? 0 : 1;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Pct(double v) => (100.0 * v).ToString("0.0", CultureInfo.InvariantCulture) + " %";
}
