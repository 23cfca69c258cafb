/*
 * Names the outcomes of the analytics file check, which returns Available once the events file has
 * opened for appending.
 */
namespace Sketchwise.Platform.Analytics;

public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableOther = 2,
}
