/*
 * Lists how a ReviewOperation can end; NoError is also Error's value before IsDone.
 */
namespace Sketchwise.Platform.Review;

public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    StoreNotFound = 3,
}
