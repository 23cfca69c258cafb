namespace Sketchwise.Engine.Injection;

/// <summary>Chooses whether a binding keeps its first result (single) or makes one per request (transient).</summary>
public class ScopeBinder
{
    internal readonly Binding binding;

    internal ScopeBinder(Binding binding) => this.binding = binding;

    public ScopeBinder AsSingle()
    {
        binding.Single = true;
        return this;
    }

    public ScopeBinder AsCached() => AsSingle();

    public ScopeBinder AsTransient()
    {
        binding.Single = false;
        return this;
    }

    /// <summary>Names the scene object a template copy or a new object gets.</summary>
    public ScopeBinder WithGameObjectName(string name)
    {
        binding.GameObjectName = name;
        return this;
    }

    /// <summary>Places new objects under this parent instead of at the scene root.</summary>
    public ScopeBinder UnderTransform(Transform parent)
    {
        binding.Parent = parent;
        return this;
    }

    /// <summary>Kept for familiarity: bindings are made when first requested either way.</summary>
    public ScopeBinder NonLazy() => this;
}
