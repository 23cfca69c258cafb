namespace Sketchwise.Platform.Review;

/// <summary>The in-game rating dialog; <c>closed</c> gets the stars given (1 to 5) or null for "not now".</summary>
public interface IReviewDialog
{
    void Show(Action<int?> closed);
}
