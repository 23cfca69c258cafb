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

    /// <summary>
    /// Registers a builder until the returned handle is disposed, which puts back the builder that was there before
    /// (or none): a stand-in scene under a real scene's name does not outlive its user.
    /// </summary>
    public static IDisposable RegisterScoped(string name, Action<Scene> build)
    {
        Action<Scene>? previous;
        lock (Builders)
        {
            Builders.TryGetValue(name, out previous);
            Builders[name] = build;
        }
        return new Restore(name, build, previous);
    }

    private sealed class Restore(string name, Action<Scene> build, Action<Scene>? previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            lock (Builders)
            {
                // a later registration of the name is somebody else's and stays
                if (_done || !Builders.TryGetValue(name, out var current) || current != build)
                {
                    _done = true;
                    return;
                }
                _done = true;
                if (previous is null)
                    Builders.Remove(name);
                else
                    Builders[name] = previous;
            }
        }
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
