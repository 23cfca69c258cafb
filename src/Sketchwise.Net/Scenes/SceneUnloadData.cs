/*
 * Names the scenes of one unload, either one scene by name or existing instances that also carry
 * their handles.
 */
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net.Scenes;

public sealed class SceneUnloadData
{
    public SceneUnloadData(string sceneName) => SceneLookupDatas = [new SceneLookupData(sceneName)];

    public SceneUnloadData(IEnumerable<Scene> scenes) => SceneLookupDatas = scenes.Select(s => new SceneLookupData(s)).ToArray();

    public SceneLookupData[] SceneLookupDatas { get; }
}
