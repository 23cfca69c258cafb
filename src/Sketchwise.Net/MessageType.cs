namespace Sketchwise.Net;

/// <summary>
/// Our framing: a packet is a sequence of messages, each a packed length followed by a type byte and its body.
/// Only <see cref="ServerCall"/>, <see cref="SceneLoaded"/> and <see cref="StartScenesLoaded"/> are accepted from clients.
/// </summary>
internal enum MessageType : byte
{
    /// <summary>Server → client: your connection id.</summary>
    Welcome = 1,

    /// <summary>Server → client: load these scene instances as the start scenes.</summary>
    StartScenes = 2,

    /// <summary>Client → server: the start scenes are loaded.</summary>
    StartScenesLoaded = 3,

    /// <summary>Server → client: load one scene instance.</summary>
    LoadScene = 4,

    /// <summary>Client → server: that scene instance is loaded.</summary>
    SceneLoaded = 5,

    /// <summary>Server → client: unload one scene instance.</summary>
    UnloadScene = 6,

    /// <summary>Server → client: an object with its owner and synchronised values.</summary>
    Spawn = 7,

    Despawn = 8,

    OwnerChanged = 9,

    SyncValues = 10,

    /// <summary>Client → server call.</summary>
    ServerCall = 11,

    /// <summary>Server → client call (one client or all observers).</summary>
    ClientCall = 12,
}
