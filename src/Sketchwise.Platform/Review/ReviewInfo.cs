namespace Sketchwise.Platform.Review;

/// <summary>The permission to launch one review flow; it is used up by the launch.</summary>
public sealed class ReviewInfo
{
    internal bool Used { get; set; }
}
