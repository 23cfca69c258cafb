namespace Sketchwise.Lobby;

/// <summary>The signed-in account; an account without e-mail is anonymous. Declared in its stored JSON order.</summary>
public class User
{
    public bool IsAnonymous => Email == null;

    public string? Username { get; set; }

    public string? Email { get; set; }

    public bool CheckIsAnon() => IsAnonymous;
}
