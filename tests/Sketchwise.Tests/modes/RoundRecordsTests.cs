using Sketchwise.Drawing;
using Sketchwise.Modes;

namespace Sketchwise.Tests.Modes;

/// <summary>The round records of the learning scene and the accuracy each round end reports.</summary>
public sealed class RoundRecordsTests : AIModeSceneTest
{
    private void Begin()
    {
        Load(SceneAILearning);
        Start();
        Host.Advance(1.1f);
    }

    private static CanvasEraserTool Eraser =>
        Sketchwise.Engine.Object.FindObjectsOfType<DrawingContext>().Single(c => !c.syncContext).ToolManager.CanvasEraserTool!;

    [Fact]
    public void A_round_skipped_before_any_prediction_keeps_nothing_and_reports_zero()
    {
        Begin();
        Click(SkipPath);
        Assert.Empty(Pictures.GetUserDrawingData());
        Assert.EndsWith(":False:0", Events.Single());
    }

    [Fact]
    public void Each_predicted_round_keeps_its_word_percent_and_pictures_in_order()
    {
        Begin();
        var first = Words.CurrentKey;
        var firstName = Cycle.CurrentClassTextToPredict;
        Scribble();
        int percent = Predictions[^1].AnswerData.Probability.ToPercent();
        Host.Advance(1.1f);
        Click(SkipPath);

        var second = Words.CurrentKey;
        DrawSample();
        var records = Pictures.GetUserDrawingData();
        Assert.Equal(2, records.Count);
        Assert.Equal([first, second], records.Select(r => r.Key));
        Assert.Equal(firstName, records[0].Text);
        Assert.Equal(percent, records[0].Percent);
        Assert.Equal($"round:{firstName}:False:{percent}", Events[0]);
        Assert.True(records[1].Percent > records[0].Percent);
        Assert.All(records, r =>
        {
            Assert.NotNull(r.EndGameTextureUnproccessed);
            Assert.Equal((64, 64), (r.EndGameTexture!.width, r.EndGameTexture.height));
            Assert.True(r.TextureInfo!.ModifiedPixelsOnCanvas);
        });
        Assert.Contains(Logs, l => l == $"round end: mode AILearning, word {first}, not recognised, {percent} %, " + l.Split(", ")[^1]);
    }

    [Fact]
    public void A_round_does_not_report_or_keep_what_the_previous_word_predicted()
    {
        Begin();
        Scribble();
        Assert.Single(Predictions);
        // cleared before its end: no record, though it had a prediction
        Eraser.ClearCanvasImmediately();
        Host.Step();
        Click(SkipPath);
        Assert.Empty(Pictures.GetUserDrawingData());

        // the next word is drawn, but within the second after that prediction, so it has none of its own: it
        // keeps no record with the earlier word's pictures and reports 0, not the earlier word's percent
        Scribble(0, -200);
        Click(SkipPath);
        Assert.Single(Predictions);
        Assert.Empty(Pictures.GetUserDrawingData());
        Assert.EndsWith(":False:0", Events[^1]);
    }
}
