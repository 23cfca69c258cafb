using System.Text;
using Newtonsoft.Json;
using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.Saves;
using Sketchwise.Platform.Web;

namespace Sketchwise.Lobby;

/// <summary>
/// Signs the player in at the account server over HTTP (anonymously, or with a platform id token), keeps the
/// user and the bearer token on the device (the token encrypted) and tells the rest through
/// <see cref="AuthStatusChanged"/>. A successful sign-in also signs in to the lobby with the account's name.
/// In development builds the keys A and G start the two sign-ins.
/// </summary>
public class AuthManager : MonoBehaviour
{
    public string _userDataKey = "userData";
    public string _tokenKey = "token";

    /// <summary>Scene data: the platform id token used by the development key G.</summary>
    public string platformToken = string.Empty;

    public static User? CurrentUser { get; private set; }

    public static event Action? AuthStatusChanged;

    /// <summary>The account server's base address (scheme, host and port), a setting.</summary>
    public virtual string BaseAddressURL => Constants.BaseAddressURL;

    public string AnonymousAuthUrl => BaseAddressURL + "/Auth/AnonymousRegister";

    public string PlatformAuthUrl => BaseAddressURL + "/Auth/PlatformAuth";

    private static SecretStore Secrets => new(Application.persistentDataPath);

    public static bool IsLoggedIn() => CurrentUser != null;

    protected override void Update()
    {
        // Keys typed into a text field are text, not commands.
        if (!Application.isDevelopmentBuild || EventSystem.current.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true })
            return;
        if (Input.GetKeyDown(KeyCode.A))
            SignInAnonymously(default, null).Forget();
        if (Input.GetKeyDown(KeyCode.G))
            SignInAtServerWithPlatformToken(new PlatformAuthenticationDto(platformToken), default).Forget();
    }

    public async Task<AuthResponseDto?> SignInAnonymously(CancellationToken cancellationToken, string? username)
    {
        var response = await Send(AnonymousAuthUrl, new AnonRegistrationDto { Username = username }, cancellationToken);
        if (response.Success)
            return HandleSuccess(response);
        FailAuth();
        Debug.LogError(response.Error ?? "Sign-in failed.");
        return null;
    }

    public async Task<AuthResponseDto?> SignInAtServerWithPlatformToken(PlatformAuthenticationDto dto, CancellationToken cancellationToken)
    {
        var response = await Send(PlatformAuthUrl, dto, cancellationToken);
        if (response.Success)
            return HandleSuccess(response);
        FailAuth();
        Debug.LogWarning(response.Error ?? "Sign-in failed.");
        return null;
    }

    private Task<WebResponse> Send(string url, object record, CancellationToken cancellationToken)
    {
        var body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(record));
        var headers = new List<KeyValuePair<string, string>>
        {
            new("Content-Type", "application/json"),
            new("Authorization", "Bearer " + (GetToken() ?? string.Empty)),
        };
        return WebRequests.PostAsync(url, body, headers, cancellationToken);
    }

    private AuthResponseDto? HandleSuccess(WebResponse response)
    {
        // A body that is not the expected JSON throws here, before anything is stored.
        var answer = JsonConvert.DeserializeObject<AuthResponseDto>(response.Text)
                     ?? throw new JsonSerializationException("The account server's answer is empty.");
        Debug.Log("Form upload complete!");
        CurrentUser = new User { Username = answer.Username, Email = answer.Email };
        Preferences.SetString(_userDataKey, JsonConvert.SerializeObject(CurrentUser));
        Preferences.Save();
        SerializeToken(answer.Token ?? string.Empty);
        AuthStatusChanged?.Invoke();
        LobbyNetwork.SignIn(answer.Username);
        return answer;
    }

    /// <summary>Forgets the signed-in user and the token; the sign-out.</summary>
    public void FailAuth()
    {
        Preferences.DeleteKey(_userDataKey);
        RemoveToken();
        CurrentUser = null;
        AuthStatusChanged?.Invoke();
    }

    public void SignOut() => FailAuth();

    public string? GetToken() => Preferences.HasKey(_tokenKey) ? Secrets.Unprotect(Preferences.GetString(_tokenKey)) : null;

    public void SerializeToken(string token)
    {
        Preferences.SetString(_tokenKey, Secrets.Protect(token));
        Preferences.Save();
    }

    public void RemoveToken()
    {
        Preferences.DeleteKey(_tokenKey);
        Preferences.Save();
    }

    /// <summary>Restores the stored user; nothing calls it, so a restarted game starts signed out.</summary>
    public void InitUserData()
    {
        if (!Preferences.HasKey(_userDataKey))
            return;
        try
        {
            CurrentUser = JsonConvert.DeserializeObject<User>(Preferences.GetString(_userDataKey));
        }
        catch (JsonException)
        {
            CurrentUser = null;
        }
    }

    public void SignInPlatform()
    {
    }

    public void LinkToPlatform()
    {
    }

    /// <summary>Tests: forget the signed-in user without touching the stored values.</summary>
    internal static void ResetForTests() => CurrentUser = null;
}
