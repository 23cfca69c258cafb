/*
 * Wires OpenURL to the Button on the same object at start; without a Button, nothing is wired and
 * no error is raised.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>Opens the privacy-policy page in the system browser.</summary>
public sealed class UIPrivacyPolicyBtn : MonoBehaviour
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(OpenURL);
    }

    public void OpenURL() => Application.OpenURL(Constants.PRIVACY_POLICY_URL);
}
