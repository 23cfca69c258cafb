using Sketchwise.Engine;
using Sketchwise.Engine.Injection;

namespace Sketchwise.Drawing;

/// <summary>A drawing sound: plays while pressed, pauses on release, once a scene wires its handlers.</summary>
public class PencilVfx : MonoBehaviour
{
    public AudioClip? _audioClip;
    public AudioSource? _audioSource;

    [Inject(Optional = true)]
    public DrawingCanvas? _drawingCanvas;

    public void PlayVfx() => _audioSource?.Play();

    public void PauseVfx() => _audioSource?.Pause();

    public void OnPointerDowned(DrawingCanvas.PointerDownArgs args) => PlayVfx();

    public void OnPointerUpped(DrawingCanvas.PointerUppedArgs args) => PauseVfx();
}
