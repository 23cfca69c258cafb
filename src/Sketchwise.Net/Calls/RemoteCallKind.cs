namespace Sketchwise.Net.Calls;

public enum RemoteCallKind
{
    /// <summary>Client to server; the server fills the trailing connection parameter with the sender.</summary>
    Server,

    /// <summary>Server to one client, named by the leading connection parameter.</summary>
    Target,

    /// <summary>Server to every connection observing the object.</summary>
    Observers,
}
