namespace Sketchwise.Engine.SceneManagement;

/// <summary>Scenes by name, each built in code by its builder.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new();

    /// <summary>Registers (or replaces) the builder of a scene; objects created while it runs belong to that scene.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        lock (Builders)
            Builders[name] = build;
    }

    public static bool IsRegistered(string name)
    {
        lock (Builders)
            return Builders.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (Builders)
                return Builders.Keys.ToArray();
        }
    }

    internal static Action<Scene> Get(string name)
    {
        lock (Builders)
        {
            return Builders.TryGetValue(name, out var b)
                ? b
                : throw new ArgumentException($"Scene '{name}' is not registered.");
        }
    }
}
