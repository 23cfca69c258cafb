using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.Tests.Modes;

/// <summary>The predictor in the learning scene: throttle, waiting rounds, pause, empty canvas, the event's list.</summary>
public sealed class PredictorTests : AIModeSceneTest
{
    private void Begin()
    {
        Load(SceneAILearning);
        Start();
        Host.Advance(1.1f);
    }

    [Fact]
    public void One_prediction_a_second_of_game_time_and_none_while_the_window_is_paused()
    {
        Begin();
        Assert.Equal(0, Predictor.GetAnswerPercent());
        Scribble();
        Assert.Single(Predictions);

        // 0.5 s later: dropped, not deferred
        Host.Advance(0.5f - 3 * Host.FrameTime);
        Scribble(0, -250);
        Assert.Single(Predictions);

        // paused, the window stands still however long the pause
        Host.Advance(0.1f);
        PauseService.PauseGame();
        Host.Advance(5f);
        Scribble(-300, -100);
        Assert.Single(Predictions);
        PauseService.ResumeGame();

        // 1.1 s of game time after the first: taken
        Host.Advance(0.6f);
        Scribble(200, 250);
        Assert.Equal(2, Predictions.Count);
        Assert.Equal(2, Logs.Count(l => l.StartsWith("prediction: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Releases_between_rounds_change_nothing_and_an_empty_canvas_only_restarts_the_window()
    {
        Load(SceneAIBlitzDraw);
        Host.Advance(1.2f);
        // before the start the round loop waits: no prediction, and the throttle is left as it was
        Scribble();
        Assert.Empty(Predictions);
        Start();
        Host.Advance(1.1f);
        // an eraser stroke on a clean canvas leaves nothing drawn: no event, but a new window
        var tools = Sketchwise.Engine.Object.FindObjectsOfType<Sketchwise.Drawing.DrawingContext>().Single(c => !c.syncContext).ToolManager;
        tools.CanvasEraserTool!.ClearCanvasImmediately();
        Host.Step();
        Click("DrawingContext/Tools/Eraser");
        Scribble();
        Assert.Empty(Predictions);
        Click("DrawingContext/Tools/Pencil");
        Scribble(0, -200);
        Assert.Empty(Predictions);
        Host.Advance(1.1f);
        Scribble(0, 200);
        Assert.Single(Predictions);
    }

    [Fact]
    public void The_event_drops_the_target_when_not_recognised_and_a_custom_test_replaces_the_threshold()
    {
        Begin();
        var consulted = new List<Predictor.NewPredictNotifyArgs>();
        Predictor.CustomPredictResolveBehavior = e =>
        {
            consulted.Add(e);
            return false;
        };
        DrawSample();
        // the word's own sample would pass the threshold: the custom test alone decided
        Assert.All(Predictions, p => Assert.False(p.IsPredicted));
        Assert.Equal(Predictions.Count, consulted.Count);
        var last = Predictions[^1];
        Assert.Equal(Word, last.AnswerData.ClassKey);
        Assert.DoesNotContain(last.PredictDatas, p => p.ClassKey == Word);
        Assert.InRange(last.PredictDatas.Count, 2, 3);
        Assert.True(last.AnswerData.Probability > DifficultyService.CurrentDifficult.Probability);
        Assert.Equal(last.AnswerData.Probability.ToPercent(), Predictor.GetAnswerPercent());
        Assert.Equal(0, Cycle.CorrectAnswersCount);

        // without it, the threshold recognises the word; the list keeps the classifier's three with the target
        Predictor.CustomPredictResolveBehavior = null;
        Host.Advance(1.1f);
        var word = Word;
        // going over the first stroke again leaves the picture as it was
        Stroke(Sample(word)[0]);
        var recognised = Predictions[^1];
        Assert.True(recognised.IsPredicted);
        Assert.Equal(3, recognised.PredictDatas.Count);
        Assert.Contains(recognised.PredictDatas, p => p.ClassKey == word);
        Assert.Equal(1, Cycle.CorrectAnswersCount);
    }
}
