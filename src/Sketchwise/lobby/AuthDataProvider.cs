namespace Sketchwise.Lobby;

/// <summary>The user name that the lobby server confirmed for this client; null until the first sign-in.</summary>
public static class AuthDataProvider
{
    public static string? Nickname { get; set; }
}
