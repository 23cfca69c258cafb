/*
 * Registers a writer and a reader for the stroke record, which must agree field by field. Register
 * has to run before a stroke is serialized.
 */
using Sketchwise.Engine;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Bench.Net;

/// <summary>A stroke segment as the relay carries it (the pencil record's fields), plus the send time for latency.</summary>
public readonly record struct BenchStroke(Vector2 From, Vector2 To, int Radius, Color32 Color, int Tool, long SentAt)
{
    public static void Register() => NetworkSerializers.Register<BenchStroke>(Write, Read);

    /// <summary>
    /// The order here is the wire format: four floats, the radius, four colour bytes, the tool,
    /// then the send time.
    /// </summary>
    private static void Write(NetworkWriter w, BenchStroke s)
    {
        w.WriteFloat(s.From.x);
        w.WriteFloat(s.From.y);
        w.WriteFloat(s.To.x);
        w.WriteFloat(s.To.y);
        w.WriteInt32(s.Radius);
        w.WriteByte(s.Color.r);
        w.WriteByte(s.Color.g);
        w.WriteByte(s.Color.b);
        w.WriteByte(s.Color.a);
        w.WriteInt32(s.Tool);
        w.WriteInt64(s.SentAt);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so their order is the order of the reads; moving
    /// one shifts every field after it.
    /// </summary>
    private static BenchStroke Read(NetworkReader r) => new(
        new Vector2(r.ReadFloat(), r.ReadFloat()),
        new Vector2(r.ReadFloat(), r.ReadFloat()),
        r.ReadInt32(),
        new Color32(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte()),
        r.ReadInt32(),
        r.ReadInt64());
}
