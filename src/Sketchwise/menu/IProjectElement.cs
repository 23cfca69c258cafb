using Sketchwise.Engine;

namespace Sketchwise.Menu;

/// <summary>One element of a project list.</summary>
public interface IProjectElement
{
    GameObject SceneObject { get; set; }
}
