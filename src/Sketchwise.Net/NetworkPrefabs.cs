using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net;

/// <summary>
/// The object templates the server may spawn, with ids both sides agree on (registration order).
/// Register the same templates in the same order on the server and every client.
/// </summary>
public sealed class NetworkPrefabs
{
    private readonly List<GameObject> _templates = new();

    public IReadOnlyList<GameObject> Templates => _templates;

    public int Register(GameObject template)
    {
        var existing = _templates.IndexOf(template);
        if (existing >= 0)
            return existing;
        var obj = template.GetComponent<NetworkObject>()
            ?? throw new ArgumentException($"Template {template.name} has no NetworkObject.", nameof(template));
        _templates.Add(template);
        obj.PrefabId = _templates.Count - 1;
        return obj.PrefabId;
    }

    public NetworkObject? Template(int id) =>
        id >= 0 && id < _templates.Count ? _templates[id].GetComponent<NetworkObject>() : null;

    /// <summary>A new copy of a registered template placed in the given scene, not yet spawned.</summary>
    public NetworkObject? Instantiate(int id, Scene scene)
    {
        if (id < 0 || id >= _templates.Count)
            return null;
        var copy = SceneObjects.InstantiateInScene(_templates[id], scene);
        var obj = copy.GetComponent<NetworkObject>();
        if (obj != null)
        {
            obj.PrefabId = id;
            obj.IsNetworkCopy = true;
        }
        return obj;
    }
}
