using Sketchwise.Net.Serialization;

namespace Sketchwise.Net;

/// <summary>A synchronised value of type <typeparamref name="T"/>; the change callback gets (previous, next, asServer).</summary>
public sealed class SyncVar<T> : SyncVarBase
{
    private T _value;

    public SyncVar(T initial = default!, Action<T, T, bool>? onChange = null)
    {
        _value = initial;
        if (onChange != null)
            OnChange += onChange;
    }

    public event Action<T, T, bool>? OnChange;

    /// <summary>
    /// On the server a change is stored, marked for sending and reported. Elsewhere it only changes the local
    /// copy until the server's next value arrives.
    /// </summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            var previous = _value;
            _value = value;
            var asServer = Behaviour is { IsServer: true };
            if (asServer)
                MarkDirty();
            OnChange?.Invoke(previous, value, asServer);
        }
    }

    internal override SyncVarBase Copy()
    {
        var copy = new SyncVar<T>(_value);
        copy.OnChange = OnChange;
        return copy;
    }

    internal override void WriteValue(NetworkWriter writer) => NetworkSerializers.Write(writer, _value);

    internal override void ReadAndApply(NetworkReader reader)
    {
        var next = NetworkSerializers.Read<T>(reader);
        var previous = _value;
        // A process that is also the server already holds the value it wrote.
        if (Behaviour is { IsServer: true })
        {
            OnChange?.Invoke(previous, next, false);
            return;
        }
        if (EqualityComparer<T>.Default.Equals(previous, next))
            return;
        _value = next;
        OnChange?.Invoke(previous, next, false);
    }

    public static implicit operator T(SyncVar<T> syncVar) => syncVar._value;
}
