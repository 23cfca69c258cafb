namespace Sketchwise.DrawAndGuess;

/// <summary>
/// What the server accepts from a client in a room's game: the artist's canvas size, the reach of a stroke
/// record, and the length and rate of chat messages. Honest clients stay well inside every bound.
/// </summary>
public static class DrawAndGuessRules
{
    /// <summary>Each guesser makes a surface of the artist's size, so the size is bounded (2048 × 2048 is 16 MB).</summary>
    public const int MinCanvasSide = 16;

    public const int MaxCanvasSide = 2048;

    /// <summary>The largest brush radius the tool panel offers.</summary>
    public const int MaxBrushRadius = 40;

    /// <summary>
    /// How far outside the canvas a stroke's ends may lie: a drag that leaves the canvas keeps reporting the
    /// pointer, which stays on the screen (1920 reference pixels wide).
    /// </summary>
    public const float StrokeReach = 1920f;

    /// <summary>Records relayed in one turn; a late guesser is sent them all.</summary>
    public const int MaxRecordsPerTurn = 20_000;

    /// <summary>Fills, clears, undos and redos a second (each may rewrite the whole surface on every guesser).</summary>
    public const double HeavyRecordsPerSecond = 10;

    public const double HeavyRecordBurst = 20;

    /// <summary>Characters of one chat message, as the chat's input field limits them.</summary>
    public const int MaxMessageLength = 120;

    public const double MessagesPerSecond = 2;

    public const double MessageBurst = 5;

    /// <summary>The author shown for the server's own announcements; no player writes under it.</summary>
    public const string AnnouncementAuthor = "CuteBot";

    public static bool IsCanvasSizeSane(float width, float height) =>
        float.IsFinite(width) && float.IsFinite(height)
        && width >= MinCanvasSide && height >= MinCanvasSide
        && width <= MaxCanvasSide && height <= MaxCanvasSide;
}
