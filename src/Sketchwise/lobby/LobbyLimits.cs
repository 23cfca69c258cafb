namespace Sketchwise.Lobby;

/// <summary>What one connection, and all of them together, can make the lobby server hold or do.</summary>
public sealed class LobbyLimits
{
    /// <summary>Open rooms on the server at once.</summary>
    public int MaxRooms { get; set; } = 2000;

    /// <summary>Lobby requests a connection may make per second on average; more are dropped unanswered.</summary>
    public double RequestsPerSecond { get; set; } = 10;

    /// <summary>Requests a connection may make in one burst above the average.</summary>
    public double RequestBurst { get; set; } = 30;

    /// <summary>Longest password accepted at creation or join.</summary>
    public int MaxPasswordLength { get; set; } = 32;

    /// <summary>Longest text looked at by the name rules; anything longer is refused before it is cleaned.</summary>
    public int MaxRawNameLength { get; set; } = 64;

    /// <summary>Server warnings about refused or dropped calls written per second, over all connections.</summary>
    public int LoggedWarningsPerSecond { get; set; } = 10;
}
