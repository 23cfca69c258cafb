/*
 * Runs the classify command in process and checks its exit code, its output and its error
 * messages. Classify passes the arguments with string writers in place of the console and splits
 * the output into lines, one JSON object for each classified drawing. The tests cover good files,
 * files that cannot be read, drawings with nothing to classify, a bad --area value and the mapping
 * from drawing area to canvas. Exit code 0 means that all went well, 2 that something was refused
 * or skipped.
 */
using Newtonsoft.Json.Linq;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class ClassifyRunnerTests
{
    private static (int Exit, string[] Lines, string Errors) Classify(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int exit = ClassifyRunner.Run(args, RepoPaths.Assets, stdout, stderr);
        return (exit, stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), stderr.ToString());
    }

    [Fact]
    public void Hand_made_drawings_get_three_classes_each()
    {
        var file = Path.Combine(RepoPaths.Fixtures, "hand-made.json");
        var (exit, lines, errors) = Classify(file);
        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        // Line i of this file names the class of drawing i, so the order of both files must match.
        var expected = File.ReadAllLines(Path.Combine(RepoPaths.Fixtures, "expected-hand-made.txt"));
        Assert.Equal(expected.Length, lines.Length);
        int inTop3 = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var json = JObject.Parse(lines[i]);
            Assert.Equal(file, (string?)json["file"]);
            Assert.Equal(i, (int)json["index"]!);
            var top = (JArray)json["top"]!;
            Assert.Equal(3, top.Count);
            var ps = top.Select(t => (float)t["p"]!).ToArray();
            Assert.True(ps[0] >= ps[1] && ps[1] >= ps[2]);
            if (top.Any(t => (string?)t["key"] == expected[i]))
                inTop3++;
        }
        // One miss is allowed, so that a retrained model need not get every drawing right.
        Assert.True(inTop3 >= expected.Length - 1, $"{inTop3} of {expected.Length} hand-made drawings have their class in the top three");
    }

    [Fact]
    public void Malformed_file_is_named_and_the_others_still_classified()
    {
        var bad = Path.Combine(RepoPaths.Fixtures, "malformed.json");
        var missing = Path.Combine(RepoPaths.Fixtures, "no-such-file.json");
        var good = Path.Combine(RepoPaths.Fixtures, "hand-made.json");
        // The bad file comes first and the missing one last, which shows that an error stops
        // neither the files after it nor the results before it.
        var (exit, lines, errors) = Classify(bad, good, missing);
        Assert.Equal(2, exit);
        Assert.Contains(bad, errors);
        Assert.Contains(missing, errors);
        // The six drawings of the good file; the other two files add no line.
        Assert.Equal(6, lines.Length);
        Assert.All(lines, l => Assert.Equal(good, (string?)JObject.Parse(l)["file"]));
    }

    /// <summary>
    /// In the last case drawing 0 is still classified and gives one line, yet the exit code is 2
    /// because drawing 1 has no strokes.
    /// </summary>
    [Theory]
    [InlineData("{\"images\": []}", 0, "the file holds no drawings")]
    [InlineData("{\"images\": [{\"image\": [[[600, 700], [450, 500]]]}]}", 0, "drawing 0 has no point inside the 500x400 area")]
    [InlineData("{\"images\": [{\"image\": [[[100, 300], [100, 300]]]}, {\"image\": []}]}", 1, "drawing 1 has no point inside the 500x400 area")]
    public void Files_and_drawings_that_leave_nothing_to_classify_are_named_with_the_reason(string json, int classified, string reason)
    {
        // A fresh name for each case keeps parallel or repeated runs from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"sketchwise-classify-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, json);
        try
        {
            var (exit, lines, errors) = Classify(file);
            Assert.Equal(2, exit);
            Assert.Equal($"classify: {file}: {reason}", errors.Trim());
            Assert.Equal(classified, lines.Length);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The cases are a zero width, a missing height and no value at all. In the last one the file
    /// path appended below lands where the value should be.
    /// </summary>
    [Theory]
    [InlineData("--area", "0x400")]
    [InlineData("--area", "500")]
    [InlineData("--area")]
    public void Bad_area_is_refused(params string[] args)
    {
        var (exit, lines, errors) = Classify([.. args, Path.Combine(RepoPaths.Fixtures, "hand-made.json")]);
        Assert.Equal(2, exit);
        Assert.Empty(lines);
        Assert.Contains("--area", errors);
    }

    [Fact]
    public void Area_scales_the_drawing_onto_the_canvas()
    {
        // the same drawing at double size in a 1000 x 800 area lands on the same canvas points
        var a = new DrawingAreaMapping(500, 400).ToCanvasLocal(125, 100);
        var b = new DrawingAreaMapping(1000, 800).ToCanvasLocal(250, 200);
        Assert.Equal(a, b);
        // The scale is the smaller of 1000/300 and 800/300, so the square becomes 800 x 800.
        // Canvas coordinates start at the centre with y upwards, which puts the top left corner at
        // (-400, 400).
        Assert.Equal((-250f, 200f), a);
        // a square area is centred: its corners stay inside the 1000 x 800 canvas
        Assert.Equal((-400f, 400f), new DrawingAreaMapping(300, 300).ToCanvasLocal(0, 0));
    }
}
