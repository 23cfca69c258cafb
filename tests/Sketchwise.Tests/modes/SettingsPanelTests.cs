/*
 * Drives the settings panel, its volume sliders and its difficulty choice in loaded scenes, with
 * clicks, drags and key presses as well as direct calls. Three places are compared along the way:
 * the control on screen, the live value in VolumeSettings or DifficultyService, and the saved
 * account. Sliders change the live value at once and reach the account when the panel closes,
 * whereas a level button saves straight away. Tests that need a certain saved state must write it
 * before loading the scene, which reads it at the start.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Modes;

public sealed class SettingsPanelTests : ChallengeSceneTest
{
    public const string CurtainGear = "FrontCanvas/Curtain/Card/SettingsBtn";
    public const string PauseSettings = "OverlayCanvas/PauseView/Panel/Buttons/SettingsBtn";
    public const string Popup = "OverlayCanvas/SettingsBG/SettingsPopup";
    public const string SoundSlider = Popup + "/Rows/SoundRow/SoundSlider";
    public const string SpeechSlider = Popup + "/Rows/SpeechRow/SpeechSlider";
    public const string DifficultyBtn = Popup + "/Rows/DifficultyBtn";
    public const string Close = Popup + "/CloseBtn";
    /// <summary>
    /// Ends in a slash because the level test appends the button's name to it.
    /// </summary>
    public const string Levels = "OverlayCanvas/SettingsBG/DifficultyPopup/Card/Levels/";
    public const string Now = "OverlayCanvas/SettingsBG/DifficultyPopup/Card/Now";

    /// <summary>
    /// Looked up on each use, so a test that loads a second scene does not go on holding an object
    /// of the first.
    /// </summary>
    private static UIAIModesSettingsBG Background => Sketchwise.Engine.Object.FindObjectOfType<UIAIModesSettingsBG>()!;

    private static UIDifficultyPopup Difficulty => Sketchwise.Engine.Object.FindObjectOfType<UIDifficultyPopup>()!;

    private static Slider Slider(string path) => GameObject.Find(path)!.GetComponent<Slider>()!;

    private static AudioSource Speech => GameObject.Find("SoundHelper")!.GetComponent<AudioSource>()!;

    private static void SaveLevels(float sound, float fx, float speech) =>
        new AccountData.DataController().SetSoundSoundLevel(sound).SetSoundFXLevel(fx).SetSoundSpeechLevel(speech).SaveChanges();

    [Fact]
    public void The_sliders_start_at_the_saved_levels_drive_the_volumes_at_once_and_are_saved_when_the_panel_closes()
    {
        SaveLevels(0.3f, 0.6f, 0.2f);
        LoadChallengeScene();
        Host.Step();
        Assert.Equal(0.3f, Slider(SoundSlider).value);
        Assert.Equal(0.2f, Slider(SpeechSlider).value);
        Assert.Equal((0.3f, 0.2f), (VolumeSettings.SoundLevel, VolumeSettings.SoundSpeechLevel));
        Assert.Equal(0.2f, Speech.volume);
        // the effects level has no slider: it stays what the program started with
        Assert.Equal(VolumeSettings.StartLevel, VolumeSettings.SoundFXLevel);

        Click(CurtainGear);
        Assert.True(Background.IsVisible);
        // the player drags the voice slider to its right end
        var slider = (RectTransform)Slider(SpeechSlider).transform;
        // The drag ends a fifth of the slider's width past its right edge, and the value has to
        // stop at 1.
        Host.Pointer.Drag(HeadlessScreen(slider, 0.5f), HeadlessScreen(slider, 0.8f), HeadlessScreen(slider, 1.2f));
        Host.Step();
        Assert.Equal(1f, Slider(SpeechSlider).value);
        Assert.Equal(1f, VolumeSettings.SoundSpeechLevel);
        Assert.Equal(1f, Speech.volume);
        // nothing is saved while the panel is open
        Assert.Equal(0.2f, Account().GetSoundSpeechLevel());

        Click(Close);
        Assert.False(Background.IsVisible);
        var saved = Account();
        Assert.Equal((0.3f, VolumeSettings.StartLevel, 1f), (saved.GetSoundLevel(), saved.GetSoundFXLevel(), saved.GetSoundSpeechLevel()));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// One source plays a one-shot and its own clip together; both must take the new volume while
    /// they are already sounding, not just the next clip to be started.
    /// </summary>
    [Fact]
    public void The_speech_that_is_sounding_follows_the_voice_slider_the_next_frame()
    {
        LoadChallengeScene();
        Host.Step();
        Speech.PlayOneShot(AudioClip.Create("maybe", 3f));
        Speech.clip = AudioClip.Create("cat", 3f);
        Speech.Play();
        Slider(SpeechSlider).value = 0.4f;
        Host.Step(2);
        Assert.All(Host.Audio.SoundingVolumes, v => Assert.Equal(0.4f, v.Volume));
    }

    [Fact]
    public void The_pencil_scratches_while_the_player_draws_at_the_sound_level()
    {
        LoadChallengeScene();
        Start();
        var pencil = GameObject.Find("PencilSound")!.GetComponent<AudioSource>()!;
        Assert.Equal("pencil", pencil.clip!.name);
        Assert.True(pencil.loop);
        // The pointer stays down until Up below, so the pencil loop is checked in mid-stroke. The
        // slider is set in code meanwhile, as the pointer is busy on the canvas.
        Host.Pointer.Down(Sketchwise.Modes.AIModeCanvasSetup.ScreenPoint(-200, 0));
        Host.Step();
        Host.Pointer.MoveTo(Sketchwise.Modes.AIModeCanvasSetup.ScreenPoint(-100, 20));
        Host.Step(3);
        Assert.True(pencil.isPlaying);
        Slider(SoundSlider).value = 0.25f;
        Host.Step(2);
        Assert.Equal(0.25f, pencil.volume);
        Assert.Contains(Host.Audio.SoundingVolumes, v => v.Clip.name == "pencil" && v.Volume == 0.25f);
        Host.Pointer.Up();
        Host.Step(2);
        Assert.False(pencil.isPlaying);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("EasyBtn", Difficult.Easy, "Now: Easy")]
    [InlineData("MediumBtn", Difficult.Medium, "Now: Medium")]
    [InlineData("HighBtn", Difficult.High, "Now: Hard")]
    [InlineData("VeryHighBtn", Difficult.VeryHigh, "Now: Very hard")]
    public void A_level_button_saves_its_level_makes_it_current_and_closes_and_the_choice_shows_it_next_time(string button, Difficult level, string now)
    {
        // The saved level starts out different from the one to be clicked: High for the Easy case
        // and Easy for the others. Without that, the checks could pass although the button did
        // nothing.
        new AccountData.DataController().SetDifficult(level == Difficult.Easy ? Difficult.High : Difficult.Easy).SaveChanges();
        Load(SceneAILearning);
        Host.Step();
        Click(CurtainGear);
        Click(DifficultyBtn);
        Assert.True(Difficulty.IsVisible);
        Click(Levels + button);
        Assert.False(Difficulty.IsVisible);
        Assert.True(Background.IsVisible);
        Assert.Equal(level, Account().GetDifficult());
        Assert.Equal(level, DifficultyService.CurrentDifficult.Difficult);
        // The choice closed itself after the click, so it is opened again to see that its text
        // follows the new level.
        Click(DifficultyBtn);
        Assert.Equal(now, Label(Now));

        // the next scene starts at the chosen level
        Load(SceneAISpeedDraw);
        Assert.Equal(level, DifficultyService.CurrentDifficult.Difficult);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_now_text_is_in_the_players_language()
    {
        SelectLocale("de");
        LoadChallengeScene();
        Assert.Equal("Jetzt: Schwer", Difficulty.SetCurrentDifficultText(Difficult.High));
        // The scene is not loaded again after the language changes, so the text has to be looked
        // up at the time of the call.
        SelectLocale("ru");
        Assert.Equal("Сейчас: Очень сложно", Difficulty.SetCurrentDifficultText(Difficult.VeryHigh));
    }

    [Fact]
    public void From_the_pause_view_and_back_with_esc_one_panel_at_a_time()
    {
        Sketchwise.Scenes.AppShell.Install();
        LoadChallengeScene();
        Start();
        var pause = Sketchwise.Engine.Object.FindObjectOfType<UIPauseView>()!;
        Host.Keys.Press(KeyCode.Escape);
        Assert.True(pause.IsVisible);
        Click(PauseSettings);
        Assert.True(Background.IsVisible);
        Click(DifficultyBtn);
        Assert.True(Difficulty.IsVisible);

        // Each press closes just the topmost panel: the difficulty choice, then the settings, then
        // the pause view. The game stays paused until the third press.
        Host.Keys.Press(KeyCode.Escape);
        Assert.False(Difficulty.IsVisible);
        Assert.True(Background.IsVisible);
        Host.Keys.Press(KeyCode.Escape);
        Assert.False(Background.IsVisible);
        Assert.True(pause.IsVisible);
        Assert.True(PauseService.IsGamePaused);
        Host.Keys.Press(KeyCode.Escape);
        Assert.False(pause.IsVisible);
        Assert.False(PauseService.IsGamePaused);
        Host.Step(5);
        // The scene is still the same one, so no Escape press fell through a panel and left the
        // game.
        Assert.Equal(SceneAIChallengeDraw, Sketchwise.Engine.SceneManagement.SceneManager.GetActiveScene().name);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The panels are switched without clicks, so the background itself has to take its two popups
    /// along. Otherwise a choice left open would reappear with the next opening.
    /// </summary>
    [Fact]
    public void Hiding_the_settings_while_the_difficulty_choice_is_open_hides_both()
    {
        LoadChallengeScene();
        Host.Step();
        Background.SetVisible(true);
        Difficulty.SetVisible(true);
        Background.SetVisible(false);
        Assert.False(Difficulty.IsVisible);
        Assert.False(Sketchwise.Engine.Object.FindObjectOfType<UISettingsPopup>()!.IsVisible);
        // and showing them again opens the volumes, not the choice
        Background.SetVisible(true);
        Assert.True(Sketchwise.Engine.Object.FindObjectOfType<UISettingsPopup>()!.IsVisible);
        Assert.False(Difficulty.IsVisible);
    }

    /// <summary>
    /// Gives the screen point at a fraction of the rectangle's width, halfway up, using its world
    /// corners directly as screen positions. The fraction is not clamped: for a rectangle from x
    /// 200 to 300, 0.5 gives 250 and 1.2 gives 320, which is outside.
    /// </summary>
    private static Vector2 HeadlessScreen(RectTransform rect, float fraction)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].x + (corners[2].x - corners[0].x) * fraction, (corners[0].y + corners[2].y) / 2);
    }
}
