using Sketchwise.Recognition;

namespace Sketchwise.DataGen;

/// <summary>
/// Replays generated doodles on the AI-mode canvas set-up and writes the classifier's input pictures.
///   dotnet run --project tools/Sketchwise.DataGen -c Release -- --in DIR --labels assets/model/labels.txt --out FILE
///   dotnet run --project tools/Sketchwise.DataGen -c Release -- quality --in DIR --assets assets --out tools/training/quality.md
/// Output: int32 record count, then per record one label byte and the 64 × 64 red channel of the
/// classifier picture in texture order.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "tensors";
        if (mode != "tensors")
            args = args[1..];
        bool quality = mode == "quality";
        int limit = int.MaxValue, shard = 0, shards = 1;
        string? input = null, labels = null, output = null, assets = null;
        string surface = "scene";
        int areaW = 500, areaH = 400;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--in": input = args[++i]; break;
                case "--labels": labels = args[++i]; break;
                case "--assets": assets = args[++i]; break;
                case "--surface": surface = args[++i]; break;
                case "--limit": limit = int.Parse(args[++i]); break;
                case "--shard":
                    var sh = args[++i].Split('/');
                    shard = int.Parse(sh[0]);
                    shards = int.Parse(sh[1]);
                    break;
                case "--out": output = args[++i]; break;
                case "--area":
                    var parts = args[++i].ToLowerInvariant().Split('x');
                    areaW = int.Parse(parts[0]);
                    areaH = int.Parse(parts[1]);
                    break;
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}");
                    return 2;
            }
        }
        if (quality && input != null && assets != null)
            return QualityReport.Run(input, assets, output, areaW, areaH);
        if (input is null || labels is null || (output is null && mode != "check"))
        {
            Console.Error.WriteLine("usage: [tensors] --in DIR --labels FILE --out FILE [--surface scene|emulated] [--shard I/N] [--limit N] [--area WxH]\n       check --in DIR --labels FILE [--limit N]\n       quality --in DIR --assets DIR [--out FILE.md] [--area WxH]");
            return 2;
        }
        var keys = LabelList.Parse(File.ReadAllText(labels));
        var jobs = new List<(int Label, List<(float X, float Y)[]> Drawing)>();
        for (int k = 0; k < keys.Length; k++)
        {
            var path = Path.Combine(input, keys[k] + ".json");
            foreach (var d in DrawingFile.Parse(File.ReadAllText(path)).Take(limit))
                jobs.Add((k, d));
        }
        jobs = jobs.Where((_, i) => i % shards == shard).ToList();
        var mapping = new DrawingAreaMapping(areaW, areaH);
        if (mode == "check")
            return SurfaceCheck.Run(jobs, mapping);
        var records = new byte[jobs.Count][];
        if (surface == "emulated")
            Parallel.For(0, jobs.Count, i => records[i] = Red(jobs[i].Drawing, mapping, new EmulatedTwin()));
        else
        {
            // the engine is process-wide: one scene, drawings one after another (run shards in parallel processes)
            using var scene = new SceneTwinSurface();
            for (int i = 0; i < jobs.Count; i++)
                records[i] = Red(jobs[i].Drawing, mapping, scene.Reset());
        }
        using var f = new BinaryWriter(File.Create(output!));
        f.Write(jobs.Count);
        for (int i = 0; i < jobs.Count; i++)
        {
            f.Write((byte)jobs[i].Label);
            f.Write(records[i]);
        }
        Console.WriteLine($"{jobs.Count} drawings of {keys.Length} classes -> {output}");
        return 0;
    }

    private static byte[] Red(List<(float X, float Y)[]> drawing, DrawingAreaMapping mapping, ITwinSurface twin)
    {
        StrokeReplay.Replay(drawing, mapping, twin);
        var red = new byte[InputStage.Side * InputStage.Side];
        var pic = StrokeReplay.ClassifierPicture(twin);
        if (pic is null)
            return red;
        for (int i = 0; i < red.Length; i++)
            red[i] = pic.Pixels[i * 4];
        return red;
    }
}
