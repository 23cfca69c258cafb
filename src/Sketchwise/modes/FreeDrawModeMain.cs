/*
 * Runs an untimed game in which the player decides when to stop. Awake finds the end button and
 * the two panels under the main canvas and hooks the skip and end events. A recognised drawing
 * closes its round through the inherited counting, a skip goes through the next panel, and the end
 * button calls EndGame.
 */
using Sketchwise.Foundation;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>Learning: untimed words one after another until the player ends the game.</summary>
public class FreeDrawModeMain : AIModeMainCycle
{
    public UIUserEndBtn UserEndBtn { get; private set; } = null!;

    public UISuccessPanel UISuccessPanel { get; private set; } = null!;

    public UINextPanel UINextPanel { get; private set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        var scene = gameObject.scene;
        var mainCanvas = nameof(Constants.Tags.MainCanvas);
        UserEndBtn = SceneLookup.InChildrenOfTag<UIUserEndBtn>(scene, mainCanvas);
        UISuccessPanel = SceneLookup.InChildrenOfTag<UISuccessPanel>(scene, mainCanvas);
        UINextPanel = SceneLookup.InChildrenOfTag<UINextPanel>(scene, mainCanvas);
        _rewindService.UserClickedRewindBtnNotify += OnUserNextDraw;
        UserEndBtn.UserEndNotify += OnUserEnd;
    }

    public override void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
        // Predictions that arrive between rounds are ignored, so one drawing cannot be counted
        // twice while the next word is awaited.
        if (e.IsPredicted && !IsWaitForNextRound)
            CountRecognisedAndEndRound();
    }

    private void OnUserNextDraw(object? sender, RewindService.UserNextDrawArgs e) => SkipWord(UINextPanel);

    private void OnUserEnd(object? sender, UIUserEndBtn.GameEndArgs e) => EndGame();

    public override void PrepareToNextDraw() => PrepareToNextDrawAtOnce(UISuccessPanel, null);
}
