using Sketchwise.Engine.Injection;

namespace Sketchwise.Modes;

/// <summary>The AI modes' logic installer; it has nothing to bind.</summary>
public class AIModesLogicInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
    }
}
