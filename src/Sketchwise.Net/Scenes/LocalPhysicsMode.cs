namespace Sketchwise.Net.Scenes;

/// <summary>Physics of a stacked scene instance. The game has no physics; the value travels with the load only.</summary>
public enum LocalPhysicsMode
{
    None,
    Physics2D,
    Physics3D,
}
