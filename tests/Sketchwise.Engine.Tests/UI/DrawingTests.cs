/*
 * Checks the draw commands that UI trees, canvases and world sprites turn into, and how text is
 * laid out. Most tests build objects, call `Draw` and inspect the list it returns. Layout is given
 * from the bottom left with y upwards, while commands use a 1920 by 1080 reference space with y
 * downwards, hence the many 1080 - y terms. The text tests call `TextLayout` and the font directly
 * and draw nothing.
 */
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.Rendering;
using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.Tests.UI;

public class DrawingTests : UiTest
{
    /// <summary>
    /// Steps one frame before collecting, so changes and destructions made since the last call are
    /// taken in. Each call returns a fresh list.
    /// </summary>
    private DrawList Draw()
    {
        Host.Step();
        var list = new DrawList();
        UiSystem.Draw(list);
        return list;
    }

    [Fact]
    public void GraphicsAreDrawnInTreeOrderInTopDownReferencePixelsWithGroupAlpha()
    {
        var panel = UiFactory.Image(Root, "Panel", Theme.Yellow, 16);
        At(panel.rectTransform, 100, 200, 300, 100);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var child = UiFactory.Image(panel.rectTransform, "Child", Theme.Blue);
        child.color = new Color(0, 0, 1, 0.5f);
        var list = Draw();

        var rects = list.Commands.Where(c => c.Kind == DrawKind.Rect).ToList();
        Assert.Equal(2, rects.Count);
        var top = rects[0].Transform.Apply(Vector2.zero);
        var bottom = rects[0].Transform.Apply(new Vector2(rects[0].Width, rects[0].Height));
        // The panel spans y 200 to 300 upwards, so its top edge is 1080 - 300 = 780 and its bottom
        // edge 880 in command space.
        Assert.Equal(new Vector2(100, 1080 - 300), top);
        Assert.Equal(new Vector2(400, 1080 - 200), bottom);
        Assert.Equal(16f, rects[0].Radius);
        Assert.Equal(0.5f, rects[0].Color.a, 4);
        // The group's 0.5 multiplies the child's own 0.5. It also applies to the panel it sits on,
        // whose opaque colour comes out at 0.5.
        Assert.Equal(0.25f, rects[1].Color.a, 4);

        // At zero alpha the graphics are left out of the list, not emitted as transparent
        // rectangles.
        group.alpha = 0;
        Assert.DoesNotContain(Draw().Commands, c => c.Kind == DrawKind.Rect);
    }

    [Theory]
    [InlineData(ImageType.Simple)]
    [InlineData(ImageType.Filled)]
    public void ARoundPlainImageThatKeepsItsAspectStaysACircleInATallerRect(ImageType type)
    {
        var lamp = UiFactory.Image(Root, "Lamp", Theme.Coral, 36);
        lamp.type = type;
        // The fill settings matter only in the Filled case, which draws a fan; the Simple case
        // draws a rounded rectangle.
        lamp.fillMethod = FillMethod.Radial360;
        lamp.fillAmount = 0.75f;
        lamp.preserveAspect = true;
        At(lamp.rectTransform, 100, 100, 72, 87);
        var drawn = Draw().Commands.Single(c => c.Kind is DrawKind.Rect or DrawKind.Fan);

        Assert.Equal((72f, 72f), (drawn.Width, drawn.Height));
        var centre = drawn.Transform.Apply(new Vector2(36, 36));
        // The largest square in 72 by 87 is 72 wide and centred, so its middle lies at 100 + 36
        // across and 100 + 43.5 up.
        Assert.Equal(new Vector2(136, 1080 - 143.5f), centre);
        if (drawn.Kind == DrawKind.Fan)
            Assert.All(drawn.FanPoints!.Skip(1), p => Assert.Equal(36f, Vector2.Distance(p, new Vector2(36, 36)), 2));
        else
            Assert.Equal(36f, drawn.Radius);
    }

    [Fact]
    public void OverlayCanvasesOfOneSortingOrderKeepTheOrderOfTheScenesAndTheirTreesAsTheyMoveAndSwitch()
    {
        Canvas Painted(string name, Color color)
        {
            var canvas = UiFactory.Canvas(name);
            UiFactory.Image(canvas.transform, name + "Fill", color);
            return canvas;
        }
        var holder = new GameObject("Holder");
        var a = Painted("A", Theme.Coral);
        var b = Painted("B", Theme.Blue);
        var c = Painted("C", Theme.Yellow);
        // Holder was created before A and B, so moving C under it puts C first in tree order
        // although its canvas was made last.
        c.transform.SetParent(holder.transform, false);
        // Turns the drawn rectangles into letters by colour, first drawn first. Every call steps a
        // frame through `Draw`.
        string Order() => string.Concat(Draw().Commands.Where(d => d.Kind == DrawKind.Rect).Select(d =>
            d.Color == Theme.Coral ? "A" : d.Color == Theme.Blue ? "B" : d.Color == Theme.Yellow ? "C" : d.Color == Theme.Ink ? "D" : "?"));

        Assert.Equal("CAB", Order());
        // The roots are now B, Holder and A, which gives B, C, A.
        b.transform.SetSiblingIndex(0);
        Assert.Equal("BCA", Order());
        // Switched off and on again, a canvas takes its place in the tree, not the end of the list.
        c.enabled = false;
        Assert.Equal("BA", Order());
        c.enabled = true;
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal("BCA", Order());
        // Under another canvas it is drawn with that canvas's tree.
        c.transform.SetParent(a.transform, false);
        Assert.Equal("BAC", Order());
        c.transform.SetParent(holder.transform, false);
        // A later scene's canvases come after this one's, the objects that survive loads last.
        Object.DontDestroyOnLoad(holder);
        using var scene = SceneRegistry.RegisterScoped("later", _ => Painted("D", Theme.Ink));
        SceneManager.LoadScene("later", LoadSceneMode.Additive);
        Assert.Equal("BADC", Order());
        Object.Destroy(a.gameObject);
        Assert.Equal("BDC", Order());
    }

    [Fact]
    public void ScrollViewsClipTheirContent()
    {
        var scroll = UiFactory.ScrollView(Root, "List");
        At(scroll.rectTransform, 0, 0, 400, 300);
        // Far taller than the 300 unit view, so the content overflows and needs the clip.
        UiFactory.Size(UiFactory.Image(scroll.content!, "Item", Color.white), height: 1000);
        var list = Draw();

        var kinds = list.Commands.Select(c => c.Kind).ToList();
        int push = kinds.IndexOf(DrawKind.PushClip), pop = kinds.IndexOf(DrawKind.PopClip);
        Assert.True(push >= 0 && pop > push);
        var clip = list[push].Clip;
        // The view is inset by 12 on each side: 400 - 24 = 376 wide and 300 - 24 = 276 high, with
        // its top edge at 288 from the bottom.
        Assert.Equal(new Rect(12, 1080 - 288, 376, 276), clip);
        Assert.Contains(kinds.Skip(push).Take(pop - push), k => k == DrawKind.Rect);
    }

    [Fact]
    public void WorldSpritesAreDrawnThroughTheMainCameraUnderTheOverlay()
    {
        var camera = UiFactory.Camera("Main Camera", 5f);
        camera.transform.position = new Vector3(1, 0, -10);
        var texture = new Texture2D(100, 50);
        var sprite = new GameObject("Sun").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(texture, new Rect(0, 0, 100, 50), new Vector2(0.5f, 0.5f), 100f);
        sprite.transform.position = new Vector3(3, 2, 0);
        UiFactory.Image(Root, "Overlay", Theme.Blue);
        var list = Draw();

        // Size 5: 108 reference pixels per unit; the sprite's centre is 2 units right of and 2 above the view's centre.
        var first = list.Commands.First(c => c.Kind == DrawKind.Rect);
        Assert.Same(texture, first.Texture);
        var centre = first.Transform.Apply(new Vector2(first.Width / 2, first.Height / 2));
        Assert.Equal(960 + 216, centre.x, 2);
        Assert.Equal(540 - 216, centre.y, 2);
        // The texture is 100 pixels wide at 100 pixels per unit, so it covers one unit, or 108
        // reference pixels.
        Assert.Equal(108f, first.Transform.ApplyVector(new Vector2(first.Width, 0)).x, 2);
        Assert.Equal(Theme.Blue, list.Commands.Last(c => c.Kind == DrawKind.Rect).Color);

        var world = camera.ScreenToWorldPoint(new Vector3(960 + 54, 540 - 108, 7));
        // Screen points have y upwards, unlike draw commands: 54 right is half a unit from the
        // camera's x of 1, and 108 down is one unit below its y of 0. The z given is returned as
        // it is, not added to the camera's.
        Assert.Equal(new Vector3(1.5f, -1f, 7), world);
    }

    [Theory]
    [InlineData("hello world", 10000f, 1)]
    [InlineData("the quick brown fox jumps over the lazy dog", 300f, 3)]
    [InlineData("line one\nline two", 10000f, 2)]
    [InlineData("unbreakablewordthatistoolong", 150f, 2)]
    public void LabelsWrapToTheirWidth(string text, float width, int lines)
    {
        var layout = TextLayout.Build(text, Theme.Font, 36, width, wrap: true, rightToLeft: false);
        // The expected count is a minimum, since exact breaks depend on the font's widths. The
        // single long word has no space to break at and must be split inside.
        Assert.True(layout.Lines.Count >= lines, $"{layout.Lines.Count} lines: {string.Join(" | ", layout.Lines)}");
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"'{l.Text}' is {l.Width} wide"));
        // Wrapping may drop spaces at a break, so both sides are compared without them; no other
        // character may be lost or reordered.
        Assert.Equal(text.Replace("\n", "").Replace(" ", ""), string.Concat(layout.Lines.Select(l => l.Text)).Replace(" ", ""));
    }

    [Fact]
    public void RightToLeftLabelsShowEachLineReversedAndCyrillicFallsBackToTheSecondFace()
    {
        var layout = TextLayout.Build("مرحبا", Theme.Font, 36, 1000, true, rightToLeft: true);
        // The line comes back in display order, with its letters reversed, so a renderer that
        // places glyphs from left to right shows it correctly.
        Assert.Equal("ابحرم", layout.Lines.Single().Text);
        Assert.Same(Theme.Font.Faces[1], Theme.Font.FaceFor('Ж'));
        Assert.Same(Theme.Font.Primary, Theme.Font.FaceFor('A'));
    }
}
