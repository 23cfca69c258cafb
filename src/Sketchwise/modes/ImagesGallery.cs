using Newtonsoft.Json;

namespace Sketchwise.Modes;

/// <summary>
/// The sample drawings of one word, as its JSON text asset holds them: {"images": [{"image": [[[x...], [y...]], ...]}]},
/// shown in file order.
/// </summary>
public sealed class ImagesGallery
{
    /// <summary>A sample larger than this on either axis is not a drawing of the game's canvas.</summary>
    public const int MaxSide = 4096;

    [JsonProperty("images")]
    public List<ImageArray> Images { get; set; } = new();

    /// <summary>
    /// Reads a sample file with the JSON reader's default settings and checks that every sample can be drawn:
    /// each stroke holds an x and a y array, no fewer y than x values, finite coordinates within
    /// <see cref="MaxSide"/>. A file without "images" is an empty gallery.
    /// </summary>
    /// <exception cref="FormatException">The text is not such a file.</exception>
    public static ImagesGallery Parse(string json)
    {
        ImagesGallery? gallery;
        try
        {
            gallery = JsonConvert.DeserializeObject<ImagesGallery>(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not a sample file: {e.Message}", e);
        }
        if (gallery?.Images is null)
            throw new FormatException("not a sample file: \"images\" is not a list");
        for (int i = 0; i < gallery.Images.Count; i++)
            Check(gallery.Images[i], i);
        return gallery;
    }

    private static void Check(ImageArray? sample, int index)
    {
        if (sample?.Image is null)
            throw new FormatException($"images[{index}] has no \"image\" strokes");
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int s = 0; s < sample.Image.Length; s++)
        {
            var stroke = sample.Image[s];
            if (stroke is null || stroke.Length < 2 || stroke[0] is null || stroke[1] is null)
                throw new FormatException($"images[{index}].image[{s}] is not a pair of coordinate arrays");
            if (stroke[1].Length < stroke[0].Length)
                throw new FormatException($"images[{index}].image[{s}] has fewer y than x coordinates");
            for (int p = 0; p < stroke[0].Length; p++)
            {
                float x = stroke[0][p], y = stroke[1][p];
                if (!float.IsFinite(x) || !float.IsFinite(y))
                    throw new FormatException($"images[{index}].image[{s}] point {p} is not finite");
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y);
                maxY = MathF.Max(maxY, y);
            }
        }
        if (maxX - minX > MaxSide || maxY - minY > MaxSide)
            throw new FormatException($"images[{index}] spans more than {MaxSide} pixels");
    }
}
