using Sketchwise.Engine;

namespace Sketchwise.Modes;

/// <summary>Opens the sample drawings of one word under a parent; closing them resumes the game.</summary>
public interface IWordGalleryOpener
{
    void Open(Transform parent, string classNameKey, string translatedClassName);
}
