/*
 * Holds one line's geometry, or null until it is assigned.
 */
namespace Sketchwise.Lobby;

public class SerilizableLinePiece
{
    public SerilizableLineRenderer? LineRenderer { get; set; }
}
