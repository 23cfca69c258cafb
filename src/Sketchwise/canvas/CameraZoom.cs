/*
 * Pinch and wheel input in Update only shift the shared target CurrentOrthographicSize; LateUpdate
 * then clamps it and moves the camera part of the way there. The button handlers just set flags,
 * and LateUpdate applies their steps after easing, so a held button shows one frame later.
 * CameraDrag sizes its pan window from the same target, which Start takes from the camera.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// Eases an orthographic camera's size toward a target kept in <see cref="cameraScope"/>, driven by a pinch, the
/// wheel or held zoom buttons. The target and the pinch flags are class-wide; the drag reads them.
/// </summary>
public class CameraZoom : MonoBehaviour
{
    public static bool ZoomStartedBefore;
    public static bool IsCameraZooming;
    public static float CurrentOrthographicSize;

    public Camera targetCamera = null!;
    /// <summary>
    /// x is the smallest size (closest view), y the largest; Math.Clamp throws if x exceeds y.
    /// </summary>
    public Vector2 cameraScope = new(2f, 5f);
    public float Speed = 5f;
    public Vector2 firstTouchPosition;
    public Vector2 secondTouchPosition;
    public bool TwoTouchesOrMoreDetected;
    public bool IsRunning;
    public bool EnableWheelZoom = true;
    public bool zoomInPress;
    public bool zoomOutPress;
    public float CurrentDistance;
    public float InitialDistance;
    public float Offset;
    public float Factor = 0.01f;

    public CameraDrag? CameraDrag { get; private set; }

    protected override void Awake()
    {
        CameraDrag = FindObjectOfType<CameraDrag>(true);
    }

    protected override void Start()
    {
        zoomInPress = false;
        zoomOutPress = false;
        IsRunning = true;
        ZoomStartedBefore = false;
        IsCameraZooming = false;
        CurrentOrthographicSize = targetCamera.orthographicSize;
    }

    protected override void Update()
    {
        if (!IsRunning)
            return;
        Pinch();
        if (EnableWheelZoom)
        {
            var wheel = Input.mouseScrollDelta.y;
            // Only the wheel's sign counts: 1200 * 0.01 gives 12 size units per second, or 0.24 in
            // a 0.02 s frame.
            if (wheel > 0f)
                ZoomIn(1200f);
            else if (wheel < 0f)
                ZoomOut(1200f);
        }
    }

    protected override void LateUpdate()
    {
        CurrentOrthographicSize = Math.Clamp(CurrentOrthographicSize, cameraScope.x, cameraScope.y);
        // The cap at 1 keeps a long frame from overshooting; at Speed 5, a 0.02 s frame closes a
        // tenth of the gap.
        var t = Math.Clamp(Speed * Time.smoothDeltaTime, 0f, 1f);
        targetCamera.orthographicSize += (CurrentOrthographicSize - targetCamera.orthographicSize) * t;
        if (zoomInPress)
            ZoomIn(500f);
        else if (zoomOutPress)
            ZoomOut(500f);
    }

    public void ZoomIn(float value) => CurrentOrthographicSize -= Factor * value * Time.deltaTime;

    public void ZoomOut(float value) => CurrentOrthographicSize += Factor * value * Time.deltaTime;

    public void OnZoomInPress() => zoomInPress = true;

    public void OnZoomInPressRelease() => zoomInPress = false;

    public void OnZoomOutPress()
    {
        zoomOutPress = true;
        // Makes CameraDrag ignore the left button until its IsRunning is set again, as a right
        // press does.
        if (CameraDrag != null)
            CameraDrag.IsRunning = false;
    }

    public void OnZoomOutPressRelease() => zoomOutPress = false;

    private void Pinch()
    {
        if (Input.touchCount < 2)
        {
            TwoTouchesOrMoreDetected = false;
            IsCameraZooming = false;
            return;
        }
        ZoomStartedBefore = true;
        IsCameraZooming = true;
        firstTouchPosition = Input.GetTouch(0).position;
        secondTouchPosition = Input.GetTouch(1).position;
        CurrentDistance = Vector2.Distance(firstTouchPosition, secondTouchPosition);
        // The first frame of a pinch only records the baseline, so Offset is 0 and the view does
        // not jump.
        if (!TwoTouchesOrMoreDetected)
        {
            InitialDistance = CurrentDistance;
            TwoTouchesOrMoreDetected = true;
        }
        Offset = InitialDistance - CurrentDistance;
        if (Offset != 0f)
        {
            // Spreading from 200 to 250 pixels gives Offset -50 and lowers the target by 0.5;
            // moving the baseline then stops that change being counted again.
            CurrentOrthographicSize += Offset * Factor;
            InitialDistance = CurrentDistance;
        }
    }
}
