using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Drawing;

/// <summary>
/// Draws the game's own cursor on the global overlay canvas: an arrow by default, the active tool's icon, and a
/// preview sprite scaled to the brush. Follows the pointer every frame and shrinks while pressed on a canvas.
/// </summary>
public class CursorManager : MonoBehaviour
{
    /// <summary>The cursor template (scene data); replaced at creation by its instance under the global canvas.</summary>
    public GameObject _cursor = null!;

    private GameObject? _previewCursor;
    private Vector3 cursorDefaultSize;
    private Vector3 cursorClickSize;
    private Sprite? _arrowSprite;
    private RectTransform _rt = null!;
    private bool _isInited;
    private bool _hidSystemPointer;

    [Inject]
    public GlobalCanvasService _globalCanvas = null!;

    public bool IsInited => _isInited;

    public GameObject CursorObject => _cursor;

    public GameObject? PreviewCursorObject => _previewCursor;

    public Vector3 CursorDefaultSize => cursorDefaultSize;

    public Vector3 CursorClickSize => cursorClickSize;

    protected override void Awake()
    {
        Cursor.visible = false;
        _hidSystemPointer = true;
        var canvasObject = _globalCanvas.Canvas.gameObject;
        _rt = (RectTransform)canvasObject.transform;
        _cursor = Instantiate(_cursor, canvasObject.transform);
        _previewCursor = Instantiate(_cursor, canvasObject.transform);
        cursorDefaultSize = _cursor.transform.localScale;
        cursorClickSize = new Vector3(cursorDefaultSize.x / 1.2f, cursorDefaultSize.y / 1.2f, cursorDefaultSize.z / 1.2f);
        _arrowSprite = GetSprite(_cursor);
        SetDefaultCursor();
        _isInited = true;
    }

    protected override void Update()
    {
        // An overlay canvas maps screen points without a camera.
        var camera = _globalCanvas.Canvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : Camera.main;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_rt, Input.mousePosition, camera, out var local);
        var position = new Vector3(local.x, local.y, 0f);
        _cursor.transform.localPosition = position;
        if (_previewCursor != null && _previewCursor.activeSelf)
            _previewCursor.transform.localPosition = position;
    }

    protected override void OnDestroy()
    {
        // The pointer is hidden for this scene only; the next scene (a menu) needs it back.
        if (_hidSystemPointer)
            Cursor.visible = true;
    }

    public void UpdateCursor(Sprite? sprite, float rotation)
    {
        // A tool without a picture of its own (the hand) keeps the arrow: an image without a sprite would draw
        // a blank square where the pointer is.
        if (sprite == null)
        {
            SetDefaultCursor();
            return;
        }
        SetCursorSprite(sprite);
        _cursor.transform.localEulerAngles = new Vector3(0f, 0f, rotation);
    }

    public void UpdatePreviewCursor(float scale, Sprite? sprite)
    {
        if (_previewCursor == null)
            return;
        _previewCursor.SetActive(true);
        SetSprite(_previewCursor, sprite);
        _previewCursor.transform.localScale = new Vector3(scale, scale, 0f);
    }

    public void SetCursorSprite(Sprite? sprite) => SetSprite(_cursor, sprite);

    public void SetDefaultCursor()
    {
        SetCursorSprite(_arrowSprite);
        var angles = _cursor.transform.localEulerAngles;
        _cursor.transform.localEulerAngles = new Vector3(Wrap360(angles.x), Wrap360(angles.y), 300f);
    }

    public void SetActivePreviewCursor(bool active) => _previewCursor?.SetActive(active);

    public void DrawRadius(Vector3 position) => _cursor.transform.position = position;

    public void OnPointerDowned(DrawingCanvas.PointerDownArgs args) => _cursor.transform.localScale = cursorClickSize;

    public void OnPointerUpped(DrawingCanvas.PointerUppedArgs args) => _cursor.transform.localScale = cursorDefaultSize;

    public void OnPointerExited() => SetDefaultCursor();

    // The cursor shows its sprite through a UI image (drawn on the overlay canvas) or a sprite renderer.
    public static Sprite? GetSprite(GameObject target) =>
        target.GetComponent<Image>()?.sprite ?? target.GetComponent<SpriteRenderer>()?.sprite;

    private static void SetSprite(GameObject target, Sprite? sprite)
    {
        var image = target.GetComponent<Image>();
        if (image != null)
            image.sprite = sprite;
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.sprite = sprite;
    }

    private static float Wrap360(float angle)
    {
        angle %= 360f;
        return angle < 0f ? angle + 360f : angle;
    }
}
