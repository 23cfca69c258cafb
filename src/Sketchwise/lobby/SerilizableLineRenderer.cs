namespace Sketchwise.Lobby;

/// <summary>A drawn line as it travels: its points and widths, and the scale it was drawn at.</summary>
public class SerilizableLineRenderer
{
    public SerilizableVector2[]? Positions { get; set; }

    public float StartWidth { get; set; }

    public float EndWidth { get; set; }

    public float PixelsPerUnit { get; set; }
}

/// <summary>One line of a drawing, wrapping its travelling form.</summary>
public class SerilizableLinePiece
{
    public SerilizableLineRenderer? LineRenderer { get; set; }
}
