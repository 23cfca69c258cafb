/*
 * Builds the achievements and leaderboards screens as overlays filled from a LocalGameService.
 * Each Show method goes through Open, which replaces the overlay this instance opened before, and
 * then adds one row per achievement or score to the scrolling content. The service is read once
 * while the screen is built, so later progress appears only when the screen is shown again. Row
 * texts are looked up by service id plus ".title" or ".description", with the definition's own
 * text as the fallback.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Platform.GameService;

/// <summary>
/// The local game service's own achievements and leaderboards screens, in the game's look and in the selected
/// language (the game's own table, keyed by the service ids; the catalog's English where an entry is missing).
/// </summary>
public sealed class GameServiceScreens : IGameServiceScreens
{
    public const string AchievementsScreenName = "GameServiceAchievements";
    public const string LeaderboardsScreenName = "GameServiceLeaderboards";

    private static readonly Vector2 PanelSize = new(1280, 920);

    /// <summary>
    /// Set only in Open, so it still refers to the last overlay after the player has closed it; a
    /// non-null value does not mean a screen is showing.
    /// </summary>
    public ServiceOverlay? Current { get; private set; }

    public void ShowAchievements(LocalGameService service)
    {
        var overlay = Open(AchievementsScreenName, GameTexts.Get("achievements", "Achievements"));
        var list = overlay.ScrollingContent();
        var states = service.GetAchievements();
        // The sort is stable: unlocked achievements come first, and within each group the order of
        // the service's definitions is kept.
        foreach (var state in states.OrderByDescending(s => s.IsUnlocked))
            AchievementRow(list, state);
        var unlocked = states.Count(s => s.IsUnlocked);
        // The title is set here because it needs the counts; 3 unlocked of 12 fill the
        // placeholders as 3 and 12.
        overlay.Title(GameTexts.Get("achievementsCount", "Achievements  {0} / {1}", unlocked, states.Count));
    }

    public void ShowLeaderboards(LocalGameService service)
    {
        var title = GameTexts.Get("leaderboards", "Leaderboards");
        var overlay = Open(LeaderboardsScreenName, title);
        overlay.Title(title);
        var culture = GameTexts.Culture;
        var list = overlay.ScrollingContent();
        foreach (var board in service.LeaderboardDefinitions)
        {
            var header = UiFactory.Label(list, board.Id, GameTexts.Get(board.Id + ".title", board.Title), Theme.BodyText, TextAnchor.MiddleLeft, Theme.Blue);
            UiFactory.Size(header, height: 64);
            var scores = service.GetScores(board.Id);
            // A board without scores gets one placeholder row with an empty right side; the loop
            // below then adds nothing.
            if (scores.Count == 0)
                Line(list, board.Id + "/empty", GameTexts.Get("noScoresYet", "No scores yet"), "", Theme.Disabled);
            // The service keeps each list best first, so the index plus one is the rank: index 0
            // is shown as "1." and is the only yellow row.
            for (var i = 0; i < scores.Count; i++)
            {
                // Scores are stored in UTC; the conversion shows the day on the player's own
                // calendar.
                var when = scores[i].PostedAtUtc.ToLocalTime().ToString("d MMM yyyy", culture);
                Line(list, $"{board.Id}/{i + 1}", $"{i + 1}.  {service.PlayerName}   {when}",
                    scores[i].Score.ToString(culture), i == 0 ? Theme.Yellow : Theme.Paper);
            }
        }
    }

    /// <summary>
    /// Closes the previous overlay before opening the next, so repeated Show calls do not stack
    /// overlays.
    /// </summary>
    private ServiceOverlay Open(string name, string title)
    {
        Current?.Close();
        var overlay = ServiceOverlay.Open(name, PanelSize);
        overlay.BottomButton("Close", GameTexts.Get("close", "Close"), Theme.Yellow, 0, overlay.Close);
        Current = overlay;
        return overlay;
    }

    private static void AchievementRow(RectTransform list, AchievementState state)
    {
        var definition = state.Definition;
        var row = UiFactory.Panel(list, definition.Id, state.IsUnlocked ? Theme.Paper : Theme.Lighter(Theme.Disabled, 0.6f));
        UiFactory.Size(row, height: 120);
        var title = UiFactory.Label(row.rectTransform, "Title", GameTexts.Get(definition.Id + ".title", definition.Title), Theme.BodyText, TextAnchor.UpperLeft);
        // The right inset of 260 keeps the text clear of the status chip, which takes 220 plus its
        // own inset of 20 and leaves a gap of 20.
        title.rectTransform.offsetMin = new Vector2(24, 56);
        title.rectTransform.offsetMax = new Vector2(-260, -12);
        var description = UiFactory.Label(row.rectTransform, "Description", GameTexts.Get(definition.Id + ".description", definition.Description), Theme.SmallText, TextAnchor.LowerLeft);
        description.rectTransform.offsetMin = new Vector2(24, 12);
        description.rectTransform.offsetMax = new Vector2(-260, -60);

        // Being unlocked wins over the step count; a locked incremental achievement with 3 of 10
        // steps shows "3 / 10", a locked standard one the word for locked.
        var status = state.IsUnlocked ? GameTexts.Get("unlocked", "Unlocked")
            : definition.IsIncremental ? $"{state.CurrentSteps} / {definition.TotalSteps}"
            : GameTexts.Get("locked", "Locked");
        var chip = UiFactory.Image(row.rectTransform, "Status", state.IsUnlocked ? Theme.Mint : Theme.Paper, Theme.Radius);
        // Anchors and pivot all sit at the middle of the right edge, so the chip stays centred
        // vertically and the -20 below moves its right side inwards.
        chip.rectTransform.anchorMin = new Vector2(1, 0.5f);
        chip.rectTransform.anchorMax = new Vector2(1, 0.5f);
        chip.rectTransform.pivot = new Vector2(1, 0.5f);
        chip.rectTransform.sizeDelta = new Vector2(220, 64);
        chip.rectTransform.anchoredPosition = new Vector2(-20, 0);
        UiFactory.Label(chip.rectTransform, "Text", status, Theme.SmallText, TextAnchor.MiddleCenter,
            state.IsUnlocked ? Theme.TextOn(Theme.Mint) : Theme.Ink);
    }

    private static void Line(RectTransform list, string name, string left, string right, Color color)
    {
        var row = UiFactory.Panel(list, name, color);
        UiFactory.Size(row, height: 76);
        var text = UiFactory.Label(row.rectTransform, "Name", left, Theme.SmallText, TextAnchor.MiddleLeft);
        text.rectTransform.offsetMin = new Vector2(24, 0);
        var score = UiFactory.Label(row.rectTransform, "Score", right, Theme.BodyText, TextAnchor.MiddleRight);
        score.rectTransform.offsetMax = new Vector2(-24, 0);
    }
}
