using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net.Scenes;

/// <summary>A scene named for a load or unload: by name, or an existing instance by handle.</summary>
public sealed class SceneLookupData
{
    public SceneLookupData(string name) => Name = name;

    public SceneLookupData(Scene scene)
    {
        Name = scene.name;
        Handle = scene.handle;
    }

    public string Name { get; }

    /// <summary>0 when the scene is named only.</summary>
    public int Handle { get; }
}
