namespace Sketchwise.Engine.Injection;

/// <summary>Chooses how a placeholder factory makes its products; each Create makes a new one.</summary>
public sealed class FactoryBinder<T, TFactory>
{
    private readonly Binding _product;
    private readonly DiContainer _container;

    internal FactoryBinder(Binding product, DiContainer container)
    {
        _product = product;
        _container = container;
    }

    /// <summary>Each product is a new, injected copy of the template; Create returns its component.</summary>
    public ScopeBinder FromComponentInNewPrefab(GameObject template) => new ConcreteBinder(_product).FromComponentInNewPrefab(template);

    public ScopeBinder FromComponentInNewPrefab(Component template) => FromComponentInNewPrefab(template.gameObject);

    public ScopeBinder FromNewComponentOnNewPrefab(GameObject template) => new ConcreteBinder(_product).FromNewComponentOnNewPrefab(template);

    public ScopeBinder FromNewComponentOnNewGameObject() => new ConcreteBinder(_product).FromNewComponentOnNewGameObject();

    public ScopeBinder FromNew() => new ConcreteBinder(_product).FromNew();

    public ScopeBinder FromMethod(Func<DiContainer, T> method) => new ConcreteBinder(_product).FromMethod(c => method(c)!);

    /// <summary>Products come from a custom factory, made once by the container (constructor injection).</summary>
    public ScopeBinder FromFactory<TCustom>() where TCustom : class
    {
        object? custom = null;
        _product.Source = BindingSource.Method;
        _product.Method = (c, args) =>
        {
            custom ??= _container.Instantiate(typeof(TCustom));
            return custom switch
            {
                IFactory<T> f => f.Create(),
                _ when args.Length == 1 && custom.GetType().GetMethod("Create", new[] { args[0]?.GetType() ?? typeof(object) }) is { } m => m.Invoke(custom, args),
                _ => throw new InjectionException($"{typeof(TCustom).Name} does not make {typeof(T).Name}."),
            };
        };
        return new ScopeBinder(_product);
    }
}
