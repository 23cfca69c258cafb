namespace Sketchwise.Platform.Inference;

/// <summary>A network model asset: the bytes of an ONNX file, as shipped under assets/.</summary>
public sealed class NNModel
{
    public NNModel(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }
    public byte[] Bytes { get; }

    /// <summary>Reads a model asset file; a missing or unreadable file fails with a message naming it.</summary>
    public static NNModel FromFile(string path)
    {
        try
        {
            return new NNModel(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"cannot read model asset {path}: {e.Message}", e);
        }
    }
}
