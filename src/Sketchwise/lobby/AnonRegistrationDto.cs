/*
 * Carries the optional user name sent as JSON for anonymous sign-in.
 */
namespace Sketchwise.Lobby;

public class AnonRegistrationDto
{
    public string? Username { get; set; }
}
