/*
 * Describes a load request that LoadConnectionScenes works through lookup by lookup. The load-end
 * notification returns the same object, while clients are sent only handles and names.
 */
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net.Scenes;

/// <summary>What to load: scenes by name or existing instances, with options and server parameters.</summary>
public sealed class SceneLoadData
{
    public SceneLoadData(string sceneName) : this([sceneName]) { }

    /// <summary>
    /// ToArray fixes the lookups now, so later changes to the given sequence have no effect.
    /// </summary>
    public SceneLoadData(IEnumerable<string> sceneNames) =>
        SceneLookupDatas = sceneNames.Select(n => new SceneLookupData(n)).ToArray();

    public SceneLoadData(Scene scene) : this([scene]) { }

    public SceneLoadData(IEnumerable<Scene> scenes) =>
        SceneLookupDatas = scenes.Select(s => new SceneLookupData(s)).ToArray();

    public SceneLookupData[] SceneLookupDatas { get; }

    public LoadOptions Options { get; set; } = new();

    public LoadParams Params { get; set; } = new();
}
