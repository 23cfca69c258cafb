namespace Sketchwise.Engine.Injection;

/// <summary>A scene component that adds bindings to its scene's container before any Awake of the scene.</summary>
public abstract class MonoInstaller : MonoBehaviour
{
    private DiContainer? _container;

    public DiContainer Container
    {
        get => _container ?? gameObject.scene.Container;
        internal set => _container = value;
    }

    public abstract void InstallBindings();
}
