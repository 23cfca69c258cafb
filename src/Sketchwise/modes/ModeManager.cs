using Sketchwise.Engine;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The scene's mode, set in the scene.</summary>
public class ModeManager : MonoBehaviour
{
    public Constants.ModeType modeType;

    public Constants.ModeType GetMode() => modeType;
}
