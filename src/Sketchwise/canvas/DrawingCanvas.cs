using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// The drawing surface component: owns its <see cref="TextureDrawingAux"/> and the colour of an empty surface.
/// (Sizing, input and the shown image follow with the UI widgets.)
/// </summary>
public class DrawingCanvas : MonoBehaviour
{
    public readonly record struct PointerDownArgs(Vector2Int LocalCursor);

    public readonly record struct PointerDragArgs(Vector2 PencilFrom, Vector2 PencilTo, float Distance);

    public readonly record struct PointerUppedArgs(float MouseDistancePerStroke);

    public readonly record struct SizeCalculatedArgs(int Width, int Height);

    public TextureDrawingAux TextureDrawingAux { get; private set; } = null!;

    public CanvasPresetsService CanvasPresetsService { get; } = new();

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The colour of an empty surface; the statistics count pixels that differ from it.</summary>
    public Color StartCanvasColor = Color.white;

    public TextureInfo TextureInfo => TextureDrawingAux.TextureInfo;
}
