/*
 * Checks the idle question in a small scene holding a timer installer, an inactive popup with its
 * button and the checker. The constructor registers and loads that scene and runs one frame, so
 * each test begins with the countdown under way. Time passes only as the tests advance the host,
 * at ten frames a second. One test lets the countdown run out and closes the popup, the other
 * shows that each kind of input restarts it.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Modes;
using Sketchwise.Tests.Recognition;

namespace Sketchwise.Tests.DrawAndGuess;

/// <summary>The idle check: 30 seconds without any input ask the player whether they are still there.</summary>
public sealed class IdleCheckTests : HeadlessTest
{
    private const string SceneName = "IdleCheckTestScene";

    public IdleCheckTests()
        : base(frameRate: 10)
    {
        SceneRegistry.Register(SceneName, _ =>
        {
            new GameObject("Installers").AddComponent<TimerHelperInstaller>();
            var canvas = UiFactory.Canvas("IdleCanvas");
            var popup = UiFactory.Image(canvas.transform, "Popup", Color.white);
            var button = UiFactory.Button(popup.rectTransform, "ReconnectBtn", "I'm here!");
            popup.gameObject.AddComponent<YouDisconnectedPopup>().ReconnectBtn = button;
            popup.gameObject.SetActive(false);
            new GameObject("AFKChecker").AddComponent<AFKChecker>();
        });
        SceneManager.LoadScene(SceneName);
        Host.Step();
    }

    /// <summary>
    /// The popup is inactive for most of a test, so the search has to include inactive objects.
    /// </summary>
    private static GameObject Popup => SceneManager.GetActiveScene().FindObjectOfType<YouDisconnectedPopup>(true)!.gameObject;

    private static AFKChecker Checker => SceneManager.GetActiveScene().FindObjectOfType<AFKChecker>(true)!;

    [Fact]
    public void Thirty_seconds_without_input_show_the_question_a_frame_after_the_countdown_and_its_button_closes_it()
    {
        Assert.Equal(30, Checker.AFKSeconds);
        Host.Advance(29.5f);
        Assert.False(Popup.activeSelf);
        // Steps frame by frame to catch the moment of opening; the limit of 30 frames, three
        // seconds, ends the loop if the popup does not appear.
        var frames = 0;
        while (!Popup.activeSelf && frames++ < 30)
            Host.Step();
        // The upper limit leaves four frames of 0.1 seconds after the 30.
        Assert.InRange(Time.time, 30f, 30.4f);
        Assert.False(Checker.TimerHelper.GetIsTimerStarted());

        Popup.GetComponent<YouDisconnectedPopup>()!.ReconnectBtn!.onClick.Invoke();
        Assert.False(Popup.activeSelf);
        // Closing is all it does: no new question until the player has touched something again.
        Host.Advance(60);
        Assert.False(Popup.activeSelf);
    }

    /// <summary>
    /// Each action is repeated within a test, so the move takes its x from the frame count: a fixed
    /// point would be no movement the second time.
    /// </summary>
    public static TheoryData<string, Action<Engine.Hosting.HeadlessHost>> Inputs => new()
    {
        { "a press", h => { h.Pointer.Down(new Vector2(300, 300)); h.Step(); h.Pointer.Up(); } },
        { "a move", h => h.Pointer.MoveTo(new Vector2(500 + Time.frameCount, 200)) },
        { "a key", h => h.Keys.Press(KeyCode.Space) },
        { "typing", h => h.Type("pizza") },
        { "the wheel", h => Input.State.Scroll(new Vector2(0, 1)) },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Any_input_starts_the_thirty_seconds_again(string what, Action<Engine.Hosting.HeadlessHost> input)
    {
        // Four rounds of 25 seconds make over 100 in all, far more than 30, yet no single gap
        // reaches the limit.
        for (var i = 0; i < 4; i++)
        {
            Host.Advance(25);
            input(Host);
            Host.Step();
        }
        Assert.False(Popup.activeSelf, what);
        // 29 seconds after the last input the popup is still hidden, and two more pass the 30,
        // which shows that the count began again in full.
        Host.Advance(29);
        Assert.False(Popup.activeSelf, what);
        Host.Advance(2);
        Assert.True(Popup.activeSelf, what);
    }
}
