namespace Sketchwise.Platform.Inference;

/// <summary>A float tensor: a shape and its values in row-major order.</summary>
public sealed class Tensor : IDisposable
{
    private float[]? _data;

    public Tensor(int[] shape, float[] data)
    {
        long n = 1;
        foreach (var d in shape)
            n *= d;
        if (n != data.Length)
            throw new ArgumentException($"shape [{string.Join(", ", shape)}] needs {n} values, got {data.Length}", nameof(data));
        Shape = shape;
        _data = data;
    }

    public int[] Shape { get; }

    public bool IsDisposed => _data is null;

    private float[] Data => _data ?? throw new ObjectDisposedException(nameof(Tensor));

    /// <summary>The values of one batch row (the tensor's elements after its first dimension).</summary>
    private ReadOnlySpan<float> Row(int batch)
    {
        int rows = Shape.Length == 0 ? 1 : Shape[0];
        if (batch < 0 || batch >= rows)
            throw new ArgumentOutOfRangeException(nameof(batch));
        int width = Data.Length / rows;
        return Data.AsSpan(batch * width, width);
    }

    public float[] ToReadOnlyArray() => Data;

    /// <summary>Indices of one batch row in ascending order of value (equal values keep index order).</summary>
    public int[] ArgSort(int batch = 0)
    {
        var row = Row(batch).ToArray();
        var idx = Enumerable.Range(0, row.Length).ToArray();
        Array.Sort(idx, (a, b) => row[a] != row[b] ? row[a].CompareTo(row[b]) : a.CompareTo(b));
        return idx;
    }

    /// <summary>The index of the highest value of one batch row (the first one when several are equal).</summary>
    public int ArgMax(int batch = 0)
    {
        var row = Row(batch);
        int best = 0;
        for (int i = 1; i < row.Length; i++)
            if (row[i] > row[best])
                best = i;
        return best;
    }

    public void Dispose() => _data = null;
}
