using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// Pans the drawing camera toward where the pointer drags it, throws it on a little after release and keeps it in
/// a window that grows as the view zooms in (at the starting size it cannot move).
/// </summary>
public class CameraDrag : MonoBehaviour
{
    public static bool touchBegan;
    public static bool isCameraDraging;

    public const float releaseFactor = 5f;

    public Camera targetCamera = null!;
    public Vector3 currentTouchPosition;
    public Vector3 previousTouchPosition;
    public Vector3 offset;
    public Vector3 firstTouchPosition;
    public Vector3 targetCameraPosition;
    public Vector2 yClamp;
    public Vector2 xClamp;
    public float Speed = 10f;
    public float maxSpeed;
    public float xDistance;
    public float yDistance;
    public float xMirrorPosition;
    public float yMirrorPosition;
    public float initialOrthographicSize;
    public float difference;
    public bool IsRunning;
    public bool rightClickBegan;

    // Panning switched on by the right button alone is switched off again by its release.
    private bool _rightClickTurnedPanningOn;

    public CameraZoom? CameraZoom { get; private set; }

    protected override void Awake()
    {
        CameraZoom = FindObjectOfType<CameraZoom>(true);
    }

    protected override void Start()
    {
        IsRunning = false;
        touchBegan = false;
        rightClickBegan = false;
        isCameraDraging = false;
        maxSpeed = Speed;
        initialOrthographicSize = targetCamera.orthographicSize;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(1))
        {
            _rightClickTurnedPanningOn = !IsRunning;
            IsRunning = true;
            rightClickBegan = true;
            TouchBegan(Input.mousePosition);
        }
        if (!IsRunning)
            return;
        if (Input.GetMouseButtonDown(0))
            TouchBegan(Input.mousePosition);
        else if ((Input.GetMouseButtonUp(0) || Input.GetMouseButtonUp(1)) && (rightClickBegan || touchBegan))
        {
            var endsRightPan = rightClickBegan && Input.GetMouseButtonUp(1);
            TouchRelease();
            if (endsRightPan && _rightClickTurnedPanningOn)
            {
                IsRunning = false;
                _rightClickTurnedPanningOn = false;
            }
        }
        if (rightClickBegan || touchBegan)
            TouchMoved(Input.mousePosition);
    }

    protected override void LateUpdate()
    {
        var zoomSize = CameraZoom != null ? CameraZoom.CurrentOrthographicSize : targetCamera.orthographicSize;
        var d = initialOrthographicSize - zoomSize;
        difference = d;
        var a = targetCamera.aspect;
        xClamp = new Vector2(-MathF.Abs(d) * a, MathF.Abs(d) * a);
        yClamp = new Vector2(-MathF.Abs(d), MathF.Abs(d));
        LerpToTouchPosition();
    }

    public Vector3 GetTargetPosition() => targetCameraPosition;

    public void TouchBegan(Vector3 screen)
    {
        touchBegan = true;
        Speed = maxSpeed;
        targetCameraPosition = targetCamera.transform.position;
        currentTouchPosition = ToDragSpace(screen);
        offset = currentTouchPosition - targetCameraPosition;
        previousTouchPosition = currentTouchPosition;
        firstTouchPosition = currentTouchPosition;
    }

    public void TouchMoved(Vector3 screen)
    {
        isCameraDraging = true;
        previousTouchPosition = currentTouchPosition;
        currentTouchPosition = ToDragSpace(screen);
    }

    public void TouchRelease()
    {
        Speed = maxSpeed * 0.5f;
        currentTouchPosition = new Vector3(
            currentTouchPosition.x + (currentTouchPosition.x - previousTouchPosition.x) * releaseFactor,
            currentTouchPosition.y + (currentTouchPosition.y - previousTouchPosition.y) * releaseFactor,
            currentTouchPosition.z);
        touchBegan = false;
        isCameraDraging = false;
        rightClickBegan = false;
    }

    public void LerpToTouchPosition()
    {
        var position = targetCamera.transform.position;
        xDistance = currentTouchPosition.x - firstTouchPosition.x;
        yDistance = currentTouchPosition.y - firstTouchPosition.y;
        xMirrorPosition = firstTouchPosition.x - (xDistance + offset.x);
        yMirrorPosition = firstTouchPosition.y - (yDistance + offset.y);
        var t = Math.Clamp(Speed * Time.smoothDeltaTime, 0f, 1f);
        var x = Math.Clamp(position.x + (xMirrorPosition - position.x) * t, xClamp.x, xClamp.y);
        var y = Math.Clamp(position.y + (yMirrorPosition - position.y) * t, yClamp.x, yClamp.y);
        if (x == xClamp.x || x == xClamp.y)
        {
            firstTouchPosition.x = currentTouchPosition.x;
            offset.x = currentTouchPosition.x - x;
        }
        if (y == yClamp.x || y == yClamp.y)
        {
            firstTouchPosition.y = currentTouchPosition.y;
            offset.y = currentTouchPosition.y - y;
        }
        targetCameraPosition = new Vector3(x, y, position.z);
        targetCamera.transform.position = targetCameraPosition;
    }

    // The pointer's offset from the main camera's centre, in the target camera's world units. Taken from the
    // camera's position rather than from the world origin: when the main camera is the one being panned, a world
    // point under a still pointer moves with the camera, and the paper would trail the pointer at half its pace.
    private Vector3 ToDragSpace(Vector3 screen)
    {
        var main = Camera.main ?? targetCamera;
        var world = main.ScreenToWorldPoint(screen) - main.transform.position;
        var factor = targetCamera.orthographicSize / main.orthographicSize;
        return new Vector3(world.x * factor, world.y * factor, screen.z * factor);
    }
}
