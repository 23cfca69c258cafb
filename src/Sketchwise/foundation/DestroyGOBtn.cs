/*
 * Destroys a chosen object when the button on this component's own object is clicked; an unset
 * target is ignored.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

public sealed class DestroyGOBtn : MonoBehaviour
{
    public GameObject? gameObjectToDestroy;

    protected override void Awake() =>
        GetComponent<Button>()?.onClick.AddListener(() =>
        {
            if (gameObjectToDestroy != null)
                Destroy(gameObjectToDestroy);
        });
}
