/*
 * Covers how scenes are registered, loaded, kept, unloaded and replaced. A test registers builders
 * under names, and loading a name runs its builder to fill a new scene. Loads without a mode
 * replace what is there, additive ones put another scene beside it, and asynchronous operations
 * make progress as `Host.Step` advances frames. The probes' shared call log shows the order in
 * which old objects go and new ones wake.
 */
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Tests;

public class ScenesTests : EngineTest
{
    /// <summary>
    /// Runs before each test, because the static log still holds the calls of tests that ran
    /// earlier.
    /// </summary>
    public ScenesTests() => Recorder.Calls.Clear();

    [Fact]
    public void AsyncLoadKeepsOldSceneRunningUntilActivation()
    {
        SceneRegistry.Register("old", _ => new GameObject("o").AddComponent<Probe>().Id = "old");
        SceneRegistry.Register("new", _ => new GameObject("n").AddComponent<Probe>().Id = "new");
        SceneManager.LoadScene("old");
        Host.Step();
        var old = Object.FindObjectOfType<Probe>()!;

        var op = SceneManager.LoadSceneAsync("new");
        // Holds the load at 0.9 and not done, so the old scene stays active and goes on updating:
        // one frame before the request and three after it give a count of 4.
        op.allowSceneActivation = false;
        Host.Step(3);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal(4, old.UpdateCount);
        Assert.Equal("old", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain("new.Awake", Recorder.Calls);

        var completed = false;
        op.completed += _ => completed = true;
        // Releasing the hold changes nothing by itself here; the next step swaps the scenes,
        // completes the operation and raises its event.
        op.allowSceneActivation = true;
        Host.Step();
        Assert.True(op.isDone && completed);
        Assert.Equal(1f, op.progress);
        Assert.Equal("new", SceneManager.GetActiveScene().name);
        Assert.True(old == null);
        var i = Recorder.Calls.IndexOf("old.OnDestroy");
        // The first condition matters, since a missing entry has index -1, which would pass the
        // comparison alone. The old scene must be torn down before the new one wakes.
        Assert.True(i >= 0 && i < Recorder.Calls.IndexOf("new.Awake"));
    }

    [Fact]
    public void AdditiveInstancesAreIndependentAndUnload()
    {
        // One registration serves two loads. The builder receives the scene being filled, and its
        // handle gives each probe a distinct id.
        SceneRegistry.Register("room", s => new GameObject("Manager").AddComponent<Probe>().Id = s.handle.ToString());
        var a = SceneManager.LoadScene("room", LoadSceneMode.Additive);
        var b = SceneManager.LoadScene("room", LoadSceneMode.Additive);
        Assert.NotEqual(a.handle, b.handle);
        Assert.NotSame(a.Container, b.Container);
        Assert.NotSame(a.Find("Manager"), b.Find("Manager"));
        Assert.Equal(2, Object.FindObjectsOfType<Probe>().Length);

        // Unloading is finished by the next step and must take only the first room's probe with
        // it.
        var op = SceneManager.UnloadSceneAsync(a);
        Host.Step();
        Assert.True(op.isDone);
        Assert.False(a.isLoaded);
        Assert.Single(Object.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void DontDestroyOnLoadSurvivesSingleLoads()
    {
        SceneRegistry.Register("s1", _ =>
        {
            var keep = new GameObject("Keep");
            Object.DontDestroyOnLoad(keep);
            new GameObject("Drop");
        });
        SceneRegistry.Register("s2", _ => { });
        SceneManager.LoadScene("s1");
        SceneManager.LoadScene("s2");
        Assert.NotNull(GameObject.Find("Keep"));
        Assert.Null(GameObject.Find("Drop"));
    }

    [Fact]
    public void ObjectKeptFromABuilderWakesWithItsSceneAndIsInjected()
    {
        SceneRegistry.Register("keep", _ =>
        {
            var keep = new GameObject("Keeper");
            keep.AddComponent<Probe>().Id = "keep";
            // Moves the object out of the scene that is still being built. The load must wake it
            // all the same, once, and after its id has been set.
            Object.DontDestroyOnLoad(keep);
        });
        SceneManager.LoadScene("keep");
        Assert.Equal(new[] { "keep.Awake", "keep.OnEnable" }, Recorder.Calls);
        Assert.Equal("DontDestroyOnLoad", GameObject.Find("Keeper")!.scene.name);
    }

    private sealed class Loader : MonoBehaviour
    {
        public bool Done;

        public System.Collections.IEnumerator LoadNext()
        {
            // Yielding the operation suspends the coroutine until the load is done, so `Done`
            // cannot be set before the new scene's object exists.
            yield return SceneManager.LoadSceneAsync("next", LoadSceneMode.Additive);
            Done = true;
        }
    }

    [Fact]
    public void CoroutineCanWaitForALoad()
    {
        SceneRegistry.Register("next", _ => new GameObject("N"));
        var loader = new GameObject("L").AddComponent<Loader>();
        loader.StartCoroutine(loader.LoadNext());
        // The limit ends the wait if the load does not finish, so the test fails instead of
        // hanging.
        Assert.True(Host.RunUntil(() => loader.Done, 10));
        Assert.NotNull(GameObject.Find("N"));
    }

    private sealed class Spawner : MonoBehaviour
    {
        public GameObject? Made;

        /// <summary>
        /// Runs in a later frame, when the lobby is the active scene, so the new object's scene has
        /// to come from the behaviour that is running.
        /// </summary>
        protected override void Start() => Made = new GameObject("spawned");
    }

    [Fact]
    public void ObjectsMadeByARoomsBehaviourStayInThatRoom()
    {
        SceneRegistry.Register("lobby", _ => { });
        SceneRegistry.Register("room2", _ => new GameObject("S").AddComponent<Spawner>());
        SceneManager.LoadScene("lobby");
        var room = SceneManager.LoadScene("room2", LoadSceneMode.Additive);
        Host.Step();
        var made = room.FindObjectOfType<Spawner>()!.Made!;
        Assert.Same(room, made.scene);
        Assert.Equal("lobby", SceneManager.GetActiveScene().name);
        // Made outside any behaviour's callback, an object goes to the active scene instead.
        Assert.Same(SceneManager.GetActiveScene(), new GameObject("outside").scene);
    }

    [Fact]
    public void A_scoped_builder_gives_the_name_back_to_what_was_there_before()
    {
        SceneRegistry.Register("scoped-real", _ => new GameObject("real"));
        // The temporary builder hides the registered one until the handle is disposed. The two
        // make differently named objects, so `Find` tells which of them ran.
        using (SceneRegistry.RegisterScoped("scoped-real", _ => new GameObject("stand-in")))
        {
            SceneManager.LoadScene("scoped-real");
            Assert.NotNull(GameObject.Find("stand-in"));
        }
        SceneManager.LoadScene("scoped-real");
        Assert.NotNull(GameObject.Find("real"));

        // a name that had no builder has none again; a later registration outlives the handle
        SceneRegistry.RegisterScoped("scoped-new", _ => { }).Dispose();
        Assert.False(SceneRegistry.IsRegistered("scoped-new"));
        var handle = SceneRegistry.RegisterScoped("scoped-later", _ => { });
        SceneRegistry.Register("scoped-later", _ => new GameObject("later"));
        handle.Dispose();
        SceneManager.LoadScene("scoped-later");
        Assert.NotNull(GameObject.Find("later"));
    }
}
