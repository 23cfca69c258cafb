using Sketchwise.Engine;

namespace Sketchwise.Net;

/// <summary>Ends the network step of the manager on the same object after every other late update of the frame.</summary>
[ExecutionOrder(1000)]
public sealed class NetworkStepEnd : MonoBehaviour
{
    private NetworkManager? _manager;

    protected override void LateUpdate()
    {
        _manager ??= GetComponent<NetworkManager>();
        _manager?.Flush();
    }
}
