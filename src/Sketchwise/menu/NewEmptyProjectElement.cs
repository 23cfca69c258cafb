/*
 * Represents the blank-page choice; SceneObject is set in Start, not Awake, so it is still null
 * before then.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>A new project on a blank page.</summary>
public sealed class NewEmptyProjectElement : MonoBehaviour, IProjectElement
{
    public sealed class Factory : PlaceholderFactory<NewEmptyProjectElement>
    {
    }

    public GameObject SceneObject { get; set; } = null!;

    protected override void Start() => SceneObject = gameObject;
}
