using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The project's name field and save button; Enter in the field saves too.</summary>
public sealed class SaveProjectView : MonoView
{
    public InputField ProjectNameInputField = null!;
    public Button SaveButton = null!;

    [Inject] public ProjectSaverService ProjectSaver = null!;
    [Inject(Optional = true)] public UIToastManager? Toasts;

    /// <summary>Raised after the drawing was written to its project.</summary>
    public event Action? Saved;

    protected override void Start()
    {
        base.Start();
        ProjectNameInputField.characterLimit = ProjectSaverService.MaxNameLength;
        if (new ProjectData.DataController().GetLastLoadedData() is { } project)
            ProjectNameInputField.text = project.Name ?? "";
        SaveButton.onClick.AddListener(() => Save());
        ProjectNameInputField.onSubmit.AddListener(_ => Save());
    }

    /// <summary>Saves under the typed name; false (with a toast saying so) when the write was refused.</summary>
    public bool Save()
    {
        var saved = ProjectSaver.SaveDraw(ProjectNameInputField.text);
        if (saved == null)
        {
            Toasts?.AddToastToQueue(MenuTexts.SaveFailed.LocalizedValue, UIToastManager.ToastType.Negative);
            return false;
        }
        ProjectNameInputField.SetTextWithoutNotify(saved.Name ?? "");
        Toasts?.AddToastToQueue(MenuTexts.Saved.LocalizedValue, UIToastManager.ToastType.Positive);
        Saved?.Invoke();
        return true;
    }
}
