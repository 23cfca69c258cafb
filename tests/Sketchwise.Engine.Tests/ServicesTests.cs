/*
 * Exercises the services around the scene graph: preferences, the log file, opening links, the
 * clock binding and transform composition. The preference and log tests work on real files in
 * `DataPath`, so they reload or close the file between writing and checking. The others look at
 * state held by the host, the scene's container or the transforms.
 */
namespace Sketchwise.Engine.Tests;

public class ServicesTests : EngineTest
{
    [Fact]
    public void PreferencesPersistInTheDataFolder()
    {
        Preferences.SetString("userData", "{\"a\":1}");
        Preferences.SetInt("n", 5);
        Preferences.SetFloat("f", 0.25f);
        // Reads the file again, so the values checked below must have reached the disk and not
        // just memory.
        Preferences.Reload();
        Assert.Equal("{\"a\":1}", Preferences.GetString("userData"));
        Assert.Equal(5, Preferences.GetInt("n"));
        Assert.Equal(0.25f, Preferences.GetFloat("f"));
        Assert.Equal(9, Preferences.GetInt("userData", 9)); // wrong type → default
        Assert.True(File.Exists(Path.Combine(DataPath, "preferences.json")));
        Preferences.DeleteKey("n");
        Assert.False(Preferences.HasKey("n"));
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("f"));
    }

    [Fact]
    public void DamagedPreferencesStartEmptyAndAreKeptAside()
    {
        // Text that does not parse must not make the reload throw: reads fall back to their
        // defaults, and the damaged file survives under a new name.
        File.WriteAllText(Path.Combine(DataPath, "preferences.json"), "{ not json");
        Preferences.Reload();
        Assert.Equal("x", Preferences.GetString("k", "x"));
        Assert.True(File.Exists(Path.Combine(DataPath, "preferences.json.bad")));
    }

    [Fact]
    public void LogGoesToTheFileWithLevels()
    {
        using var log = Debug.Capture();
        Debug.LogVerbose("every stroke");
        Debug.LogWarning("careful");
        Debug.LogException(new InvalidOperationException("bad"));
        // Closed first, so that the read below sees what was written and does not compete with an
        // open handle.
        Debug.CloseLogFile();
        var text = File.ReadAllText(Path.Combine(DataPath, "sketchwise.log"));
        Assert.Contains("WARN", text);
        Assert.Contains("careful", text);
        Assert.Contains("InvalidOperationException", text);
        // Verbose detail is captured but kept out of the file (and the console) by default.
        Assert.DoesNotContain("every stroke", text);
        Assert.Contains(log.Entries, e => e is { Type: LogType.Verbose, Message: "every stroke" });
    }

    [Fact]
    public void OversizedLogIsSetAsideWhenOpened()
    {
        // Size is checked when the file is opened, so it must be closed here for the next `Log`
        // call to open it again and meet the 5 MiB file.
        Debug.CloseLogFile();
        var path = Path.Combine(DataPath, "sketchwise.log");
        File.WriteAllBytes(path, new byte[5 * 1024 * 1024]);
        Debug.Log("fresh");
        Debug.CloseLogFile();
        // The bulk has moved to the ".1" file, leaving little more than the one new line.
        Assert.True(new FileInfo(path).Length < 1024);
        Assert.True(File.Exists(path + ".1"));
    }

    [Fact]
    public void OpenUrlGoesThroughTheHost()
    {
        Application.OpenURL("https://example.org/review");
        Assert.Equal(new[] { "https://example.org/review" }, Host.OpenedUrls);
    }

    [Fact]
    public void ManualClockIsBoundInSceneContainers()
    {
        // The clock is switched before the container is asked, and resolving must yield the host's
        // own instance, so that moving it affects scene code.
        Host.UseManualUtcClock();
        var scene = SceneManagement.SceneManager.GetActiveScene();
        Assert.Same(Host.UtcClock, scene.Container.Resolve<IUtcClock>());
    }

    [Fact]
    public void TransformsComposeWorldPlacement()
    {
        var parent = new GameObject("p").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        // Scale, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns by 90 degrees
        // to (0, 2, 0) and shifts to (10, 2, 0). The tolerance absorbs float error.
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), child.position) < 1e-4f);

        var other = new GameObject("o").transform;
        other.position = new Vector3(5, 5, 0);
        // Passing true keeps the world placement, so the local values must cancel the parent's
        // offset, quarter turn and scale. The world angle therefore stays 0.
        other.SetParent(parent, true);
        Assert.True(Vector3.Distance(new Vector3(5, 5, 0), other.position) < 1e-4f);
        Assert.Equal(0f, other.eulerAngles.z, 3);
    }
}
