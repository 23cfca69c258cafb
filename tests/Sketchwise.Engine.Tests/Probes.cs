/*
 * Supplies behaviours whose callbacks leave a trace: probes write to the shared `Recorder.Calls`
 * or count updates, and a counter tallies fixed steps.
 */
namespace Sketchwise.Engine.Tests;

public class Probe : MonoBehaviour
{
    /// <summary>
    /// Read when a callback runs, so an id set after Awake leaves that entry with an empty prefix.
    /// </summary>
    public string Id = "";
    public int UpdateCount;
    protected override void Awake() => Recorder.Calls.Add($"{Id}.Awake");
    protected override void OnEnable() => Recorder.Calls.Add($"{Id}.OnEnable");
    protected override void Start() => Recorder.Calls.Add($"{Id}.Start");
    protected override void Update() => UpdateCount++;
    protected override void OnDisable() => Recorder.Calls.Add($"{Id}.OnDisable");
    protected override void OnDestroy() => Recorder.Calls.Add($"{Id}.OnDestroy");
}

[ExecutionOrder(-10)]
public class EarlyProbe : Probe
{
}

[ExecutionOrder(10)]
public class LateProbe : Probe
{
}

public class FixedCounter : MonoBehaviour
{
    public int Steps;
    protected override void FixedUpdate() => Steps++;
}
