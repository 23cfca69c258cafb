using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// Writes the ended round's word into the success panel and, in blitz draw, the word's result onto the curtain
/// ("the neural network guessed ..." or the sorry line) while it waits for the next word.
/// </summary>
public sealed class RoundResultText : MonoBehaviour
{
    public TextLabel? SuccessWord;
    public TextLabel? CurtainResult;

    private AIModeMainCycle _cycle = null!;

    protected override void Awake()
    {
        _cycle = SceneLookup.On<AIModeMainCycle>(gameObject.scene, "Main");
        _cycle.RoundEndNotify += OnRoundEnd;
    }

    protected override void OnDestroy()
    {
        if (_cycle != null)
            _cycle.RoundEndNotify -= OnRoundEnd;
    }

    private void OnRoundEnd(object? sender, RoundEndArgs e)
    {
        if (SuccessWord != null)
            SuccessWord.text = e.AnswerClassName;
        if (CurtainResult == null)
            return;
        CurtainResult.text = e.IsAnswerCorrect
            ? LocalizationMap.Shared.TheNeuralNetworkHasGuessed.LocalizedValue + " " + e.AnswerClassName + "!"
            : LocalizationMap.AiModesSpeechText.SorryGuess.LocalizedValue;
        CurtainResult.color = e.IsAnswerCorrect ? Theme.Darker(Theme.Mint, 0.2f) : Theme.Coral;
    }
}
