namespace Sketchwise.Platform.Assets;

/// <summary>No asset of the asked-for type has the address.</summary>
public sealed class AssetNotFoundException(string message) : Exception(message);
