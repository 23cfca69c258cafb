/*
 * Clicks the apple word in the gallery demo scene and checks that ten thumbnails appear on screen
 * as their textures say. The frame callback drives the run: it clicks, notes the first frame that
 * has thumbnails, and takes the capture later, which also ends the run. Compare then works on the
 * capture and the kept components, mapping texture pixels to window pixels, while Uniform and
 * Darkest keep blended stroke edges from spoiling the result.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;
using Sketchwise.Scenes;
using Xunit.Abstractions;

namespace Sketchwise.WindowTests;

/// <summary>
/// Opens a word's gallery with the mouse in a real window and compares what the window shows of each thumbnail
/// with the thumbnail's texture: the samples appear where their pictures say, upright, inside their cards.
/// </summary>
public class GalleryWindowTests(ITestOutputHelper output)
{

    [WindowFact]
    public void A_gallery_opened_with_the_mouse_shows_every_sample_as_its_thumbnail_says()
    {
        using var run = new WindowRun("Sketchwise gallery window test");
        Texture2D? shot = null;
        UIGalleryImage[] thumbnails = [];
        // Stays -1 until the container has its first child, then holds that frame's number.
        int opened = -1;
        GalleryDemoScene.Register();
        run.Run(GalleryDemoScene.Name, frame =>
        {
            if (frame == 20)
                run.Xdotool(WindowRun.MoveTo(UiSystem.ScreenCenterOf(GameObject.Find("Canvas/Scroll/Viewport/Words/apple")!)) + " mousedown 1 mouseup 1");
            var manager = Sketchwise.Engine.Object.FindObjectOfType<UIGalleryImageManager>();
            if (opened < 0 && manager?.ImageContainer is { } container && container.transform.childCount > 0)
                opened = frame;
            // A gallery first seen at frame 25 is captured at frame 115.
            if (opened > 0 && frame == opened + 90) // every thumbnail has faded in
            {
                shot = run.Backend.Renderer.CaptureScreen();
                thumbnails = manager!.ImageContainer!.GetComponentsInChildren<UIGalleryImage>();
            }
            return shot == null;
        });

        // If the gallery never opened, no capture was taken and the test fails here.
        Assert.NotNull(shot);
        Assert.Equal(10, thumbnails.Length);
        foreach (var thumbnail in thumbnails)
            Compare(shot!, thumbnail);
    }

    private void Compare(Texture2D shot, UIGalleryImage thumbnail)
    {
        var picture = thumbnail.RawImage!;
        var texture = picture.texture!;
        float scale = WindowRun.Scale;
        var centre = UiSystem.ScreenCenterOf(picture.gameObject);
        float w = picture.rectTransform.rect.width * scale, h = picture.rectTransform.rect.height * scale;
        int ink = 0, paper = 0, mismatches = 0;
        // The margin of 6 keeps Uniform's widest square, radius 5, inside the texture.
        for (int ty = 6; ty < texture.height - 6; ty += 2)
            for (int tx = 6; tx < texture.width - 6; tx += 2)
            {
                var expected = texture.GetPixel32(tx, ty);
                // Ink is tried at every second pixel, paper only where both coordinates divide by
                // 4, so the first paper column is 8.
                bool black = expected.r < 128;
                // Paper well away from any stroke; ink inside a stroke (5 pixels wide, about 3 in the window).
                if (!Uniform(texture, tx, ty, black ? 1 : 5) || (!black && (tx % 4 != 0 || ty % 4 != 0)))
                    continue;
                // Maps the texture pixel's middle into the window: column 50 of 100, shown 60 wide
                // around x 200, gives 170 + 30.3, so 200. Rows are not flipped, so a picture shown
                // upside down would mismatch.
                int sx = (int)(centre.x - w / 2 + (tx + 0.5f) / texture.width * w);
                int sy = (int)(centre.y - h / 2 + (ty + 0.5f) / texture.height * h);
                // Thin strokes are smoothed in the window, so ink passes if one of nine pixels is
                // dark enough; paper must match at the very pixel within 30.
                bool ok = black ? Darkest(shot, sx, sy) < 140 : Math.Abs(shot.GetPixel32(sx, sy).r - expected.r) < 30;
                if (!ok)
                {
                    // Only the first three mismatches are written out, but all are counted.
                    if (mismatches++ < 3)
                        output.WriteLine($"{texture.width}x{texture.height} thumbnail pixel ({tx}, {ty}) is {expected}, the window shows {shot.GetPixel32(sx, sy)} at ({sx}, {sy})");
                }
                else if (black)
                    ink++;
                else
                    paper++;
            }
        Assert.Equal(0, mismatches);
        // Without these floors a thumbnail that gave no samples would pass with zero mismatches.
        Assert.True(ink > 5 && paper > 100, $"{ink} ink and {paper} paper samples");
    }

    // Away from stroke edges, where the window's smoothing blends ink and paper.
    private static bool Uniform(Texture2D t, int x, int y, int radius)
    {
        // Equality is exact: radius 1 compares 9 pixels, radius 5 compares 121.
        var c = t.GetPixel32(x, y);
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
                if (!t.GetPixel32(x + dx, y + dy).Equals(c))
                    return false;
        return true;
    }

    /// <summary>
    /// Lowest red value in the 3 by 3 square around the point, which allows for a stroke landing
    /// one pixel off.
    /// </summary>
    private static int Darkest(Texture2D shot, int x, int y)
    {
        int darkest = 255;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                darkest = Math.Min(darkest, shot.GetPixel32(x + dx, y + dy).r);
        return darkest;
    }
}
