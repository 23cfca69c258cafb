using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>The winners view: one row per name with the first, second and third medal in turn.</summary>
public class UICongratulationStage : MonoBehaviour
{
    public Sprite?[] medals = [];
    public UIWinnerEntry? winnerEntry;
    public Transform? parent;

    public void SetUsernames(string?[]? usernames)
    {
        if (winnerEntry == null || parent == null)
            return;
        var queue = new Queue<Sprite?>(medals);
        foreach (var name in usernames ?? [])
        {
            var row = Instantiate(winnerEntry, parent);
            // More names than medals: the row shows the name alone.
            var medal = queue.Count > 0 ? queue.Dequeue() : null;
            if (row.image != null)
            {
                row.image.sprite = medal;
                row.image.gameObject.SetActive(medal != null);
            }
            row.SetText(name);
        }
    }
}
