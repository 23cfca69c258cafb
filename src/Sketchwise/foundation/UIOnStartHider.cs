/*
 * Deactivates its own object at start, after its components have woken.
 */
using Sketchwise.Engine;

namespace Sketchwise.Foundation;

public sealed class UIOnStartHider : MonoBehaviour
{
    protected override void Start() => gameObject.SetActive(false);
}
