/*
 * Holds one pixel format whose value is 4, so default(TextureFormat) matches no member.
 */
namespace Sketchwise.Engine;

public enum TextureFormat
{
    RGBA32 = 4,
}
