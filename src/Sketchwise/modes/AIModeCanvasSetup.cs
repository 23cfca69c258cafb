using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;

namespace Sketchwise.Modes;

/// <summary>
/// The drawing set-up of every AI-mode scene, defined once: the scenes build their two drawing contexts here,
/// and the classifier's training data and the classify command replay strokes on this same set-up, so the
/// network sees exactly what a player's drawing gives.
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
    public const int TwinThickness = ContextSyncronizer.TwinThickness;

    /// <summary>The visible canvas starts with this pencil radius; the player may change it.</summary>
    public const int CanvasStartThickness = 6;

    /// <summary>Both canvases keep their rect pivot at the centre.</summary>
    public const float Pivot = 0.5f;

    /// <summary>Centre of the visible canvas relative to the centre of the reference screen.</summary>
    public static readonly Vector2 CanvasPosition = new(0, 0);

    /// <summary>Visible canvas: white paper, dark ink by default.</summary>
    public static readonly Color CanvasGround = Color.white;
    public static readonly Color CanvasStartInk = new(43f / 255f, 45f / 255f, 66f / 255f, 1f);

    /// <summary>
    /// Twin: white strokes on black. The input stage pastes the crop on opaque black and the classifier reads
    /// red, so strokes come out as +1 on a −1 ground; its eraser and clear paint the ground.
    /// </summary>
    public static readonly Color TwinGround = Color.black;
    public static readonly Color TwinInk = Color.white;

    /// <summary>The visible context: every tool and the tool panel, no camera tools.</summary>
    public static DrawingContextOptions CanvasOptions(string name = "DrawingContext", bool toolPanel = true) => new()
    {
        Name = name,
        Width = CanvasWidth,
        Height = CanvasHeight,
        Position = CanvasPosition,
        StartCanvasColor = CanvasGround,
        PenColor = CanvasStartInk,
        EraserColor = CanvasGround,
        CleanColor = CanvasGround,
        Thickness = CanvasStartThickness,
        ToolPanel = toolPanel,
        PreloadSavedColor = toolPanel,
        CameraTools = false,
    };

    public static DrawingContextOptions TwinOptions(DrawingContextOptions canvas) =>
        DrawingContextTemplate.TwinOptions(canvas, TwinWidth, TwinHeight, TwinGround, TwinInk);

    /// <summary>Builds the visible context, its twin and the synchroniser into the scene being built.</summary>
    public static (DrawingContext Canvas, DrawingContext Twin, ContextSyncronizer Syncronizer) Build(bool toolPanel = true)
    {
        var options = CanvasOptions(toolPanel: toolPanel);
        var canvas = DrawingContextTemplate.Build(options);
        var twin = DrawingContextTemplate.Build(TwinOptions(options));
        var sync = DrawingContextTemplate.AddSyncronizer(canvas, twin);
        return (canvas, twin, sync);
    }

    /// <summary>The screen point over a local point of the visible canvas (origin at its centre, y up), headless.</summary>
    public static Vector2 ScreenPoint(float localX, float localY) =>
        new(Screen.width / 2f + CanvasPosition.x + localX, Screen.height / 2f + CanvasPosition.y + localY);
}
