using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Scenes;

/// <summary>The scene data of one drawing context built by <see cref="DrawingContextTemplate"/>.</summary>
public sealed class DrawingContextOptions
{
    public string Name { get; init; } = "DrawingContext";

    /// <summary>The surface in texture pixels, which is its rect at the reference resolution.</summary>
    public int Width { get; init; } = 1000;

    public int Height { get; init; } = 800;

    /// <summary>Centre of the surface relative to the centre of the reference screen.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The hidden twin: no input of its own, no views, fixed pen colour.</summary>
    public bool SyncContext { get; init; }

    public Color StartCanvasColor { get; init; } = Color.white;

    /// <summary>The picked colour before any saved colour is restored (the twin's fixed pen colour).</summary>
    public Color PenColor { get; init; } = new(43f / 255f, 45f / 255f, 66f / 255f, 1f);

    public Color EraserColor { get; init; } = Color.white;

    public Color CleanColor { get; init; } = Color.white;

    public int Thickness { get; init; } = 6;

    public bool PreloadSavedColor { get; init; } = true;

    /// <summary>Tool buttons and tool views on an overlay panel at the left edge.</summary>
    public bool ToolPanel { get; init; } = true;

    /// <summary>Hand and zoom tools (the scene must hold a camera with <see cref="CameraDrag"/> and <see cref="CameraZoom"/>).</summary>
    public bool CameraTools { get; init; }

    /// <summary>Sorting order of the drawing area's canvas.</summary>
    public int SortingOrder { get; init; }
}
