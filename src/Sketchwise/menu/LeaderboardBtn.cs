/*
 * Attaches a click handler at start if the object has a Button; the GameServices instance is
 * fetched at each click.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>Opens the game service's own leaderboards screen.</summary>
public sealed class LeaderboardBtn : MonoBehaviour
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(() => GameServices.GetInstance().ShowLeaderboardUI());
    }
}
