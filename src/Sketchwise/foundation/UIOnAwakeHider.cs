/*
 * Deactivates its own object as soon as it wakes.
 */
using Sketchwise.Engine;

namespace Sketchwise.Foundation;

public sealed class UIOnAwakeHider : MonoBehaviour
{
    protected override void Awake() => gameObject.SetActive(false);
}
