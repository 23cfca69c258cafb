namespace Sketchwise.Net.Serialization;

/// <summary>Turns a network id into an object of the receiving peer (client's objects first, then the server's).</summary>
public interface INetworkObjectResolver
{
    object? ResolveSpawned(ushort objectId);

    object? ResolveTemplate(ushort templateId);
}
