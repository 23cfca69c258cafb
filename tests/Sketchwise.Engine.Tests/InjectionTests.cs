/*
 * Checks constructor, field and method injection through a scene's container. The first test loads
 * a scene whose installer binds Service, then compares the instances each route received. The
 * second resolves from a scene with no bindings of its own and reads the error.
 */
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Tests;

public class InjectionTests : EngineTest
{
    public sealed class Service
    {
    }

    public sealed class Needy
    {
        public Needy(Service service) => Service = service;
        public Service Service { get; }
    }

    public sealed class Target : MonoBehaviour
    {
        [Inject] public Service? Field;
        public Service? FromConstruct;
        public Service? SeenInAwake;

        [Inject]
        public void Construct(Service s) => FromConstruct = s;

        protected override void Awake() => SeenInAwake = Field;
    }

    public sealed class Installer : MonoInstaller
    {
        public override void InstallBindings()
        {
            Container.Bind<Service>().AsSingle();
        }
    }

    [Fact]
    public void InstallersBindBeforeAwakeAndComponentsAreInjected()
    {
        SceneRegistry.Register("di", _ =>
        {
            // Target is created before the installer on purpose: bindings must be ready before
            // Awake whatever the creation order.
            new GameObject("target").AddComponent<Target>();
            new GameObject("installer").AddComponent<Installer>();
        });
        var scene = SceneManager.LoadScene("di");
        var t = scene.FindObjectOfType<Target>()!;
        Assert.NotNull(t.SeenInAwake);
        Assert.Same(t.Field, t.FromConstruct);
        Assert.Same(t.Field, scene.Container.Resolve<Service>());
        // Needy is never bound; Instantiate builds it and fills its constructor from the
        // container, giving the same single Service.
        Assert.Same(t.Field, scene.Container.Instantiate<Needy>().Service);
    }

    [Fact]
    public void MissingBindingNamesTypeAndScene()
    {
        SceneRegistry.Register("empty-di", _ => { });
        var scene = SceneManager.LoadScene("empty-di");
        var e = Assert.Throws<InjectionException>(() => scene.Container.Resolve<Service>());
        Assert.Contains("Service", e.Message);
        // Naming the scene tells apart containers that lack the same type.
        Assert.Contains("empty-di", e.Message);
    }
}
