/*
 * Turns object and component references into ids on the wire and back. WriteObject picks between a
 * spawned id and a template id, and ReadObject asks the reader's resolver for the matching kind.
 * The component methods build on the object ones by adding an index, so the bytes read must mirror
 * the bytes written. Register hands both pairs to the serializers, while ReadComponent&lt;T&gt;
 * and ReaderForComponentType add a type check.
 */
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net;

/// <summary>
/// Wire form of references: an object is its 16-bit id and a spawned flag (none: FF FF); a component is the
/// object reference and its index among the object's networked components (none: FF FF 00).
/// </summary>
public static class NetworkReferences
{
    /// <summary>
    /// Reserved as the none mark, so a template id must stay below it to be written.
    /// </summary>
    public const ushort NoneId = 0xFFFF;

    public static void WriteObject(NetworkWriter writer, NetworkObject? obj)
    {
        if (obj is null || obj.gameObject == null)
        {
            writer.WriteUInt16(NoneId);
            return;
        }
        if (obj.IsSpawned)
        {
            writer.WriteUInt16((ushort)obj.ObjectId);
            writer.WriteByte(1);
        }
        else
        {
            // PrefabId 3 is written as id 3 and flag 0. PrefabId -1 becomes NoneId with no flag,
            // because ReadObject stops after NoneId.
            writer.WriteUInt16(obj.PrefabId is >= 0 and < NoneId ? (ushort)obj.PrefabId : NoneId);
            if (obj.PrefabId is >= 0 and < NoneId)
                writer.WriteByte(0);
        }
    }

    public static NetworkObject? ReadObject(NetworkReader reader)
    {
        var id = reader.ReadUInt16();
        if (id == NoneId)
            return null;
        // The flag is read before the resolver is checked, so the reader stands at the next value
        // even when nothing can be resolved.
        var spawned = reader.ReadByte() == 1;
        if (reader.Resolver is not { } resolver)
            return null;
        return (spawned ? resolver.ResolveSpawned(id) : resolver.ResolveTemplate(id)) as NetworkObject;
    }

    public static void WriteComponent(NetworkWriter writer, NetworkBehaviour? behaviour)
    {
        if (behaviour is null || behaviour.NetworkObject is not { } obj)
        {
            writer.WriteUInt16(NoneId);
            writer.WriteByte(0);
            return;
        }
        WriteObject(writer, obj);
        writer.WriteByte(behaviour.ComponentIndex);
    }

    public static NetworkBehaviour? ReadComponent(NetworkReader reader)
    {
        var obj = ReadObject(reader);
        // Read even when the object is none, since WriteComponent puts an index byte after each
        // object reference.
        var index = reader.ReadByte();
        if (obj is null)
            return null;
        var behaviours = obj.NetworkBehaviours;
        if (index >= behaviours.Count)
        {
            reader.Log?.Invoke($"Component index {index} is beyond the {behaviours.Count} networked components of {obj.name}; read as none.");
            return null;
        }
        return behaviours[index];
    }

    /// <summary>A component reference that must be a <typeparamref name="T"/>; any other component makes the message invalid.</summary>
    public static T? ReadComponent<T>(NetworkReader reader) where T : NetworkBehaviour
    {
        var behaviour = ReadComponent(reader);
        return behaviour switch
        {
            null => null,
            T typed => typed,
            _ => throw new WireFormatException($"component reference names a {behaviour.GetType().Name}, not a {typeof(T).Name}"),
        };
    }

    internal static void Register()
    {
        NetworkSerializers.Register<NetworkObject?>(WriteObject, ReadObject);
        NetworkSerializers.Register<NetworkBehaviour?>(WriteComponent, ReadComponent);
    }

    /// <summary>
    /// Run-time counterpart of ReadComponent&amp;lt;T&amp;gt; for a type known only as a Type; null
    /// means the type is no NetworkBehaviour.
    /// </summary>
    internal static Func<NetworkReader, object?>? ReaderForComponentType(Type type)
    {
        if (!typeof(NetworkBehaviour).IsAssignableFrom(type))
            return null;
        return reader =>
        {
            var behaviour = ReadComponent(reader);
            if (behaviour != null && !type.IsInstanceOfType(behaviour))
                throw new WireFormatException($"component reference names a {behaviour.GetType().Name}, not a {type.Name}");
            return behaviour;
        };
    }
}
