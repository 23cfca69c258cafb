using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Tests;

public class ScenesTests : EngineTest
{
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
        op.allowSceneActivation = false;
        Host.Step(3);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal(4, old.UpdateCount);
        Assert.Equal("old", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain("new.Awake", Recorder.Calls);

        var completed = false;
        op.completed += _ => completed = true;
        op.allowSceneActivation = true;
        Host.Step();
        Assert.True(op.isDone && completed);
        Assert.Equal(1f, op.progress);
        Assert.Equal("new", SceneManager.GetActiveScene().name);
        Assert.True(old == null);
        var i = Recorder.Calls.IndexOf("old.OnDestroy");
        Assert.True(i >= 0 && i < Recorder.Calls.IndexOf("new.Awake"));
    }

    [Fact]
    public void AdditiveInstancesAreIndependentAndUnload()
    {
        SceneRegistry.Register("room", s => new GameObject("Manager").AddComponent<Probe>().Id = s.handle.ToString());
        var a = SceneManager.LoadScene("room", LoadSceneMode.Additive);
        var b = SceneManager.LoadScene("room", LoadSceneMode.Additive);
        Assert.NotEqual(a.handle, b.handle);
        Assert.NotSame(a.Container, b.Container);
        Assert.NotSame(a.Find("Manager"), b.Find("Manager"));
        Assert.Equal(2, Object.FindObjectsOfType<Probe>().Length);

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
}
