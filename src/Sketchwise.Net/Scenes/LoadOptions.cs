namespace Sketchwise.Net.Scenes;

public sealed class LoadOptions
{
    /// <summary>Load a new instance even when a scene of that name is loaded already.</summary>
    public bool AllowStacking { get; set; }

    public LocalPhysicsMode LocalPhysics { get; set; } = LocalPhysicsMode.None;

    /// <summary>The server unloads the instance once the last connection in it has left.</summary>
    public bool AutomaticallyUnload { get; set; } = true;
}
