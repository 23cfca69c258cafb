/*
 * Drives the drawing tools of the demo scene as a user would and checks the pixels, history, saved
 * colour and notifications that result. LoadDemo must run before a test touches the tools, the
 * canvas or the surface; input then comes through Stroke, Click, key presses or events given
 * straight to the canvas. Drags and key presses need a following Host.Step before their effect is
 * checked. Stroke and Pixel take canvas pixels on a 1000 by 800 surface, while direct canvas
 * events are measured from the canvas's centre. TwoStrokes prepares the shared starting state of
 * the undo and redo tests.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Tests.Drawing;

/// <summary>Pencil, eraser, fill, eyedropper, colour, thickness, undo, redo and clear through the demo scene.</summary>
public class CanvasToolsTests : CanvasSceneFixture
{
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>
    /// Takes canvas pixels and turns them into the screen positions the pointer works with; a
    /// single point makes a tap. The closing step matters because the tool holds a dragged segment
    /// until a frame runs, so without it the last segment could be missing from the pixels a test
    /// reads.
    /// </summary>
    private void Stroke(params (float X, float Y)[] points)
    {
        Host.Pointer.Drag(points.Select(p => Screen(p.X, p.Y)).ToArray());
        Host.Step();
    }

    /// <summary>
    /// The 45 pixels are those whose squared distance from the centre is below 4 x 4 = 16: rows of
    /// 5, 7, 7, 7, 7, 7 and 5. A tap counts as one stroke but adds no distance.
    /// </summary>
    [Fact]
    public void A_tap_paints_one_disc_of_the_thickness_radius_in_the_pencil_colour()
    {
        LoadDemo();
        Tools.ThicknessTool!.Value = 4;
        Stroke((300, 300));
        var ink = Tools.ColorPickTool!.Color.ToColor32();
        Assert.Equal(45, Surface.Pixels.Count(p => p.Equals(ink)));
        Assert.Equal(1, Canvas.TextureInfo.UserStrokes);
        Assert.Equal(0f, Canvas.TextureInfo.MouseDistancePerDrawing);
    }

    /// <summary>
    /// The tool holds one pending segment, and a later drag in the same frame replaces it instead
    /// of being joined to it. Local points shift by half the canvas, 500 and 400, so (-390, -300)
    /// to (-380, -290) is recorded as (110, 100) to (120, 110).
    /// </summary>
    [Fact]
    public void Two_drags_in_one_frame_draw_only_the_second_segment()
    {
        LoadDemo();
        var service = Context.GetComponentInChildren<PencilLikeToolService>()!;
        var drawn = new List<IDrawMethod>();
        Surface.MethodAdded += drawn.Add;
        Canvas.PointerDrag(new UserDrawingInput.PointerDragArgs(new Vector2(-400, -300), new Vector2(-390, -300)));
        Canvas.PointerDrag(new UserDrawingInput.PointerDragArgs(new Vector2(-390, -300), new Vector2(-380, -290)));
        Assert.True(service.HasPendingSegment);
        Host.Step();
        var segment = Assert.IsType<DrawPencilMethod>(Assert.Single(drawn));
        Assert.Equal((110f, 100f, 120f, 110f), (segment.From.x, segment.From.y, segment.To.x, segment.To.y));
    }

    /// <summary>
    /// The colour is read when the pending segment is drawn, not when the drag arrives. The segment
    /// runs from (100, 100) to (200, 100), so the checked pixel lies at its middle.
    /// </summary>
    [Fact]
    public void A_colour_change_while_a_drag_is_pending_paints_the_segment_in_the_new_colour()
    {
        LoadDemo();
        Canvas.PointerDrag(new UserDrawingInput.PointerDragArgs(new Vector2(-400, -300), new Vector2(-300, -300)));
        Tools.ColorPickTool!.Color = new Color(1, 0, 0, 1);
        Host.Step();
        Assert.Equal(new Color32(255, 0, 0, 255), Pixel(150, 100));
    }

    [Fact]
    public void Eraser_paints_its_colour_and_tags_the_writes()
    {
        LoadDemo();
        Stroke((100, 100), (300, 100));
        Click("DrawingContext/Tools/Eraser");
        var names = new HashSet<IPixelColorableTool.ToolName>();
        // Subscribed after the pencil stroke, so the set holds only the tags of the eraser's
        // writes.
        Surface.SetPixelNotify += e => names.Add(e.PixelColorableToolName);
        Stroke((200, 100), (200, 101));
        Assert.Equal(White, Pixel(200, 100));
        Assert.Equal([IPixelColorableTool.ToolName.Eraser], names);
    }

    /// <summary>Two strokes on the demo canvas: the pixels after each, and the undo tool's uses from then on.</summary>
    private (Color32[] AfterA, Color32[] AfterB, List<UndoRedoTool.ToolUsedArgs> Used) TwoStrokes()
    {
        // The snapshots are clones because the surface goes on changing after they are taken. The
        // second stroke crosses the first at (200, 100), so undoing it has to bring back the first
        // stroke's ink there, not plain white. Listening starts last, which keeps the list free of
        // anything the strokes themselves might cause.
        LoadDemo();
        Stroke((100, 100), (300, 100));
        var afterA = (Color32[])Surface.Pixels.Clone();
        Stroke((200, 50), (200, 300));
        var afterB = (Color32[])Surface.Pixels.Clone();
        var used = new List<UndoRedoTool.ToolUsedArgs>();
        Tools.UndoRedoTool!.ToolUsed += used.Add;
        return (afterA, afterB, used);
    }

    /// <summary>
    /// Two undos lead back to an all-white canvas and two redos to the exact pixels after the
    /// second stroke. The first flag of the reported arguments is true for an undo and false for a
    /// redo.
    /// </summary>
    [Fact]
    public void Undo_and_redo_buttons_restore_and_replay_strokes()
    {
        var (afterA, afterB, used) = TwoStrokes();

        Click("DrawingContext/Tools/Undo");
        Assert.Equal(afterA, Surface.Pixels);
        Click("DrawingContext/Tools/Undo");
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));
        Click("DrawingContext/Tools/Redo");
        Click("DrawingContext/Tools/Redo");
        Assert.Equal(afterB, Surface.Pixels);
        Assert.Equal([new(true, true), new(true, true), new(false, true), new(false, true)], used);
    }

    [Fact]
    public void Ctrl_z_presses_undo_and_ctrl_y_or_ctrl_shift_z_redo_but_not_while_typing()
    {
        var (afterA, afterB, used) = TwoStrokes();
        // Holds the keys for one frame and releases them in the next, so that a chord starts with
        // no key left down. Otherwise the lone Z below could still count as Ctrl+Z.
        void Chord(params KeyCode[] keys)
        {
            foreach (var k in keys)
                Host.Keys.Down(k);
            Host.Step();
            foreach (var k in keys)
                Host.Keys.Up(k);
            Host.Step();
        }

        Chord(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(afterA, Surface.Pixels);
        Chord(KeyCode.Z);
        Assert.Equal(afterA, Surface.Pixels);
        Chord(KeyCode.RightControl, KeyCode.Z);
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));
        Chord(KeyCode.LeftControl, KeyCode.Y);
        Assert.Equal(afterA, Surface.Pixels);
        Chord(KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.Z);
        Assert.Equal(afterB, Surface.Pixels);
        // The same operation as the buttons, as if clicked.
        Assert.Equal([new(true, true), new(true, true), new(false, true), new(false, true)], used);

        // While a text field has the keys, Ctrl+Z belongs to it.
        var field = UiFactory.InputField(UiFactory.Canvas("Form", 50).rectTransform, "Field", "Type here");
        field.rectTransform.anchorMin = field.rectTransform.anchorMax = new Vector2(0.5f, 1);
        field.rectTransform.sizeDelta = new Vector2(400, 72);
        field.rectTransform.anchoredPosition = new Vector2(0, -60);
        Host.Step();
        field.ActivateInputField();
        // Both strokes are on the undo side again after the two redos, so an undo that slipped
        // past the text field would show in the pixels.
        Chord(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(afterB, Surface.Pixels);
    }

    /// <summary>
    /// The undo puts the stroke on the redo side. The eyedropper tap writes no pixels, so it must
    /// not invalidate that redo the way a new stroke would.
    /// </summary>
    [Fact]
    public void An_eyedropper_tap_leaves_an_empty_step_that_does_not_drop_redo()
    {
        LoadDemo();
        Stroke((100, 100), (300, 100));
        var afterA = (Color32[])Surface.Pixels.Clone();
        Click("DrawingContext/Tools/Undo");
        Click("DrawingContext/Tools/Eyedropper");
        Stroke((500, 500));
        Click("DrawingContext/Tools/Redo");
        Assert.Equal(afterA, Surface.Pixels);
    }

    [Fact]
    public void Clear_button_clears_notifies_and_empties_the_history()
    {
        LoadDemo();
        Stroke((100, 100), (300, 100));
        // Clearing swaps in a new statistics object, so the old one has to be held here to show
        // that it keeps its one stroke while the new one starts at zero.
        var old = Canvas.TextureInfo;
        var cleared = new List<bool>();
        Tools.CanvasEraserTool!.CanvasClearedNotify += (_, e) => cleared.Add(e.ByUser);
        Click("DrawingContext/Tools/Clear");
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));
        Assert.Equal([true], cleared);
        Assert.Equal((0, 0), (Tools.UndoRedoTool!.History.UndoCount, Tools.UndoRedoTool.History.RedoCount));
        Assert.Equal(1, old.UserStrokes);
        Assert.Equal(0, Canvas.TextureInfo.UserStrokes);

        // With the history emptied, undo has nothing to restore and the line must not come back.
        Click("DrawingContext/Tools/Undo");
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));
        // Clearing by a direct call raises the same notification as the button, but with ByUser
        // false.
        Tools.CanvasEraserTool.ClearCanvasImmediately();
        Assert.Equal([true, false], cleared);
    }

    /// <summary>
    /// The stroke ends where it began, so the square is closed. Its lines reach less than 3 pixels
    /// to each side, which leaves (110, 110) inside and (50, 50) outside. The green is chosen after
    /// the fill tool, so the fill has to use the colour current at the tap.
    /// </summary>
    [Fact]
    public void Fill_paints_the_enclosed_area_with_the_picked_colour_and_undoes()
    {
        LoadDemo();
        Tools.ThicknessTool!.Value = 3;
        Stroke((100, 100), (300, 100), (300, 300), (100, 300), (100, 100));
        Click("DrawingContext/Tools/Fill");
        Tools.ColorPickTool!.Color = new Color(0, 1, 0, 1);
        Stroke((200, 200));
        var green = new Color32(0, 255, 0, 255);
        Assert.Equal(green, Pixel(200, 200));
        Assert.Equal(green, Pixel(110, 110));
        Assert.Equal(White, Pixel(50, 50));
        Assert.Equal(IPixelColorableTool.ToolName.FloodFill, Tools.UndoRedoTool!.History.PeekUndo()!.ToolName);
        Click("DrawingContext/Tools/Undo");
        Assert.Equal(White, Pixel(200, 200));
    }

    /// <summary>
    /// A red dot is painted and the pencil turned blue, so getting red back can only come from the
    /// pixel. The saved text holds the three colour channels without alpha, and the eyedropper
    /// stays toggled after the pick.
    /// </summary>
    [Fact]
    public void Eyedropper_picks_the_pixel_colour_and_saves_it_exactly()
    {
        LoadDemo();
        Tools.ColorPickTool!.Color = new Color(1, 0, 0, 1);
        Stroke((400, 400));
        Tools.ColorPickTool.Color = new Color(0, 0, 1, 1);
        Click("DrawingContext/Tools/Eyedropper");
        Stroke((400, 400));
        Assert.Equal(new Color(1, 0, 0, 1), Tools.ColorPickTool.Color);
        Assert.Equal("{\"R\":1.0,\"G\":0.0,\"B\":0.0}", Preferences.GetString(ColorPickTool.SAVE_KEY));
        Assert.Contains(Tools.ToggledTools, t => t is EyedropperTool);
    }

    /// <summary>
    /// Local x 500 plus half the width gives column 1000, one past the last column, 999. There is
    /// no pixel to read, so the colour must stay as it was.
    /// </summary>
    [Fact]
    public void Eyedropper_on_the_far_border_picks_nothing()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Eyedropper");
        var before = Tools.ColorPickTool!.Color;
        Canvas.PointerDown(new UserDrawingInput.PointerDownArgs(new Vector2(500, 0))); // rounds to x = 1000
        Assert.Equal(before, Tools.ColorPickTool.Color);
    }

    /// <summary>
    /// The alpha of 0.5 is passed to show that it does not reach the text. Channels are written in
    /// short decimal form, with 1 as 1.0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "{\"R\":1.0,\"G\":0.5,\"B\":0.0}")]
    [InlineData(0.1f, 0.25f, 0.3333f, "{\"R\":0.1,\"G\":0.25,\"B\":0.3333}")]
    public void Saved_colour_text(float r, float g, float b, string text)
    {
        LoadDemo();
        Tools.ColorPickTool!.SeriliazeSavedAIColor(new Color(r, g, b, 0.5f));
        Assert.Equal(text, Preferences.GetString("SAVED_COLOR"));
    }

    /// <summary>
    /// The preference has to be set before the scene loads, because the colour tool reads it at its
    /// start. No alpha is stored, so the restored colour gets 255.
    /// </summary>
    [Fact]
    public void Saved_colour_is_restored_opaque_at_the_next_start()
    {
        Preferences.SetString("SAVED_COLOR", "{\"R\":1.0,\"G\":0.0,\"B\":0.0}");
        LoadDemo();
        Assert.Equal(new Color32(255, 0, 0, 255), Tools.ColorPickTool!.Color.ToColor32());
    }

    /// <summary>
    /// Empty, malformed and cut-off text must neither stop the scene from loading nor change the
    /// colour set in it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"R\":")]
    public void Unreadable_saved_colour_keeps_the_scene_colour(string stored)
    {
        Preferences.SetString("SAVED_COLOR", stored);
        LoadDemo();
        Assert.Equal(new Color32(43, 45, 66, 255), Tools.ColorPickTool!.Color.ToColor32());
    }

    /// <summary>
    /// Whole numbers are switched off so that the slider can hold 7.9. The tool truncates it to 7,
    /// where rounding would give 8, while the label and the preview use the raw value: the dot's
    /// side is 2 x 7.9 = 15.8.
    /// </summary>
    [Fact]
    public void Slider_sets_the_truncated_thickness_the_label_and_the_preview()
    {
        LoadDemo();
        var view = Context.ToolCanvas.ThicknessToolView!;
        view.Slider!.wholeNumbers = false;
        view.Slider.value = 7.9f;
        Assert.Equal(7, Tools.ThicknessTool!.Value);
        Assert.Equal("7.9", view.Text!.text);
        Assert.Equal(new Vector2(15.8f, 15.8f), view.Image!.rectTransform.sizeDelta);
    }

    /// <summary>
    /// The colour is picked before the thickness view is opened, so the dot must take the current
    /// colour and not one of its own.
    /// </summary>
    [Fact]
    public void The_size_preview_dot_shows_the_current_colour()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Colour");
        Click("DrawingContext/ToolCanvas/ColorPickView/Palette/Swatch2");
        Click("DrawingContext/Tools/Thickness");
        var dot = Context.ToolCanvas.ThicknessToolView!.Image!;
        Assert.Equal(Theme.Coral.ToColor32(), Tools.ColorPickTool!.Color.ToColor32());
        Assert.Equal(Theme.Coral.ToColor32(), dot.color.ToColor32());
    }
}
