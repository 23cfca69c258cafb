namespace Sketchwise.Modes;

/// <summary>Keeps its audio source (the speech player's) at the speech level, every frame.</summary>
public class VolumeSoundSpeechLevelingHelper : VolumeLevelingHelper
{
    protected override float Level => VolumeSettings.SoundSpeechLevel;
}
