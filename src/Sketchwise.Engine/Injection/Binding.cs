namespace Sketchwise.Engine.Injection;

/// <summary>How one or more contract types are made, and whether the first result is kept.</summary>
internal sealed class Binding
{
    public Binding(Type concrete, MonoInstaller? installer)
    {
        Concrete = concrete;
        Installer = installer;
    }

    public Type Concrete;
    public BindingSource Source = BindingSource.New;
    public bool Single;
    public object? Instance;
    public bool HasInstance;
    public Func<DiContainer, object?[], object?>? Method;
    public GameObject? Target;
    public GameObject? Template;
    public string? GameObjectName;
    public Transform? Parent;
    public bool IncludeInactive = true;
    public MonoInstaller? Installer;
}
