using Sketchwise.Engine;

namespace Sketchwise.Scenes.Demo;

/// <summary>Turns its object slowly: the gallery's world-space sprite.</summary>
public class DemoSpin : MonoBehaviour
{
    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.x, e.y, e.z + 20f * Time.deltaTime);
    }
}
