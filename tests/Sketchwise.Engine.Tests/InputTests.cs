/*
 * Checks how queued input is spread over frames, so that quick changes between two frames are not
 * lost. Tests queue pointer, key, text or scroll changes, step the host, and read the static Input
 * state that scripts would see. The pointer tests use a component that writes one line per frame,
 * making both the order and the grouping of events visible.
 */
namespace Sketchwise.Engine.Tests;

public class InputTests : EngineTest
{
    private sealed class PointerLog : MonoBehaviour
    {
        public readonly List<string> Frames = new();

        /// <summary>
        /// Words are added in a fixed order, "down", "move", "up", "held", whatever order the
        /// events came in. A frame without pointer activity adds an empty string, so list positions
        /// match frames.
        /// </summary>
        protected override void Update()
        {
            var s = "";
            if (Input.GetMouseButtonDown(0))
                s += "down ";
            if (Input.State.MouseDelta != Vector2.zero)
                s += $"move{Input.mousePosition.x} ";
            if (Input.GetMouseButtonUp(0))
                s += "up ";
            if (Input.GetMouseButton(0))
                s += "held";
            Frames.Add(s.Trim());
        }
    }

    [Fact]
    public void PressDragsAndReleaseEachGetTheirOwnFrame()
    {
        var log = new GameObject("log").AddComponent<PointerLog>();
        Host.Step();
        // Drops the entry from the warm-up frame, so the list starts with the frames under test.
        log.Frames.Clear();
        var p = Host.Pointer;
        p.Down(new Vector2(10, 10));
        p.MoveTo(new Vector2(20, 10));
        p.MoveTo(new Vector2(30, 10));
        p.Up(new Vector2(30, 10));
        Host.Step(4);
        // The press keeps its own position, 10. The two drags merge into one frame ending at 30,
        // and the release waits for the next, where the button no longer counts as held.
        Assert.Equal(new[] { "down move10 held", "move30 held", "up", "" }, log.Frames);

        // Moves before a press join it; the release still waits for a frame after the last drag.
        log.Frames.Clear();
        p.MoveTo(new Vector2(40, 10));
        p.Down(new Vector2(50, 10));
        p.MoveTo(new Vector2(60, 10));
        p.Up(new Vector2(60, 10));
        Host.Step(3);
        // The move to 40 is absorbed by the press at 50, so no frame reports 40.
        Assert.Equal(new[] { "down move50 held", "move60 held", "up" }, log.Frames);
    }

    [Fact]
    public void KeysTextAndScroll()
    {
        Host.Keys.Down(KeyCode.A);
        Host.Keys.Up(KeyCode.A);
        Host.Type("hi");
        Input.State.Scroll(new Vector2(0, 2));
        Host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.A));
        Assert.True(Input.anyKeyDown);
        Assert.Equal("hi", Input.inputString);
        Assert.Equal(2f, Input.mouseScrollDelta.y);
        // The release was queued before the first step but is held until this frame. Text and
        // scroll last a single frame, so both are empty again.
        Host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.A));
        Assert.False(Input.GetKey(KeyCode.A));
        Assert.Equal("", Input.inputString);
        Assert.Equal(0f, Input.mouseScrollDelta.y);
    }

    [Fact]
    public void KeyChangesKeepTheirOrderAcrossFrames()
    {
        Host.Keys.Down(KeyCode.LeftControl);
        Host.Step();
        // Z tapped and Ctrl let go between two frames: the Z's frame still has Ctrl held.
        Host.Keys.Down(KeyCode.Z);
        Host.Keys.Up(KeyCode.Z);
        Host.Keys.Up(KeyCode.LeftControl);
        Host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Z));
        Assert.True(Input.GetKey(KeyCode.LeftControl));
        Host.Step();
        // Z's release could not share the frame of its press, and Ctrl's release, queued after it,
        // had to wait too; both now arrive together.
        Assert.True(Input.GetKeyUp(KeyCode.Z));
        Assert.True(Input.GetKeyUp(KeyCode.LeftControl));
        Assert.False(Input.GetKey(KeyCode.LeftControl));
    }

    [Fact]
    public void PolledStatesBecomeEvents()
    {
        Input.State.FeedPointerState(new Vector2(5, 5), true);
        Host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        // Repeating the same pressed state must keep the button held without reporting a second
        // press.
        Input.State.FeedPointerState(new Vector2(5, 5), true);
        Host.Step();
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonDown(0));
        Input.State.FeedPointerState(new Vector2(5, 5), false);
        Host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void ButtonChangesHeardBetweenTwoPollsArriveInOrder()
    {
        var log = new GameObject("log").AddComponent<PointerLog>();
        Host.Step();
        log.Frames.Clear();

        // A click that began and ended since the last poll: the polled state shows the button up again.
        Input.State.FeedPointerButton(0, true, new Vector2(10, 10));
        Input.State.FeedPointerButton(0, false, new Vector2(10, 10));
        Input.State.FeedPointerState(new Vector2(10, 10), false);
        Host.Step(3);
        // The final poll alone would show no change, so the click survives only through the two
        // button events fed before it.
        Assert.Equal(new[] { "down move10 held", "up", "" }, log.Frames);

        // A press, then the pointer moved on before the poll: the press is where the button went down.
        log.Frames.Clear();
        // The press stays at 20 although the poll already reports 90; the jump becomes a drag in
        // the next frame.
        Input.State.FeedPointerButton(0, true, new Vector2(20, 10));
        Input.State.FeedPointerState(new Vector2(90, 10), true);
        Host.Step(2);
        // The position is still 90, so the release frame reads "up" with no move.
        Input.State.FeedPointerState(new Vector2(90, 10), false);
        Host.Step();
        Assert.Equal(new[] { "down move20 held", "move90 held", "up" }, log.Frames);
    }
}
