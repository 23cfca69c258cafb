/*
 * Pins down which sample files ImagesGallery.Parse accepts: malformed JSON, a wrong shape, missing
 * lists and unusable coordinates must end in the same FormatException, so a caller has one kind of
 * failure to handle.
 */
using Sketchwise.Modes;

namespace Sketchwise.Tests.Modes;

public class SampleFileParseTests
{
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"images\": null}")]
    [InlineData("{\"images\": [null]}")]
    [InlineData("{\"images\": [{\"image\": null}]}")]
    [InlineData("{\"images\": [{\"image\": [[[1, 2]]]}]}")]
    [InlineData("{\"images\": [{\"image\": [[[1, 2], [1]]]}]}")]
    [InlineData("{\"images\": [{\"image\": [[[1, NaN], [1, 2]]]}]}")]
    [InlineData("{\"images\": [{\"image\": [[[0, 5000], [0, 0]]]}]}")]
    [InlineData("{\"images\": [{\"image\": [[[\"a\"], [1]]]}]}")]
    public void A_file_that_cannot_be_drawn_is_refused(string json) =>
        Assert.Throws<FormatException>(() => ImagesGallery.Parse(json));

    [Fact]
    public void Samples_keep_file_order_and_extra_members_are_ignored()
    {
        var gallery = ImagesGallery.Parse(
            "{\"word\": \"cat\", \"images\": [{\"image\": [[[1, 2], [3, 4, 5], [9]]], \"author\": 1}, {\"image\": []}]}");
        // A y list longer than its x list is kept whole, though a shorter one is refused above. An
        // object without images gives an empty gallery, while an explicit null list is an error.
        Assert.Equal(2, gallery.Images.Count);
        Assert.Equal([1f, 2f], gallery.Images[0].Image[0][0]);
        Assert.Equal([3f, 4f, 5f], gallery.Images[0].Image[0][1]);
        Assert.False(gallery.Images[1].HasPoints);
        Assert.Empty(ImagesGallery.Parse("{}").Images);
    }
}
