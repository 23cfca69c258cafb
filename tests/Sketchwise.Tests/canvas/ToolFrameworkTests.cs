/*
 * Drives the demo scene by clicking its buttons and checks which tools are toggled, which one
 * paints, which view is open and which cursor shows. Most expectations come from the tool manager,
 * which keeps a list of toggled tools and, apart from it, a current pixel-colouring tool; a click
 * may change one and leave the other. Each scene test calls LoadDemo first, since the tools,
 * canvas and context it reads belong to the loaded scene. Some tests pass LoadDemo a callback,
 * which alters the scene before the drawing surface starts.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Tests.Drawing;

/// <summary>Tool toggles and conflicts through the demo scene's buttons.</summary>
public class ToolFrameworkTests : CanvasSceneFixture
{
    /// <summary>
    /// Each row gives the buttons clicked in order, the ids then toggled, the id of the current
    /// colouring tool and the buttons outlined. Tools in conflict replace one another: after Colour
    /// and Thickness only ThicknessTool stays beside the pencil. A second click on Colour does not
    /// turn it off. Hand and Eyedropper take the colouring tool's place among the toggled ones but
    /// leave it current, so Fill then Eyedropper still ends with FloodFillTool as current. Clear
    /// toggles nothing.
    /// </summary>
    public static TheoryData<string[], string[], string, string[]> Toggles => new()
    {
        { [], ["PencilTool"], "PencilTool", ["Pencil"] },
        { ["Eraser"], ["EraserTool"], "EraserTool", ["Eraser"] },
        { ["Eraser", "Colour"], ["EraserTool", "ColorPickTool"], "EraserTool", ["Eraser", "Colour"] },
        { ["Colour", "Thickness"], ["PencilTool", "ThicknessTool"], "PencilTool", ["Pencil", "Thickness"] },
        { ["Colour", "Colour"], ["PencilTool", "ColorPickTool"], "PencilTool", ["Pencil", "Colour"] },
        { ["Fill"], ["FloodFillTool"], "FloodFillTool", ["Fill"] },
        { ["Fill", "Eyedropper"], ["EyedropperTool"], "FloodFillTool", ["Eyedropper"] },
        { ["Hand"], ["HandTool"], "PencilTool", ["Hand"] },
        { ["Hand", "Pencil"], ["PencilTool"], "PencilTool", ["Pencil"] },
        { ["Zoom"], ["PencilTool", "CameraZoomTool"], "PencilTool", ["Pencil", "Zoom"] },
        { ["Zoom", "Thickness"], ["PencilTool", "ThicknessTool"], "PencilTool", ["Pencil", "Thickness"] },
        { ["Clear"], ["PencilTool"], "PencilTool", ["Pencil"] },
    };

    /// <summary>The chosen tools' buttons are outlined, the others not (the player sees what is chosen).</summary>
    [Theory]
    [MemberData(nameof(Toggles))]
    public void Buttons_toggle_and_resolve_conflicts_and_mark_the_chosen_tools(string[] clicks, string[] toggled, string current, string[] marked)
    {
        LoadDemo();
        foreach (var button in clicks)
            Click("DrawingContext/Tools/" + button);
        // The comparison is ordered, so the rows also fix the order in which the manager lists its
        // tools.
        Assert.Equal(toggled, Tools.ToggledTools.Select(t => ((Tool)t).Id));
        Assert.Equal(current, ((Tool)Tools.CurrentPixelColorableTool).Id);
        // The outline is read from the button's target graphic, and names come in the order of the
        // buttons in the scene, not of the clicks.
        var outlined = Host.Get("DrawingContext/Tools").GetComponentsInChildren<Button>()
            .Where(b => ((Image)b.targetGraphic!).outlineWidth > 0).Select(b => b.name);
        Assert.Equal(marked, outlined);
    }

    [Fact]
    public void Start_raises_no_tool_added_and_the_pencil_is_current()
    {
        var added = 0;
        // Subscribed before the surface starts, so a tool added at start would be counted.
        LoadDemo(_ => Sketchwise.Engine.Object.FindObjectOfType<ToolManager>()!.ToolAdded += _ => added++);
        Assert.IsType<PencilTool>(Tools.StartupTool);
        Assert.Equal(0, added);
        // The click proves that the handler is attached; without it the zero above could also mean
        // a lost subscription.
        Click("DrawingContext/Tools/Eraser");
        Assert.Equal(1, added);
    }

    [Fact]
    public void Views_open_and_close_with_their_tools_and_the_backdrop()
    {
        LoadDemo();
        var toolCanvas = Context.ToolCanvas;
        Assert.False(toolCanvas.IsVisible);
        Click("DrawingContext/Tools/Colour");
        Assert.True(toolCanvas.IsVisible);
        Assert.True(toolCanvas.ColorPickView!.IsVisible);

        // Changing from one view tool to another swaps the inner view while the surrounding tool
        // canvas stays open.
        Click("DrawingContext/Tools/Thickness");
        Assert.True(toolCanvas.IsVisible);
        Assert.False(toolCanvas.ColorPickView.IsVisible);
        Assert.True(toolCanvas.ThicknessToolView!.IsVisible);

        // A click on the backdrop also removes the view's tool from the toggled list, leaving just
        // the pencil.
        Click("DrawingContext/ToolCanvas/ToolViewBackground");
        Assert.False(toolCanvas.IsVisible);
        Assert.Equal(["PencilTool"], Tools.ToggledTools.Select(t => ((Tool)t).Id));
    }

    [Fact]
    public void A_swatch_sets_the_colour_and_closes_the_view()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Colour");
        Click("DrawingContext/ToolCanvas/ColorPickView/Palette/Swatch2");
        // Colours are compared as bytes, so small float differences do not count.
        Assert.Equal(Theme.Coral.ToColor32(), Tools.ColorPickTool!.Color.ToColor32());
        Assert.False(Context.ToolCanvas.IsVisible);
        Assert.Equal(Theme.Coral.ToColor32(), Host.Get("DrawingContext/Tools/Colour/Swatch").GetComponent<Image>()!.color.ToColor32());
    }

    [Fact]
    public void Lookups_by_id_and_type()
    {
        LoadDemo();
        Assert.IsType<EraserTool>(Tools.GetToolById("EraserTool"));
        Assert.Null(Tools.GetToolById("NoSuchTool"));
        Assert.NotNull(Tools.CanvasEraserTool);
        Assert.NotNull(Tools.UndoRedoTool);
        Assert.Same(Tools.EraserTool, Tools.GetToolById("EraserTool"));
    }

    [Fact]
    public void Leaving_and_reentering_the_canvas_restores_the_tool_cursor()
    {
        LoadDemo();
        var cursor = Canvas.CursorManager!;
        Host.Step(2);
        Assert.Same(Scenes.ToolIcons.Pencil, CursorManager.GetSprite(cursor.CursorObject));
        Assert.Equal(140f, cursor.CursorObject.transform.localEulerAngles.z);

        // Leaving swaps sprite and angle at once, with no frame in between; after entering again
        // the test lets a frame run before it looks.
        Canvas.PointerExit();
        Assert.Same(Scenes.ToolIcons.Arrow, CursorManager.GetSprite(cursor.CursorObject));
        Assert.Equal(300f, cursor.CursorObject.transform.localEulerAngles.z);

        Canvas.PointerEnter();
        Host.Step();
        Assert.Same(Scenes.ToolIcons.Pencil, CursorManager.GetSprite(cursor.CursorObject));
    }

    [Fact]
    public void The_hand_tool_shows_the_arrow_over_the_canvas()
    {
        LoadDemo();
        var cursor = Canvas.CursorManager!;
        Click("DrawingContext/Tools/Hand");
        // Going out and in makes the canvas choose the cursor anew while the hand is the toggled
        // tool, though the pencil is still the current colouring tool.
        Canvas.PointerExit();
        Canvas.PointerEnter();
        Host.Step();
        Assert.Same(Scenes.ToolIcons.Arrow, CursorManager.GetSprite(cursor.CursorObject));
        Assert.Equal(300f, cursor.CursorObject.transform.localEulerAngles.z);
        Assert.False(cursor.PreviewCursorObject!.activeSelf);
    }

    [Fact]
    public void Pencil_preview_follows_the_thickness_and_the_press_shrinks_the_cursor()
    {
        LoadDemo();
        var cursor = Canvas.CursorManager!;
        Tools.ThicknessTool!.Value = 4;
        // The cursor is set again after the thickness has changed, so that the preview is checked
        // at the new size.
        Tools.GetToolById("PencilTool")!.SetCursor();
        Host.Step();
        Assert.Equal(new Vector3(0.023f, 0.023f, 0f), cursor.PreviewCursorObject!.transform.localScale);

        // The resting size is read before the press, as both later checks are relative to it.
        var rest = cursor.CursorDefaultSize;
        Host.Pointer.Down(Screen(500, 400));
        Host.Step();
        // A press divides the scale by 1.2; five decimals allow for float rounding, while the
        // release must restore the exact resting size.
        Assert.Equal(rest.x / 1.2f, cursor.CursorObject.transform.localScale.x, 5);
        Host.Pointer.Up(Screen(500, 400));
        Host.Step();
        Assert.Equal(rest, cursor.CursorObject.transform.localScale);
    }

    [Fact]
    public void A_surface_without_a_pencil_tool_logs_and_wires_nothing()
    {
        // Capture starts before the scene loads, because the error is logged during loading.
        using var log = Debug.Capture();
        LoadDemo(canvas =>
        {
            var pencil = Sketchwise.Engine.Object.FindObjectOfType<PencilTool>()!;
            // The pencil has to be gone before the surface starts and looks for it, which is why
            // it is destroyed immediately and inside the callback.
            Sketchwise.Engine.Object.DestroyImmediate(pencil.gameObject);
        });
        Assert.Empty(Tools.ToggledTools);
        Assert.Contains(log.Errors, e => e.Message!.Contains("no pencil tool", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tool_without_a_group_turns_off_nothing_and_is_reported()
    {
        // Assigned inside the callback and used after loading, hence the nullable local.
        StaticThicknessTool? extra = null;
        LoadDemo(canvas =>
        {
            var manager = Sketchwise.Engine.Object.FindObjectOfType<ToolManager>()!;
            var go = new GameObject("StaticThicknessTool");
            go.transform.SetParent(manager.transform, false);
            extra = go.AddComponent<StaticThicknessTool>();
        });
        // Capture starts only now, so the messages checked are those of adding the tool and not of
        // loading the scene.
        using var log = Debug.Capture();
        Tools.ManageToolsToAdd(extra!);
        // A tool without a group conflicts with nothing, so the pencil stays toggled beside it.
        Assert.Equal(["PencilTool", "StaticThicknessTool"], Tools.ToggledTools.Select(t => ((Tool)t).Id));
        Assert.Contains(log.Errors, e => e.Message == "For StaticThicknessTool group is none, please check");
        Assert.IsType<ThicknessTool>(Tools.ThicknessTool); // the static one is not found as the thickness tool
    }

    [Fact]
    public void Groups_are_equal_by_class_and_list_their_conflicts()
    {
        Assert.Equal(new HasViewGroup(), new HasViewGroup());
        // The type argument is needed because the two values are of different classes and are to
        // be compared as ToolGroup.
        Assert.NotEqual<ToolGroup>(new HasViewGroup(), new HasCursorGroup());
        Assert.False(new NoGroup().Equals(null));
        // The cursor group lists its own class too, so two tools of that group exclude each other.
        Assert.Equal([typeof(HasCursorGroup), typeof(HasViewAndCursorGroup)], new HasCursorGroup().IncompatibleWith.Select(g => g.GetType()));
        Assert.Empty(new NoGroup().IncompatibleWith);
        // Two instances must not share one list, or a change made through one group would show in
        // the other.
        Assert.NotSame(new HasViewGroup().IncompatibleWith, new HasViewGroup().IncompatibleWith);
    }
}
