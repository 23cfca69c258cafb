namespace Sketchwise.Foundation;

/// <summary>A record that carries its own save key.</summary>
public interface IMultipleKeyData
{
    string? KeyId { get; set; }
}
