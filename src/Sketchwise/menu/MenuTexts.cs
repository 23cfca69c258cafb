using Sketchwise.Foundation.Localization;

namespace Sketchwise.Menu;

/// <summary>
/// Texts of the menu, the projects and the free-drawing scene that the game's vocabulary tables lack; they live
/// in a table of their own, "menuHub", in every locale.
/// </summary>
public static class MenuTexts
{
    public const string TABLE_NAME = "menuHub";

    public static LocalizedStringContainer BlitzDraw => Entry("blitzDraw");
    public static LocalizedStringContainer DrawAndGuess => Entry("drawAndGuess");
    public static LocalizedStringContainer DrawAndGuessDesc => Entry("drawAndGuessDesc");
    public static LocalizedStringContainer ProjectsDesc => Entry("projectsDesc");
    public static LocalizedStringContainer Tagline => Entry("tagline");
    public static LocalizedStringContainer LobbyNotInBuild => Entry("lobbyNotInBuild");
    public static LocalizedStringContainer Quit => Entry("quit");
    public static LocalizedStringContainer Back => Entry("back");
    public static LocalizedStringContainer Delete => Entry("delete");
    public static LocalizedStringContainer DeleteProject => Entry("deleteProject");
    public static LocalizedStringContainer Saved => Entry("saved");
    public static LocalizedStringContainer SaveFailed => Entry("saveFailed");
    public static LocalizedStringContainer PictureUnreadable => Entry("pictureUnreadable");
    public static LocalizedStringContainer NoPicture => Entry("noPicture");
    public static LocalizedStringContainer LeaveUnsaved => Entry("leaveUnsaved");
    public static LocalizedStringContainer DontSave => Entry("dontSave");
    public static LocalizedStringContainer Cancel => Entry("cancel");

    /// <summary>Every entry, for checks that each locale has them all.</summary>
    public static IReadOnlyList<LocalizedStringContainer> All =>
    [
        BlitzDraw, DrawAndGuess, DrawAndGuessDesc, ProjectsDesc, Tagline, LobbyNotInBuild, Quit, Back, Delete,
        DeleteProject, Saved, SaveFailed, PictureUnreadable, NoPicture, LeaveUnsaved, DontSave, Cancel,
    ];

    private static LocalizedStringContainer Entry(string key) => LocalizedStringContainer.GetContainerByTableAndKey(TABLE_NAME, key);
}
