namespace Sketchwise.Engine.EventSystems;

/// <summary>What a pointer is over: the topmost raycast target, where in the reference space, and through which camera.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    /// <summary>The hit point in reference pixels (origin bottom-left).</summary>
    public Vector2 screenPosition;
    public Sketchwise.Engine.UI.Camera? camera;
    public int depth;

    public readonly bool isValid => gameObject is not null;
}
