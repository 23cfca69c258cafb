namespace Sketchwise.Lobby;

public class SerilizableLineRenderer
{
    public SerilizableVector2[]? Positions { get; set; }

    public float StartWidth { get; set; }

    public float EndWidth { get; set; }

    public float PixelsPerUnit { get; set; }
}
