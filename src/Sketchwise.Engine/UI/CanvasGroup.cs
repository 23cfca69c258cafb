namespace Sketchwise.Engine.UI;

/// <summary>Fades, disables and lets input through a whole subtree; groups multiply down the tree.</summary>
public class CanvasGroup : MonoBehaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
