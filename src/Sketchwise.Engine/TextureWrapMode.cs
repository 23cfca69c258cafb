/*
 * Offers two wrap choices; Repeat is the zero default, though Texture2D starts at Clamp.
 */
namespace Sketchwise.Engine;

public enum TextureWrapMode
{
    Repeat = 0,
    Clamp = 1,
}
