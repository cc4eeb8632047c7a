/*
 * Checks how RichTextMarkup.ToMyra turns colour tags into label commands, comparing the whole
 * result with an expected string.
 */
using Afterwar.Desktop.Rendering;

namespace Afterwar.Desktop.Tests.Rendering;

public class RichTextMarkupTests
{
    /// <summary>
    /// A closer brings back the enclosing colour: after the inner green the text returns to
    /// ff0000ff. A closer with nothing after it writes nothing.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("yes/no", "yes//no")]
    [InlineData("a/nb", "a//nb")]
    [InlineData("<color=#ff0000>red</color> rest", "/c[#ff0000ff]red/cd rest")]
    [InlineData("<color=#ff0000>r<color=#00ff00>g</color>r</color>", "/c[#ff0000ff]r/c[#00ff00ff]g/c[#ff0000ff]r")]
    [InlineData("<color=#ff0000>unclosed", "/c[#ff0000ff]unclosed")]
    [InlineData("stray</color> closer", "stray closer")]
    [InlineData("<color=#ff000080>half</color>", "/c[#ff000080]half")]
    [InlineData("Город <color=#c1599e>молчит</color>.", "Город /c[#c1599eff]молчит/cd.")]
    public void ColourTagsBecomeLabelCommands(string rich, string expected) =>
        Assert.Equal(expected, RichTextMarkup.ToMyra(rich));
}
