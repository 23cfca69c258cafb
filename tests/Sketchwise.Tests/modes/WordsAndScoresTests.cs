/*
 * Checks how the game picks words to draw and how it turns results into percentages, log lines and
 * the curtain's count. PickerOver loads a small label list into a classifier and then creates the
 * picker that draws from it, so a test knows the whole pool. The label list is static state shared
 * with other tests, which is why DisposeMore loads the usual one again after each test.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Tests.Recognition;

namespace Sketchwise.Tests.Modes;

public sealed class WordsAndScoresTests : HeadlessTest
{
    private static WhatToDrawManager PickerOver(string labels)
    {
        // The labels must be in place before the picker is created. No model is given, since
        // nothing here predicts.
        new GameObject("SriptsObjects").AddComponent<SketchClassifier>().Init(null, labels);
        return new GameObject("WhatToDrawManager").AddComponent<WhatToDrawManager>();
    }

    protected override void DisposeMore()
    {
        // back to the shipped label list for whoever comes next
        var classifier = new GameObject("Restore").AddComponent<SketchClassifier>();
        classifier.Init(null, null);
    }

    [Fact]
    public void Words_come_once_each_until_the_pool_runs_dry_then_all_but_the_removed_come_back()
    {
        var picker = PickerOver("cat\ndog\ncow\nsun\n");
        // "moon" is not in the pool; removing an unknown word has no effect.
        picker.RemoveClasses(["sun", "moon"]);
        var first = new[] { picker.GetWhatToDrawKey(), picker.GetWhatToDrawKey(), picker.GetWhatToDrawKey() };
        Assert.Equal(["cat", "cow", "dog"], first.Order());
        Assert.Empty(picker.GetClassNamesKeys());

        // refilled without the removed word, and the word just drawn does not come straight back
        var next = picker.GetWhatToDrawData();
        Assert.NotEqual(first[^1], next.Key);
        Assert.NotEqual("sun", next.Key);
        Assert.Equal(next.Key, picker.CurrentKey);
        Assert.Equal(next.Key, next.KeyWithoutGroups);
        Assert.Equal(LocalizedStringContainer.GetContainerByTableAndKey("classNames", next.Key).LocalizedValue, next.TranslatedKeyValue);
        // The refill brings back three words and holds back the last one drawn, which leaves two;
        // the draw above took one of them. With "dog" drawn last, the choice is cat or cow, and
        // the other remains.
        Assert.Single(picker.GetClassNamesKeys());
    }

    [Fact]
    public void A_pool_with_one_word_gives_it_every_time_and_an_empty_one_keeps_the_current_word()
    {
        var picker = PickerOver("cat\n");
        Assert.Equal("cat", picker.GetWhatToDrawKey());
        Assert.Empty(picker.GetClassNamesKeys());
        // The rule against repeating the last word gives way when it is the only word there is.
        Assert.Equal("cat", picker.GetWhatToDrawKey());
        picker.RemoveClasses(["cat"]);
        using var log = Debug.Capture();
        // With its only word removed the pool cannot be refilled: the picker logs one error and
        // returns the current word instead of failing.
        Assert.Equal("cat", picker.GetWhatToDrawKey());
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// 0.4567 is 45.67, rounded to 45.7 and cut to 45. Near the top the tenth decides: 0.9996
    /// becomes 100.0 and gives 100, while 0.9994 becomes 99.9 and gives 99.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    [InlineData(0.4567f, 45)]
    [InlineData(0.9996f, 100)]
    [InlineData(0.9994f, 99)]
    [InlineData(0.37f, 37)]
    public void Percent_rounds_to_a_tenth_then_truncates(float probability, int percent) =>
        Assert.Equal(percent, probability.ToPercent());

    [Fact]
    public void Log_lines_name_the_mode_word_verdict_percent_and_time()
    {
        var best = new List<PredictData> { new("cat", 0.6f), new("dog", 0.2f), new("cow", 0.1f) };
        // The target is passed apart from the best list, so it is printed again even when it is
        // already among them.
        Assert.Equal("prediction: cat 60 %, dog 20 %, cow 10 %; target dog 20 %", GameLog.Prediction(best, best[1]));
        // Times are written with one decimal and a point: 12.34 becomes 12.3, and 80 further down
        // becomes 80.0.
        Assert.Equal("round end: mode AISpeedDraw, word dog, not recognised, 20 %, 12.3 s",
            GameLog.RoundEnd(Constants.ModeType.AISpeedDraw, "dog", false, 20, 12.34f));
        Assert.Equal("game end: mode AIBlitzDraw, 4 recognised, best 93 %, 80.0 s, drawings 93 12 0 55 70 61",
            GameLog.GameEnd(Constants.ModeType.AIBlitzDraw, new AIModeMainCycle.GameEndArgs(4, 93, [93, 12, 0, 55, 70, 61]), 80f));
    }

    /// <summary>
    /// A null expectation means that the mode must leave the label's text as it was.
    /// </summary>
    [Theory]
    [InlineData(Constants.ModeType.AIBlitzDraw, 4, "4/6")]
    [InlineData(Constants.ModeType.AISpeedDraw, 4, "4")]
    [InlineData(Constants.ModeType.AILearning, 4, null)]
    [InlineData(Constants.ModeType.AIChallengeDraw, 4, null)]
    public void The_curtain_counts_words_only_in_blitz_and_speed_draw(Constants.ModeType mode, int count, string? shown)
    {
        var scripts = new GameObject("SriptsObjects");
        // The mode is set before the curtain's components are added, so they find it in place
        // whenever they read it.
        scripts.AddComponent<ModeManager>().modeType = mode;
        var curtain = new GameObject("Curtain");
        var label = new GameObject("Count", typeof(RectTransform)).AddComponent<TextLabel>();
        label.text = "untouched";
        label.transform.SetParent(curtain.transform, false);
        label.gameObject.AddComponent<UIDrawnCountText>();
        var manager = curtain.AddComponent<CurtainManager>();
        // outside a blitz scene the curtain takes no count label of its own: give it one
        manager.DrawnCountText = label;
        manager.SetDrawnCountText(count);
        Assert.Equal(shown ?? "untouched", label.text);
    }
}
