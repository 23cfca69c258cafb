using Sketchwise.Foundation;

namespace Sketchwise.Drawing;

/// <summary>The view that holds the undo and redo buttons.</summary>
public class UndoRedoToolView : MonoView
{
}
