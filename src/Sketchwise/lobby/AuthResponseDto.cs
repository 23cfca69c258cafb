/*
 * Carries a username, an email and a token, all nullable.
 */
namespace Sketchwise.Lobby;

public class AuthResponseDto
{
    public string? Username { get; set; }

    public string? Email { get; set; }

    public string? Token { get; set; }
}
