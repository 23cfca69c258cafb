using Sketchwise.Engine;

namespace Sketchwise.App;

/// <summary>Rewrites every pixel of a texture each frame and applies it: the load of a full-canvas redraw.</summary>
public class TextureRewriter : MonoBehaviour
{
    public Texture2D? texture;

    protected override void Update()
    {
        if (texture is null)
            return;
        var data = texture.GetPixelData();
        int w = texture.width, h = texture.height, f = Time.frameCount;
        for (int y = 0; y < h; y++)
        {
            byte g = (byte)((y + f) & 0xFF);
            int row = y * w;
            for (int x = 0; x < w; x++)
                data[row + x] = new Color32((byte)((x + f) & 0xFF), g, (byte)((x ^ y) & 0xFF), 255);
        }
        texture.Apply();
    }
}
