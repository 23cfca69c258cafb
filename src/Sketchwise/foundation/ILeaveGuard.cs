namespace Sketchwise.Foundation;

/// <summary>Asked before a scene is left: it may hold the way out (to ask about unsaved work) and take it later.</summary>
public interface ILeaveGuard
{
    /// <summary>True when it holds the leave; it then calls <paramref name="leave"/> itself if the player still goes.</summary>
    bool HoldsLeave(Action leave);
}
