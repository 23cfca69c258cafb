/*
 * Tells a table of texts from a table of audio clips.
 */
namespace Sketchwise.Platform.Localization;

public enum TableKind
{
    String,
    Audio,
}
