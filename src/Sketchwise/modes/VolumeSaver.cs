using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>Writes the three current volume levels into the saved settings.</summary>
public sealed class VolumeSaver
{
    public static void SaveVolumeSettings() =>
        new AccountData.DataController()
            .SetSoundSoundLevel(VolumeSettings.SoundLevel)
            .SetSoundFXLevel(VolumeSettings.SoundFXLevel)
            .SetSoundSpeechLevel(VolumeSettings.SoundSpeechLevel)
            .SaveChanges();
}
