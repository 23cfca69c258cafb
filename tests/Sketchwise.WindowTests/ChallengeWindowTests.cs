/*
 * Plays a challenge in a real window with injected mouse input and checks the captured pictures.
 * The test queues steps, each with a wait in frames, and the per-frame callback runs them once the
 * main cycle exists. A correct round stops the script; later frames capture the next challenge's
 * card, click the end button and capture the end panel. After the run, CountNear looks for the
 * goal's text in the first picture and ComparePicture matches the drawing's sprite against the
 * second.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.WindowTests;

/// <summary>A challenge passed with the mouse in a real window: its card while it plays, the drawing in the end grid.</summary>
public class ChallengeWindowTests
{
    private const string Scene = nameof(Constants.SceneName.AIChallengeDrawScene);

    [WindowFact]
    public void A_challenge_drawn_with_the_mouse_shows_its_goal_and_then_the_drawing_in_the_end_grid()
    {
        AssetsFolder.Path = Path.Combine(AppProcess.RepoRoot(), "assets");
        AIModeSceneBuilder.Register();
        using var run = new WindowRun("Sketchwise challenge window test");
        var script = new Queue<(int Wait, Action<AIModeMainCycle> Do)>();
        var rounds = new List<RoundEndArgs>();
        AIModeMainCycle? cycle = null;
        Texture2D? playing = null, ended = null;
        TextLabel? goal = null;
        Image? picture = null;
        void Click(string path) => run.Xdotool(WindowRun.MoveTo(UiSystem.ScreenCenterOf(GameObject.Find(path)!)) + " mousedown 1 mouseup 1");

        script.Enqueue((30, _ => Click("FrontCanvas/Curtain/Card/StartBtn")));
        // the more-than goal starts at 10 %, which the word's own sample passes
        script.Enqueue((50, _ =>
        {
            var runner = Sketchwise.Engine.Object.FindObjectOfType<ChallengeService>()!;
            // Challenges are stepped through until the more-than one is current, each being
            // disabled before the next is set up.
            while (runner.CurrentChallengeElement is not PercentMoreThanChallenge)
            {
                runner.DisableCurrentChallenge();
                runner.SetupNextChallenge();
            }
            // Drops rounds that ended before the wanted challenge was in place, so they can't
            // count as the pass.
            rounds.Clear();
        }));
        script.Enqueue((20, _ => MouseStrokes.DrawWord(run, script, Sketchwise.Engine.Object.FindObjectOfType<WhatToDrawManager>()!.WhatToDrawData.KeyWithoutGroups)));
        int next = 0, passedAt = -1, endedAt = -1;
        run.Run(Scene, f =>
        {
            if (cycle == null && GameObject.Find("Main")?.GetComponent<AIModeMainCycle>() is { } found)
            {
                cycle = found;
                cycle.RoundEndNotify += (_, e) => rounds.Add(e);
            }
            if (cycle == null)
                return true;
            if (passedAt < 0 && rounds.Any(r => r.IsAnswerCorrect))
            {
                passedAt = f;
                // the rest of the sample is not drawn on the next word
                script.Clear();
                // The script may have been cleared in the middle of a stroke, which would leave
                // the button held down and spoil the click on the end button.
                run.Xdotool("mouseup 1");
            }
            if (script.Count > 0 && f >= next)
            {
                var (_, action) = script.Dequeue();
                action(cycle);
                // The wait belongs to the step now at the front of the queue. The action runs
                // first, so steps it has added itself are taken into account.
                next = f + (script.Count > 0 ? script.Peek().Wait : 0);
            }
            // Later captures are timed from the event, not from the start: a pass at frame 200 is
            // captured at 240, and a game seen to end at 260 is captured at 350.
            if (passedAt > 0 && f == passedAt + 40)
            {
                // the next challenge is on the card: its goal's text drawn inside the card
                playing = run.Backend.Renderer.CaptureScreen();
                goal = GameObject.Find("MainCanvas/SideColumn/ChallengeCard/Goal")!.GetComponent<TextLabel>();
                Click("MainCanvas/SideColumn/EndGameBtn");
            }
            if (endedAt < 0 && cycle.IsGameEnded)
                endedAt = f;
            if (endedAt > 0 && f == endedAt + 90)
            {
                ended = run.Backend.Renderer.CaptureScreen();
                picture = GameObject.Find("EndCanvas/EndGamePanel/Card/DrawingsGrid/Scroll/Viewport/Grid/UserDrawing/DrawingBtn/Picture")!.GetComponent<Image>();
            }
            return ended == null && f < 3000;
        }, maxFrames: 3000);

        Assert.True(passedAt > 0, "the word's own sample, drawn with the mouse, did not pass the challenge");
        Assert.NotNull(playing);
        int inked = CountNear(playing!, goal!.rectTransform, Theme.Ink);
        Assert.True(inked > 60, $"only {inked} ink samples in the goal's box");
        Assert.NotNull(ended);
        ComparePicture(ended!, picture!);
    }

    // What the window shows of the cell's picture is its sprite, upright and at the crop's aspect.
    private static void ComparePicture(Texture2D shot, Image picture)
    {
        var texture = picture.sprite!.texture;
        var rect = picture.rectTransform.rect;
        float aspect = (float)texture.width / texture.height;
        float w = rect.width, h = rect.height;
        // Fits the texture's aspect inside the cell. A 200 by 100 cell with a square texture gives
        // 2 > 1, so w shrinks to 100 and the picture covers the middle 100 by 100.
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        var centre = UiSystem.ScreenCenterOf(picture.gameObject);
        float scale = WindowRun.Scale;
        int ink = 0, paper = 0, mismatches = 0;
        for (int ty = 4; ty < texture.height - 4; ty += 2)
            for (int tx = 4; tx < texture.width - 4; tx += 2)
            {
                var expected = texture.GetPixel32(tx, ty);
                bool dark = expected.r < 128;
                // Only even areas are compared: a dark texel needs a dark 3 by 3 block, a light
                // one a light 13 by 13 block. Stroke edges, where scaling blends the colours, are
                // left out.
                if (!Uniform(texture, tx, ty, dark ? 1 : 6, dark))
                    continue;
                // Maps the texel's middle to an offset from the picture's centre. With a texture
                // and w both 100 wide, tx = 4 gives 4.5 / 100 - 0.5 = -0.455, so 45.5 units to the
                // left, times the window scale.
                var at = centre + new Vector2(((tx + 0.5f) / texture.width - 0.5f) * w * scale, ((ty + 0.5f) / texture.height - 0.5f) * h * scale);
                var seen = WindowRun.PixelAt(shot, at);
                // A higher limit than the texture's 128, so ink that scaling has lightened a
                // little still counts as dark.
                bool seenDark = seen.r < 150;
                if (dark)
                    ink++;
                else
                    paper++;
                if (seenDark != dark)
                    mismatches++;
            }
        Assert.True(ink > 20 && paper > 100, $"too little to compare: {ink} ink, {paper} paper samples");
        // Allows one sample in twenty to differ, rounded down: 1000 samples may have 50
        // mismatches. A flipped or shifted drawing should exceed that.
        Assert.True(mismatches <= (ink + paper) / 20, $"{mismatches} of {ink + paper} samples differ from the drawing");
    }

    private static bool Uniform(Texture2D texture, int x, int y, int radius, bool dark)
    {
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                // Sampling starts 4 texels from the border but the radius can be 6, so x = 4 would
                // reach -2; clamping reads the edge texel again instead.
                int px = Math.Clamp(x + dx, 0, texture.width - 1), py = Math.Clamp(y + dy, 0, texture.height - 1);
                // The comparison with 128 is evaluated first, then its result is checked against
                // dark.
                if (texture.GetPixel32(px, py).r < 128 != dark)
                    return false;
            }
        return true;
    }

    private static int CountNear(Texture2D shot, RectTransform rect, Color colour)
    {
        Color32 c = colour;
        var centre = UiSystem.ScreenCenterOf(rect.gameObject);
        float w = rect.rect.width * WindowRun.Scale, h = rect.rect.height * WindowRun.Scale;
        int count = 0;
        // Walks the box in window pixels outward from its centre, since the rect's size is in
        // reference units and has been scaled above.
        for (float y = -h / 2; y < h / 2; y += 1)
            for (float x = -w / 2; x < w / 2; x += 1)
            {
                var p = WindowRun.PixelAt(shot, centre + new Vector2(x, y));
                if (Math.Abs(p.r - c.r) + Math.Abs(p.g - c.g) + Math.Abs(p.b - c.b) < 60)
                    count++;
            }
        return count;
    }
}
