using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sketchwise.Recognition;

/// <summary>
/// The classify command: replays every drawing of each sample-drawing file on the AI-mode canvas (points are
/// pointer pixels of a drawing area, 500 x 400 unless --area WxH says otherwise) and prints one JSON line per
/// drawing with the three best classes. A file that cannot be read or parsed, a file without drawings and a
/// drawing with no point inside the area are named on stderr with the reason, the others are still classified,
/// and the exit code is 2.
/// </summary>
public static class ClassifyRunner
{
    public static int Run(string[] args, string assetsFolder, TextWriter stdout, TextWriter stderr)
    {
        var files = new List<string>();
        int areaW = 500, areaH = 400;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--area")
            {
                if (i + 1 >= args.Length || !TryParseArea(args[i + 1], out areaW, out areaH))
                {
                    stderr.WriteLine("classify: --area needs WIDTHxHEIGHT with positive whole numbers, e.g. --area 500x400");
                    return 2;
                }
                i++;
            }
            else
                files.Add(args[i]);
        }
        if (files.Count == 0)
        {
            stderr.WriteLine("usage: classify FILE... [--area WxH]");
            return 2;
        }

        ClassifierSession classifier;
        try
        {
            classifier = ClassifierSession.FromAssets(assetsFolder);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"classify: the classifier cannot be loaded: {e.Message}");
            return 1;
        }

        using (classifier)
        using (var scene = new SceneTwinSurface())
        {
            var recognizer = new DrawingRecognizer(classifier, scene.Reset);
            var mapping = new DrawingAreaMapping(areaW, areaH);
            int exit = 0;
            foreach (var file in files)
            {
                List<List<(float X, float Y)[]>> drawings;
                try
                {
                    drawings = DrawingFile.Parse(File.ReadAllText(file));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
                {
                    stderr.WriteLine($"classify: {file}: {e.Message}");
                    exit = 2;
                    continue;
                }
                if (drawings.Count == 0)
                {
                    stderr.WriteLine($"classify: {file}: the file holds no drawings");
                    exit = 2;
                    continue;
                }
                for (int d = 0; d < drawings.Count; d++)
                {
                    var top = recognizer.Recognize(drawings[d], mapping);
                    if (top.Count == 0)
                    {
                        var inside = drawings[d].Any(s => s.Any(p => p.X >= 0 && p.X <= areaW && p.Y >= 0 && p.Y <= areaH));
                        stderr.WriteLine(inside
                            ? $"classify: {file}: drawing {d} leaves nothing on the canvas"
                            : $"classify: {file}: drawing {d} has no point inside the {areaW}x{areaH} area");
                        exit = 2;
                        continue;
                    }
                    var line = new JObject
                    {
                        ["file"] = file,
                        ["index"] = d,
                        ["top"] = new JArray(top.Select(p => new JObject { ["key"] = p.ClassKey, ["p"] = Math.Round(p.Probability, 4) })),
                    };
                    stdout.WriteLine(line.ToString(Formatting.None));
                }
            }
            return exit;
        }
    }

    private static bool TryParseArea(string text, out int w, out int h)
    {
        w = h = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out w) && int.TryParse(parts[1], out h) && w > 0 && h > 0 && w <= 100000 && h <= 100000;
    }
}
