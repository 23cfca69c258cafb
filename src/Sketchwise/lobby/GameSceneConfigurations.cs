using Sketchwise.Engine;
using Sketchwise.Net.Scenes;

namespace Sketchwise.Lobby;

/// <summary>The game scenes a started room loads, one stacked instance per room, and their physics mode (scene data).</summary>
public class GameSceneConfigurations : MonoBehaviour
{
    public string[] _sceneNames = [];

    public LocalPhysicsMode _physicsMode = LocalPhysicsMode.Physics3D;

    public virtual LocalPhysicsMode PhysicsMode => _physicsMode;

    public virtual string[] GetGameScenes() => _sceneNames;
}
