namespace Sketchwise.Modes;

/// <summary>
/// The three volume levels of the running program (0..1). The sliders write them every frame and the levelling
/// components apply them to their audio sources; they are saved when the settings panel closes.
/// </summary>
public static class VolumeSettings
{
    public const float StartLevel = 0.75f;

    public static float SoundLevel { get; set; } = StartLevel;

    /// <summary>No slider sets it and nothing reads it; it is saved as it is.</summary>
    public static float SoundFXLevel { get; set; } = StartLevel;

    public static float SoundSpeechLevel { get; set; } = StartLevel;
}
