/*
 * Gives challenge tests short ways to the runner, its views and its challenges, and ways to force
 * a situation that play would reach only by chance. Most of these properties search the scene at
 * each use, so they need LoadChallengeScene first and follow a reload without being refreshed.
 * BringUp picks the challenge in play, and Answer sets the percent it will be judged by.
 */
using System.Reflection;
using Sketchwise.Engine;
using Sketchwise.Modes;
using Sketchwise.Platform.Localization;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Modes;

/// <summary>The challenge scene on the headless host, with its runner, its challenges and its card at hand.</summary>
public abstract class ChallengeSceneTest : AIModeSceneTest
{
    public const string GoalPath = "MainCanvas/SideColumn/ChallengeCard/Goal";
    public const string PercentPath = "MainCanvas/SideColumn/ChallengeCard/Percent";
    public const string PointsPath = "MainCanvas/SideColumn/ProgressCard/Figure";
    public const string InkPath = "MainCanvas/SideColumn/ChallengeCard/InkView";
    public const string ClearPath = "DrawingContext/Tools/Clear";

    protected ChallengeSceneTest()
    {
        VolumeSettings.SoundLevel = VolumeSettings.SoundSpeechLevel = VolumeSettings.SoundFXLevel = VolumeSettings.StartLevel;
    }

    protected ChallengeService Runner => Sketchwise.Engine.Object.FindObjectOfType<ChallengeService>()!;

    protected UIChallengeView View => Runner.ChallengeViewService!;

    protected UIDistanceView Ink => View.DistanceView!;

    protected T Challenge<T>() where T : Challenge => Runner.Challenges.OfType<T>().Single();

    protected Challenge ChallengeNamed(string name) => Runner.Challenges.Single(c => c.GetType().Name == name);

    protected Sketchwise.Drawing.DrawingCanvas Canvas => Cycle._drawingContext.DrawingCanvas;

    protected void LoadChallengeScene() => Load(SceneAIChallengeDraw);

    /// <summary>Skips with the runner itself (no counted button) until a challenge of the type is in play.</summary>
    protected T BringUp<T>() where T : Challenge
    {
        // Eight swaps are enough: with four challenges played once per shuffle, the wanted one
        // comes at the latest after the three left in this shuffle and the four of the next.
        for (int i = 0; i < 8 && Runner.CurrentChallengeElement is not T; i++)
        {
            Runner.DisableCurrentChallenge();
            Runner.SetupNextChallenge();
        }
        Host.Step();
        return Assert.IsType<T>(Runner.CurrentChallengeElement);
    }

    /// <summary>
    /// Found by name, so renaming the predictor's field makes this null and Answer throws. Answer
    /// stores a fraction: 12 becomes 0.12.
    /// </summary>
    private static readonly FieldInfo AnswerField =
        typeof(Predictor).GetField("_answerPredictData", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>Makes <paramref name="percent"/> the target's percent at the latest prediction.</summary>
    protected void Answer(int percent) => AnswerField.SetValue(Predictor, new PredictData(Word, percent / 100f));

    protected static void SelectLocale(string code) =>
        LocalizationSettings.SelectedLocale = LocalizationSettings.Service.FindLocale(code)!;

    protected override void DisposeMore()
    {
        // Locale and volume are static and outlive the scene, so they are put back for the tests
        // that follow.
        LocalizationSettings.SelectedLocale = LocalizationSettings.Service.DefaultLocale;
        VolumeSettings.SoundLevel = VolumeSettings.SoundSpeechLevel = VolumeSettings.SoundFXLevel = VolumeSettings.StartLevel;
        base.DisposeMore();
    }
}
