/*
 * Holds a settable count of completed sub-levels, starting at zero.
 */
namespace Sketchwise.Foundation.Shared.AdsService;

public sealed class AdsData
{
    public int SubLevelsCompleted { get; set; }
}
