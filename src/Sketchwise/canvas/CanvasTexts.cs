using Sketchwise.Foundation.Localization;

namespace Sketchwise.Drawing;

/// <summary>
/// The tool panel's button labels that the game's vocabulary tables lack; they live in the game's own table
/// "gameTexts" in every locale.
/// </summary>
public static class CanvasTexts
{
    public const string TABLE_NAME = "gameTexts";

    public static LocalizedStringContainer Pencil => Entry("toolPencil");
    public static LocalizedStringContainer Eraser => Entry("toolEraser");
    public static LocalizedStringContainer Fill => Entry("toolFill");
    public static LocalizedStringContainer Picker => Entry("toolPicker");
    public static LocalizedStringContainer Colour => Entry("toolColour");
    public static LocalizedStringContainer Size => Entry("toolSize");
    public static LocalizedStringContainer Undo => Entry("toolUndo");
    public static LocalizedStringContainer Redo => Entry("toolRedo");
    public static LocalizedStringContainer Hand => Entry("toolHand");
    public static LocalizedStringContainer Zoom => Entry("toolZoom");

    private static LocalizedStringContainer Entry(string key) => LocalizedStringContainer.GetContainerByTableAndKey(TABLE_NAME, key);
}
