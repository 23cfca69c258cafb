/*
 * Carries one nullable identity token, set at construction and replaceable afterwards.
 */
namespace Sketchwise.Lobby;

public class PlatformAuthenticationDto
{
    public PlatformAuthenticationDto(string? idToken) => IdToken = idToken;

    public string? IdToken { get; set; }
}
