using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The speech slider: as the sound slider, for the speech level.</summary>
public class UISoundSpeechLevelSliderHelper : UISoundLevelSliderHelper
{
    protected override float ReadSaved(AccountData.DataController account) => account.GetSoundSpeechLevel();

    protected override void Write(float level) => VolumeSettings.SoundSpeechLevel = level;
}
