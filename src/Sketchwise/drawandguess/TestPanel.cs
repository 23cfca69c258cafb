/*
 * Wires two buttons to helpers that Awake looks up and a third to an empty method; the handlers
 * read the helper properties at click time, so a null helper turns the click into a no-op.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>A development aid: shows the idle question, scrolls the chat down, and a button that does nothing.</summary>
public class TestPanel : MonoBehaviour
{
    public Button? DisconnectButton;
    public Button? SnapButton;
    public Button? SendTestButton;

    public AFKChecker? AFKChecker { get; private set; }

    public ChatManager? ChatManager { get; private set; }

    protected override void Awake()
    {
        // Searching through this object's own scene keeps a checker from another loaded scene from
        // being picked up.
        AFKChecker = gameObject.scene.FindObjectOfType<AFKChecker>(true);
        ChatManager = gameObject.scene.FindObjectOfType<ChatManager>(true);
    }

    protected override void Start()
    {
        DisconnectButton?.onClick.AddListener(() => AFKChecker?.OnTimerEnded());
        SnapButton?.onClick.AddListener(() => ChatManager?.SnapTo());
        SendTestButton?.onClick.AddListener(SendTest);
    }

    public void SendTest()
    {
    }
}
