namespace Sketchwise.Modes;

/// <summary>
/// The drawing set-up of every AI-mode scene, defined once: the scenes build their two drawing contexts from
/// these values, and the classifier's training data and the classify command replay strokes on the same set-up,
/// so the network sees exactly what a player's drawing gives.
/// </summary>
public static class AIModeCanvasSetup
{
    /// <summary>The visible canvas, in texture pixels (its rect at the 1920 × 1080 reference resolution).</summary>
    public const int CanvasWidth = 1000;
    public const int CanvasHeight = 800;

    /// <summary>The hidden twin that recognition reads: a quarter of the visible canvas on each axis.</summary>
    public const int TwinWidth = 250;
    public const int TwinHeight = 200;

    /// <summary>The twin's brush radius for the whole scene (3 × 3 end discs, a 4-pixel band between).</summary>
    public const int TwinThickness = 2;

    /// <summary>The visible canvas starts with this pencil radius; the player may change it.</summary>
    public const int CanvasStartThickness = 6;

    /// <summary>Both canvases keep their rect pivot at the centre.</summary>
    public const float Pivot = 0.5f;

    /// <summary>Visible canvas: white paper, dark ink by default (float colours r, g, b, a).</summary>
    public static readonly float[] CanvasGround = [1f, 1f, 1f, 1f];
    public static readonly float[] CanvasStartInk = [43f / 255f, 45f / 255f, 66f / 255f, 1f];

    /// <summary>
    /// Twin: white strokes on black. The input stage pastes the crop on opaque black and the classifier reads
    /// red, so strokes come out as +1 on a −1 ground; the eraser paints the ground colour.
    /// </summary>
    public static readonly float[] TwinGround = [0f, 0f, 0f, 1f];
    public static readonly float[] TwinInk = [1f, 1f, 1f, 1f];

    /// <summary>The tools of both contexts (the twin mirrors the visible one by tool class name).</summary>
    public static readonly string[] Tools =
        ["PencilTool", "EraserTool", "CanvasEraserTool", "UndoRedoTool", "ThicknessTool", "ColorPickTool"];
}
