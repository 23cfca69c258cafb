/*
 * Drives the demo scene's camera through the headless host: clicks on tools, pointer drags and
 * wheel turns go in, and Host.Step runs the frames in which the camera reacts.
 * CameraZoom.CurrentOrthographicSize is a target that the camera's own size eases towards, so
 * tests run many frames before they check where the camera ends up. The current size also sets how
 * far CameraDrag may move: the window is the starting size of 5 minus the current size, times the
 * aspect for x.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.UI;

namespace Sketchwise.Tests.Drawing;

/// <summary>Pan and zoom of the demo scene's camera.</summary>
public class CameraToolsTests : CanvasSceneFixture
{
    private Camera Camera => Camera.main!;

    private CameraDrag Drag => Camera.GetComponent<CameraDrag>()!;

    private CameraZoom Zoom => Camera.GetComponent<CameraZoom>()!;

    private static readonly Color32 White = new(255, 255, 255, 255);

    [Fact]
    public void At_the_starting_size_the_hand_cannot_move_the_camera()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Hand");
        Assert.True(Drag.IsRunning);
        Host.Pointer.Drag(Screen(500, 400), Screen(700, 500), Screen(900, 600));
        Host.Step(30);
        // At size 5 the window is 5 - 5 = 0 in both directions, so panning runs but has nowhere to
        // go.
        Assert.Equal((0f, 0f), (Camera.transform.position.x, Camera.transform.position.y));
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p)); // the pencil is off while the hand is chosen
    }

    [Fact]
    public void A_second_press_on_the_hand_keeps_panning_on_and_the_pencil_ends_it()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Hand");
        // The hand does not toggle: a second click leaves it chosen, and only another tool ends
        // panning here.
        Click("DrawingContext/Tools/Hand");
        Assert.True(Drag.IsRunning);
        Click("DrawingContext/Tools/Pencil");
        Assert.False(Drag.IsRunning);
    }

    [Fact]
    public void Zooming_in_by_one_unit_opens_a_window_of_one_by_the_aspect()
    {
        LoadDemo();
        // Sets only the target; the 120 frames let the camera ease to it.
        CameraZoom.CurrentOrthographicSize = 4f;
        Host.Step(120);
        Assert.Equal(4f, Camera.orthographicSize, 2);
        Assert.Equal(-1f, Drag.yClamp.x, 3);
        Assert.Equal(1f, Drag.yClamp.y, 3);
        // One unit of height, 5 - 4, allows 1 x 16/9, about 1.78 units, to each side.
        Assert.Equal(16f / 9f, Drag.xClamp.y, 3);

        Click("DrawingContext/Tools/Hand");
        Host.Pointer.Drag(Screen(500, 400), Screen(300, 200), Screen(100, 0));
        Host.Step(120);
        // Dragging down-left moves the camera up-right, as far as the window lets it.
        Assert.True(Camera.transform.position.x > 0.5f);
        Assert.True(Camera.transform.position.y > 0.5f);
        // The drag asks for more than the window allows, so y must stop at 1; the small margin is
        // for float rounding.
        Assert.True(Camera.transform.position.y <= 1f + 1e-4f);
    }

    [Theory]
    [InlineData(200f, 0f)]
    [InlineData(-150f, 120f)]
    public void Within_its_window_the_paper_follows_the_pointer(float dx, float dy)
    {
        LoadDemo();
        // At size 2.5 the view's 1080 pixels show 5 units, or 216 pixels a unit. The 200-pixel
        // drag needs about 0.93 units, well inside the window of 2.5 by 4.4, so the clamp cannot
        // spoil the comparison.
        CameraZoom.CurrentOrthographicSize = 2.5f;
        Host.Step(120);
        Click("DrawingContext/Tools/Hand");
        var paper = HeadlessHost.ScreenPointOf(Canvas.gameObject);
        var from = Screen(500, 400);
        Host.Pointer.Down(from);
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Moves in ten equal parts with a frame after each, as a real drag would arrive.
            Host.Pointer.MoveTo(from + new Vector2(dx, dy) * (i / 10f));
            Host.Step();
        }
        Host.Step(90); // the camera eases after the pointer
        // The paper's shift on screen must equal the pointer's, to one decimal of a pixel.
        var moved = HeadlessHost.ScreenPointOf(Canvas.gameObject) - paper;
        Assert.Equal(dx, moved.x, 1);
        Assert.Equal(dy, moved.y, 1);
        Host.Pointer.Up();
        Host.Step();
    }

    [Fact]
    public void Holding_zoom_in_lowers_the_size_five_units_a_second_and_stops_at_the_smallest()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Zoom");
        Host.Pointer.Down("DrawingContext/ZoomPanel/Buttons/ZoomIn");
        // Each late step of a held button lowers the target by 5 × the frame's duration.
        Host.Step(18);
        Assert.True(Zoom.zoomInPress);
        // At 60 frames a second, 18 frames are 0.3 seconds, so the target is 5 - 1.5 = 3.5.
        Assert.Equal(5f - 5f * 18 / Host.FrameRate, CameraZoom.CurrentOrthographicSize, 3);
        // Another second would take off 5 more units, far past the limit of 2.
        Host.Advance(1f);
        // The target is clamped to 2 at the start of every late step (the held button may nudge it below in between).
        Assert.InRange(CameraZoom.CurrentOrthographicSize, 2f - 5f / Host.FrameRate - 1e-4f, 2f);
        Assert.InRange(Camera.orthographicSize, 2f, 5f);
        Host.Pointer.Up("DrawingContext/ZoomPanel/Buttons/ZoomIn");
        Host.Step();
        Assert.False(Zoom.zoomInPress);
    }

    [Fact]
    public void The_wheel_zooms_twelve_units_a_second_while_zooming_is_on_and_the_panel_shows_the_level()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Zoom");
        Host.Pointer.MoveTo(Screen(500, 400));
        Host.Step();
        Input.State.Scroll(new Vector2(0, 1));
        Host.Step();
        // One wheel notch acts for a single frame: 12 / 60 = 0.2, which leaves 4.8.
        Assert.Equal(5f - 12f / Host.FrameRate, CameraZoom.CurrentOrthographicSize, 3);
        Host.Step(120);
        // 5 / 4.8 of the starting view.
        Assert.Equal("104%", Host.LabelText("DrawingContext/ZoomPanel/Buttons/Level"));

        // Choosing another view tool puts the zoom tool away, and with it the wheel's zoom.
        Click("DrawingContext/Tools/Thickness");
        Input.State.Scroll(new Vector2(0, 1));
        Host.Step();
        // The same value as before the second notch, so that notch had no effect.
        Assert.Equal(5f - 12f / Host.FrameRate, CameraZoom.CurrentOrthographicSize, 3);
    }

    [Fact]
    public void Zoom_out_press_switches_panning_off()
    {
        LoadDemo();
        Click("DrawingContext/Tools/Hand");
        Click("DrawingContext/Tools/Zoom");
        Host.Pointer.Down("DrawingContext/ZoomPanel/Buttons/ZoomOut");
        // Checked while the button is still held: the press itself ends panning, not the release.
        Host.Step();
        Assert.False(Drag.IsRunning);
        Host.Pointer.Up("DrawingContext/ZoomPanel/Buttons/ZoomOut");
        Host.Step();
    }

    [Fact]
    public void A_right_button_pan_ends_with_its_release_and_draws_nothing()
    {
        LoadDemo();
        // Button 1 is the right one; it pans without the hand tool being chosen.
        Host.Pointer.Down(Screen(500, 400), 1);
        Host.Step();
        Assert.True(Drag.IsRunning);
        Host.Pointer.MoveTo(Screen(600, 500));
        Host.Step();
        Host.Pointer.Up(Screen(600, 500), 1);
        Host.Step();
        Assert.False(Drag.IsRunning);
        Assert.All(Surface.Pixels, p => Assert.Equal(White, p));

        // With the hand chosen, the right button's release leaves panning on.
        Click("DrawingContext/Tools/Hand");
        Host.Pointer.Down(Screen(500, 400), 1);
        Host.Step();
        Host.Pointer.Up(Screen(500, 400), 1);
        Host.Step();
        Assert.True(Drag.IsRunning);
    }

    [Fact]
    public void The_throw_carries_on_five_times_the_last_move_at_half_speed()
    {
        LoadDemo();
        // Calls the drag directly with no frame in between, so only these three calls change the
        // positions.
        Drag.TouchBegan(new Vector3(960, 540, 0));
        Drag.TouchMoved(new Vector3(970, 540, 0));
        var last = Drag.currentTouchPosition.x - Drag.previousTouchPosition.x;
        // Read before the release, which moves currentTouchPosition on: after a last move of d
        // from p, the target is p + 5d.
        var before = Drag.currentTouchPosition.x;
        Drag.TouchRelease();
        Assert.Equal(before + 5 * last, Drag.currentTouchPosition.x, 4);
        Assert.Equal(Drag.maxSpeed * 0.5f, Drag.Speed);
    }
}
