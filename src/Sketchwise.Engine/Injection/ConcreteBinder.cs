namespace Sketchwise.Engine.Injection;

/// <summary>Chooses where the instances of a binding come from.</summary>
public class ConcreteBinder : ScopeBinder
{
    internal ConcreteBinder(Binding binding) : base(binding) { }

    private ScopeBinder With(BindingSource source)
    {
        binding.Source = source;
        return this;
    }

    public ScopeBinder FromNew() => With(BindingSource.New);

    public ScopeBinder FromInstance(object instance)
    {
        binding.Instance = instance;
        binding.HasInstance = true;
        binding.Single = true;
        return With(BindingSource.Instance);
    }

    /// <summary>The first component of the type in the container's scene (inactive objects included by default).</summary>
    public ScopeBinder FromComponentInHierarchy(bool includeInactive = true)
    {
        binding.IncludeInactive = includeInactive;
        return With(BindingSource.ComponentInHierarchy);
    }

    public ScopeBinder FromComponentOn(GameObject gameObject)
    {
        binding.Target = gameObject;
        return With(BindingSource.ComponentOn);
    }

    /// <summary>The component on the installing object's root (or below it).</summary>
    public ScopeBinder FromComponentOnRoot() => With(BindingSource.ComponentOnRoot);

    /// <summary>A new copy of the template, injected; the component found in it.</summary>
    public ScopeBinder FromComponentInNewPrefab(GameObject template)
    {
        binding.Template = template ?? throw new ArgumentNullException(nameof(template));
        return With(BindingSource.ComponentInNewPrefab);
    }

    public ScopeBinder FromComponentInNewPrefab(Component template) => FromComponentInNewPrefab(template.gameObject);

    /// <summary>A new copy of the template with a new component of the type added to its root.</summary>
    public ScopeBinder FromNewComponentOnNewPrefab(GameObject template)
    {
        binding.Template = template ?? throw new ArgumentNullException(nameof(template));
        return With(BindingSource.NewComponentOnNewPrefab);
    }

    public ScopeBinder FromNewComponentOnNewGameObject() => With(BindingSource.NewComponentOnNewGameObject);

    public ScopeBinder FromMethod(Func<DiContainer, object> method)
    {
        binding.Method = (c, _) => method(c);
        return With(BindingSource.Method);
    }
}
