using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Drawing;

/// <summary>
/// The desktop's keys for the canvas's undo and redo buttons: Ctrl+Z presses undo, Ctrl+Y or Ctrl+Shift+Z redo,
/// each only while the player could click that button and no text field has the keys.
/// </summary>
public class UndoRedoKeys : MonoBehaviour
{
    private DrawingContext? _context;

    protected override void Awake() => _context = GetComponent<DrawingContext>();

    protected override void Update()
    {
        if (!Held(KeyCode.LeftControl, KeyCode.RightControl) || _context == null || _context.ToolManager == null)
            return;
        var shift = Held(KeyCode.LeftShift, KeyCode.RightShift);
        Button? target = null;
        if (Input.GetKeyDown(KeyCode.Z))
            target = shift ? _context.ToolManager.UndoRedoTool?._redoBtn : _context.ToolManager.UndoRedoTool?._undoBtn;
        else if (Input.GetKeyDown(KeyCode.Y))
            target = _context.ToolManager.UndoRedoTool?._redoBtn;
        if (target == null || InputField.AnyHasKeys || !UiSystem.IsReachable(target))
            return;
        target.onClick.Invoke();
    }

    private static bool Held(KeyCode a, KeyCode b) => Input.GetKey(a) || Input.GetKey(b);
}
