using Sketchwise.Engine;
using Sketchwise.Foundation.Shared.AdsService;

namespace Sketchwise.Foundation;

/// <summary>Starts the process-wide ad service when its scene starts.</summary>
public sealed class AdsPlatfomService : MonoBehaviour
{
    protected override void Start() => TryInit();

    public bool TryInit() => gameObject.AddComponent<NoAdsService>().TryInit();
}
