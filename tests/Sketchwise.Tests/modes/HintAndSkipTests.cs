/*
 * Checks the counted hint and skip buttons in the speed draw scene, and the counter text by itself
 * on a bare object. A hint opens the gallery panel for the current word and pauses the game, and
 * closing the panel resumes it, so the test has to close one gallery before it asks for the next.
 * The remaining time, the recorded events and the button labels show what a press really did.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Modes;

namespace Sketchwise.Tests.Modes;

public sealed class HintAndSkipTests : AIModeSceneTest
{
    private const string HintPath = "MainCanvas/SideColumn/HintBtn";

    [Fact]
    public void Two_hints_open_the_words_gallery_and_pause_and_a_skip_meanwhile_is_refused()
    {
        Load(SceneAISpeedDraw);
        Start();
        var speed = (DrawWithLeaderboardMain)Cycle;
        Assert.Equal("2", Label(HintPath + "/Counter/Count"));

        Click(HintPath);
        var panel = DrawingGalleryPanel.Newest;
        Assert.NotNull(panel);
        Assert.Equal(Words.WhatToDrawData.Key, panel!.GetComponent<UIGalleryImageManager>()!.ClassNameKey);
        Assert.Equal(Cycle.CurrentClassTextToPredict, panel.GetComponent<UIGalleryImageManager>()!.TranslatedClassName);
        Assert.True(PauseService.IsGamePaused);
        Assert.Equal("1", Label(HintPath + "/Counter/Count"));

        // paused: the countdown stands still and a skip neither skips nor uses one up
        float left = speed.Timer.timeRemaining;
        Host.Step(30);
        Assert.Equal(left, speed.Timer.timeRemaining);
        // The handler is called directly, so the refusal has to come from the service and not from
        // a disabled button.
        Cycle._rewindService.OnClick();
        Assert.Empty(Events);
        Assert.Equal("3", Label(SkipPath + "/Counter/Count"));

        // closing the gallery resumes the game
        panel.Close();
        // Both conditions are awaited, because the check on the remaining time below only holds
        // once the game runs again.
        Host.RunUntilRealtime(() => DrawingGalleryPanel.Newest == null && !PauseService.IsGamePaused, 10);
        Host.Step(5);
        Assert.False(PauseService.IsGamePaused);
        Assert.True(speed.Timer.timeRemaining < left);

        Click(HintPath);
        Assert.True(PauseService.IsGamePaused);
        Assert.Equal("0", Label(HintPath + "/Counter/Count"));
        Assert.False(Button(HintPath).interactable);
        DrawingGalleryPanel.Newest!.Close();
        Host.RunUntilRealtime(() => !PauseService.IsGamePaused, 10);
        // no hint left: nothing opens, nothing pauses
        Sketchwise.Engine.Object.FindObjectOfType<HintService>()!.OnClick();
        Assert.False(PauseService.IsGamePaused);
        Assert.Null(DrawingGalleryPanel.Newest);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// From 1 the first decrement gives 0 and the second leaves it there, in Count and in the label
    /// alike.
    /// </summary>
    [Fact]
    public void Counter_never_goes_below_zero()
    {
        var label = new GameObject("Counter", typeof(RectTransform)).AddComponent<Sketchwise.Engine.UI.TextLabel>();
        var counter = label.gameObject.AddComponent<CounterText>();
        counter.Init(1);
        counter.DecrementCount();
        counter.DecrementCount();
        Assert.Equal(0, counter.Count);
        Assert.Equal("0", label.text);
    }
}
