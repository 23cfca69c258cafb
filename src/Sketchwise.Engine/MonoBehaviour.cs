using System.Collections;

namespace Sketchwise.Engine;

/// <summary>
/// A scripted component. Lifecycle: construct → inject → Awake (every object of a load first) → OnEnable →
/// Start before its first frame → per frame FixedUpdate steps, Update, coroutines, LateUpdate → OnDisable →
/// OnDestroy. Objects inactive at load are created when first activated. Only the per-frame callbacks a class
/// overrides are called.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool enabledCalled;
    internal bool started;
    internal bool startQueued;
    internal readonly BehaviourInfo info;

    protected MonoBehaviour()
    {
        info = BehaviourInfo.Of(GetType());
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public Coroutine StartCoroutine(IEnumerator routine) => EngineWorld.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            EngineWorld.Coroutines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => EngineWorld.Coroutines.Stop(this, routine);

    public void StopAllCoroutines() => EngineWorld.Coroutines.StopAll(this);
}
