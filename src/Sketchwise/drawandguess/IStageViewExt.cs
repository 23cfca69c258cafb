using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

public static class IStageViewExt
{
    /// <summary>Kept for callers of the old view hook; views are made by <see cref="StageNetworkBehavior.InitView"/>.</summary>
    public static void BaseInitView(StageNetworkBehavior stage, GameObject? viewPrefab)
    {
    }
}
