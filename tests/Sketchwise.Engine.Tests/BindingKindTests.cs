/*
 * Exercises the ways a container binding can supply an object: existing instances, new objects,
 * scene components, prefab copies, methods and factories. Each test passes its bindings to Load,
 * which registers a scene named "bind", loads it and returns it, so the test can resolve from the
 * scene's container. The nested components record what was injected and what Awake saw, which
 * exposes the order of injection and Awake. Install is static and holds the bindings of the latest
 * Load call.
 */
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Tests;

public class BindingKindTests : EngineTest
{
    public sealed class Marker : MonoBehaviour
    {
        [Inject] public Config? Config;
        /// <summary>
        /// Copied from Config during Awake, so it is non-null only if injection came first.
        /// </summary>
        public Config? SeenInAwake;
        public int Value;
        protected override void Awake() => SeenInAwake = Config;
    }

    public sealed class Config
    {
        /// <summary>
        /// Read by SwitchingFactory: 0 selects ElementA and any other value ElementB.
        /// </summary>
        public int Kind;
    }

    public sealed class Panel : MonoBehaviour
    {
        [Inject] public Config? Config;
        /// <summary>
        /// Optional lets a Panel be injected where no Marker is bound; the field then stays null
        /// instead of raising an error.
        /// </summary>
        [Inject(Optional = true)] public Marker? OptionalMarker;
        public string? Arg;
        public int AwakeCount;

        /// <summary>
        /// The default value lets the same component serve both factories: Factory supplies no
        /// string, so Arg stays null, while NamedFactory passes its argument here.
        /// </summary>
        [Inject]
        public void Construct(string? arg = null) => Arg = arg;

        protected override void Awake() => AwakeCount++;

        public sealed class Factory : PlaceholderFactory<Panel>
        {
        }

        public sealed class NamedFactory : PlaceholderFactory<string, Panel>
        {
        }
    }

    public interface IElement
    {
        string Kind { get; }
    }

    public sealed class ElementA : IElement
    {
        public string Kind => "A";
    }

    public sealed class ElementB : IElement
    {
        public string Kind => "B";
    }

    public sealed class ElementFactory : PlaceholderFactory<IElement>
    {
    }

    // Switches on the shared configuration, as a factory that serves several kinds does.
    public sealed class SwitchingFactory : IFactory<IElement>
    {
        /// <summary>
        /// Keeps the reference rather than the Kind value, so a later change to the shared Config
        /// affects the next Create.
        /// </summary>
        private readonly Config _config;
        public SwitchingFactory(Config config) => _config = config;
        public IElement Create() => _config.Kind == 0 ? new ElementA() : new ElementB();
    }

    private sealed class TestInstaller : MonoInstaller
    {
        /// <summary>
        /// Static because AddComponent creates the installer and leaves no way to hand it a
        /// delegate; Load must set this before the scene loads.
        /// </summary>
        public static Action<DiContainer, MonoInstaller>? Install;
        public override void InstallBindings() => Install?.Invoke(Container, this);
    }

    /// <summary>
    /// The installer object is created first, then the optional build step adds the test's own
    /// objects. Both run inside the scene's build callback, so they belong to the load rather than
    /// following it.
    /// </summary>
    private Scene Load(Action<DiContainer, MonoInstaller> install, Action? build = null)
    {
        TestInstaller.Install = install;
        SceneRegistry.Register("bind", _ =>
        {
            new GameObject("Installer").AddComponent<TestInstaller>();
            build?.Invoke();
        });
        return SceneManager.LoadScene("bind");
    }

    /// <summary>
    /// Panel sits on a child, not on the template's root, so tests using this template also prove
    /// that the component is found below the root of the copy.
    /// </summary>
    private static GameObject PanelTemplate()
    {
        var t = GameObject.CreateTemplate("PanelTemplate");
        var inner = new GameObject("Inner");
        inner.transform.SetParent(t.transform);
        inner.AddComponent<Panel>();
        return t;
    }

    [Fact]
    public void FromInstanceAndFromNewSingleAndTransient()
    {
        var cfg = new Config();
        var scene = Load((c, _) =>
        {
            c.Bind<Config>().FromInstance(cfg);
            c.Bind<ElementA>().AsSingle();
            c.Bind<ElementB>().AsTransient();
        });
        Assert.Same(cfg, scene.Container.Resolve<Config>());
        // Resolving twice separates the two lifetimes: AsSingle returns the same object again,
        // AsTransient a new one.
        Assert.Same(scene.Container.Resolve<ElementA>(), scene.Container.Resolve<ElementA>());
        Assert.NotSame(scene.Container.Resolve<ElementB>(), scene.Container.Resolve<ElementB>());
        // The test binds no clock, so this one has to come from the container's own setup.
        Assert.NotNull(scene.Container.Resolve<IUtcClock>());
    }

    [Fact]
    public void FromComponentInHierarchyFindsInactiveObjectsAndInjectsBeforeAwake()
    {
        var scene = Load(
            (c, _) =>
            {
                c.Bind<Config>().AsSingle();
                c.Bind<Marker>().FromComponentInHierarchy().AsSingle();
            },
            () =>
            {
                var hidden = new GameObject("Hidden");
                hidden.AddComponent<Marker>().Value = 7;
                // The object is hidden after Marker is added, so this relies on Awake being held
                // back while the scene is built. Had Awake run at AddComponent, before injection,
                // SeenInAwake would have stayed null after activation.
                hidden.SetActive(false);
            });
        var marker = scene.Container.Resolve<Marker>();
        Assert.Equal(7, marker.Value);
        Assert.Null(marker.SeenInAwake); // not created yet
        marker.gameObject.SetActive(true);
        // Activation runs Awake for the first time, and the Config it sees was injected while the
        // object was still inactive.
        Assert.Same(scene.Container.Resolve<Config>(), marker.SeenInAwake);
    }

    [Fact]
    public void FromComponentOnTheInstallersObject()
    {
        var scene = Load((c, installer) =>
        {
            c.Bind<Marker>().FromComponentOn(installer.gameObject).AsSingle();
            c.Bind<Config>().AsSingle();
        });
        // The installer's object carries no Marker. Loading still succeeds, because the lookup
        // happens only when the binding is resolved.
        Assert.Throws<InjectionException>(() => scene.Container.Resolve<Marker>());

        var scene2 = Load((c, installer) =>
        {
            // The component is added while bindings are being installed, so it exists before
            // anything resolves it.
            installer.gameObject.AddComponent<Marker>().Value = 3;
            c.Bind<Marker>().FromComponentOnRoot().AsSingle();
            c.Bind<Config>().AsSingle();
        });
        Assert.Equal(3, scene2.Container.Resolve<Marker>().Value);
    }

    [Fact]
    public void FromComponentInNewPrefabMakesOneInjectedCopyWhenFirstAsked()
    {
        var template = PanelTemplate();
        var scene = Load((c, _) =>
        {
            c.Bind<Config>().AsSingle();
            c.Bind<Panel>().FromComponentInNewPrefab(template).WithGameObjectName("LevelLoader").AsSingle();
        });
        Assert.Null(scene.Find("LevelLoader")); // lazy
        var a = scene.Container.Resolve<Panel>();
        var b = scene.Container.Resolve<Panel>();
        Assert.Same(a, b);
        // Panel lives on the copy's "Inner" child; the name given in the binding goes to the
        // copied root, which is therefore its parent.
        Assert.Same(scene.Find("LevelLoader"), a.transform.parent!.gameObject);
        Assert.Same(scene.Container.Resolve<Config>(), a.Config);
        // A count of 1 shows that Awake ran once on the copy and that the second Resolve did not
        // run it again.
        Assert.Equal(1, a.AwakeCount);
        Assert.Same(scene, a.gameObject.scene);
    }

    [Fact]
    public void FromNewComponentOnNewPrefabAddsTheComponentToTheCopy()
    {
        var template = GameObject.CreateTemplate("GlobalCanvas", typeof(RectTransform));
        var scene = Load((c, _) =>
        {
            c.Bind<Config>().AsSingle();
            c.Bind<Marker>().FromNewComponentOnNewPrefab(template).AsSingle();
        });
        var m = scene.Container.Resolve<Marker>();
        Assert.Equal("GlobalCanvas", m.gameObject.name);
        // The component is added to the copy by the container, yet injection must still precede
        // its Awake.
        Assert.NotNull(m.SeenInAwake);
        // Only the copy may gain the component; changing the template would leak into later
        // copies.
        Assert.Null(template.GetComponent<Marker>());
    }

    [Fact]
    public void TransientNewComponentOnNewGameObjectPerInjection()
    {
        var scene = Load((c, _) =>
        {
            c.Bind<Config>().AsSingle();
            c.Bind<Marker>().FromNewComponentOnNewGameObject().AsTransient();
        });
        var a = scene.Container.Resolve<Marker>();
        var b = scene.Container.Resolve<Marker>();
        Assert.NotSame(a, b);
        Assert.NotSame(a.gameObject, b.gameObject);
        // Exactly two, one for each Resolve: the binding itself creates none in advance.
        Assert.Equal(2, scene.FindObjectsOfType<Marker>().Length);
    }

    [Fact]
    public void FactoryInstantiatesTheTemplateAndInjectsEveryComponent()
    {
        var template = PanelTemplate();
        var scene = Load((c, _) =>
        {
            c.Bind<Config>().AsSingle();
            c.BindFactory<Panel, Panel.Factory>().FromComponentInNewPrefab(template);
            c.BindFactory<string, Panel, Panel.NamedFactory>().FromComponentInNewPrefab(template);
        });
        var factory = scene.Container.Resolve<Panel.Factory>();
        // The factory is shared even though each Create call makes a new panel.
        Assert.Same(factory, scene.Container.Resolve<Panel.Factory>());
        var p1 = factory.Create();
        var p2 = factory.Create();
        Assert.NotSame(p1, p2);
        Assert.NotNull(p1.Config);
        Assert.Null(p1.OptionalMarker);
        Assert.Equal(1, p2.AwakeCount);
        var named = scene.Container.Resolve<Panel.NamedFactory>().Create("hello");
        // The string given to Create reaches the injected Construct method as its argument.
        Assert.Equal("hello", named.Arg);
    }

    [Fact]
    public void CustomFactorySwitchesOnSharedConfiguration()
    {
        var scene = Load((c, _) =>
        {
            c.Bind<Config>().AsSingle();
            c.BindFactory<IElement, ElementFactory>().FromFactory<SwitchingFactory>();
        });
        var config = scene.Container.Resolve<Config>();
        var factory = scene.Container.Resolve<ElementFactory>();
        Assert.Equal("A", factory.Create().Kind);
        // Changed after the factory was resolved, so the "B" below proves that the choice is made
        // at each Create call. The value 2 takes the same branch as any other non-zero kind.
        config.Kind = 2;
        Assert.Equal("B", factory.Create().Kind);
    }

    [Fact]
    public void UnresolvedBindingsStayLazyAndMissingOnesNameTypeAndScene()
    {
        var made = 0;
        // The counter rises only when the method runs, so zero after two frames shows that neither
        // loading nor stepping resolves an unused binding.
        var scene = Load((c, _) => c.Bind<Config>().FromMethod(_ => { made++; return new Config(); }).AsSingle());
        Host.Step(2);
        Assert.Equal(0, made);
        using var log = Debug.Capture();
        var go = new GameObject("late");
        // Config is bound but Marker is not, so injecting the copy fails. The message must name
        // the missing type and the scene "bind".
        var e = Assert.Throws<InjectionException>(() => scene.Container.InstantiatePrefab(PanelTemplateNeedingMarker(), go.transform));
        Assert.Contains("Marker", e.Message);
        Assert.Contains("'bind'", e.Message);
    }

    private static GameObject PanelTemplateNeedingMarker()
    {
        var t = GameObject.CreateTemplate("NeedsMarker");
        t.AddComponent<NeedsMarker>();
        return t;
    }

    private sealed class NeedsMarker : MonoBehaviour
    {
        /// <summary>
        /// The nullable type does not make this optional; without Optional = true, a missing
        /// binding is an error.
        /// </summary>
        [Inject] public Marker? Marker = null;
    }

    [Fact]
    public void LoadObjectMissingABindingIsLoggedAndTheSceneStillLoads()
    {
        using var log = Debug.Capture();
        // Unlike a direct InstantiatePrefab call, which throws, a failed injection during scene
        // load is logged, and the object stays in the scene.
        Load((_, _) => { }, () => new GameObject("n").AddComponent<NeedsMarker>());
        Assert.Contains(log.Errors, e => e.Message.Contains("Marker") && e.Message.Contains("bind"));
        Assert.NotNull(GameObject.Find("n"));
    }
}
