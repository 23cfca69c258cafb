/*
 * Checks that what the player does on the visible canvas reaches a hidden canvas a quarter as wide
 * and high, without the two sharing pen or ground colour. Each test builds the scene with
 * LoadTwinScene, acts on the main context through the pointer, its buttons or its tools, and reads
 * the result from the twin's surface, tools and history. The synchroniser carries strokes, tool
 * choices, undo, redo and clearing across. Coordinates in the tests are those of the main canvas;
 * divide by four to find the twin's pixel.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Drawing;

/// <summary>A visible 1000 × 800 context with a hidden 250 × 200 twin (white pen on black), mirrored by the synchroniser.</summary>
public class TwinCanvasTests : CanvasSceneFixture
{
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>
    /// Filled by LoadTwinScene, so the twin properties below can be used only after that call.
    /// </summary>
    private DrawingContext _twin = null!;

    private ToolManager TwinTools => _twin.ToolManager;

    private TextureDrawingAux TwinSurface => _twin.DrawingCanvas.TextureDrawingAux;

    /// <param name="twinTemplateThickness">The twin's brush as its template leaves it, before the synchroniser starts.</param>
    private void LoadTwinScene(int twinTemplateThickness = ContextSyncronizer.TwinThickness)
    {
        SceneRegistry.Register("CanvasTwinTestScene", _ =>
        {
            var camera = UiFactory.Camera();
            camera.gameObject.AddComponent<CameraDrag>().targetCamera = camera;
            camera.gameObject.AddComponent<CameraZoom>().targetCamera = camera;
            new GameObject("Installers").AddComponent<ThicknessToolInstaller>();
            GlobalCanvasTemplate.AddCursor();
            var mainOptions = new DrawingContextOptions { Position = CanvasDemoScene.CanvasPosition, CameraTools = true };
            var main = DrawingContextTemplate.Build(mainOptions, camera);
            // The twin's options derive from the main ones, with its own size, a black ground and
            // a white pen.
            var twin = DrawingContextTemplate.Build(DrawingContextTemplate.TwinOptions(mainOptions, 250, 200, Color.black, Color.white), camera);
            // Sets the backing field before the scene has started, standing for a brush left by
            // the template; the search includes inactive objects.
            twin.GetComponentInChildren<ThicknessTool>(true)!._value = twinTemplateThickness;
            // The synchroniser needs both contexts, so it is added last.
            DrawingContextTemplate.AddSyncronizer(main, twin);
        });
        SceneManager.LoadScene("CanvasTwinTestScene");
        Host.Step();
        var contexts = Sketchwise.Engine.Object.FindObjectsOfType<DrawingContext>();
        // The inherited helpers such as Tools, Surface and Click are pointed at the main context,
        // the one without syncContext; Single fails the test if there is not exactly one of each.
        SetContext(contexts.Single(c => !c.syncContext));
        _twin = contexts.Single(c => c.syncContext);
    }

    /// <summary>
    /// Drags through the given points of the main canvas, turned into screen positions, and runs a
    /// frame before the test looks at the outcome. A single point makes a tap.
    /// </summary>
    private void Stroke(params (float X, float Y)[] points)
    {
        Host.Pointer.Drag(points.Select(p => Screen(p.X, p.Y)).ToArray());
        Host.Step();
    }

    [Fact]
    public void Twin_starts_black_with_thickness_two_and_takes_no_input_of_its_own()
    {
        // Whatever brush the twin's template leaves, the synchroniser sets the twin's to 2.
        LoadTwinScene(twinTemplateThickness: 9);
        Assert.Equal((250, 200), (_twin.DrawingCanvas.Width, _twin.DrawingCanvas.Height));
        Assert.All(TwinSurface.Pixels, p => Assert.Equal(Black, p));
        Assert.Equal(2, TwinTools.ThicknessTool!.Value);
        Assert.False(_twin.ToolCanvas != null);
    }

    [Fact]
    public void Points_convert_proportionally()
    {
        LoadTwinScene();
        var sync = Sketchwise.Engine.Object.FindObjectOfType<ContextSyncronizer>()!;
        // Each axis is scaled by its own ratio, here 250 / 1000 and 200 / 800, both 0.25, and the
        // sign is kept.
        Assert.Equal(new Vector2(25, -10), sync.ConvertVectorFromOrigToSync(new Vector2(100, -40)));
        Assert.Equal(new Vector2(0, 0), sync.ConvertVectorFromOrigToSync(new Vector2(0, 0)));
        // 12 * 250 / 1000 = 3. This checks the conversion alone: the stroke test sets the main
        // brush to 12 and still expects a radius of 2 on the twin.
        Assert.Equal(3, ContextSyncronizer.ConvertThickness(12, 1000, 250));
    }

    [Fact]
    public void Strokes_reach_the_twin_thin_and_in_its_own_colour()
    {
        LoadTwinScene();
        Tools.ThicknessTool!.Value = 12;
        Tools.ColorPickTool!.Color = new Color(1, 0, 0, 1);
        Stroke((100, 400), (900, 400));
        // Red is expected on the main canvas only; its point (500, 400) is (125, 100) on the twin,
        // where the line must be white.
        Assert.Equal(new Color32(255, 0, 0, 255), Pixel(500, 400));
        // The twin line runs at y = 100, x 25 to 225, drawn with radius 2: rows 98 to 101 only.
        Assert.Equal(White, TwinSurface.Pixels[125 + 100 * 250]);
        Assert.Equal(White, TwinSurface.Pixels[125 + 98 * 250]);
        Assert.Equal(Black, TwinSurface.Pixels[125 + 103 * 250]);
        Assert.Equal(Black, TwinSurface.Pixels[125 + 96 * 250]);
        var info = _twin.DrawingCanvas.TextureInfo;
        Assert.Equal((24, 98, 226, 101), (info.XMin, info.YMin, info.XMax, info.YMax)); // 3 x 3 end discs, quad rows 98 to 101
        // The whole drag counts as one stroke on the twin, just as one press does for the player.
        Assert.Equal(1, info.UserStrokes);
    }

    [Fact]
    public void Clear_undo_and_redo_are_mirrored()
    {
        LoadTwinScene();
        Stroke((100, 100), (500, 500));
        // A copy, because the second stroke goes on to change the surface.
        var twinAfterA = (Color32[])TwinSurface.Pixels.Clone();
        Stroke((600, 100), (900, 100));
        var twinUsed = new List<UndoRedoTool.ToolUsedArgs>();
        TwinTools.UndoRedoTool!.ToolUsed += twinUsed.Add;

        Click("DrawingContext/Tools/Undo");
        Assert.Equal(twinAfterA, TwinSurface.Pixels);
        // Redo followed by undo must bring the twin back to exactly the same pixels, so neither
        // step may lose or add any.
        Click("DrawingContext/Tools/Redo");
        Click("DrawingContext/Tools/Undo");
        Assert.Equal(twinAfterA, TwinSurface.Pixels);
        // The first value is true for undo and false for redo. The second is false throughout,
        // although the player clicked: on the twin the steps come from the synchroniser.
        Assert.Equal([new(true, false), new(false, false), new(true, false)], twinUsed);

        var twinCleared = new List<bool>();
        TwinTools.CanvasEraserTool!.CanvasClearedNotify += (_, e) => twinCleared.Add(e.ByUser);
        Click("DrawingContext/Tools/Clear");
        Assert.All(TwinSurface.Pixels, p => Assert.Equal(Black, p));
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));
        // The twin reports its clearing as not done by the user, even though the main canvas was
        // cleared by a click.
        Assert.Equal([false], twinCleared);
        // Clearing empties undo and redo on both sides, so the two histories stay level.
        Assert.Equal((0, 0), (TwinTools.UndoRedoTool.History.UndoCount, TwinTools.UndoRedoTool.History.RedoCount));
        Assert.Equal((0, 0), (Tools.UndoRedoTool!.History.UndoCount, Tools.UndoRedoTool.History.RedoCount));

        Tools.CanvasEraserTool!.ClearCanvasImmediately(); // game code clears: the twin follows too
        Assert.Equal([false, false], twinCleared);
    }

    [Theory]
    [InlineData("Eraser")]
    [InlineData("Fill")]
    [InlineData("Eyedropper")]
    [InlineData("Colour")]
    [InlineData("Thickness")]
    [InlineData("Hand")]
    [InlineData("Pencil")]
    public void Tool_choices_are_mirrored_by_id(string button)
    {
        LoadTwinScene();
        Click("DrawingContext/Tools/" + button);
        // The contexts have separate tool instances, so the comparison goes by id, in the order of
        // toggling.
        Assert.Equal(Tools.ToggledTools.Select(t => ((Tool)t).Id), TwinTools.ToggledTools.Select(t => ((Tool)t).Id));
        Assert.Equal(((Tool)Tools.CurrentPixelColorableTool).Id, ((Tool)TwinTools.CurrentPixelColorableTool).Id);
    }

    [Fact]
    public void Nothing_on_the_visible_canvas_changes_the_twin_pen_or_the_saved_colour()
    {
        LoadTwinScene();
        Tools.ColorPickTool!.Color = new Color(1, 0, 0, 1);
        Stroke((400, 400));
        Click("DrawingContext/Tools/Eyedropper");
        Stroke((700, 700)); // white paper on the main, black ground on the twin
        // The main pen turns from red to the white it picked. The same point on the twin, (175,
        // 175), is black, and a twin that picked for itself would now draw black on black.
        Assert.Equal(Color.white, Tools.ColorPickTool.Color);
        // The stored colour is the main pen's; a twin that saved its own choice would overwrite
        // it.
        Assert.Equal("{\"R\":1.0,\"G\":1.0,\"B\":1.0}", Preferences.GetString("SAVED_COLOR"));
        Assert.Equal(Color.white, TwinTools.ColorPickTool!.Color);

        Click("DrawingContext/Tools/Pencil");
        Stroke((100, 100), (300, 100));
        // The stroke's middle (200, 100) falls on (50, 25) of the twin and proves that its pen
        // still shows.
        Assert.Equal(White, TwinSurface.Pixels[50 + 25 * 250]);
    }

    [Fact]
    public void Twin_eraser_paints_the_twin_ground()
    {
        LoadTwinScene();
        Stroke((100, 100), (300, 100));
        Click("DrawingContext/Tools/Eraser");
        Stroke((100, 100), (300, 100));
        // The same path is erased, so the twin must be back to its black ground with no pixel
        // counted as modified, not painted in the main canvas's white.
        Assert.All(TwinSurface.Pixels, p => Assert.Equal(Black, p));
        Assert.False(_twin.DrawingCanvas.TextureInfo.ModifiedPixelsOnCanvas);
    }
}
