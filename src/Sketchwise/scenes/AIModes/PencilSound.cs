using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// The pencil's scratch while the player draws on the visible canvas: the pencil sound component plays its looped
/// clip from a press to the release. The source carries the sound level's levelling helper.
/// </summary>
public sealed class PencilSound : MonoBehaviour
{
    public const string ClipFile = "pencil.wav";

    public DrawingCanvas Canvas = null!;

    private PencilVfx? _vfx;

    protected override void Awake()
    {
        _vfx = GetComponent<PencilVfx>();
        var source = GetComponent<AudioSource>();
        if (_vfx == null || source == null)
            return;
        var path = Path.Combine(AssetsFolder.Path, "sounds", ClipFile);
        try
        {
            _vfx._audioClip = AudioClip.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // the game draws on in silence
            Debug.LogWarning($"The pencil sound {path} could not be loaded: {e.Message}");
        }
        source.clip = _vfx._audioClip;
        source.loop = true;
        _vfx._audioSource = source;
    }

    protected override void Start()
    {
        if (_vfx == null)
            return;
        Canvas.PointerDowned += _vfx.OnPointerDowned;
        Canvas.PointerUpped += _vfx.OnPointerUpped;
    }

    protected override void OnDestroy()
    {
        if (_vfx == null || Canvas == null)
            return;
        Canvas.PointerDowned -= _vfx.OnPointerDowned;
        Canvas.PointerUpped -= _vfx.OnPointerUpped;
    }
}
