using Sketchwise.Net.Serialization;

namespace Sketchwise.Net;

/// <summary>
/// A value that the server writes and the library sends to every observer of the object (and, in full, to
/// one that starts observing later). Numbered per behaviour in declaration order, base class first.
/// </summary>
public abstract class SyncVarBase
{
    internal NetworkBehaviour? Behaviour { get; set; }

    public int Index { get; internal set; } = -1;

    internal bool IsDirty { get; set; }

    internal abstract SyncVarBase Copy();

    internal abstract void WriteValue(NetworkWriter writer);

    /// <summary>Reads a value sent by the server and applies it on this client.</summary>
    internal abstract void ReadAndApply(NetworkReader reader);

    protected void MarkDirty()
    {
        IsDirty = true;
        Behaviour?.MarkSyncDirty();
    }
}
