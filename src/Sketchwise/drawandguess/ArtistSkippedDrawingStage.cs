/*
 * The server starts the countdown and announces the artist's name through the base class; each
 * client then runs Show, which writes that name and the localized skip text into the view.
 */
using Sketchwise.Engine.UI;
using Sketchwise.Vocabulary;

namespace Sketchwise.DrawAndGuess;

/// <summary>The 5 s notice that the artist skipped the turn, with the artist's name.</summary>
public class ArtistSkippedDrawingStage : AnnouncedStage<ArtistSkipedDrawingStageDTO>
{
    public override int Interval => 5;

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        StartCountdown();
        Announce(new ArtistSkipedDrawingStageDTO(GameManager.GetArtist()?.GetUsername()));
    }

    protected override void Show()
    {
        if (View == null)
            return;
        // The label of UserSkipedDrawingText is preferred; without it the first TextLabel under
        // the view is used, inactive ones included.
        var label = View.GetComponentInChildren<UserSkipedDrawingText>(true)?.Label ?? View.GetComponentInChildren<TextLabel>(true);
        if (label != null)
            label.text = (DTO?.Nickname ?? string.Empty) + " " + LocalizationMap.DrawAndGuessScene.TurnSkip.LocalizedValue;
    }
}
