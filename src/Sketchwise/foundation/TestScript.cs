using System.Collections;
using Sketchwise.Engine;
using Sketchwise.Platform.Assets;

namespace Sketchwise.Foundation;

/// <summary>
/// Development aid: before its first frame loads the picture at <see cref="address"/> through the asset loader and
/// shows it under its own object, then only waits for the load; nothing is done with the result.
/// </summary>
public sealed class TestScript : MonoBehaviour
{
    public string address = "";

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        yield return AssetLoader.Default.InstantiateAsync(address, transform);
    }
}
