using Sketchwise.Engine;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>The template of every connection's player object: its network identity and the three player components.</summary>
public static class PlayerObjectTemplate
{
    /// <summary>A player object is seen by its owner and by the members of its room (the lobby shows it to them).</summary>
    public static GameObject Create()
    {
        var template = GameObject.CreateTemplate("PlayerObject",
            typeof(NetworkObject), typeof(ClientInstance), typeof(PlayerSettings), typeof(LocalPlayerAnnouncer));
        template.GetComponent<NetworkObject>()!.Visibility = ObjectVisibility.Owner;
        return template;
    }
}
