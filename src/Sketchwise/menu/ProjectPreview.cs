using Sketchwise.Engine;

namespace Sketchwise.Menu;

/// <summary>Pictures of the project lists.</summary>
public static class ProjectPreview
{
    /// <summary>The whole texture as a sprite, pivot at its centre, 100 pixels per unit.</summary>
    public static Sprite SpriteOf(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f);

    /// <summary>A saved PNG decoded into a new texture; null when there is none or it does not decode.</summary>
    public static Texture2D? Decode(byte[]? png)
    {
        if (png is not { Length: > 0 })
            return null;
        var texture = new Texture2D(2, 2);
        return texture.LoadImage(png) ? texture : null;
    }
}
