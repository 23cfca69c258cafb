using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.DrawAndGuess;

/// <summary>A word button of the artist's choice view; its caption is the word itself.</summary>
public class UIChoiceBtn : MonoBehaviour
{
    public string drawingCode = "empty";

    public TextLabel? Text;

    public Button? Button;

    public string DrawingCode
    {
        get => drawingCode;
        set
        {
            drawingCode = value ?? string.Empty;
            if (Text != null)
                Text.text = drawingCode;
        }
    }

    protected override void Awake()
    {
        Text = GetComponentInChildren<TextLabel>(true);
        Button = GetComponent<Button>();
        if (Text != null)
            Text.text = drawingCode;
    }
}
