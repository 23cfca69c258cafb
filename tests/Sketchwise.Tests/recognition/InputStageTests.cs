using Sketchwise.Platform.Imaging;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class InputStageTests
{
    private static RgbaImage Noise(int w, int h, int seed)
    {
        var img = new RgbaImage(w, h);
        new Random(seed).NextBytes(img.Pixels);
        return img;
    }

    private static byte[] Block(RgbaImage img, int x0, int y0, int w, int h)
    {
        var block = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(img.Pixels, ((y0 + row) * img.Width + x0) * 4, block, row * w * 4, w * 4);
        return block;
    }

    // source size, drawn bounds (inclusive), expected crop, expected fitted size, expected paste position,
    // and where the crop starts in the source (an exact copy there)
    [Theory]
    [InlineData(512, 512, 100, 50, 299, 199, 209, 164, 64, 50, 0, 7, 95, 45)]     // the worked example
    [InlineData(512, 512, 100, 100, 190, 184, 100, 99, 64, 63, 0, 1, 95, 95)]
    [InlineData(512, 512, 100, 100, 123, 155, 33, 70, 30, 64, 17, 0, 95, 95)]
    [InlineData(512, 512, 100, 100, 290, 100, 200, 15, 64, 4, 0, 30, 95, 95)]
    [InlineData(512, 512, 100, 100, 155, 150, 65, 65, 64, 64, 0, 0, 95, 95)]      // just over 64: scaled
    [InlineData(512, 512, 100, 100, 154, 149, 64, 64, 64, 64, 0, 0, 95, 95)]      // 64 x 64: pasted unscaled
    [InlineData(512, 512, 200, 200, 230, 240, 40, 55, 40, 55, 12, 5, 195, 195)]   // small: pasted unscaled
    [InlineData(1024, 64, 10, 20, 1000, 20, 1000, 15, 64, 1, 0, 32, 5, 15)]       // very flat
    [InlineData(256, 256, 128, 128, 128, 128, 10, 15, 10, 15, 27, 25, 123, 123)]  // a single dot
    [InlineData(256, 256, 40, 2, 60, 30, 30, 43, 30, 43, 17, 11, 35, 0)]          // bottom edge: starts at row 0, full height
    [InlineData(256, 256, 2, 40, 30, 60, 38, 35, 38, 35, 13, 15, 0, 35)]          // left edge: starts at column 0, full width
    [InlineData(256, 256, 200, 40, 255, 60, 61, 35, 61, 35, 2, 15, 195, 35)]      // right edge: ends at the edge
    [InlineData(256, 256, 40, 230, 60, 255, 30, 31, 30, 31, 17, 17, 35, 225)]     // top edge: ends at the edge
    public void Crop_fit_and_paste_follow_the_bounds(int w, int h, int bx, int by, int tx, int ty,
        int cropW, int cropH, int fitW, int fitH, int pasteX, int pasteY, int srcX, int srcY)
    {
        var source = Noise(w, h, 7);
        var crop = InputStage.CropForGallery(source, bx, by, tx, ty);
        Assert.Equal((cropW, cropH), (crop.Width, crop.Height));
        Assert.Equal(Block(source, srcX, srcY, cropW, cropH), crop.Pixels);
        Assert.Equal((fitW, fitH), ImageKit.FitSize(crop.Width, crop.Height, InputStage.Side));
        Assert.Equal((pasteX, pasteY), InputStage.PastePosition(fitW, fitH));

        var picture = InputStage.Preprocess(source, bx, by, tx, ty, out var centred);
        Assert.Equal((64, 64), (picture.Width, picture.Height));
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool inBlock = x >= pasteX && x < pasteX + fitW && y >= pasteY && y < pasteY + fitH;
                int i = (x + y * 64) * 4;
                if (!inBlock)
                    Assert.Equal(new byte[] { 0, 0, 0, 255 }, centred.Pixels[i..(i + 4)]);
                int j = ((63 - x) + (63 - y) * 64) * 4;
                Assert.Equal(centred.Pixels[j..(j + 4)], picture.Pixels[i..(i + 4)]);
            }
        if (fitW == cropW && fitH == cropH)
            Assert.Equal(crop.Pixels, Block(centred, pasteX, pasteY, fitW, fitH));
    }

    /// <summary>
    /// On the AI-mode canvas's 1000 × 800: the crop of a texture (which copies one-to-one blocks straight from the
    /// texture) and of a picture both give, byte for byte, the kit's bilinear sampling written out here, also where a
    /// width does not come out whole in single precision (251 of 1000) and the crop is resampled.
    /// </summary>
    [Fact]
    public void Crops_of_the_canvas_equal_bilinear_sampling_whichever_road_they_take()
    {
        var source = Noise(1000, 800, 11);
        var texture = TextureImages.ToTexture(source);
        var random = new Random(5);
        var cases = new List<(int bx, int by, int tx, int ty)> { (300, 300, 541, 500), (0, 0, 999, 799), (3, 790, 200, 799), (995, 2, 999, 60) };
        for (int i = 0; i < 30; i++)
        {
            int bx = random.Next(0, 990), by = random.Next(0, 790);
            cases.Add((bx, by, random.Next(bx, 1000), random.Next(by, 800)));
        }
        foreach (var (bx, by, tx, ty) in cases)
        {
            var expected = BilinearCrop(source, InputStage.CropRect(1000, 800, bx, by, tx, ty));
            Assert.Equal(expected.Pixels, InputStage.CropForGallery(source, bx, by, tx, ty).Pixels);
            Assert.Equal(expected.Pixels, InputStage.CropForGallery(texture, bx, by, tx, ty).Pixels);
        }
    }

    // The kit's crop as its documentation states it: shortened and clamped rectangle, each output pixel sampled
    // bilinearly (clamp to edge) at the centre of its cell, rounded to the nearest, ties to even.
    private static RgbaImage BilinearCrop(RgbaImage src, FractionalRect rect)
    {
        float ox = rect.X, oy = rect.Y, w = rect.Width, h = rect.Height;
        if (ox + w > 1f) w = 1f - ox;
        if (oy + h > 1f) h = 1f - oy;
        if (ox < 0f) ox = 0f;
        if (oy < 0f) oy = 0f;
        int outW = (int)MathF.Floor(MathF.Max(4f, Math.Clamp(w, 0f, 1f) * src.Width));
        int outH = (int)MathF.Floor(MathF.Max(4f, Math.Clamp(h, 0f, 1f) * src.Height));
        var dst = new RgbaImage(outW, outH);
        for (int y = 0; y < outH; y++)
            for (int x = 0; x < outW; x++)
            {
                float sx = (ox + (x + 0.5f) / outW * w) * src.Width - 0.5f, sy = (oy + (y + 0.5f) / outH * h) * src.Height - 0.5f;
                float fx = MathF.Floor(sx), fy = MathF.Floor(sy), ax = sx - fx, ay = sy - fy;
                int x0 = Math.Clamp((int)fx, 0, src.Width - 1), x1 = Math.Clamp((int)fx + 1, 0, src.Width - 1);
                int y0 = Math.Clamp((int)fy, 0, src.Height - 1), y1 = Math.Clamp((int)fy + 1, 0, src.Height - 1);
                for (int c = 0; c < 4; c++)
                {
                    byte P(int px, int py) => src.Pixels[(px + py * src.Width) * 4 + c];
                    float top = P(x0, y0) + (P(x1, y0) - P(x0, y0)) * ax, bottom = P(x0, y1) + (P(x1, y1) - P(x0, y1)) * ax;
                    float v = top + (bottom - top) * ay;
                    dst.Pixels[(x + y * outW) * 4 + c] = !(v > 0f) ? (byte)0 : v >= 255f ? (byte)255 : (byte)MathF.Round(v, MidpointRounding.ToEven);
                }
            }
        return dst;
    }

    [Fact]
    public void Tensor_is_red_scaled_to_minus_one_plus_one()
    {
        var img = RgbaImage.Filled(64, 64, 0, 200, 100, 255);
        img.Pixels[4 * 5] = 255;
        img.Pixels[4 * 6] = 127;
        var t = InputStage.ToTensor(img.Pixels, 64, 64);
        Assert.Equal(4096, t.Length);
        Assert.Equal(-1f, t[0]);
        Assert.Equal(1f, t[5]);
        Assert.Equal(127 / 127.5f - 1, t[6]);
        Assert.All(t.Where((_, i) => i != 5 && i != 6), v => Assert.Equal(-1f, v));
    }

    [Fact]
    public void Overlay_outside_the_target_is_refused()
    {
        var target = new RgbaImage(64, 64);
        Assert.Throws<ArgumentOutOfRangeException>(() => InputStage.Overlay(target, new RgbaImage(10, 10), 60, 0));
    }
}
