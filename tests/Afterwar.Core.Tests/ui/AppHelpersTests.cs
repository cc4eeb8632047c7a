/*
 * Checks three small components against a test game that records what reaches the application and
 * engine: opening a link, quitting and holding the frame rate. Each test adds the component to a
 * new object, and no state passes between tests.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class AppHelpersTests
{
    readonly TestGame game = new();

    [Theory]
    [InlineData("https://example.org/afterwar", true)]
    [InlineData("http://example.org/page?q=1", true)]
    [InlineData("  https://example.org/  ", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("/relative/page", false)]
    [InlineData("example.org", false)]
    [InlineData("http://", false)]
    [InlineData("http//broken", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWholeWebAddressesReachTheBrowser(string address, bool opens)
    {
        var links = new GameObject("Links").AddComponent<InfoDirect>();
        links.OpenUrl(address);
        Assert.Equal(opens ? 1 : 0, game.Application.Opened.Count);
        // The capitals row passes only because the scheme is stored in lower case.
        if (opens) Assert.True(game.Application.Opened[0].Scheme is "http" or "https");
    }

    [Fact]
    public void QuitGoesToTheApplication()
    {
        new GameObject("Quit").AddComponent<Out>().OutApp();
        Assert.True(game.Application.QuitRequested);
    }

    [Fact]
    public void TheFrameRateIsHeldAtSixtyEveryFrame()
    {
        new GameObject("Rate").AddComponent<FpsFix>();
        game.Frame();
        Assert.Equal(60, game.Engine.TargetFrameRate);
        // Overwriting the rate shows that it is set again on the next frame, not just once at the
        // start.
        game.Engine.TargetFrameRate = 30;
        game.Frame();
        Assert.Equal(60, game.Engine.TargetFrameRate);
    }
}
