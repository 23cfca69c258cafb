using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>
/// The player's record on its player object: the user name and points are written by the server and
/// synchronised to every observer; the artist count and the guessed flag stay on the server.
/// </summary>
public class PlayerSettings : NetworkBehaviour
{
    private readonly SyncVar<string?> _username = new(null);
    private readonly SyncVar<int> _points = new(0);

    public int ArtistCount { get; set; }

    public bool IsGuessed { get; set; }

    public string? GetUsername() => _username.Value;

    public void SetUsername(string? name) => _username.Value = name;

    public int Points
    {
        get => _points.Value;
        set
        {
            if (CheckServer())
                _points.Value = value;
        }
    }
}
