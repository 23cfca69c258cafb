using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Scenes.Demo;

/// <summary>
/// The gallery's drawing view: the wheel over the paper zooms its camera between sizes 2 and 5, the right button
/// pans. The wheel reaches it through <see cref="DemoPaperScroll"/>, so scrolling the log beside it zooms nothing.
/// </summary>
public class DemoZoom : MonoBehaviour
{
    private Camera? _camera;
    private float _target = 5f;
    private Vector3 _grab;
    private bool _panning;

    protected override void Awake() => _camera = GetComponent<Camera>();

    public void Zoom(float wheel) => _target = Mathf.Clamp(_target - wheel * 0.5f, 2f, 5f);

    protected override void Update()
    {
        if (_camera is null)
            return;
        _camera.orthographicSize = Mathf.Lerp(_camera.orthographicSize, _target, Mathf.Clamp01(10f * Time.deltaTime));
        if (Input.GetMouseButtonDown(1))
        {
            _grab = _camera.ScreenToWorldPoint(Input.mousePosition);
            _panning = true;
        }
        if (Input.GetMouseButtonUp(1))
            _panning = false;
        if (_panning)
        {
            var now = _camera.ScreenToWorldPoint(Input.mousePosition);
            var p = transform.position + (_grab - now);
            float room = 5f - _camera.orthographicSize;
            transform.position = new Vector3(Mathf.Clamp(p.x, -room * _camera.aspect, room * _camera.aspect), Mathf.Clamp(p.y, -room, room), p.z);
        }
        else if (_camera.orthographicSize > 4.99f)
            transform.position = new Vector3(0, 0, transform.position.z);
    }
}
