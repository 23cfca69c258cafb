namespace Sketchwise.Platform.Assets;

/// <summary>Where an asset load stands: still running, or finished one way or the other.</summary>
public enum AsyncOperationStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
