using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net.Scenes;

/// <summary>Server: a connection arrived in (observes the objects of) or left a scene instance.</summary>
public sealed record ClientPresenceChangeEventArgs(Scene Scene, NetworkConnection Connection, bool Added);
