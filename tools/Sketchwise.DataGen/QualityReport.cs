using System.Globalization;
using System.Text;
using Sketchwise.Recognition;

namespace Sketchwise.DataGen;

/// <summary>
/// Top-1 and top-3 per class of the committed classifier on generated drawings that training never saw,
/// replayed through the same road as the classify command.
/// </summary>
public static class QualityReport
{
    public static int Run(string input, string assets, string? output, int areaW, int areaH)
    {
        using var classifier = ClassifierSession.FromAssets(assets);
        using var scene = new SceneTwinSurface();
        var recognizer = new DrawingRecognizer(classifier, scene.Reset);
        var mapping = new DrawingAreaMapping(areaW, areaH);
        var rows = new List<(string Key, int N, int Top1, int Top3, string Confused)>();
        foreach (var key in classifier.Labels)
        {
            var drawings = DrawingFile.Parse(File.ReadAllText(Path.Combine(input, key + ".json")));
            var results = new List<PredictData>[drawings.Count];
            for (int i = 0; i < drawings.Count; i++)
                results[i] = recognizer.Recognize(drawings[i], mapping);
            int top1 = results.Count(r => r.Count > 0 && r[0].ClassKey == key);
            int top3 = results.Count(r => r.Any(p => p.ClassKey == key));
            var confused = results.Where(r => r.Count > 0 && r[0].ClassKey != key)
                .GroupBy(r => r[0].ClassKey).OrderByDescending(g => g.Count()).Take(2)
                .Select(g => $"{g.Key} ({g.Count()})");
            rows.Add((key, drawings.Count, top1, top3, string.Join(", ", confused)));
        }
        int n = rows.Sum(r => r.N);
        float overall1 = (float)rows.Sum(r => r.Top1) / n;
        var worst = rows.MinBy(r => (float)r.Top1 / r.N);
        bool pass = overall1 >= 0.95f && rows.All(r => (float)r.Top1 / r.N >= 0.85f);

        var sb = new StringBuilder();
        sb.AppendLine("# Classifier quality on fresh generated drawings");
        sb.AppendLine();
        sb.AppendLine($"{rows.Count} classes, {n} drawings ({rows[0].N} per class), replayed on the AI-mode canvas set-up.");
        sb.AppendLine();
        sb.AppendLine("| class | top-1 | top-3 | most often taken for |");
        sb.AppendLine("|---|---:|---:|---|");
        foreach (var r in rows)
            sb.AppendLine($"| {r.Key} | {Pct(r.Top1, r.N)} | {Pct(r.Top3, r.N)} | {r.Confused} |");
        sb.AppendLine($"| **overall** | **{Pct(rows.Sum(r => r.Top1), n)}** | **{Pct(rows.Sum(r => r.Top3), n)}** | |");
        sb.AppendLine();
        sb.AppendLine($"Lowest class: {worst.Key} at {Pct(worst.Top1, worst.N)}. Bars (overall top-1 at least 95 %, no class under 85 %): {(pass ? "met" : "NOT met")}.");
        var text = sb.ToString();
        Console.Write(text);
        if (output != null)
            File.WriteAllText(output, text);
        return pass ? 0 : 1;
    }

    private static string Pct(int k, int n) => (100.0 * k / n).ToString("0.0", CultureInfo.InvariantCulture) + " %";
}
