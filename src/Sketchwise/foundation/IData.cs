namespace Sketchwise.Foundation;

/// <summary>Marks a saved record.</summary>
public interface IData
{
}
