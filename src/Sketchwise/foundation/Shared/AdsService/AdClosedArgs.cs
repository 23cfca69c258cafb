/*
 * Tells listeners of the closing event whether the ad succeeded.
 */
namespace Sketchwise.Foundation.Shared.AdsService;

public readonly record struct AdClosedArgs(bool Success);
