/*
 * Ties the label list to the checked-in sample drawings: each label needs a JSON file of that name
 * that parses into at least eight non-empty drawings.
 */
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class SampleFilesTests
{
    [Fact]
    public void Every_label_has_a_parsable_sample_file_with_at_least_eight_drawings()
    {
        var labels = LabelList.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "model", "labels.txt")));
        var folder = Path.Combine(RepoPaths.Assets, "samples");
        foreach (var key in labels)
        {
            var path = Path.Combine(folder, key + ".json");
            Assert.True(File.Exists(path), $"no sample file for {key}");
            var drawings = DrawingFile.Parse(File.ReadAllText(path));
            Assert.True(drawings.Count >= 8, $"{key}: {drawings.Count} samples");
            Assert.All(drawings, d => Assert.NotEmpty(d));
        }
        // With distinct labels, equal counts also rule out a sample file that no label names.
        Assert.Equal(labels.Length, Directory.GetFiles(folder, "*.json").Length);
    }
}
