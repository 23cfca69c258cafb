/*
 * Feeds pointer and touch input to a headless engine and checks which UI objects hear of it, in
 * what order and in which frame. Most tests place targets carrying a PointerLog, call Host.Step so
 * that the new objects are taken in, queue input, step again, and compare the static log with the
 * expected event names. Raw Down, MoveTo and Up calls need a following Host.Step before they show
 * up in the log, while Host.Click has delivered its click by the time it returns. The camera tests
 * at the end also check the conversions between screen, world and canvas points that hit testing
 * relies on.
 */
using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Rendering;
using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.Tests.UI;

public class EventRoutingTests : UiTest
{
    public EventRoutingTests()
    {
        // The lists are static and outlive a test, whereas xUnit builds a new instance for every
        // test, so emptying them here keeps one test's events out of the next.
        PointerLog.Events.Clear();
        PointerLog.DragDeltas.Clear();
    }

    /// <summary>
    /// The Image gives the pointer something to hit, and the PointerLog on the same object records
    /// under the object's name, so the name passed here is the prefix to expect in the log.
    /// </summary>
    private RectTransform Target(Transform parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var image = UiFactory.Image(parent, name, Color.white);
        image.gameObject.AddComponent<PointerLog>();
        return At(image.rectTransform, x, y, w, h);
    }

    [Fact]
    public void ClickGoesToTheButtonAndListenersRunInOrderAndCanBeRemoved()
    {
        var button = UiFactory.Button(Root, "Play", "Play");
        At(button.rectTransform, 100, 100, 300, 80);
        var calls = new List<string>();
        Action second = () => calls.Add("second");
        button.onClick.AddListener(() => calls.Add("first"));
        button.onClick.AddListener(second);
        button.onClick.AddListener(() => calls.Add("third"));
        Host.Step();

        // The press lands on the label inside the button, which has no listener, and the click
        // must still reach the button above it.
        Host.Click("Canvas/Play/Text");
        Assert.Equal(["first", "second", "third"], calls);

        // Removal needs the very delegate that was added, which is why this listener is kept in a
        // variable while the others are inline lambdas.
        button.onClick.RemoveListener(second);
        calls.Clear();
        Host.Click("Canvas/Play");
        Assert.Equal(["first", "third"], calls);
    }

    [Fact]
    public void PressIsCapturedAndClickNeedsTheReleaseOverTheSameTarget()
    {
        Target(Root, "A", 0, 0);
        Target(Root, "B", 400, 0);
        Host.Step();

        // A covers x 0..200 and B covers x 400..600, so the pointer goes from the centre of A to
        // the centre of B with the button held.
        Host.Pointer.Down(new Vector2(100, 50));
        Host.Step();
        Host.Pointer.MoveTo(new Vector2(500, 50));
        Host.Step();
        Host.Pointer.Up(new Vector2(500, 50));
        Host.Step();
        // A took the press and its drag, so A alone hears the release; nobody clicks.
        Assert.Equal(["A.Enter", "A.Down", "A.Exit", "B.Enter", "A.BeginDrag", "A.Drag", "A.Up", "A.EndDrag"], PointerLog.Events.Select(e => e.Split('@')[0]));

        PointerLog.Events.Clear();
        // The pointer already rests on B's centre from the drag, so the exact list below holds no
        // B.Enter, and nothing of A's old press may turn up.
        Host.Click("Canvas/B");
        Assert.Equal(["B.Down", "B.Up", "B.Click"], PointerLog.Events);
    }

    [Fact]
    public void TheTopmostTargetWinsByTreeOrderAndCanvasSortingOrder()
    {
        // On the row y 0..100, Under spans x 0..200, Over 50..250 and Popup 150..350. Over beats
        // Under by being the later sibling, and Popup beats both through its canvas's sorting
        // order.
        Target(Root, "Under", 0, 0);
        Target(Root, "Over", 50, 0);
        var upper = UiFactory.Canvas("Upper", 5);
        Target(upper.rectTransform, "Popup", 150, 0);
        var lower = UiFactory.Canvas("Lower", -5);
        Target(lower.rectTransform, "Background", 0, 0, 1920, 1080);
        Host.Step();

        Host.Click("Canvas/Under");   // its centre (100, 50) is covered by Over
        // x = 150 is exactly Popup's left edge, so the result also depends on that edge counting
        // as inside.
        Host.Click("Canvas/Over");    // its centre (150, 50) is covered by Popup
        Host.Pointer.Down(new Vector2(1000, 500));
        Host.Step();
        // && binds tighter than ||, so this keeps every click but only Background's press.
        // Background has no click because its press is not released.
        Assert.Equal(["Over.Click", "Popup.Click", "Background.Down"], PointerLog.Events.Where(e => e.EndsWith(".Click") || e.EndsWith(".Down") && e.StartsWith("Back")));
    }

    [Theory]
    [InlineData(0f, true, "Shield")]    // an invisible group still catches the pointer while it blocks raycasts
    [InlineData(0f, false, "Button")]   // a hidden view lets it through
    [InlineData(1f, false, "Button")]
    public void CanvasGroupsDecideWhetherAnOverlayBlocksThePointer(float alpha, bool blocks, string expected)
    {
        Target(Root, "Button", 0, 0);
        // The overlay stretches over the whole root, so Shield's coordinates match Button's.
        // Shield covers 0..400 both ways and is later in the tree, hence it lies over Button's
        // centre at (100, 50).
        var shieldRoot = UiFactory.Rect(Root, "Overlay", Vector2.zero, Vector2.one);
        var group = shieldRoot.gameObject.AddComponent<CanvasGroup>();
        group.alpha = alpha;
        group.blocksRaycasts = blocks;
        Target(shieldRoot, "Shield", 0, 0, 400, 400);
        Host.Step();

        Host.Click("Canvas/Button");
        // Single also fails when both targets click, so the pointer must reach exactly one of
        // them.
        Assert.Equal(expected + ".Click", PointerLog.Events.Single(e => e.EndsWith(".Click")));
    }

    [Fact]
    public void NonInteractableGroupsSilenceButtonsButStillTakeThePointer()
    {
        var panel = UiFactory.Rect(Root, "Panel", Vector2.zero, Vector2.one);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var button = UiFactory.Button(panel, "Ok", "OK");
        At(button.rectTransform, 0, 0, 200, 80);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Host.Step();

        // The group's flag and the button's own flag are switched off in turn. Either one alone
        // must stop the click, and the counter moves only once both are on again.
        group.interactable = false;
        Host.Click("Canvas/Panel/Ok");
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());

        group.interactable = true;
        button.interactable = false;
        Host.Click("Canvas/Panel/Ok");
        Assert.Equal(0, clicks);

        button.interactable = true;
        Host.Click("Canvas/Panel/Ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DragsComeOncePerFrameWithDeltasAndTheReleaseComesInAFrameOfItsOwn()
    {
        Target(Root, "Pad", 0, 0, 1000, 1000);
        Host.Step();

        Host.Pointer.Down(new Vector2(100, 100));
        Host.Step();
        // Two moves queued before one frame reach the game as one drag to the last point.
        Host.Pointer.MoveTo(new Vector2(120, 100));
        Host.Pointer.MoveTo(new Vector2(150, 110));
        Host.Pointer.Up(new Vector2(150, 110));
        // The drag and the release are handled in different frames, so a single step would not
        // bring the EndDrag that is read below.
        Host.Step(3);

        // The prefix "Pad.Drag" matches neither Pad.BeginDrag nor Pad.EndDrag.
        var drags = PointerLog.Events.Where(e => e.StartsWith("Pad.Drag")).ToList();
        Assert.Single(drags);
        // The delta spans both queued moves: (150, 110) - (100, 100) = (50, 10).
        Assert.Equal(new Vector2(50, 10), PointerLog.DragDeltas.Single());
        int dragFrame = int.Parse(drags[0].Split('@')[1]);
        int endFrame = int.Parse(PointerLog.Events.Single(e => e.StartsWith("Pad.EndDrag")).Split('@')[1]);
        Assert.True(endFrame > dragFrame, $"release in frame {endFrame}, drag in frame {dragFrame}");
    }

    [Fact]
    public void TouchesPressDragAndClickLikeTheMouse()
    {
        Target(Root, "Pad", 0, 0, 1000, 1000);
        Target(Root, "Key", 1200, 0);
        Host.Step();

        // The first finger taps the centre of Key, which spans x 1200..1400. The second has
        // another id and drags across Pad, so state left over from the first would show in the
        // log.
        Input.State.TouchDown(7, new Vector2(1300, 50));
        Host.Step();
        Input.State.TouchUp(7, new Vector2(1300, 50));
        Host.Step(2);
        Input.State.TouchDown(8, new Vector2(100, 100));
        Host.Step();
        Input.State.TouchMove(8, new Vector2(200, 150));
        Host.Step();
        Input.State.TouchUp(8, new Vector2(200, 150));
        Host.Step(2);

        // The second finger lifts while still over Pad, so its drag ends with a click as well,
        // placed between Up and EndDrag.
        Assert.Equal(["Key.Down", "Key.Up", "Key.Click", "Pad.Down", "Pad.BeginDrag", "Pad.Drag", "Pad.Up", "Pad.Click", "Pad.EndDrag"],
            PointerLog.Events.Where(e => !e.Contains("Enter") && !e.Contains("Exit")).Select(e => e.Split('@')[0]));
        Assert.Equal(new Vector2(100, 50), PointerLog.DragDeltas.Single());
    }

    [Fact]
    public void MovingOntoAChildDoesNotLeaveItsParent()
    {
        // Child covers 300..400 both ways inside Parent's 0..600. The three moves go to Parent
        // alone, then onto Child, then outside both, where the inner object is left first.
        var parent = Target(Root, "Parent", 0, 0, 600, 600);
        Target(parent, "Child", 300, 300, 100, 100);
        Host.Step();

        Host.Pointer.MoveTo(new Vector2(100, 100));
        Host.Step();
        Host.Pointer.MoveTo(new Vector2(350, 350));
        Host.Step();
        Host.Pointer.MoveTo(new Vector2(1500, 900));
        Host.Step();
        Assert.Equal(["Parent.Enter", "Child.Enter", "Child.Exit", "Parent.Exit"], PointerLog.Events);
    }

    [Fact]
    public void ACameraWithAPartOfTheScreenShowsAndHitsItsZoomedCanvasOnlyThere()
    {
        var camera = UiFactory.Camera("Cam", 2.5f);
        // A 600 × 400 window with its lower-left corner at (300, 200).
        camera.rect = new Rect(300f / 1920, 200f / 1080, 600f / 1920, 400f / 1080);
        var canvas = UiFactory.CameraCanvas("Zoomed", camera);
        var paper = UiFactory.Image(canvas.rectTransform, "Paper", Color.white);
        paper.rectTransform.anchorMin = Vector2.zero;
        paper.rectTransform.anchorMax = Vector2.one;
        paper.gameObject.AddComponent<PointerLog>();
        Host.Step();

        // The canvas is laid out at the window's size and, at size 2.5, drawn twice as large around its centre.
        Near(new Vector2(600, 400), paper.rectTransform.rect.size);
        // The window's centre is (300 + 600 / 2, 200 + 400 / 2) = (600, 400), which only happens
        // to equal the window's size.
        Near(new Vector2(600, 400), HeadlessHost.ScreenPointOf(paper.gameObject));
        // (700, 500) lies 100 pixels right of and above the window's centre. At twofold zoom that
        // is 50 canvas pixels each way.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(paper.rectTransform, new Vector2(700, 500), camera, out var local));
        Near(new Vector2(50, 50), local);
        Near(new Vector2(700, 500), camera.WorldToScreenPoint(camera.ScreenToWorldPoint(new Vector3(700, 500, 0))));

        var list = new DrawList();
        UiSystem.Draw(list);
        var kinds = list.Commands.Select(c => c.Kind).ToList();
        // IndexOf gives -1 for a missing command, which the next assertion rules out before push
        // is used as an index.
        int push = kinds.IndexOf(DrawKind.PushClip), pop = kinds.IndexOf(DrawKind.PopClip);
        Assert.True(push >= 0 && pop > push, "the camera's picture is clipped");
        var clip = list[push].Clip;
        // Clip rectangles count y from the top of the screen. The window's upper edge is 200 + 400
        // = 600 from the bottom, so 480 from the top.
        Near(new Vector2(300, 1080 - 600), clip.position);
        Near(new Vector2(600, 400), clip.size);
        Assert.Contains(kinds.Skip(push).Take(pop - push), k => k == DrawKind.Rect);

        // The zoomed paper reaches past the window, but only its part inside the window takes the pointer.
        foreach (var point in new[] { new Vector2(880, 580), new Vector2(920, 580) })
        {
            // At twofold zoom the paper spans x 0..1200 and y 0..800, so both points lie over it.
            // The window ends at x = 900, which leaves 880 inside and 920 outside.
            Host.Pointer.Down(point);
            Host.Step();
            Host.Pointer.Up(point);
            Host.Step();
        }
        Assert.Equal(["Paper.Down", "Paper.Up", "Paper.Click"], PointerLog.Events.Where(e => !e.Contains("Enter") && !e.Contains("Exit")));
    }

    /// <summary>
    /// Compares each component to three decimals, because the camera conversions work in floats and
    /// can leave small rounding errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
    }

    [Fact]
    public void ScreenPointsMapThroughAZoomedAndPannedCameraCanvas()
    {
        var camera = UiFactory.Camera("Cam", 4f);
        camera.transform.position = new Vector3(1, 0.5f, -10);
        var canvas = UiFactory.CameraCanvas("Drawing", camera);
        var paper = At(UiFactory.Rect(canvas.rectTransform, "Paper", Vector2.zero, Vector2.zero), 460, 40, 1000, 1000);
        paper.pivot = new Vector2(0.5f, 0.5f);
        // anchoredPosition places the pivot, so with the pivot now at the centre it has to become
        // (460 + 500, 40 + 500) to keep the same rectangle. Local points then count from the
        // middle of the canvas.
        paper.anchoredPosition = new Vector2(960, 540);
        paper.gameObject.AddComponent<PointerLog>();
        paper.gameObject.AddComponent<Image>();
        Host.Step();

        // Size 4 shows 8 units of height: 135 screen pixels per unit, 1.25 per canvas pixel.
        // The screen centre sees the camera's position (1, 0.5) = canvas point (960 + 108, 540 + 54).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(paper, new Vector2(960, 540), camera, out var local));
        Assert.Equal(108f, local.x, 3);
        Assert.Equal(54f, local.y, 3);
        // 125 pixels right is 125 / 1.25 = 100 canvas pixels, giving 108 + 100 = 208. 250 pixels
        // down is 200, giving 54 - 200 = -146.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(paper, new Vector2(960 + 125, 540 - 250), camera, out local);
        Assert.Equal(208f, local.x, 3);
        Assert.Equal(-146f, local.y, 3);
        // The world origin is 1 unit left of and 0.5 below the camera, at 135 pixels per unit.
        Assert.Equal(new Vector2(960 - 135, 540 - 67.5f), (Vector2)camera.WorldToScreenPoint(Vector3.zero));

        // The paper's left edge is canvas x 460, i.e. local -500: on screen 960 + (-500 - 108) × 1.25 = 200.
        Host.Pointer.Down(new Vector2(205, 540));
        Host.Step();
        Host.Pointer.Up(new Vector2(205, 540));
        Host.Step();
        // Five pixels left of the paper's edge, so this press must add nothing to the log.
        Host.Pointer.Down(new Vector2(195, 540));
        Host.Step();
        Assert.Equal(["Paper.Down", "Paper.Up", "Paper.Click"], PointerLog.Events.Where(e => !e.Contains("Enter") && !e.Contains("Exit")));
    }
}
