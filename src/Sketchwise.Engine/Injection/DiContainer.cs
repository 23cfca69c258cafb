/*
 * Records bindings by contract type and builds objects from them on request. Each bind call stores
 * a Binding that the returned binder goes on configuring. Resolve looks the type up here, then in
 * the parent, and hands the first match to Make, which reuses kept singles and detects cycles
 * before MakeNew acts on the source. Constructor parameters and injected members are filled by
 * TryGet, which may resolve again, so one request can recurse through a whole graph of
 * dependencies. New scene objects are injected first and placed in their scene afterwards.
 */
using System.Reflection;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Injection;

/// <summary>
/// A scene's dependency container. Bindings are lazy: nothing is made until requested. A missing binding fails
/// with an <see cref="InjectionException"/> naming the type and the scene.
/// </summary>
public sealed class DiContainer
{
    /// <summary>
    /// Lists keep the order of registration, and resolving takes the first entry. One Binding can
    /// stand under several contracts.
    /// </summary>
    private readonly Dictionary<Type, List<Binding>> _bindings = new();
    /// <summary>
    /// Keyed by binding rather than by type, so all contracts that share a single binding get the
    /// same object.
    /// </summary>
    private readonly Dictionary<Binding, object?> _singles = new();
    /// <summary>
    /// The bindings being made at this moment; meeting one of them again means a cycle.
    /// </summary>
    private readonly HashSet<Binding> _making = new();
    private readonly DiContainer? _parent;
    /// <summary>
    /// Set only while an installer's InstallBindings runs. New bindings copy it, and
    /// FromComponentOnRoot later uses it to find the root object.
    /// </summary>
    private MonoInstaller? _installing;

    public DiContainer() : this(null, null) { }

    internal DiContainer(Scene? scene, DiContainer? parent)
    {
        Scene = scene;
        _parent = parent;
    }

    /// <summary>The scene this container belongs to (null for the process-wide one).</summary>
    public Scene? Scene { get; }

    private string SceneName => Scene is null ? "(project)" : $"'{Scene.name}'";

    public ConcreteBinder<T> Bind<T>() => new(Add(typeof(T), typeof(T)));

    public ConcreteBinder<TImpl> Bind<TContract, TImpl>() where TImpl : TContract => new(Add(typeof(TContract), typeof(TImpl)));

    public ConcreteBinder Bind(Type type) => new(Add(type, type));

    public ScopeBinder BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Binds the type's interfaces (and, with self, the type) to one shared binding.</summary>
    public ConcreteBinder<T> BindInterfacesAndSelfTo<T>()
    {
        // For a class with interfaces IA and IB this one Binding is listed three times. The three
        // contracts yield one shared object only if the binding is made single; otherwise each
        // request makes a new one.
        var b = Add(typeof(T), typeof(T));
        foreach (var i in typeof(T).GetInterfaces())
            AddExisting(i, b);
        return new ConcreteBinder<T>(b);
    }

    public ConcreteBinder<T> BindInterfacesTo<T>()
    {
        // Made directly rather than through Add, so the class itself is not registered as a
        // contract by this call.
        var b = new Binding(typeof(T), _installing);
        foreach (var i in typeof(T).GetInterfaces())
            AddExisting(i, b);
        return new ConcreteBinder<T>(b);
    }

    /// <summary>Binds a placeholder factory (single) whose Create makes a new product each time.</summary>
    public FactoryBinder<T, TFactory> BindFactory<T, TFactory>() where TFactory : class
    {
        // Kept out of _bindings, so it is reached through the factory and not by resolving T.
        var product = new Binding(typeof(T), _installing);
        var factoryBinding = Add(typeof(TFactory), typeof(TFactory));
        factoryBinding.Source = BindingSource.Method;
        // The factory is kept after its first request, while the product follows its own binding's
        // scope.
        factoryBinding.Single = true;
        factoryBinding.Method = (c, _) =>
        {
            var factory = c.Instantiate(typeof(TFactory));
            // The arguments given to the factory travel through Make to the product, where they
            // can fill constructor parameters and injected members.
            Func<object?[], T> maker = args => (T)c.Make(product, args)!;
            switch (factory)
            {
                // The maker is assigned after Instantiate returns, so it is still unset while the
                // factory's constructor and injection methods run.
                case PlaceholderFactory<T> p:
                    p.maker = maker;
                    break;
                default:
                    // A factory with a parameter has a type argument unknown here, so no pattern
                    // can match it and its field is set by reflection.
                    var field = FindMakerField(factory.GetType());
                    if (field is null)
                        throw new InjectionException($"{typeof(TFactory).Name} is not a placeholder factory of {typeof(T).Name}.");
                    field.SetValue(factory, maker);
                    break;
            }
            return factory;
        };
        return new FactoryBinder<T, TFactory>(product, this);
    }

    /// <summary>A factory with one argument (a <see cref="PlaceholderFactory{TParam, T}"/>).</summary>
    public FactoryBinder<T, TFactory> BindFactory<TParam, T, TFactory>() where TFactory : PlaceholderFactory<TParam, T> =>
        BindFactory<T, TFactory>();

    private static FieldInfo? FindMakerField(Type t)
    {
        // Climbs the base classes until it reaches the generic factory type that holds the field,
        // so a factory may derive from it through several levels. Returns null when there is none,
        // which the caller turns into an exception.
        for (; t is not null && t != typeof(object); t = t.BaseType!)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(PlaceholderFactory<,>))
                return t.GetField("maker", BindingFlags.Instance | BindingFlags.NonPublic);
        }
        return null;
    }

    private Binding Add(Type contract, Type concrete)
    {
        var b = new Binding(concrete, _installing);
        AddExisting(contract, b);
        return b;
    }

    private void AddExisting(Type contract, Binding b)
    {
        if (!_bindings.TryGetValue(contract, out var list))
            _bindings[contract] = list = new List<Binding>();
        list.Add(b);
    }

    public bool HasBinding<T>() => HasBinding(typeof(T));

    public bool HasBinding(Type type) => type == typeof(DiContainer) || _bindings.ContainsKey(type) || (_parent?.HasBinding(type) ?? false);

    /// <summary>
    /// Drops every binding of this contract in this container. The parent's bindings stay, and so
    /// does a shared Binding under its other contracts.
    /// </summary>
    public void Unbind<T>() => _bindings.Remove(typeof(T));

    internal void RunInstaller(MonoInstaller installer)
    {
        installer.Container = this;
        _installing = installer;
        try
        {
            installer.InstallBindings();
        }
        finally
        {
            // Cleared even when the installer throws, so later bindings are not credited to it.
            _installing = null;
        }
    }

    public T Resolve<T>() => (T)Resolve(typeof(T))!;

    public object Resolve(Type type) =>
        TryResolveCore(type, Array.Empty<object?>(), out var value)
            ? value!
            : throw new InjectionException($"No binding for {type.Name} in scene {SceneName}.");

    /// <summary>
    /// A missing binding gives null, but a binding that exists and cannot be made still throws.
    /// </summary>
    public T? TryResolve<T>() where T : class => TryResolveCore(typeof(T), Array.Empty<object?>(), out var v) ? (T?)v : null;

    public object? TryResolve(Type type) => TryResolveCore(type, Array.Empty<object?>(), out var v) ? v : null;

    private bool TryResolveCore(Type type, object?[] args, out object? value)
    {
        // Answered before any lookup, so a caller gets the container it asked and not the parent.
        if (type == typeof(DiContainer))
        {
            value = this;
            return true;
        }
        if (_bindings.TryGetValue(type, out var list) && list.Count > 0)
        {
            value = Make(list[0], args);
            return true;
        }
        // The parent makes the object with itself as the container, so that object's dependencies
        // come from the parent and its ancestors, not from the bindings of this one.
        if (_parent is not null)
            return _parent.TryResolveCore(type, args, out value);
        value = null;
        return false;
    }

    internal object? Make(Binding b, object?[] args)
    {
        // A kept single is returned as it is, and the arguments of later requests are ignored.
        if (b.Single && _singles.TryGetValue(b, out var kept))
            return kept;
        // If A needs B and B needs A, making A adds A, making B adds B, and the second request for
        // A finds it here and throws instead of recursing without end.
        if (!_making.Add(b))
            throw new InjectionException($"{b.Concrete.Name} depends on itself in scene {SceneName}.");
        try
        {
            var made = MakeNew(b, args);
            // Stored only after MakeNew succeeds, so a single that failed is tried again on the
            // next request.
            if (b.Single)
                _singles[b] = made;
            return made;
        }
        finally
        {
            // Runs on failure too; a binding left in the set would make the next request report a
            // cycle that does not exist.
            _making.Remove(b);
        }
    }

    private object? MakeNew(Binding b, object?[] args)
    {
        switch (b.Source)
        {
            // Objects from this source and from Method are returned as they come, with no
            // injection done here.
            case BindingSource.Instance:
                return b.Instance;
            case BindingSource.Method:
                return b.Method!(this, args);
            case BindingSource.New:
                if (typeof(Component).IsAssignableFrom(b.Concrete))
                    throw new InjectionException($"{b.Concrete.Name} is a component: bind it from the scene or a template (scene {SceneName}).");
                return Instantiate(b.Concrete, args);
            // The process-wide container has no scene, so this source throws there.
            case BindingSource.ComponentInHierarchy:
                return (Scene?.FindObjectOfType(b.Concrete, b.IncludeInactive))
                       ?? throw new InjectionException($"No {b.Concrete.Name} found in scene {SceneName}.");
            case BindingSource.ComponentOn:
                return b.Target?.GetComponent(b.Concrete)
                       ?? throw new InjectionException($"No {b.Concrete.Name} on '{b.Target?.name}' in scene {SceneName}.");
            // Needs a binding made while an installer was running; without one there is no root to
            // search, and it throws.
            case BindingSource.ComponentOnRoot:
                var root = b.Installer?.transform.root.gameObject;
                return (root is null ? null : FindIn(root, b.Concrete))
                       ?? throw new InjectionException($"No {b.Concrete.Name} on the installer's object in scene {SceneName}.");
            case BindingSource.ComponentInNewPrefab:
            {
                var copy = InstantiateCore(b.Template!, b.Parent, args, b.GameObjectName, null);
                return FindIn(copy, b.Concrete)
                       ?? throw new InjectionException($"Template '{b.Template!.name}' has no {b.Concrete.Name} (scene {SceneName}).");
            }
            case BindingSource.NewComponentOnNewPrefab:
            {
                // The component is added before the copy is injected, so it receives its
                // dependencies along with the rest of the tree.
                var copy = InstantiateCore(b.Template!, b.Parent, args, b.GameObjectName, b.Concrete);
                return copy.GetComponent(b.Concrete);
            }
            case BindingSource.NewComponentOnNewGameObject:
            {
                // Built in the limbo scene, then injected, then placed, so the dependencies are
                // set by the time the object enters its real scene.
                var go = InLimbo(() => new GameObject(b.GameObjectName ?? b.Concrete.Name));
                var c = go.CreateComponent(b.Concrete);
                InjectTree(go, args);
                EngineWorld.Place(go, b.Parent, null, Scene);
                return c;
            }
            default:
                throw new InvalidOperationException(b.Source.ToString());
        }
    }

    private static Component? FindIn(GameObject go, Type type)
    {
        var list = new List<Component>();
        GameObject.CollectInTree(go, true, list);
        // Matches derived types and implementations of an interface too; the first in collection
        // order wins, and null means no match.
        return list.Find(type.IsInstanceOfType);
    }

    private static GameObject InLimbo(Func<GameObject> make)
    {
        // BuildingScene is static, so the old value must come back even when the callback throws.
        var previous = EngineWorld.BuildingScene;
        EngineWorld.BuildingScene = EngineWorld.LimboScene;
        try
        {
            return make();
        }
        finally
        {
            EngineWorld.BuildingScene = previous;
        }
    }

    /// <summary>Injects into the object's fields, properties and injection methods.</summary>
    public void Inject(object target) => Inject(target, Array.Empty<object?>());

    public void Inject(object target, params object?[] extraArgs)
    {
        var members = InjectMembers.Of(target.GetType());
        if (members.IsEmpty)
            return;
        // Marks the arguments already taken in this call, so each fills one place at most, fields
        // first, then properties, then methods. With arguments 3 and 5 and two int fields, the
        // first field gets 3 and the second gets 5.
        var used = new bool[extraArgs.Length];
        foreach (var (field, optional) in members.Fields)
        {
            // When an optional dependency is missing, the member is left with the value it already
            // had.
            if (TryGet(field.FieldType, extraArgs, used, optional, target, out var v))
                field.SetValue(target, v);
        }
        foreach (var (prop, optional) in members.Properties)
        {
            if (TryGet(prop.PropertyType, extraArgs, used, optional, target, out var v))
                prop.SetValue(target, v);
        }
        foreach (var (method, optional) in members.Methods)
        {
            var ps = method.GetParameters();
            var values = new object?[ps.Length];
            for (var i = 0; i < ps.Length; i++)
            {
                if (!TryGet(ps[i].ParameterType, extraArgs, used, optional || ps[i].HasDefaultValue, target, out values[i]))
                    values[i] = ps[i].HasDefaultValue ? ps[i].DefaultValue : null;
            }
            try
            {
                method.Invoke(target, values);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Rethrows the method's own exception with its stack trace, so callers do not see
                // the reflection wrapper.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
    }

    private bool TryGet(Type type, object?[] args, bool[] used, bool optional, object target, out object? value)
    {
        // Explicit arguments win over bindings. Null arguments are skipped because they have no
        // type to match.
        for (var i = 0; i < args.Length; i++)
        {
            if (!used[i] && args[i] is not null && type.IsInstanceOfType(args[i]))
            {
                used[i] = true;
                value = args[i];
                return true;
            }
        }
        if (TryResolveCore(type, Array.Empty<object?>(), out value))
            return true;
        // Optional excuses only a missing binding; a failure while making a bound object has
        // already thrown above.
        if (optional)
            return false;
        throw new InjectionException($"No binding for {type.Name} (needed by {target.GetType().Name}) in scene {SceneName}.");
    }

    /// <summary>Makes a plain object: the constructor marked [Inject] or the one with most parameters, then members.</summary>
    public T Instantiate<T>(params object?[] extraArgs) => (T)Instantiate(typeof(T), extraArgs);

    public object Instantiate(Type type, params object?[] extraArgs)
    {
        if (typeof(Component).IsAssignableFrom(type))
            throw new InjectionException($"{type.Name} is a component; components are made on scene objects (scene {SceneName}).");
        var ctors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // A constructor marked [Inject] wins, even a private one; then the public one with the
        // most parameters, so (A, B) beats (A); then a non-public one without parameters.
        var ctor = ctors.FirstOrDefault(c => c.GetCustomAttribute<InjectAttribute>() is not null)
                   ?? ctors.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                   ?? ctors.FirstOrDefault(c => c.GetParameters().Length == 0)
                   ?? throw new InjectionException($"{type.Name} has no usable constructor (scene {SceneName}).");
        var ps = ctor.GetParameters();
        var used = new bool[extraArgs.Length];
        var values = new object?[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            // A parameter with a default value counts as optional; any other must be matched or
            // TryGet throws.
            if (!TryGet(ps[i].ParameterType, extraArgs, used, ps[i].HasDefaultValue, type, out values[i]))
                values[i] = ps[i].DefaultValue;
        }
        object obj;
        try
        {
            obj = ctor.Invoke(values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            // Not reached, since Throw does not return; it is there because the compiler would
            // otherwise treat obj as possibly unassigned below.
            throw;
        }
        // Starts with all arguments unused again, so one taken by the constructor can also fill a
        // member.
        Inject(obj, extraArgs);
        return obj;
    }

    /// <summary>A new copy of the template under the parent (or at the scene root), every component injected.</summary>
    public GameObject InstantiatePrefab(GameObject template, Transform? parent = null) =>
        InstantiateCore(template, parent, Array.Empty<object?>(), null, null);

    public GameObject InstantiatePrefab(Component template, Transform? parent = null) => InstantiatePrefab(template.gameObject, parent);

    public T InstantiatePrefabForComponent<T>(GameObject template, Transform? parent = null, params object?[] extraArgs) where T : class
    {
        var copy = InstantiateCore(template, parent, extraArgs, null, null);
        return copy.GetComponentInChildren<T>(true)
               ?? throw new InjectionException($"Template '{template.name}' has no {typeof(T).Name} (scene {SceneName}).");
    }

    public T InstantiatePrefabForComponent<T>(Component template, Transform? parent = null) where T : class =>
        InstantiatePrefabForComponent<T>(template.gameObject, parent);

    /// <summary>Adds a new, injected component to an existing object.</summary>
    public T InstantiateComponent<T>(GameObject gameObject, params object?[] extraArgs) where T : Component
    {
        var c = gameObject.CreateComponent(typeof(T));
        // The component is marked and injected before Lifecycle hears of it, so its dependencies
        // are in place when its lifecycle handling begins.
        c.injected = true;
        Inject(c, extraArgs);
        Lifecycle.ComponentAdded(c);
        return (T)c;
    }

    private GameObject InstantiateCore(GameObject template, Transform? parent, object?[] args, string? name, Type? addComponent)
    {
        var copy = ObjectCloner.Clone(template);
        if (name is not null)
            copy.name = name;
        if (addComponent is not null)
            copy.CreateComponent(addComponent);
        // Has to follow CreateComponent, so the added component is injected too, and precede
        // Place, so nothing enters the scene without its dependencies.
        InjectTree(copy, args);
        EngineWorld.Place(copy, parent, null, Scene);
        return copy;
    }

    private void InjectTree(GameObject root, object?[] args)
    {
        // Collected before the loop, so components added by an injection method along the way are
        // not visited.
        var all = new List<Component>();
        GameObject.CollectInTree(root, true, all);
        foreach (var c in all)
        {
            c.injected = true;
            // Each component is offered the full set of arguments, so one argument can reach
            // several components of the tree.
            Inject(c, args);
        }
    }
}
