using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Four-way exact-colour fill around a pressed pixel, written through the pixel pipeline (so statistics and undo see
/// every pixel); never crosses or paints line-art. The caller uploads the texture.
/// </summary>
public sealed class FloodFill
{
    private readonly int _width;
    private readonly int _height;
    private readonly Color32[] _pixels;
    private readonly DrawingCanvas? _drawingCanvas;
    private readonly TextureDrawingAux _textureDrawingAux;

    // Kept between fills: a whole-canvas fill needs one slot per pixel and should not allocate it each time.
    private int[] _stack = new int[256];

    public FloodFill(DrawingCanvas drawingCanvas)
        : this(drawingCanvas.TextureDrawingAux)
    {
        _drawingCanvas = drawingCanvas;
    }

    public FloodFill(TextureDrawingAux surface)
    {
        _textureDrawingAux = surface;
        _width = surface.Width;
        _height = surface.Height;
        _pixels = surface.Pixels;
    }

    public DrawingCanvas? DrawingCanvas => _drawingCanvas;

    public void Do(int x, int y, Color32 color, IPixelColorableTool tool) => Do(x, y, color, tool.Name);

    public void Do(int x, int y, Color32 color, IPixelColorableTool.ToolName toolName)
    {
        if (x < 0 || y < 0 || x >= _width || y >= _height)
            return;
        var prev = _pixels[x + y * _width];
        var surface = _textureDrawingAux;
        surface.StartSetPixelPipeline(x, y, color, toolName, true);

        // Pixels are pushed as their index; a pushed pixel already has the new colour, so it never qualifies twice.
        var top = 0;
        _stack[top++] = x + y * _width;
        while (top > 0)
        {
            var index = _stack[--top];
            var px = index % _width;
            var py = index / _width;
            TryPush(px + 1, py);
            TryPush(px - 1, py);
            TryPush(px, py + 1);
            TryPush(px, py - 1);
        }
        return;

        void TryPush(int nx, int ny)
        {
            var i = nx + ny * _width;
            if (!CheckIsValid(i, nx, ny, prev, color))
                return;
            surface.StartSetPixelPipeline(nx, ny, color, toolName, true);
            if (top == _stack.Length)
                Array.Resize(ref _stack, Math.Min(_stack.Length * 2, _width * _height + 1));
            _stack[top++] = i;
        }
    }

    /// <summary>A neighbour qualifies when it is on the surface, not line-art, of the seed's colour and not yet the new one.</summary>
    public bool CheckIsValid(int index, int x, int y, Color32 prev, Color32 color)
    {
        if (x < 0 || y < 0 || x >= _width || y >= _height)
            return false;
        if (_textureDrawingAux.CheckIsPixelBelongsToColoring(index))
            return false;
        var current = _pixels[index];
        return current.IsEqualTo(prev) && !current.IsEqualTo(color);
    }
}
