/*
 * Hands the template and scene straight to SceneObjects.InstantiateInScene and returns the object
 * it makes.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net.Tests.Fixtures;

internal static class SceneObjectsForTest
{
    public static GameObject InstantiateIn(GameObject template, Scene scene) => SceneObjects.InstantiateInScene(template, scene);
}
