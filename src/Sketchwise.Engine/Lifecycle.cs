/*
 * Turns changes in activity, enabled state and existence into behaviour callbacks. Activation goes
 * through Create, which injects, awakens and then enables; RefreshEnabled is the one place that
 * runs OnEnable and OnDisable, and it also keeps the phase lists and the queue of pending Starts
 * in step. RunStarts drains that queue, and RunPhase calls only behaviours that have started.
 * Flags on each behaviour record how far it has come and are set before the matching callback, so
 * callbacks may re-enter this code. Callbacks go through Call, which logs exceptions instead of
 * passing them on.
 */
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine;

/// <summary>
/// Drives the callbacks of behaviours: creation (inject, Awake) on first activation in a live scene,
/// OnEnable/OnDisable as the enabled state changes, Start before the next frame, the per-frame lists, destruction.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Behaviours awaiting Start; startQueued on each one prevents double entries.
    /// </summary>
    private static readonly List<MonoBehaviour> PendingStarts = new();
    internal static readonly PhaseList Updates = new();
    internal static readonly PhaseList FixedUpdates = new();
    internal static readonly PhaseList LateUpdates = new();

    public static void Reset()
    {
        PendingStarts.Clear();
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        UI.UiSystem.ForgetEnabled();
    }

    public static bool IsLive(GameObject go) => go.scene.live && !go.destroyed && !go.dying && go.activeInHierarchy;

    public static void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (!go.scene.live)
            return;
        if (nowActive)
            BringUp(go);
        else
            TakeDown(go);
    }

    /// <summary>
    /// The caller must read wasLive before making its change, since only the difference between the
    /// two states triggers work.
    /// </summary>
    public static void LiveStateMayHaveChanged(GameObject go, bool wasLive)
    {
        var now = IsLive(go);
        if (now && !wasLive)
            BringUp(go);
        else if (!now && wasLive)
            TakeDown(go);
    }

    public static void ComponentAdded(Component c)
    {
        if (IsLive(c.gameObject))
            Create(new List<Component> { c });
    }

    public static void EnabledChanged(MonoBehaviour mb)
    {
        // Before Awake a change needs no action, because Create reads the enabled state after
        // awakening.
        if (mb.awoken)
            RefreshEnabled(mb);
    }

    /// <summary>Creates every active object of a freshly activated scene: inject all, then Awake all, then OnEnable all.</summary>
    public static void ActivateLoad(Scene scene)
    {
        var all = new List<Component>();
        foreach (var root in scene.roots.ToArray())
            GameObject.CollectInTree(root, true, all);
        // Inactive components are flagged too, so that they are injected when a later activation
        // brings them up.
        foreach (var c in all)
            c.injectFromScene = true;
        var live = all.FindAll(c => c.gameObject.activeInHierarchy);
        Create(live);
    }

    private static void BringUp(GameObject root)
    {
        var list = new List<Component>();
        GameObject.CollectInTree(root, false, list);
        Create(list);
    }

    /// <summary>
    /// Each pass finishes for the whole list before the next begins, so an Awake can rely on the
    /// listed live components having been through injection, and an OnEnable on the earlier Awakes.
    /// </summary>
    private static void Create(List<Component> list)
    {
        StableSort(list);
        foreach (var c in list)
            EnsureInjected(c);
        foreach (var c in list)
        {
            // Checked again for each behaviour, because an earlier Awake may have deactivated or
            // destroyed it. One skipped for inactivity stays unawoken and gets its Awake on a
            // later activation.
            if (c is MonoBehaviour mb && !mb.awoken && IsLive(mb.gameObject) && !mb.destroyed && !mb.dying)
            {
                mb.awoken = true;
                Call(mb, static b => b.CallAwake());
            }
        }
        foreach (var c in list)
        {
            if (c is MonoBehaviour mb && mb.awoken)
                RefreshEnabled(mb);
        }
    }

    private static void EnsureInjected(Component c)
    {
        if (c.injected || !c.injectFromScene || c.destroyed || !IsLive(c.gameObject))
            return;
        // Set before the attempt, so a failed injection is logged and not retried.
        c.injected = true;
        try
        {
            c.gameObject.scene.Container.Inject(c);
        }
        catch (Exception e)
        {
            Debug.LogException(e, c);
        }
    }

    private static void TakeDown(GameObject root)
    {
        var list = new List<MonoBehaviour>();
        // Inactive objects must be included, as the tree is already inactive at this point.
        GameObject.CollectInTree(root, true, list);
        foreach (var mb in list)
        {
            RefreshEnabled(mb);
            // OnDisable may have made the object live again, in which case its coroutines are
            // kept.
            if (!IsLive(mb.gameObject))
                EngineWorld.Coroutines.StopAll(mb);
        }
    }

    /// <summary>
    /// Compares the wanted state with the last one reported in enabledCalled and acts only on a
    /// difference, so repeated calls are harmless and OnEnable and OnDisable alternate.
    /// </summary>
    internal static void RefreshEnabled(MonoBehaviour mb)
    {
        var should = mb.awoken && !mb.destroyed && !mb.dying && mb.enabled && IsLive(mb.gameObject);
        if (should == mb.enabledCalled)
            return;
        mb.enabledCalled = should;
        if (should)
        {
            Register(mb);
            Call(mb, static b => b.CallOnEnable());
            // OnEnable may have led back here and disabled the behaviour; enabledCalled is then
            // false and no Start is queued.
            if (!mb.started && !mb.startQueued && mb.enabledCalled)
            {
                mb.startQueued = true;
                PendingStarts.Add(mb);
            }
        }
        else
        {
            Unregister(mb);
            Call(mb, static b => b.CallOnDisable());
        }
    }

    private static void Register(MonoBehaviour mb)
    {
        if (mb.info.HasUpdate)
            Updates.Add(mb);
        if (mb.info.HasFixedUpdate)
            FixedUpdates.Add(mb);
        if (mb.info.HasLateUpdate)
            LateUpdates.Add(mb);
        if (mb.info.IsUi)
            UI.UiSystem.Enabled(mb, true);
    }

    private static void Unregister(MonoBehaviour mb)
    {
        if (mb.info.HasUpdate)
            Updates.Remove(mb);
        if (mb.info.HasFixedUpdate)
            FixedUpdates.Remove(mb);
        if (mb.info.HasLateUpdate)
            LateUpdates.Remove(mb);
        if (mb.info.IsUi)
            UI.UiSystem.Enabled(mb, false);
    }

    /// <summary>Runs the Start of every behaviour enabled since the last frame, in execution order.</summary>
    public static void RunStarts()
    {
        // A Start can enable further behaviours, whose Starts run in the next round. After 16
        // rounds the rest wait for the next call, so an endless chain cannot hang the frame.
        for (var round = 0; round < 16 && PendingStarts.Count > 0; round++)
        {
            var batch = PendingStarts.ToList();
            PendingStarts.Clear();
            StableSort(batch);
            foreach (var mb in batch)
            {
                // Cleared before the checks, so a behaviour skipped while disabled can be queued
                // again by RefreshEnabled.
                mb.startQueued = false;
                if (mb.started || mb.destroyed || mb.dying)
                    continue;
                if (!mb.enabledCalled)
                    continue; // queued again when enabled
                mb.started = true;
                Call(mb, static b => b.CallStart());
            }
        }
    }

    public static void RunPhase(PhaseList phase, Action<MonoBehaviour> call)
    {
        foreach (var mb in phase.Snapshot())
        {
            // An earlier call in this phase may have disabled or destroyed the behaviour since the
            // snapshot. One enabled but not yet started is passed over.
            if (mb.enabledCalled && mb.started && !mb.destroyed && !mb.dying)
                Call(mb, call);
        }
    }

    /// <summary>Destroys an object now: OnDisable, then OnDestroy for created behaviours, then detaches it.</summary>
    public static void DestroyNow(Object obj)
    {
        // The dying check stops a second destruction requested from within OnDisable or OnDestroy.
        if (obj.destroyed || obj.dying)
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        var objects = new List<GameObject>();
        CollectObjects(go, objects);
        var behaviours = new List<MonoBehaviour>();
        GameObject.CollectInTree(go, true, behaviours);
        // Marking the whole tree first makes IsLive false for all of it, so no callback below can
        // bring part of it up again.
        foreach (var o in objects)
            o.dying = true;
        foreach (var mb in behaviours)
        {
            mb.dying = true;
            RefreshEnabled(mb);
        }
        // Runs after every OnDisable of the tree. A behaviour that never had Awake gets no
        // OnDestroy.
        foreach (var mb in behaviours)
        {
            EngineWorld.Coroutines.StopAll(mb);
            if (mb.awoken)
                Call(mb, static b => b.CallOnDestroy());
        }
        // Detached only after the callbacks, which can therefore still reach parent and children.
        go.transform.Detach();
        foreach (var o in objects)
        {
            foreach (var c in o.components)
                c.destroyed = true;
            o.destroyed = true;
        }
    }

    private static void DestroyComponent(Component c)
    {
        if (c is MonoBehaviour mb)
        {
            mb.dying = true;
            RefreshEnabled(mb);
            EngineWorld.Coroutines.StopAll(mb);
            if (mb.awoken)
                Call(mb, static b => b.CallOnDestroy());
        }
        // Removed after the callbacks, so OnDisable and OnDestroy still find the component on its
        // object.
        c.gameObject.components.Remove(c);
        c.destroyed = true;
    }

    private static void CollectObjects(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children)
            CollectObjects(child.gameObject, into);
    }

    private static void Call(MonoBehaviour mb, Action<MonoBehaviour> call)
    {
        // Saved and restored because calls nest: an Awake may create objects in another scene, and
        // the outer scene must be current again afterwards.
        var previous = EngineWorld.CallingScene;
        EngineWorld.CallingScene = mb.gameObject.scene;
        try
        {
            call(mb);
        }
        catch (Exception e)
        {
            Debug.LogException(e, mb);
        }
        finally
        {
            EngineWorld.CallingScene = previous;
        }
    }

    private static void StableSort<T>(List<T> list)
    {
        // List.Sort is not stable, so the original index breaks ties: orders 0, -5, 0 give indexes
        // 1, 0, 2. Components that are not behaviours count as order 0.
        var keyed = list.Select((c, i) => (c, i, order: c is MonoBehaviour mb ? mb.info.Order : 0)).ToList();
        keyed.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.i.CompareTo(b.i));
        for (var i = 0; i < list.Count; i++)
            list[i] = keyed[i].c;
    }
}
