using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>Fills the saved-project list once per menu load, the most recently saved first.</summary>
public sealed class JustDrawProjectsManager : MonoBehaviour
{
    public Transform contentParent = null!;

    /// <summary>Shown while the list is empty.</summary>
    public GameObject? emptyState;

    [Inject] public ProjectElementFactoryConfiguration ProjectFactoryConfiguration = null!;

    private JustDrawProjectElement.Factory _justDrawProjectElementFactory = null!;

    [Inject]
    public void Construct(JustDrawProjectElement.Factory factory) => _justDrawProjectElementFactory = factory;

    protected override void Start()
    {
        var projects = new ProjectData.DataController().GetProjectsMetas(false);
        foreach (var project in projects ?? [])
        {
            var element = _justDrawProjectElementFactory.Create();
            element.transform.SetParent(contentParent, false);
            var picture = ProjectPreview.Decode(project.DrawedTexture);
            element.SetData(project.KeyId ?? "", project.CreatedAt.ToString(CultureInfo.CurrentCulture), project.Name ?? "", picture);
        }
        UpdateEmptyState();
    }

    // Deleted elements leave at the end of the frame; the empty note follows what is left.
    protected override void LateUpdate() => UpdateEmptyState();

    private void UpdateEmptyState()
    {
        if (emptyState == null)
            return;
        var any = false;
        foreach (Transform child in contentParent)
            any |= child.GetComponent<JustDrawProjectElement>() != null;
        if (emptyState.activeSelf == any)
            emptyState.SetActive(!any);
    }
}
