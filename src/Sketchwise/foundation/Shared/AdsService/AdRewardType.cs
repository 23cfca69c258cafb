/*
 * Names the rewards that the reward event can pass on.
 */
namespace Sketchwise.Foundation.Shared.AdsService;

public enum AdRewardType
{
    DoubleReward = 0,
    OneHealth = 1,
}
