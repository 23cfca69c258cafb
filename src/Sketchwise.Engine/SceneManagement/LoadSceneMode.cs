/*
 * Chooses whether activating a scene first unloads the loaded scenes or keeps them.
 */
namespace Sketchwise.Engine.SceneManagement;

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
