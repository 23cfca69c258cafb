using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Net;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// Switches the room scene's canvases off where no client shows them: a dedicated server holds one instance per
/// room and would otherwise lay out every one of them each frame for nobody.
/// </summary>
public class ServerViews : NetworkBehaviour
{
    public override void OnStartServer()
    {
        if (NetworkManager is not { IsClient: false })
            return;
        foreach (var root in gameObject.scene.GetRootGameObjects())
            if (root.GetComponent<Canvas>() != null)
                root.SetActive(false);
    }
}
