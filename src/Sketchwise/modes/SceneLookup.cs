using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Modes;

/// <summary>
/// The AI modes' lookups by scene-object name, tag and type, within one scene. A missing object is a defect of
/// the scene's data, reported with what was looked for.
/// </summary>
public static class SceneLookup
{
    /// <summary>The component on the active object named <paramref name="name"/>.</summary>
    public static T On<T>(Scene scene, string name) where T : class =>
        scene.Find(name)?.GetComponent<T>() ?? throw Missing<T>($"on the object \"{name}\"", scene);

    /// <summary>The component on the object named <paramref name="name"/> or among its children, inactive ones included.</summary>
    public static T InChildrenOf<T>(Scene scene, string name) where T : class =>
        TryInChildrenOf<T>(scene, name) ?? throw Missing<T>($"under the object \"{name}\"", scene);

    public static T? TryInChildrenOf<T>(Scene scene, string name) where T : class =>
        scene.Find(name)?.GetComponentInChildren<T>(true);

    /// <summary>The component among the children of the object tagged <paramref name="tag"/>, inactive ones included.</summary>
    public static T InChildrenOfTag<T>(Scene scene, string tag) where T : class =>
        scene.FindWithTag(tag)?.GetComponentInChildren<T>(true) ?? throw Missing<T>($"under the object tagged {tag}", scene);

    /// <summary>Any component of the type in the scene, inactive objects included.</summary>
    public static T Any<T>(Scene scene) where T : class =>
        scene.FindObjectOfType<T>(true) ?? throw Missing<T>("anywhere", scene);

    private static InvalidOperationException Missing<T>(string where, Scene scene) =>
        new($"scene {scene.name} has no {typeof(T).Name} {where}");
}
