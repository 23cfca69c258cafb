/*
 * Drives the menu without a window, by simulated clicks, Esc presses and stepped frames, and
 * checks where its buttons lead: the mode scenes and back, the lobby, the services, the quit
 * question and the project panel, besides the drifting background. The constructor stores the
 * language choice before loading the menu, because a menu loaded without it opens a language
 * popup. Objects are found by their paths in the scene, so renaming or moving one breaks the
 * clicks here. After an Esc press, frames have to run before the result is read.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Platform.Settings;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Menu;

public sealed class MenuButtonsTests : MenuTest
{
    public MenuButtonsTests()
    {
        ChooseLanguageBefore();
        LoadMenu();
    }

    /// <summary>The menu's four mode cards and the scenes they open.</summary>
    public static TheoryData<string, Constants.SceneName> ModeCards => new()
    {
        { "BlitzBtn", Constants.SceneName.AIBlitzDrawModeScene },
        { "SpeedBtn", Constants.SceneName.AISpeedDrawModeScene },
        { "LearningBtn", Constants.SceneName.AILearningDrawModeScene },
        { "ChallengeBtn", Constants.SceneName.AIChallengeDrawScene },
    };

    [Theory]
    [MemberData(nameof(ModeCards))]
    public void A_mode_card_loads_its_scene_through_the_loading_screen(string card, Constants.SceneName scene)
    {
        // Pausing first gives the time scale check below something to prove: the click on the card
        // has to bring the scale back to 1.
        PauseService.PauseGame();
        Click(Modes + card);
        Assert.True(Only<LevelLoader>().gameObject.activeSelf, "the loading screen shows");
        Assert.Equal(1f, Time.timeScale);
        // The enum member's own name is the scene's name, so renaming one without the other makes
        // this wait fail.
        WaitForScene(scene.ToString());
        Host.Step(2);
        // A mode's way back from its pause view (which Esc opens once a round is in play).
        var pause = Only<UIPauseView>();
        pause.SetVisible(true);
        // Paused again, so that the last check shows that the way back to the menu restores the
        // time scale too.
        PauseService.PauseGame();
        ClickOn(pause.GetComponentInChildren<UIGoToMenuBtn>()!.gameObject);
        WaitForScene(MenuSceneBuilder.Name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [MemberData(nameof(ModeCards))]
    public void Before_the_start_the_curtain_goes_back_to_the_menu_by_its_button_and_by_esc(string card, Constants.SceneName scene)
    {
        Click(Modes + card);
        WaitForScene(scene.ToString());
        Host.Step(2);
        Click("FrontCanvas/Curtain/Card/GoToMenuBtn");
        WaitForScene(MenuSceneBuilder.Name);
        Host.Step(2);

        // The second round starts from the menu that the first one came back to, so the card has
        // to work there as well.
        Click(Modes + card);
        WaitForScene(scene.ToString());
        Host.Step(2);
        Host.Keys.Press(KeyCode.Escape);
        WaitForScene(MenuSceneBuilder.Name);
    }

    [Fact]
    public void The_draw_and_guess_entry_opens_the_lobby_in_the_menu_and_back_closes_it()
    {
        var lobby = Only<Sketchwise.Lobby.MenuLobbyScreen>();
        Assert.False(lobby.IsOpen);
        Click(Modes + "DrawAndGuessItem/DrawAndGuessBtn");
        Host.Step(2);
        Assert.Equal(MenuSceneBuilder.Name, SceneManager.GetActiveScene().name);
        Assert.True(lobby.IsOpen);
        // Fails only if the client is stopped and was stopped locally. A client that has already
        // stopped for another reason passes, so no server has to answer.
        Assert.True(lobby._panel!.Manager!.ClientManager.State != Sketchwise.Net.LocalConnectionState.Stopped || !lobby._panel.Manager.ClientManager.StoppedLocally);
        Click("MainCanvas/LobbyScreen/LobbyView/BackBtn");
        Host.Step(2);
        Assert.False(lobby.IsOpen);
        // Closing the lobby has to stop its client too, not only hide the view.
        Assert.Equal(Sketchwise.Net.LocalConnectionState.Stopped, lobby._panel.Manager.ClientManager.State);
    }

    [Fact]
    public void Service_privacy_and_quit_buttons_reach_their_services()
    {
        Click("MainCanvas/BottomBar/AchievementsBtn");
        Assert.NotNull(GameObject.Find("GameServiceAchievements"));
        Sketchwise.Engine.Object.DestroyImmediate(GameObject.Find("GameServiceAchievements")!);
        Click("MainCanvas/BottomBar/LeaderboardBtn");
        Assert.NotNull(GameObject.Find("GameServiceLeaderboards"));
        Sketchwise.Engine.Object.DestroyImmediate(GameObject.Find("GameServiceLeaderboards")!);

        Click("MainCanvas/BottomBar/PrivacyPolicyBtn");
        // The whole list is compared, so the click must open this one address and the service
        // buttons before it none.
        Assert.Equal([AppSettings.Current.Get(AppSettings.PrivacyPolicyUrl)], Host.OpenedUrls);

        // Quitting asks first; "no" and Esc keep the game running.
        var quit = GameObject.Find("MainCanvas/QuitView")!.GetComponent<MonoView>()!;
        Click("MainCanvas/BottomBar/QuitBtn");
        Assert.True(quit.IsVisible);
        Click("MainCanvas/QuitView/Panel/Buttons/NoBtn");
        Assert.False(quit.IsVisible);
        Click("MainCanvas/BottomBar/QuitBtn");
        Host.Keys.Press(KeyCode.Escape);
        Host.Step();
        Assert.False(quit.IsVisible);
        // Checked after both refusals and before "yes", so a request made by either of them would
        // show.
        Assert.False(Application.quitRequested);
        Click("MainCanvas/BottomBar/QuitBtn");
        Click("MainCanvas/QuitView/Panel/Buttons/YesBtn");
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Esc_leaves_the_topmost_panel_only()
    {
        var panel = Only<JustDrawModeCanvas>();
        Click(Modes + "ProjectsBtn");
        Click(Projects + "ProjectChooseView/CreateNewBtn");
        Assert.True(panel.ProjectTypesView.IsVisible);

        // The list of project types lies inside the project panel. The first Esc goes back to the
        // choice view and the second closes the panel, with a frame run after each press.
        Host.Keys.Press(KeyCode.Escape);
        Host.Step();
        Assert.True(panel.IsVisible);
        Assert.True(panel.ProjectChooseView.IsVisible);
        Assert.False(panel.ProjectTypesView.IsVisible);

        Host.Keys.Press(KeyCode.Escape);
        Host.Step();
        Assert.False(panel.IsVisible);
    }

    [Fact]
    public void The_background_drifts_and_jumps_back_and_stops_while_paused()
    {
        var sprite = new GameObject("Strip");
        var texture = new Texture2D(600, 10);
        // 600 pixels at 100 per unit make a strip 6 units wide, centred on its object.
        sprite.AddComponent<SpriteRenderer>().sprite = Sprite.Create(texture, new Rect(0, 0, 600, 10), new Vector2(0.5f, 0.5f), 100f);
        var parallax = sprite.AddComponent<Parallax>();
        Host.Step();
        Assert.Equal((1f, -1f, 2f), (parallax.rightEdge, parallax.leftEdge, parallax.distanceBetweenEdges.x));

        var xs = new List<float>();
        // Enough frames for the strip to reach the right edge and jump at least once, which the
        // checks below rely on.
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            xs.Add(sprite.transform.position.x);
        }
        // The strip may pass the edge at 1 by one frame's drift, here up to 1/60 of a unit, before
        // it jumps.
        Assert.InRange(xs.Max(), 0.98f, 1f + 1f / 60f + 1e-4f);
        Assert.InRange(xs.Min(), -1f, -0.97f);
        // A jump moves the strip back by about 2, the distance between the edges: from 1.01 to
        // -0.98 is -1.99, and adding 2 leaves 0.01. A normal drift step leaves about 2 and does
        // not match.
        Assert.Contains(xs.Zip(xs.Skip(1)), pair => MathF.Abs(pair.Second - pair.First + 2f) < 0.05f);

        PauseService.PauseGame();
        var at = sprite.transform.position.x;
        Host.Step(30);
        Assert.Equal(at, sprite.transform.position.x);
        PauseService.ResumeGame();
    }
}
