/*
 * Ties one player's record to the label and marker components beneath the row object, so the score
 * board can write to them without searching again. The lookup runs on Awake and again whenever
 * FindParts is called.
 */
using Sketchwise.Engine;
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

/// <summary>One row of the score board: a player's place, name and points, with the artist and guessed markers.</summary>
public class UIScoreElement : MonoBehaviour
{
    public PlayerSettings? PlayerSettings { get; set; }

    public UIScorePoints? UIScorePoints { get; private set; }

    public UIScoreNickname? UIScoreNickname { get; private set; }

    public UIScorePlace? UIScorePlace { get; private set; }

    public UIScoreGuessedImgMarker? UIScoreGuessedImgMarker { get; private set; }

    public UIScoreArtistImgMarker? UIScoreArtistImgMarker { get; private set; }

    protected override void Awake() => FindParts();

    /// <summary>
    /// Passing true includes inactive children, which matters because Unmark deactivates a marker's
    /// object. A part the row lacks is left null.
    /// </summary>
    public void FindParts()
    {
        UIScorePoints = GetComponentInChildren<UIScorePoints>(true);
        UIScoreNickname = GetComponentInChildren<UIScoreNickname>(true);
        UIScorePlace = GetComponentInChildren<UIScorePlace>(true);
        UIScoreGuessedImgMarker = GetComponentInChildren<UIScoreGuessedImgMarker>(true);
        UIScoreArtistImgMarker = GetComponentInChildren<UIScoreArtistImgMarker>(true);
    }
}
