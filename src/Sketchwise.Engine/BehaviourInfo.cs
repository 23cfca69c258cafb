using System.Collections.Concurrent;
using System.Reflection;

namespace Sketchwise.Engine;

/// <summary>What a behaviour class overrides and its execution order, worked out once per type.</summary>
internal sealed class BehaviourInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourInfo> Cache = new();

    public int Order { get; }
    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }

    /// <summary>Kept in the UI's list of enabled canvases or sprites while enabled.</summary>
    public bool IsUi { get; }

    private BehaviourInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        IsUi = typeof(UI.Canvas).IsAssignableFrom(type) || typeof(UI.SpriteRenderer).IsAssignableFrom(type);
    }

    public static BehaviourInfo Of(Type type) => Cache.GetOrAdd(type, t => new BehaviourInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour);
    }
}
