using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>
/// Fills the saved-project list once per menu load, the most recently saved first. Names and times show at
/// once; the pictures follow one by one as a worker thread decodes them.
/// </summary>
public sealed class JustDrawProjectsManager : MonoBehaviour
{
    public Transform contentParent = null!;

    /// <summary>Shown while the list is empty.</summary>
    public GameObject? emptyState;

    [Inject] public ProjectElementFactoryConfiguration ProjectFactoryConfiguration = null!;

    private JustDrawProjectElement.Factory _justDrawProjectElementFactory = null!;

    /// <summary>Pictures not yet shown.</summary>
    public int PreviewsPending { get; private set; }

    [Inject]
    public void Construct(JustDrawProjectElement.Factory factory) => _justDrawProjectElementFactory = factory;

    protected override void Start()
    {
        var projects = new ProjectData.DataController().GetProjectsMetas(false) ?? [];
        var pictures = new List<(JustDrawProjectElement Element, byte[]? Png)>();
        foreach (var project in projects)
        {
            var element = _justDrawProjectElementFactory.Create();
            element.transform.SetParent(contentParent, false);
            element.SetData(project.KeyId ?? "", project.CreatedAt.ToString(CultureInfo.CurrentCulture), project.Name ?? "", null);
            element.ShowLoading();
            pictures.Add((element, project.DrawedTexture));
        }
        PreviewsPending = pictures.Count;
        UpdateEmptyState();
        if (pictures.Count > 0)
            LoadPreviews(pictures).Forget();
    }

    // One picture at a time keeps the memory of a long list to one full-size picture.
    private async Task LoadPreviews(List<(JustDrawProjectElement Element, byte[]? Png)> pictures)
    {
        foreach (var (element, png) in pictures)
        {
            try
            {
                var preview = await ProjectPreview.DecodeSmallAsync(png);
                if (element != null)
                    element.ShowPreview(preview);
            }
            finally
            {
                PreviewsPending--;
            }
        }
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
