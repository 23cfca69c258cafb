/*
 * Keeps one row object per player owner and brings the rows in line with each list of players that
 * arrives. OnPlayerGuessed passes the list on the server to O_UpdateScores, which leads to
 * UpdateScores: rows are matched by Owner, reused or created, unclaimed ones destroyed, then the
 * artist is marked and ReplacePlaces sorts. ScoreElements holds the rows in list order, not in
 * place order.
 */
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Net.Calls;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// The score board of every client, rebuilt from the players' synchronised records whenever the server sends
/// the list of players and the artist; rows are ordered by points, equal points in started-member order.
/// </summary>
public class UIScoreManager : NetworkBehaviour
{
    public UIScoreElement? uIScoreElement;

    public Transform? parent;

    public List<UIScoreElement> ScoreElements { get; } = new();

    public void OnPlayerGuessed(PlayerGuessedArgs args)
    {
        if (CheckServer() && args != null)
            O_UpdateScores(args.Players, args.Artist);
    }

    [ObserversRpc(AfterSyncValues = true)]
    public void O_UpdateScores(List<PlayerSettings?>? players, PlayerSettings? artist)
    {
        if (RemoteCall(nameof(O_UpdateScores), players, artist))
            return;
        UpdateScores(players, artist);
    }

    public void UpdateScores(List<PlayerSettings?>? players, PlayerSettings? artist)
    {
        // The rows of players still listed are reset and kept: the board is rebuilt at every arrival and every
        // guess, and a new row costs a whole tree of objects.
        var previous = ScoreElements.Where(e => e != null).ToList();
        // Emptied while previous still holds the old rows, so the lookup in the loop finds only
        // rows already placed in this pass.
        ScoreElements.Clear();
        var known = (players ?? []).Where(p => p != null).Select(p => p!).ToList();
        foreach (var player in known)
        {
            // If an owner is listed twice, the second record finds a row here and goes to
            // AddNewScoreInternal, which updates that row instead of creating another.
            if (FindScoreElementByPlayerSettings(player) == null
                && previous.FirstOrDefault(e => e.PlayerSettings != null && e.PlayerSettings.Owner == player.Owner) is { } row)
            {
                // Taking the row out of previous saves it from the destruction below.
                previous.Remove(row);
                Reset(row, player);
                ScoreElements.Add(row);
            }
            else
                AddNewScoreInternal(player);
        }
        // Whatever remains was claimed by no listed player. It is destroyed at once, so it no
        // longer counts as a sibling when ReplacePlaces assigns indexes.
        foreach (var gone in previous)
            DestroyImmediate(gone.gameObject);
        // The artist is matched to a listed player by owner; with a null owner no row is marked.
        if (artist != null && known.FirstOrDefault(p => p.Owner != null && p.Owner == artist.Owner) is { } drawing)
            MarkAsArtist(drawing);
        ReplacePlaces();
    }

    public void DeleteAllScores()
    {
        foreach (var element in ScoreElements)
            if (element != null)
                DestroyImmediate(element.gameObject);
        ScoreElements.Clear();
    }

    public void AddNewScoreInternal(PlayerSettings playerSettings)
    {
        if (FindScoreElementByPlayerSettings(playerSettings) is { } existing)
        {
            if (existing.UIScorePoints != null)
                existing.UIScorePoints.Points = playerSettings.Points;
            if (playerSettings.IsGuessed)
                MarkAsGuessed(playerSettings);
            return;
        }
        if (uIScoreElement == null || parent == null)
            return;
        var row = Instantiate(uIScoreElement, parent);
        // Called explicitly so that Reset finds the parts even if Awake has not yet run on the
        // copy.
        row.FindParts();
        Reset(row, playerSettings);
        ScoreElements.Add(row);
    }

    /// <summary>
    /// Brings new and reused rows to the same state. A reused row may still carry markers from
    /// before, so both are cleared here, and a marker has to be set after this call to stay
    /// visible.
    /// </summary>
    private static void Reset(UIScoreElement row, PlayerSettings playerSettings)
    {
        row.PlayerSettings = playerSettings;
        if (row.UIScoreNickname != null)
            row.UIScoreNickname.Nickname = playerSettings.GetUsername() ?? string.Empty;
        if (row.UIScorePoints != null)
            row.UIScorePoints.Points = playerSettings.Points;
        row.UIScoreArtistImgMarker?.Unmark();
        row.UIScoreGuessedImgMarker?.Unmark();
    }

    public void MarkAsArtist(PlayerSettings playerSettings) =>
        FindScoreElementByPlayerSettings(playerSettings)?.UIScoreArtistImgMarker?.Mark();

    public void MarkAsGuessed(PlayerSettings playerSettings) =>
        FindScoreElementByPlayerSettings(playerSettings)?.UIScoreGuessedImgMarker?.Mark();

    /// <summary>
    /// Sorts a copy and moves only the objects. Points of 10, 30 and 10 in list order give sibling
    /// indexes 1, 0 and 2 and places 2, 1 and 3, so equal points still get different places.
    /// Missing points sort as 0.
    /// </summary>
    public void ReplacePlaces()
    {
        // OrderByDescending is stable: equal points keep the players' order.
        var ordered = ScoreElements.OrderByDescending(e => e.UIScorePoints?.Points ?? 0).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].transform.SetSiblingIndex(i);
            ordered[i].UIScorePlace?.Set(i + 1);
        }
    }

    public UIScoreElement? FindScoreElementByPlayerSettings(PlayerSettings? playerSettings)
    {
        if (playerSettings == null)
            return null;
        return ScoreElements.FirstOrDefault(e => e.PlayerSettings != null && e.PlayerSettings.Owner == playerSettings.Owner);
    }

    /// <summary>
    /// Names need not be unique: the first row in list order with exactly this name, case included,
    /// is returned.
    /// </summary>
    public UIScoreElement? FindScoreElementByNickname(string? nickname) =>
        ScoreElements.FirstOrDefault(e => e.UIScoreNickname != null && string.Equals(e.UIScoreNickname.Nickname, nickname, StringComparison.Ordinal));

    /// <summary>
    /// The other rows keep their shown places until ReplacePlaces runs again.
    /// </summary>
    public void DeleteScoreFromUI(string? nickname)
    {
        if (FindScoreElementByNickname(nickname) is not { } row)
            return;
        ScoreElements.Remove(row);
        Destroy(row.gameObject);
    }

    public void UnmarkAll()
    {
        foreach (var element in ScoreElements)
        {
            element.UIScoreGuessedImgMarker?.Unmark();
            element.UIScoreArtistImgMarker?.Unmark();
        }
    }
}
