using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Sketchwise.Engine;
using Sketchwise.Recognition;

namespace Sketchwise.App;

/// <summary>
/// classify FILE... [--area WxH]: replays every drawing of each sample-drawing file on the AI-mode canvas and
/// prints one JSON line per drawing with the three best classes. Exit code 2 when a file could not be read.
/// </summary>
public static class ClassifyCommand
{
    public static int Run(string[] args)
    {
        var files = new List<string>();
        int areaW = 500, areaH = 400;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--area")
            {
                if (i + 1 >= args.Length || !TryParseArea(args[i + 1], out areaW, out areaH))
                {
                    Console.Error.WriteLine("classify: --area needs WIDTHxHEIGHT with positive whole numbers, e.g. --area 500x400");
                    return 2;
                }
                i++;
            }
            else
                files.Add(args[i]);
        }
        if (files.Count == 0)
        {
            Console.Error.WriteLine("usage: classify FILE... [--area WxH]");
            return 2;
        }

        ClassifierSession classifier;
        try
        {
            classifier = ClassifierSession.FromAssets(AssetsFolder.Path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"classify: the classifier cannot be loaded: {e.Message}");
            return 1;
        }

        using (classifier)
        {
            var recognizer = new DrawingRecognizer(classifier, TwinSurfaces.Create);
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
                    Console.Error.WriteLine($"classify: {file}: {e.Message}");
                    exit = 2;
                    continue;
                }
                for (int d = 0; d < drawings.Count; d++)
                {
                    var top = recognizer.Recognize(drawings[d], mapping);
                    var line = new JObject
                    {
                        ["file"] = file,
                        ["index"] = d,
                        ["top"] = new JArray(top.Select(p => new JObject { ["key"] = p.ClassKey, ["p"] = Math.Round(p.Probability, 4) })),
                    };
                    Console.WriteLine(line.ToString(Formatting.None));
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
