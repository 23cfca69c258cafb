using System.Collections.Concurrent;
using System.Reflection;

namespace Sketchwise.Net.Calls;

/// <summary>The remote calls of one networked behaviour class, numbered base first, each class in declaration order.</summary>
public sealed class RemoteCallTable
{
    private static readonly ConcurrentDictionary<Type, RemoteCallTable> Tables = new();

    private readonly RemoteCallInfo[] _calls;
    private readonly Dictionary<string, RemoteCallInfo> _byName = new(StringComparer.Ordinal);

    private RemoteCallTable(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(NetworkBehaviour); t = t.BaseType)
            chain.Insert(0, t);
        var calls = new List<RemoteCallInfo>();
        foreach (var t in chain)
        {
            // Metadata order is declaration order in the source.
            var declared = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(m => (Method: m, Attribute: m.GetCustomAttribute<RemoteCallAttribute>(false)))
                .Where(m => m.Attribute != null)
                .OrderBy(m => m.Method.MetadataToken);
            foreach (var (method, attribute) in declared)
            {
                var info = new RemoteCallInfo(calls.Count, method, attribute!);
                calls.Add(info);
                // The most derived declaration of a name is the one that is sent.
                _byName[method.Name] = info;
            }
        }
        _calls = calls.ToArray();
    }

    public static RemoteCallTable For(Type type) => Tables.GetOrAdd(type, t => new RemoteCallTable(t));

    public IReadOnlyList<RemoteCallInfo> Calls => _calls;

    public RemoteCallInfo? Get(int number) => number >= 0 && number < _calls.Length ? _calls[number] : null;

    public RemoteCallInfo? Find(string name) => _byName.GetValueOrDefault(name);
}
