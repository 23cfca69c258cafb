using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>Keeps its audio source at the general sound level, every frame.</summary>
public class VolumeLevelingHelper : MonoBehaviour
{
    protected AudioSource _source = null!;

    protected override void Awake() =>
        _source = GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{name}: a volume levelling helper needs an audio source on its object");

    protected override void Update() => _source.volume = Level;

    protected virtual float Level => VolumeSettings.SoundLevel;
}
