using Sketchwise.Engine;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>The template of every connection's player object: its network identity and the three player components.</summary>
public static class PlayerObjectTemplate
{
    public static GameObject Create() =>
        GameObject.CreateTemplate("PlayerObject",
            typeof(NetworkObject), typeof(ClientInstance), typeof(PlayerSettings), typeof(LocalPlayerAnnouncer));
}
