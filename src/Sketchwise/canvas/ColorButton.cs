/*
 * Takes its colour from the Image on the same object, or black without one, and hands it to the
 * colour tool of the drawing context above it when pressed. Without a context or a colour tool, a
 * press does nothing.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>A palette swatch: one press sets its colour and closes the open tool view.</summary>
public class ColorButton : MonoBehaviour
{
    private IColorPickTool? _colorPickTool;
    private DrawingContext? _drawingContext;

    public Color Color { get; set; }

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        var image = GetComponent<Image>();
        Color = image != null ? image.color : Color.black;
        button?.onClick.AddListener(OnClick);
        _drawingContext = GetComponentInParent<DrawingContext>(true);
    }

    public void OnClick()
    {
        if (_drawingContext == null)
            return;
        // Looked up at the first press and retried while null, so the tool need not exist when the
        // swatch awakes.
        _colorPickTool ??= _drawingContext.ToolManager.ColorPickTool;
        if (_colorPickTool == null)
            return;
        _colorPickTool.Color = Color;
        _drawingContext.ToolManager.OnToolViewBackgroundClicked();
    }
}
