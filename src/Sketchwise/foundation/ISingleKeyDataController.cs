namespace Sketchwise.Foundation;

/// <summary>A controller whose record lives under one fixed key.</summary>
public interface ISingleKeyDataController
{
    string Key { get; }
}
