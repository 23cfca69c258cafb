/*
 * Turns a click on its own object's button into UserEndNotify, whose arguments carry no data;
 * without a button nothing is raised.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>The learning scene's end button.</summary>
public class UIUserEndBtn : MonoBehaviour
{
    public sealed class GameEndArgs : EventArgs
    {
    }

    public event EventHandler<GameEndArgs>? UserEndNotify;

    protected override void Start() =>
        GetComponent<Button>()?.onClick.AddListener(() => UserEndNotify?.Invoke(this, new GameEndArgs()));
}
