using System.Reflection;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net.Calls;

/// <summary>One remote call of a class: its number, kind and the argument codecs in declaration order.</summary>
public sealed class RemoteCallInfo
{
    internal RemoteCallInfo(int number, MethodInfo method, RemoteCallAttribute attribute)
    {
        Number = number;
        Method = method;
        Attribute = attribute;
        var parameters = method.GetParameters();
        ParameterCount = parameters.Length;
        var data = new List<(int Index, Type Type)>();
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].ParameterType == typeof(NetworkConnection))
            {
                ConnectionParameter = i;
                continue;
            }
            data.Add((i, parameters[i].ParameterType));
        }
        DataParameters = data.Select(d => d.Index).ToArray();
        DataTypes = data.Select(d => d.Type).ToArray();
        Writers = new Action<NetworkWriter, object?>[DataTypes.Length];
        Readers = new Func<NetworkReader, object?>[DataTypes.Length];
    }

    public int Number { get; }

    public string Name => Method.Name;

    public MethodInfo Method { get; }

    public RemoteCallAttribute Attribute { get; }

    public RemoteCallKind Kind => Attribute.Kind;

    public bool RequireOwnership => Attribute is ServerRpcAttribute { RequireOwnership: true };

    public bool AfterSyncValues => Attribute is ObserversRpcAttribute { AfterSyncValues: true };

    /// <summary>Index of the connection parameter (never written), or -1.</summary>
    public int ConnectionParameter { get; } = -1;

    public int ParameterCount { get; }

    public int[] DataParameters { get; }

    public Type[] DataTypes { get; }

    private Action<NetworkWriter, object?>[] Writers { get; }

    private Func<NetworkReader, object?>[] Readers { get; }

    // Codecs are looked up lazily so that types registered at start-up after the class was first seen are used.
    internal void WriteArgument(NetworkWriter writer, int index, object? value) =>
        (Writers[index] ??= NetworkSerializers.WriterFor(DataTypes[index]))(writer, value);

    internal object? ReadArgument(NetworkReader reader, int index) =>
        (Readers[index] ??= NetworkSerializers.ReaderFor(DataTypes[index]))(reader);

    public override string ToString() => $"{Number} {Kind} {Name}";
}
