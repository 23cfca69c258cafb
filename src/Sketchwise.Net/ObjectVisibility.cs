namespace Sketchwise.Net;

/// <summary>Who sees a networked object on the clients.</summary>
public enum ObjectVisibility
{
    /// <summary>Every connection in the object's scene instance.</summary>
    Scene = 0,

    /// <summary>Its owner, and the connections the server shows it to, while they are in its scene instance.</summary>
    Owner = 1,
}
