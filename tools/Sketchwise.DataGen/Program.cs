using Sketchwise.Recognition;

namespace Sketchwise.DataGen;

/// <summary>
/// Replays generated doodles on the AI-mode canvas set-up and writes the classifier's input pictures.
///   dotnet run --project tools/Sketchwise.DataGen -c Release -- --in DIR --labels assets/model/labels.txt --out FILE [--surface emulated]
///   dotnet run --project tools/Sketchwise.DataGen -c Release -- check --in DIR --labels FILE [--limit N]
///   dotnet run --project tools/Sketchwise.DataGen -c Release -- quality --in DIR --assets assets --out tools/training/quality.md
/// Output: int32 record count, then per record one label (uint16) and the 64 × 64 red channel of the
/// classifier picture in texture order. The emulated twin replays on every core; the scene replays one
/// drawing after another (the engine is process-wide), so it takes --shard I/N to run in several processes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "tensors";
        if (mode != "tensors")
            args = args[1..];
        int limit = int.MaxValue, shard = 0, shards = 1;
        string? input = null, labels = null, output = null, assets = null;
        string surface = mode == "tensors" ? "emulated" : "scene";
        int areaW = 500, areaH = 400;
        try
        {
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
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            Console.Error.WriteLine($"bad arguments: {e.Message}");
            return 2;
        }
        if (surface is not ("scene" or "emulated"))
        {
            Console.Error.WriteLine("--surface is scene or emulated");
            return 2;
        }
        var mapping = new DrawingAreaMapping(areaW, areaH);
        if (mode == "quality" && input != null && assets != null)
            return QualityReport.Run(input, assets, output, mapping, surface == "emulated");
        if (input is null || labels is null || (output is null && mode != "check"))
        {
            Console.Error.WriteLine("usage: [tensors] --in DIR --labels FILE --out FILE [--surface emulated|scene] [--shard I/N] [--limit N] [--area WxH]\n       check --in DIR --labels FILE [--limit N]\n       quality --in DIR --assets DIR [--out FILE.md] [--surface scene|emulated] [--area WxH]");
            return 2;
        }
        var keys = LabelList.Parse(File.ReadAllText(labels));
        if (mode == "check")
        {
            var jobs = new List<(int Label, List<(float X, float Y)[]> Drawing)>();
            for (int k = 0; k < keys.Length; k++)
                foreach (var d in Drawings(input, keys[k]).Take(limit))
                    jobs.Add((k, d));
            return SurfaceCheck.Run(jobs, mapping);
        }
        return WriteRecords(input, keys, output!, mapping, surface == "emulated", limit, shard, shards);
    }

    private static List<List<(float X, float Y)[]>> Drawings(string folder, string key) =>
        DrawingFile.Parse(File.ReadAllText(Path.Combine(folder, key + ".json")));

    /// <summary>Class by class, so that only one class's drawings are in memory at a time.</summary>
    private static int WriteRecords(string input, string[] keys, string output, DrawingAreaMapping mapping, bool emulated,
        int limit, int shard, int shards)
    {
        using var scene = emulated ? null : new SceneTwinSurface();
        using var f = new BinaryWriter(File.Create(output));
        f.Write(0);
        int count = 0, index = 0;
        for (int k = 0; k < keys.Length; k++)
        {
            var mine = new List<List<(float X, float Y)[]>>();
            foreach (var d in Drawings(input, keys[k]).Take(limit))
                if (index++ % shards == shard)
                    mine.Add(d);
            var records = new byte[mine.Count][];
            if (emulated)
                Parallel.For(0, mine.Count, i => records[i] = Red(mine[i], mapping, new EmulatedTwin()));
            else
                for (int i = 0; i < mine.Count; i++)
                    records[i] = Red(mine[i], mapping, scene!.Reset());
            foreach (var r in records)
            {
                f.Write((ushort)k);
                f.Write(r);
            }
            count += records.Length;
        }
        f.Seek(0, SeekOrigin.Begin);
        f.Write(count);
        Console.WriteLine($"{count} drawings of {keys.Length} classes -> {output}");
        return 0;
    }

    internal static byte[] Red(List<(float X, float Y)[]> drawing, DrawingAreaMapping mapping, ITwinSurface twin)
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
