namespace Sketchwise.Foundation;

/// <summary>Base of the saved records.</summary>
public abstract class DataModel
{
}
