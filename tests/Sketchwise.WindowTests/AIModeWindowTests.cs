using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.WindowTests;

/// <summary>The blitz-draw game in a real window, played with the mouse through xdotool.</summary>
public class AIModeWindowTests
{
    private const string Blitz = nameof(Constants.SceneName.AIBlitzDrawModeScene);

    [WindowFact]
    public void A_blitz_game_played_with_the_mouse_reaches_the_end_panel()
    {
        AssetsFolder.Path = Path.Combine(AppProcess.RepoRoot(), "assets");
        AIModeSceneBuilder.Register();
        using var run = new WindowRun("Sketchwise blitz window test");
        var script = new Queue<(int Wait, Action<AIModeMainCycle> Do)>();
        var rounds = new List<RoundEndArgs>();
        var games = new List<IGameEndArgs>();
        AIModeMainCycle? cycle = null;
        Texture2D? shot = null;
        Vector2 replay = default;

        void Click(string path) => run.Xdotool(WindowRun.MoveTo(UiSystem.ScreenCenterOf(GameObject.Find(path)!)) + " mousedown 1 mouseup 1");

        // word 1: start, then the word's own sample drawn stroke by stroke, one pointer position a frame
        script.Enqueue((30, _ => Click("FrontCanvas/Curtain/Card/StartBtn")));
        script.Enqueue((50, c => MouseStrokes.DrawWord(run, script, Sketchwise.Engine.Object.FindObjectOfType<WhatToDrawManager>()!.WhatToDrawData.KeyWithoutGroups)));
        int frame = 0, next = 0;
        run.Run(Blitz, f =>
        {
            frame = f;
            if (cycle == null && GameObject.Find("Main")?.GetComponent<AIModeMainCycle>() is { } found)
            {
                cycle = found;
                cycle.RoundEndNotify += (_, e) => rounds.Add(e);
                cycle.GameEndNotify += (_, e) => games.Add(e);
            }
            if (cycle == null)
                return true;
            if (script.Count > 0 && f >= next)
            {
                var (_, action) = script.Dequeue();
                action(cycle);
                next = f + (script.Count > 0 ? script.Peek().Wait : 0);
            }
            else if (script.Count == 0 && !cycle.IsGameEnded && f >= next)
            {
                // the rest of the words: start each, then skip it, both with the mouse
                if (rounds.Count >= 1 && cycle.IsWaitForNextRound)
                {
                    script.Enqueue((50, _ => Click("FrontCanvas/Curtain/Card/StartBtn")));
                    script.Enqueue((50, _ => Click("MainCanvas/SideColumn/SkipBtn")));
                }
                else if (rounds.Count >= 1)
                    // a round still running: its skip went by on a busy machine, so it is pressed again
                    script.Enqueue((50, _ => Click("MainCanvas/SideColumn/SkipBtn")));
                next = f + 40;
            }
            else if (cycle.IsGameEnded && shot == null && f >= next)
            {
                if (next < f - 100)
                    next = f + 90; // the end panel comes down
                else if (f == next)
                {
                    shot = run.Backend.Renderer.CaptureScreen();
                    replay = UiSystem.ScreenCenterOf(GameObject.Find("EndCanvas/EndGamePanel/Card/Buttons/ReplayBtn")!);
                }
            }
            return shot == null;
        }, maxFrames: 4000);

        Assert.NotNull(cycle);
        Assert.Equal(6, rounds.Count);
        Assert.True(rounds[0].IsAnswerCorrect, "the word's own sample, drawn with the mouse, was not recognised");
        var end = Assert.Single(games);
        Assert.Equal(1, end.DrawingsCount);
        Assert.NotNull(shot);
        // the end panel is down over the game: its replay button in mint, the dimmed game around the card
        AssertNear(Theme.Mint, WindowRun.PixelAt(shot!, replay + new Vector2(-90, 0)));
        AssertNear(Theme.Paper, WindowRun.PixelAt(shot!, WindowRun.FromReference(new Vector2(360, 540))));
    }

    [WindowFact]
    public void The_blitz_scenes_screenshot_shows_the_curtain_with_its_word_start_and_menu_buttons()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sketchwise-blitz-{Guid.NewGuid():N}.png");
        using (var app = new AppProcess("--scene", Blitz, "--screenshot", file, "--frames", "60", "--size", $"{WindowRun.Width}x{WindowRun.Height}"))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, app.Output);
        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(file)));
        File.Delete(file);

        // the card's word band (reference pixels from the bottom-left): the word in coral, large
        Color32 coral = Theme.Coral;
        int inked = 0;
        for (int y = 450; y < 600; y += 2)
            for (int x = 460; x < 1460; x += 2)
            {
                var p = WindowRun.PixelAt(shot, WindowRun.OnAppShot(new Vector2(x, y)));
                if (Math.Abs(p.r - coral.r) + Math.Abs(p.g - coral.g) + Math.Abs(p.b - coral.b) < 40)
                    inked++;
            }
        Assert.True(inked > 400, $"only {inked} coral samples where the word should be");
        // the start button under it, in mint, and the menu button beside it, in yellow; the curtain's paper ground
        // around the card
        AssertNear(Theme.Mint, WindowRun.PixelAt(shot, WindowRun.OnAppShot(new Vector2(960 + 141 - 160, 286))));
        AssertNear(Theme.Yellow, WindowRun.PixelAt(shot, WindowRun.OnAppShot(new Vector2(960 - 236 + 60, 300))));
        AssertNear(Theme.Ground, WindowRun.PixelAt(shot, WindowRun.OnAppShot(new Vector2(960, 1050))));
    }

    internal static void AssertNear(Color expected, Color32 actual)
    {
        Color32 e = expected;
        int d = Math.Abs(e.r - actual.r) + Math.Abs(e.g - actual.g) + Math.Abs(e.b - actual.b);
        Assert.True(d < 40, $"expected about {e}, found {actual}");
    }
}
