/*
 * Pins the difficulty table and the verdicts drawn from it. Each level has a general minimum
 * probability and a list of classes with rules of their own; DifficultyRules.Passes takes a level
 * and a prediction and decides which limit counts.
 */
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class DifficultyTableTests
{
    [Fact]
    public void Table_holds_the_four_levels_in_order()
    {
        var diffs = new DiffsRepository().Diffs;
        Assert.Equal([Difficult.Easy, Difficult.Medium, Difficult.High, Difficult.VeryHigh], diffs.Select(d => d.Difficult));
        Assert.Equal([0.1f, 0.5f, 0.75f, 0.9f], diffs.Select(d => d.Probability));
        // Each level carries rules for the same four classes, in the same order that
        // GetSpecClassesAsArray returns.
        Assert.All(diffs, d => Assert.Equal(["line", "circle", "squiggle", "square"], d.ClassRules.Select(r => r.ClassKey)));
        Assert.Equal(["line", "circle", "squiggle", "square"], new DiffsRepository().GetSpecClassesAsArray());
    }

    /// <summary>
    /// Limits are inclusive: on Medium 0.5 passes for "cat" and 0.49 does not. A special rule
    /// replaces the general limit and may be stricter: on Easy "circle" needs 0.2 where "cat" needs
    /// 0.1. That is why "Circle" with 0.15 tells the two apart: it passes under the general limit
    /// and would fail under the circle rule.
    /// </summary>
    [Theory]
    [InlineData(Difficult.Medium, "cat", 0.5f, true)]
    [InlineData(Difficult.Medium, "cat", 0.49f, false)]
    [InlineData(Difficult.Medium, "circle", 0.3f, true)]
    [InlineData(Difficult.Medium, "circle", 0.29f, false)]
    [InlineData(Difficult.Medium, "line", 0.05f, true)]
    [InlineData(Difficult.Medium, "line", 0.049f, false)]
    [InlineData(Difficult.Easy, "circle", 0.19f, false)]
    [InlineData(Difficult.Easy, "circle", 0.2f, true)]
    [InlineData(Difficult.Easy, "cat", 0.1f, true)]
    [InlineData(Difficult.Easy, "line", 0.03f, true)]
    [InlineData(Difficult.High, "cat", 0.74f, false)]
    [InlineData(Difficult.High, "line", 0.07f, true)]
    [InlineData(Difficult.High, "circle", 0.5f, true)]
    [InlineData(Difficult.VeryHigh, "cat", 0.9f, true)]
    [InlineData(Difficult.VeryHigh, "cat", 0.89f, false)]
    [InlineData(Difficult.VeryHigh, "line", 0.1f, true)]
    [InlineData(Difficult.VeryHigh, "circle", 0.69f, false)]
    [InlineData(Difficult.Easy, "square", 0.1f, true)]
    [InlineData(Difficult.VeryHigh, "square", 0.1f, true)]
    [InlineData(Difficult.VeryHigh, "square", 0.09f, false)]
    [InlineData(Difficult.VeryHigh, "squiggle", 0.03f, true)]
    [InlineData(Difficult.Easy, "Circle", 0.15f, true)]   // keys compare ordinally: no special rule
    public void Verdicts_follow_the_level_and_the_special_rules(Difficult level, string key, float p, bool passes)
    {
        var table = new DiffsRepository().Diffs;
        // The level is looked up by its value, so these cases do not depend on the order of the
        // table.
        Assert.Equal(passes, DifficultyRules.Passes(table.First(d => d.Difficult == level), new PredictData(key, p)));
    }
}
