using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

public partial class UserDrawing
{
    /// <summary>Each cell is a new, injected copy of the scene's cell template.</summary>
    public sealed class Factory : PlaceholderFactory<UserDrawing>
    {
    }
}
