/*
 * Checks that RichText.Parse returns the text without the tags it understands and writes the
 * styled runs into the list the caller passes. One test compares only the returned text, over a
 * table of tag spellings; the other compares the runs of one nested example.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// An opening tag with a bad value stays in the text, yet its closing tag is still removed:
    /// "&lt;size=-3&gt;x&lt;/size&gt;" gives "&lt;size=-3&gt;x".
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>red</color> text", "red text")]
    [InlineData("<size=60>big</size > and <size = 20 >small</ size>", "big and small")]
    [InlineData("<b>bold</b>", "bold")]
    [InlineData("< b >spaced</b >", "spaced")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x")]
    [InlineData("<size=-3>x</size>", "<size=-3>x")]
    [InlineData("unclosed <b>bold", "unclosed bold")]
    public void TagsAreReadAndEverythingElseStaysText(string text, string plain)
    {
        Assert.Equal(plain, RichText.Parse(text, 1f, false, new List<RichText.Span>()));
    }

    [Fact]
    public void SpansCarryColourSizeAndBoldAndNestClosingRestoresTheOuterStyle()
    {
        var spans = new List<RichText.Span>();
        // Run offsets count characters of the plain text, not the source, and 50% is taken of the
        // base size: 40 becomes 20.
        var plain = RichText.Parse("a<color=#00FF00>b<size=50%>c<b>d</b></size>e</color>f", 40, false, spans);

        Assert.Equal("abcdef", plain);
        Assert.Equal(
        [
            new RichText.Span(0, 1, 40, null, false),
            new RichText.Span(1, 1, 40, Color.Green, false),
            new RichText.Span(2, 1, 20, Color.Green, false),
            new RichText.Span(3, 1, 20, Color.Green, true),
            new RichText.Span(4, 1, 40, Color.Green, false),
            new RichText.Span(5, 1, 40, null, false),
        ], spans);
    }
}
