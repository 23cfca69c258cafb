using Sketchwise.Engine;
using Sketchwise.Foundation.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>
/// The speech player: prefix and class-name clips on one audio source, and a once-per-physics-step notice while
/// the source is free. A clip the tables lack is simply not played.
/// </summary>
public class SoundHelper : MonoBehaviour
{
    public const string ClassNameSoundsTable = "classNameSounds";

    /// <summary>The class name starts this long before its prefix ends.</summary>
    public const float ClassNameOverlap = 0.2f;

    public sealed class ReadyToPlayArgs : EventArgs
    {
    }

    private AudioSource _audioSource = null!;
    private static readonly ReadyToPlayArgs Ready = new();

    public event EventHandler<ReadyToPlayArgs>? ReadyToPlayNextNotify;

    public AudioSource AudioSource => _audioSource;

    protected override void Awake() =>
        _audioSource = GetComponent<AudioSource>() ?? throw new InvalidOperationException("SoundHelper needs an audio source on its object");

    protected override void FixedUpdate()
    {
        if (!_audioSource.isPlaying)
            ReadyToPlayNextNotify?.Invoke(this, Ready);
    }

    public void PlayMaybeItsAndClassName(string classNameKey) => PlayPrefixAndClass(LocalizationMap.AiModesSpeechSounds.MaybeIts, classNameKey);

    public void PlayOrAndClassName(string classNameKey) => PlayPrefixAndClass(LocalizationMap.AiModesSpeechSounds.Or, classNameKey);

    public void PlayItsAAndClassName(string classNameKey) => PlayPrefixAndClass(LocalizationMap.AiModesSpeechSounds.ThisIsA, classNameKey);

    public void PlayDontKnow() => _audioSource.PlayOneShot(LocalizationMap.AiModesSpeechSounds.DontKnow.LocalizedValue);

    public void PlayWhatIsThis() => _audioSource.PlayOneShot(LocalizationMap.AiModesSpeechSounds.WhatIsThis.LocalizedValue);

    public void PlayConfusion() => _audioSource.PlayOneShot(LocalizationMap.AiModesSpeechSounds.Confusion.LocalizedValue);

    public void PlaySorryGuess() => _audioSource.PlayOneShot(LocalizationMap.AiModesSpeechSounds.SorryGuess.LocalizedValue);

    public void Interrupt() => _audioSource.Stop();

    public bool GetIsPlaying() => _audioSource.isPlaying;

    // The prefix plays once over whatever plays; the class name becomes the source's own clip, so the source
    // counts as playing until the name is said and the next guess waits for it.
    private void PlayPrefixAndClass(LocalizedAudioClipContainer prefixEntry, string classNameKey)
    {
        var prefix = prefixEntry.LocalizedValue;
        var className = LocalizedAudioClipContainer.GetContainerByTableAndKey(ClassNameSoundsTable, classNameKey).LocalizedValue;
        _audioSource.PlayOneShot(prefix);
        if (className is null)
            return;
        _audioSource.clip = className;
        _audioSource.PlayDelayed(prefix is null ? 0f : MathF.Max(0f, prefix.length - ClassNameOverlap));
    }
}
