/*
 * Fills the labels of a turn's result view: ShowNobodyGuessed and ShowCongratulations are
 * alternatives that overwrite the same title, ShowWord works independently of both, and a label
 * left unset is skipped.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Vocabulary;

namespace Sketchwise.DrawAndGuess.Stages;

/// <summary>The turn's result view: who guessed the word (or that nobody did), and the word itself.</summary>
public class UIDrawAngGuessEndStage : MonoBehaviour
{
    public TextLabel? titleTMPText;
    public TextLabel? winnersUsernamesTMPText;
    public TextLabel? wordText;

    public void ShowNobodyGuessed()
    {
        if (titleTMPText != null)
            titleTMPText.text = LocalizationMap.DrawAndGuessScene.NobodyGuessed.LocalizedValue;
        if (winnersUsernamesTMPText != null)
            winnersUsernamesTMPText.gameObject.SetActive(false);
    }

    public void ShowCongratulations(string?[]? usernames)
    {
        if (titleTMPText != null)
            titleTMPText.text = LocalizationMap.DrawAndGuessScene.Congratulation.LocalizedValue;
        if (winnersUsernamesTMPText == null)
            return;
        // Undoes the hiding done by ShowNobodyGuessed, so one view can show either result in turn.
        winnersUsernamesTMPText.gameObject.SetActive(true);
        // Every name is followed by a space, so "Ann" and "Bob" give "Ann Bob "; a null array
        // gives an empty text, a null name just its space.
        winnersUsernamesTMPText.text = string.Concat((usernames ?? []).Select(name => (name ?? string.Empty) + " "));
    }

    /// <summary>Reveals the turn's word once the turn is over.</summary>
    public void ShowWord(string? word)
    {
        if (wordText == null)
            return;
        wordText.gameObject.SetActive(!string.IsNullOrEmpty(word));
        wordText.text = string.IsNullOrEmpty(word) ? string.Empty : $"The word was \"{word}\"";
    }
}
