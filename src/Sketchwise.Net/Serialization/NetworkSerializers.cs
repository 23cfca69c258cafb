/*
 * Maps each type to the delegates that put its values on the wire and take them off again.
 * Registration stores a delegate twice: typed in Cache for the generic Write and Read, and boxed
 * in the dictionaries for callers that hold a Type. The generic methods try the typed delegate
 * first and otherwise go through WriterFor or ReaderFor, which build a missing serialiser on first
 * use and keep it in the dictionary. A built collection serialiser holds the element delegate it
 * found then, so types have to be registered before their values first travel.
 */
using System.Collections.Concurrent;
using Sketchwise.Engine;

namespace Sketchwise.Net.Serialization;

/// <summary>
/// One writer and one reader per type. Primitives are built in; the program registers its own types once
/// at start-up. Lists and arrays of a known element type work without registration (null: count -1).
/// </summary>
public static class NetworkSerializers
{
    private static readonly ConcurrentDictionary<Type, Action<NetworkWriter, object?>> BoxedWriters = new();
    private static readonly ConcurrentDictionary<Type, Func<NetworkReader, object?>> BoxedReaders = new();

    /// <summary>
    /// The runtime keeps separate static fields for each T, so the generic path needs no dictionary
    /// lookup and does not box value types. Serialisers built on demand are not put here; they stay
    /// in the boxed dictionaries.
    /// </summary>
    private static class Cache<T>
    {
        public static Action<NetworkWriter, T>? Writer;
        public static Func<NetworkReader, T>? Reader;
    }

    static NetworkSerializers()
    {
        Register<bool>((w, v) => w.WriteBool(v), r => r.ReadBool());
        Register<byte>((w, v) => w.WriteByte(v), r => r.ReadByte());
        Register<int>((w, v) => w.WriteInt32(v), r => r.ReadInt32());
        Register<long>((w, v) => w.WriteInt64(v), r => r.ReadInt64());
        Register<float>((w, v) => w.WriteFloat(v), r => r.ReadFloat());
        Register<string?>((w, v) => w.WriteString(v), r => r.ReadString());
        Register<Guid>((w, v) => w.WriteGuid(v), r => r.ReadGuid());
        // The reader's constructor arguments are evaluated left to right, so they take the floats
        // in the order the writer put them: x, then y. Color32 below relies on the same rule.
        Register<Vector2>((w, v) =>
        {
            w.WriteFloat(v.x);
            w.WriteFloat(v.y);
        }, r => new Vector2(r.ReadFloat(), r.ReadFloat()));
        Register<Color32>((w, v) =>
        {
            w.WriteByte(v.r);
            w.WriteByte(v.g);
            w.WriteByte(v.b);
            w.WriteByte(v.a);
        }, r => new Color32(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte()));
        NetworkReferences.Register();
    }

    public static void Register<T>(Action<NetworkWriter, T> writer, Func<NetworkReader, T> reader)
    {
        RegisterWriter(writer);
        RegisterReader(reader);
    }

    public static void RegisterWriter<T>(Action<NetworkWriter, T> writer)
    {
        Cache<T>.Writer = writer;
        // The cast unboxes the value, so a null passed for a non-nullable value type throws here
        // instead of being written as a default.
        BoxedWriters[typeof(T)] = (w, v) => writer(w, (T)v!);
    }

    public static void RegisterReader<T>(Func<NetworkReader, T> reader)
    {
        Cache<T>.Reader = reader;
        BoxedReaders[typeof(T)] = r => reader(r);
    }

    /// <summary>
    /// Builds nothing itself: a list or enumeration type counts as registered once both its writer
    /// and its reader have been built by an earlier use.
    /// </summary>
    public static bool IsRegistered(Type type) => BoxedWriters.ContainsKey(type) && BoxedReaders.ContainsKey(type);

    public static void Write<T>(NetworkWriter writer, T value)
    {
        var write = Cache<T>.Writer;
        if (write != null)
            write(writer, value);
        else
            WriterFor(typeof(T))(writer, value);
    }

    public static T Read<T>(NetworkReader reader)
    {
        var read = Cache<T>.Reader;
        return read != null ? read(reader) : (T)ReaderFor(typeof(T))(reader)!;
    }

    public static Action<NetworkWriter, object?> WriterFor(Type type)
    {
        if (BoxedWriters.TryGetValue(type, out var writer))
            return writer;
        // The order matters for the fallback: collections and enumerations get their own form, and
        // a base type's writer is tried after both.
        var created = CreateCollectionWriter(type) ?? CreateEnumWriter(type) ?? CreateInheritedWriter(type)
            ?? throw new InvalidOperationException($"No network writer is registered for {type}.");
        BoxedWriters[type] = created;
        return created;
    }

    public static Func<NetworkReader, object?> ReaderFor(Type type)
    {
        if (BoxedReaders.TryGetValue(type, out var reader))
            return reader;
        var created = CreateCollectionReader(type) ?? CreateEnumReader(type) ?? NetworkReferences.ReaderForComponentType(type)
            ?? throw new InvalidOperationException($"No network reader is registered for {type}.");
        BoxedReaders[type] = created;
        return created;
    }

    // Every enumeration travels as the packed integer of its value.
    private static Action<NetworkWriter, object?>? CreateEnumWriter(Type type) =>
        type.IsEnum ? (w, v) => w.WriteInt64(Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)) : null;

    // A value beyond the enumeration's underlying type is refused, not wrapped.
    private static Func<NetworkReader, object?>? CreateEnumReader(Type type)
    {
        // The range comes from the underlying type because Enum.ToObject would cut a larger number
        // to its low bits. For an enumeration over byte, 300 makes the message invalid instead of
        // turning into 44. A number in range that names no member still passes.
        if (!type.IsEnum)
            return null;
        (long Min, long Max) range = Type.GetTypeCode(Enum.GetUnderlyingType(type)) switch
        {
            TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Byte => (byte.MinValue, byte.MaxValue),
            TypeCode.Int16 => (short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
            _ => (long.MinValue, long.MaxValue),
        };
        var field = type.Name;
        return r => Enum.ToObject(type, r.ReadInt64(range.Min, range.Max, field));
    }

    // A value of a derived type (a subclass component) goes out with its base type's writer.
    private static Action<NetworkWriter, object?>? CreateInheritedWriter(Type type)
    {
        // Walks from the nearest base upwards, so the most specific writer wins. It finds writers
        // already in the dictionary and does not build one for a base type.
        for (var b = type.BaseType; b != null; b = b.BaseType)
            if (BoxedWriters.TryGetValue(b, out var writer))
                return writer;
        return null;
    }

    private static Type? ElementType(Type type, out bool isArray)
    {
        // Arrays of one dimension and List itself count as collections. Other arrays, and classes
        // derived from List, give null and fall through to the next kind of serialiser.
        isArray = type.IsArray && type.GetArrayRank() == 1;
        if (isArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    private static Action<NetworkWriter, object?>? CreateCollectionWriter(Type type)
    {
        var element = ElementType(type, out _);
        if (element == null)
            return null;
        // Resolved while the collection writer is built, so an element type without a writer fails
        // before any byte is written. The lookup recurses, which is how lists of lists work.
        var elementWriter = WriterFor(element);
        return (w, v) =>
        {
            if (v is not System.Collections.IList list)
            {
                w.WriteInt32(-1);
                return;
            }
            // A list of the integers 1 and -1 becomes the bytes 04 02 01: count 2 zig-zags to 4,
            // then 1 to 2 and -1 to 1. A null list is the single byte 01.
            w.WriteInt32(list.Count);
            foreach (var item in list)
                elementWriter(w, item);
        };
    }

    private static Func<NetworkReader, object?>? CreateCollectionReader(Type type)
    {
        var element = ElementType(type, out var isArray);
        if (element == null)
            return null;
        var elementReader = ReaderFor(element);
        return r =>
        {
            // ReadCount refuses a count above the bytes left, which bounds the allocation below by
            // the size of the message. It also means an element has to take at least one byte on
            // the wire.
            var count = r.ReadCount();
            if (count < 0)
                return null;
            if (isArray)
            {
                var array = Array.CreateInstance(element, count);
                for (var i = 0; i < count; i++)
                    array.SetValue(elementReader(r), i);
                return array;
            }
            // The count is passed as List's capacity, not its length, so elements are added and
            // not set by index.
            var list = (System.Collections.IList)Activator.CreateInstance(type, count)!;
            for (var i = 0; i < count; i++)
                list.Add(elementReader(r));
            return list;
        };
    }

    /// <summary>Lists and arrays as the wire form writes them: null is count -1.</summary>
    public static void WriteList<T>(NetworkWriter writer, IReadOnlyList<T>? list, Action<NetworkWriter, T> writeElement)
    {
        if (list is null)
        {
            writer.WriteInt32(-1);
            return;
        }
        writer.WriteInt32(list.Count);
        for (var i = 0; i < list.Count; i++)
            writeElement(writer, list[i]);
    }

    /// <summary>
    /// The caller supplies the element reader, so this needs no registration and boxes nothing. The
    /// wire form is the same as that of the built collection readers.
    /// </summary>
    public static List<T>? ReadList<T>(NetworkReader reader, Func<NetworkReader, T> readElement)
    {
        var count = reader.ReadCount();
        if (count < 0)
            return null;
        var list = new List<T>(count);
        for (var i = 0; i < count; i++)
            list.Add(readElement(reader));
        return list;
    }

    public static T[]? ReadArray<T>(NetworkReader reader, Func<NetworkReader, T> readElement)
    {
        var count = reader.ReadCount();
        if (count < 0)
            return null;
        var array = new T[count];
        for (var i = 0; i < count; i++)
            array[i] = readElement(reader);
        return array;
    }

}
