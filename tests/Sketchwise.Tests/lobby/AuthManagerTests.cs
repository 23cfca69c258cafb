using Newtonsoft.Json;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Lobby;
using Sketchwise.Platform.Settings;

namespace Sketchwise.Tests.Lobby;

/// <summary>The account sign-in against a real HTTP server on loopback.</summary>
public sealed class AuthManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly AccountServer _server = new();
    private readonly AuthManager _auth;
    private int _statusChanges;

    public AuthManagerTests()
    {
        AppSettings.Current = new AppSettings(new Dictionary<string, string> { [AppSettings.AccountServerBaseAddress] = _server.BaseAddress + "/" },
            _ => null);
        AuthManager.ResetForTests();
        _auth = new GameObject("AuthManager").AddComponent<AuthManager>();
        AuthManager.AuthStatusChanged += CountChange;
    }

    private void CountChange() => _statusChanges++;

    public void Dispose()
    {
        AuthManager.AuthStatusChanged -= CountChange;
        AuthManager.ResetForTests();
        AppSettings.Current = null!;
        _server.Dispose();
        _host.Dispose();
    }

    // The game's awaits resume on the frame loop: step frames until the sign-in has finished.
    private T Run<T>(Task<T> task)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the sign-in did not finish");
        return task.GetAwaiter().GetResult();
    }

    private Exception Failure<T>(Task<T> task) => Assert.ThrowsAny<Exception>(() => Run(task));

    private static string PreferencesFile => File.ReadAllText(Path.Combine(Application.persistentDataPath, "preferences.json"));

    [Fact]
    public void Anonymous_sign_in_sends_the_exact_request_and_stores_the_user_and_the_token_encrypted()
    {
        _server.Answer(200, """{"Username":"Ann","Email":null,"Token":"s3cr3t-token"}""");
        var answer = Run(_auth.SignInAnonymously(CancellationToken.None, null));

        var request = _server.RequestText(0);
        var lines = request.Split("\r\n");
        Assert.Equal("POST /Auth/AnonymousRegister HTTP/1.1", lines[0]);
        Assert.Contains("Content-Type: application/json", lines);
        Assert.Contains("Authorization: Bearer ", lines);
        Assert.Contains("Content-Length: 17", lines);
        Assert.EndsWith("\r\n\r\n{\"Username\":null}", request);

        Assert.Equal("s3cr3t-token", answer!.Token);
        Assert.Equal("Ann", AuthManager.CurrentUser!.Username);
        Assert.True(AuthManager.CurrentUser.IsAnonymous);
        Assert.Equal("""{"IsAnonymous":true,"Username":"Ann","Email":null}""", Preferences.GetString("userData"));
        Assert.StartsWith("v1:", Preferences.GetString("token"));
        Assert.DoesNotContain("s3cr3t-token", PreferencesFile);
        Assert.Equal("s3cr3t-token", _auth.GetToken());
        Assert.Equal(1, _statusChanges);

        // The next request carries the stored token.
        _server.Answer(200, """{"Username":"Ann","Email":"ann@example.com","Token":"next"}""");
        Run(_auth.SignInAtServerWithPlatformToken(new PlatformAuthenticationDto("id-token"), CancellationToken.None));
        var second = _server.RequestText(1).Split("\r\n");
        Assert.Equal("POST /Auth/PlatformAuth HTTP/1.1", second[0]);
        Assert.Contains("Authorization: Bearer s3cr3t-token", second);
        Assert.Equal("""{"IdToken":"id-token"}""", second[^1]);
        Assert.False(AuthManager.CurrentUser!.IsAnonymous);
        Assert.Equal("next", _auth.GetToken());
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void A_failed_request_signs_out_and_logs_the_error_without_the_token(int status)
    {
        _auth.SerializeToken("kept-secret");
        Preferences.SetString("userData", "{}");
        _server.Answer(status, """{"error":"kept-secret"}""");
        using var log = Debug.Capture();
        var answer = Run(_auth.SignInAnonymously(CancellationToken.None, "Ann"));
        Assert.Null(answer);
        Assert.Contains("Authorization: Bearer kept-secret", _server.RequestText(0).Split("\r\n"));
        Assert.Equal("""{"Username":"Ann"}""", _server.RequestText(0).Split("\r\n")[^1]);
        Assert.False(Preferences.HasKey("userData"));
        Assert.False(Preferences.HasKey("token"));
        Assert.Null(AuthManager.CurrentUser);
        Assert.Equal(1, _statusChanges);
        var error = Assert.Single(log.Entries, e => e.Type == LogType.Error);
        Assert.Contains(status.ToString(), error.Message);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("kept-secret"));

        // A platform failure is a warning, and the emptied token is sent as "Bearer " and nothing after.
        _server.Answer(status, "");
        Run(_auth.SignInAtServerWithPlatformToken(new PlatformAuthenticationDto(null), CancellationToken.None));
        Assert.Contains("Authorization: Bearer ", _server.RequestText(1).Split("\r\n"));
        Assert.Contains(log.Entries, e => e.Type == LogType.Warning && e.Message.Contains(status.ToString()));
    }

    [Fact]
    public void An_answer_that_is_not_the_expected_json_fails_the_operation_and_changes_nothing()
    {
        _auth.SerializeToken("old");
        _server.Answer(200, "<html>not json</html>");
        Assert.IsAssignableFrom<JsonException>(Failure(_auth.SignInAnonymously(CancellationToken.None, null)));
        Assert.Equal("old", _auth.GetToken());
        Assert.Null(AuthManager.CurrentUser);
        Assert.Equal(0, _statusChanges);
    }

    [Fact]
    public void A_cancelled_wait_ends_the_operation_without_storing_removing_or_telling_anything()
    {
        _auth.SerializeToken("old");
        _server.Hold.Reset();
        _server.Answer(200, """{"Username":"Ann","Email":null,"Token":"new"}""");
        using var cancel = new CancellationTokenSource();
        var signIn = _auth.SignInAnonymously(cancel.Token, null);
        for (var i = 0; i < 2000 && _server.RequestCount == 0; i++)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        cancel.Cancel();
        Assert.IsAssignableFrom<OperationCanceledException>(Failure(signIn));
        Assert.Equal("old", _auth.GetToken());
        Assert.Null(AuthManager.CurrentUser);
        Assert.Equal(0, _statusChanges);
    }

    [Fact]
    public void An_unreachable_server_is_a_failed_request()
    {
        AppSettings.Current = new AppSettings(new Dictionary<string, string> { [AppSettings.AccountServerBaseAddress] = "http://127.0.0.1:1" }, _ => null);
        using var log = Debug.Capture();
        Assert.Null(Run(_auth.SignInAnonymously(CancellationToken.None, null)));
        Assert.Equal(1, _statusChanges);
        Assert.Single(log.Entries, e => e.Type == LogType.Error);
    }

    [Fact]
    public void A_token_stored_by_another_installation_is_not_sent()
    {
        _auth.SerializeToken("mine");
        File.WriteAllBytes(Path.Combine(Application.persistentDataPath, "secret.key"), new byte[32]);
        Assert.Null(_auth.GetToken());
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("1", false, true)]
    [InlineData("1", true, false)]
    public void Key_A_starts_an_anonymous_sign_in_only_in_development_builds_and_not_while_typing(string? dev, bool typing, bool sent)
    {
        var previous = Environment.GetEnvironmentVariable("SKETCHWISE_DEV");
        Environment.SetEnvironmentVariable("SKETCHWISE_DEV", dev);
        try
        {
            var canvas = Sketchwise.Engine.UI.UiFactory.Canvas();
            var field = Sketchwise.Engine.UI.UiFactory.InputField(canvas.transform, "Field");
            _host.Step();
            if (typing)
            {
                _host.Click("Canvas/Field");
                _host.Step();
            }
            _server.Answer(200, """{"Username":"Ann","Email":null,"Token":"t"}""");
            _host.Keys.Press(KeyCode.A);
            for (var i = 0; i < 300 && (_server.RequestCount == 0 || (sent && AuthManager.CurrentUser == null)); i++)
            {
                _host.Step();
                Thread.Sleep(1);
            }
            Assert.Equal(sent ? 1 : 0, _server.RequestCount);
            Assert.Equal(sent, AuthManager.IsLoggedIn());
            _ = field;
        }
        finally
        {
            Environment.SetEnvironmentVariable("SKETCHWISE_DEV", previous);
        }
    }

    [Fact]
    public void The_status_view_and_the_popup_follow_the_account()
    {
        var popupObject = new GameObject("Popup");
        var text = popupObject.AddComponent<Sketchwise.Engine.UI.TextLabel>();
        var popup = popupObject.AddComponent<UIAuthPopup>();
        popup._text = text;
        Sketchwise.Engine.UI.Button MakeButton(string name) => new GameObject(name).AddComponent<Sketchwise.Engine.UI.Button>();
        popup._linkButton = MakeButton("Link");
        popup._platformSignInButton = MakeButton("Platform");
        popup._anonymousSignInButton = MakeButton("Anonymous");
        var viewObject = new GameObject("Status");
        var panel = new GameObject("UserName");
        var greeting = panel.AddComponent<Sketchwise.Engine.UI.TextLabel>();
        var view = viewObject.AddComponent<UIAuthManager>();
        view._popup = popup;
        view._userNamePanel = panel;
        view._signOutButton = MakeButton("SignOut");
        view._openPopupButton = MakeButton("Open");
        _host.Step();
        Assert.Equal("HI wonderful user !", greeting.text);
        Assert.Equal("You are not login in :(", popup.Text);
        Assert.False(view._signOutButton.gameObject.activeSelf);

        _server.Answer(200, """{"Username":"Ann","Email":null,"Token":"t"}""");
        Run(_auth.SignInAnonymously(CancellationToken.None, null));
        Assert.Equal("HI Ann", greeting.text);
        Assert.Equal("Anonymous account: Ann", popup.Text);
        Assert.True(view._openPopupButton.gameObject.activeSelf);
        Assert.False(view._signOutButton.gameObject.activeSelf);
        Assert.False(popup._anonymousSignInButton.gameObject.activeSelf);

        _server.Answer(200, """{"Username":"Ann","Email":"a@b.c","Token":"t"}""");
        Run(_auth.SignInAtServerWithPlatformToken(new PlatformAuthenticationDto("x"), CancellationToken.None));
        Assert.Equal("Platform account: Ann", popup.Text);
        Assert.False(popup._linkButton.gameObject.activeSelf);
        Assert.True(view._signOutButton.gameObject.activeSelf);

        view._signOutButton.onClick.Invoke();
        Assert.Equal("HI wonderful user !", greeting.text);
        Assert.Equal("You are not login in :(", popup.Text);
        Assert.False(Preferences.HasKey("userData"));
        Assert.False(Preferences.HasKey("token"));
    }
}
