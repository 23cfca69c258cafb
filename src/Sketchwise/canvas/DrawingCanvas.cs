/*
 * Init creates the drawing helper, finds the sibling components, subscribes to the raw input, then
 * sizes the surface and builds its texture and sprite; the other methods depend on it having run.
 * Pointer positions arrive relative to the rect's pivot and leave as events measured from its
 * bottom-left corner. The distance of a stroke adds up over its drags and is reported and reset on
 * pointer up. The pointer handlers are public because ContextSyncronizer also calls them directly
 * to replay scaled input on the twin.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// The drawing surface component: sizes the surface, owns its <see cref="TextureDrawingAux"/>, turns the raw
/// pointer events of <see cref="UserDrawingInput"/> into pixel-space events and offers show, hide, size and clear.
/// </summary>
public class DrawingCanvas : MonoBehaviour
{
    public readonly record struct PointerDownArgs(Vector2Int LocalCursor);

    public readonly record struct PointerDragArgs(Vector2 PencilFrom, Vector2 PencilTo, float Distance);

    public readonly record struct PointerUppedArgs(float MouseDistancePerStroke);

    public readonly record struct SizeCalculatedArgs(int Width, int Height);

    /// <summary>
    /// Sum of the drag distances since the last pointer up, in pixel-space units.
    /// </summary>
    private float mouseDistancePerStroke;
    /// <summary>
    /// The latest pixel-space point from a press or drag, from which the next drag's distance is
    /// measured. Its z stays 0.
    /// </summary>
    private Vector3 lastPosition;

    public Image ImageCanvas { get; private set; } = null!;

    public TextureDrawingAux TextureDrawingAux { get; private set; } = null!;

    public CanvasPresetsService CanvasPresetsService { get; } = new();

    [Inject(Optional = true)]
    public CursorManager? CursorManager { get; set; }

    public UserDrawingInput UserDrawingInput { get; private set; } = null!;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The colour of an empty surface; the statistics count pixels that differ from it.</summary>
    public Color StartCanvasColor = Color.white;

    public event Action<PointerUppedArgs>? PointerUpped;

    public event Action<PointerDownArgs>? PointerDowned;

    public event Action<PointerDragArgs>? PointerDraged;

    public event Action? PointerExited;

    public event Action? PointerEntered;

    /// <summary>
    /// The helper is the first thing Init creates, so this is already true while Init is still
    /// sizing the surface.
    /// </summary>
    public bool IsInitialized => TextureDrawingAux != null;

    public TextureInfo TextureInfo => TextureDrawingAux.TextureInfo;

    /// <summary>Called once by the drawing context when it starts.</summary>
    public void Init()
    {
        TextureDrawingAux = new TextureDrawingAux(this);
        ImageCanvas = GetComponent<Image>() ?? throw new InvalidOperationException($"{name}: a drawing canvas needs an Image.");
        UserDrawingInput = GetComponent<UserDrawingInput>() ?? throw new InvalidOperationException($"{name}: a drawing canvas needs a UserDrawingInput.");

        // Injection is optional: without a cursor manager the canvas still draws, and only the
        // cursor feedback is missing.
        if (CursorManager != null)
        {
            PointerUpped += CursorManager.OnPointerUpped;
            PointerDowned += CursorManager.OnPointerDowned;
            PointerExited += CursorManager.OnPointerExited;
        }

        UserDrawingInput.PointerDowned += PointerDown;
        UserDrawingInput.PointerDraged += PointerDrag;
        UserDrawingInput.PointerUpped += PointerUp;
        UserDrawingInput.PointerExited += PointerExit;
        UserDrawingInput.PointerEntered += PointerEnter;

        // Must come before the next two steps, since the texture and the sprite are both built
        // from Width and Height.
        SizeSurface();
        TextureDrawingAux.GenerateTexure(new SizeCalculatedArgs(Width, Height));
        ImageCanvas.sprite = Sprite.Create(TextureDrawingAux.Texture, new Rect(0, 0, Width, Height), new Vector2(0.5f, 0.5f), 100f);
    }

    public void PointerDown(UserDrawingInput.PointerDownArgs args)
    {
        var p = ToPixelSpace(args.LocalCursor);
        // A press is reported in whole pixels with ties to even, so 2.5 gives 2 and 3.5 gives 4;
        // drags keep their fractions.
        PointerDowned?.Invoke(new PointerDownArgs(new Vector2Int(RoundToEven(p.x), RoundToEven(p.y))));
        lastPosition = new Vector3(p.x, p.y, 0f);
    }

    public void PointerDrag(UserDrawingInput.PointerDragArgs args)
    {
        var from = ToPixelSpace(args.PrevPos);
        var to = ToPixelSpace(args.CurrentPos);
        // Measured from the stored point, not from the drag's own start. After a press at (10,
        // 10), a drag to (13, 14) adds 5.
        var dx = to.x - lastPosition.x;
        var dy = to.y - lastPosition.y;
        var dz = 0f - lastPosition.z;
        var distance = MathF.Sqrt(dx * dx + dy * dy + dz * dz);
        mouseDistancePerStroke += distance;
        lastPosition = new Vector3(to.x, to.y, 0f);
        PointerDraged?.Invoke(new PointerDragArgs(from, to, distance));
    }

    public void PointerUp(UserDrawingInput.PointerUppedArgs args)
    {
        // Each pointer up counts as one stroke, even without a drag, in which case the distance
        // added is 0.
        var info = TextureDrawingAux.TextureInfo;
        info.IncrementStrokes();
        // Every stroke ends here: detail for the verbose log, not for the player's terminal.
        Debug.LogVerbose("Mouse moved " + mouseDistancePerStroke.ToString(CultureInfo.InvariantCulture) + " while button was down.");
        info.AddDistancePerDrawing(mouseDistancePerStroke);
        PointerUpped?.Invoke(new PointerUppedArgs(mouseDistancePerStroke));
        // Reset only after the total has been stored and sent, so the next stroke starts from
        // zero.
        mouseDistancePerStroke = 0f;
    }

    public void PointerExit() => PointerExited?.Invoke();

    public void PointerEnter() => PointerEntered?.Invoke();

    public void ShowCanvas() => ImageCanvas.gameObject.SetActive(true);

    public void HideCanvas() => ImageCanvas.gameObject.SetActive(false);

    /// <summary>The size of the shown sprite, which is the surface size.</summary>
    public (float Width, float Height) GetCanvasSize()
    {
        // Falls back to the computed surface size when the image has no sprite.
        var rect = ImageCanvas.sprite?.rect ?? new Rect(0, 0, Width, Height);
        return (rect.width, rect.height);
    }

    public Texture2D GetTexture() => TextureDrawingAux.Texture;

    public Color32[] GetPixels() => TextureDrawingAux.Pixels;

    public TextureInfo GetTextureInfo() => TextureDrawingAux.TextureInfo;

    public TextureDrawingAux GetTextureAux() => TextureDrawingAux;

    /// <summary>Clears the whole surface in the tool's colour, tagged with the tool's name.</summary>
    public void ClearCanvasImmediately(IPixelColorableTool tool) =>
        TextureDrawingAux.Clear(tool.Color.ToColor32(), tool.Name);

    /// <summary>Writes the surface as PNG to a file (a development aid).</summary>
    public void SaveToFile(string path) => File.WriteAllBytes(path, TextureDrawingAux.Texture.EncodeToPNG());

    private Vector2 ToPixelSpace(Vector2 local)
    {
        var rt = (RectTransform)transform;
        var rect = rt.rect;
        // Adds the pivot's offset from the bottom-left corner. In an 800 × 600 rect with a centred
        // pivot, (0, 0) becomes (400, 300) and (-400, -300) becomes (0, 0).
        return new Vector2(local.x + rt.pivot.x * rect.width, local.y + rt.pivot.y * rect.height);
    }

    private static int RoundToEven(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    private void SizeSurface()
    {
        var rt = (RectTransform)transform;
        var adapter = GetComponent<SizeAdapter>();
        // A canvas without a SizeAdapter takes the default branch, so the adapter is non-null in
        // the other two.
        var mode = adapter?.CurrentAdaptMode ?? SizeAdapter.AdaptMode.DoNotAdapt;
        switch (mode)
        {
            case SizeAdapter.AdaptMode.Decrease:
                // A quarter of the adapter's size with the fraction cut off: 1023 gives 255.
                Width = (int)(adapter!.Width * 0.25f);
                Height = (int)(adapter.Height * 0.25f);
                break;
            case SizeAdapter.AdaptMode.Scale:
                // Scale divides, so a larger value gives a smaller surface: 1000 at scale 4 gives
                // 250.
                Width = (int)(adapter!.Width / adapter.Scale);
                Height = (int)(adapter.Height / adapter.Scale);
                break;
            default:
                Width = (int)rt.rect.width;
                Height = (int)rt.rect.height;
                // The surface takes its size from the layout here, so the rect is left as it is.
                return;
        }
        // Matches the rect to the surface when its anchors coincide. ToPixelSpace only shifts
        // points and never scales them, so one local unit has to equal one pixel.
        rt.sizeDelta = new Vector2(Width, Height);
        rt.anchoredPosition = new Vector2(adapter.PosX, adapter.PosY);
    }
}
