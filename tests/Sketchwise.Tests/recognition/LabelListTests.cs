/*
 * Pins how LabelList.Parse turns label text into keys: LF and CRLF both end a line, blank lines
 * vanish, and order and inner spaces stay.
 */
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public class LabelListTests
{
    [Theory]
    [InlineData("a\nb\nc", new[] { "a", "b", "c" })]
    [InlineData("a\r\nb\r\nc\r\n", new[] { "a", "b", "c" })]
    [InlineData("\n\na\n\n\nb\n", new[] { "a", "b" })]
    [InlineData("a\r\n\r\nlight bulb\r\n", new[] { "a", "light bulb" })]
    [InlineData("t-shirt\n", new[] { "t-shirt" })]
    public void Lines_become_keys(string text, string[] expected) => Assert.Equal(expected, LabelList.Parse(text));

    [Theory]
    [InlineData("a\nanimals/cat\n")]
    [InlineData("/\n")]
    public void Keys_with_a_slash_are_refused(string text)
    {
        // One bad key fails the whole parse, even after the good key "a".
        var e = Assert.Throws<FormatException>(() => LabelList.Parse(text));
        Assert.Contains("/", e.Message);
    }
}
