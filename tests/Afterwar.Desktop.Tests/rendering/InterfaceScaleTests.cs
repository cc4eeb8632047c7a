/*
 * Checks the sums that turn a window or screen size into an interface scale, a first window size
 * and a window position. Most cases call UiHost and WindowPlacement with plain numbers; the two
 * about the player's choice open a test screen and compare the scale drawn with the choice that is
 * kept.
 */
using Afterwar.Desktop.Rendering;

namespace Afterwar.Desktop.Tests.Rendering;

/// <summary>The scale drawn is the player's choice capped at what keeps the layout's 960 x 600 units on the window.</summary>
[Collection(GraphicsCollection.Name)]
public class InterfaceScaleTests(GraphicsFixture graphics)
{
    /// <summary>
    /// The tighter side decides, to two places: 1366 x 768 gives 1366 / 960 = 1.42 and 768 / 600 =
    /// 1.28, so 1.28. The result stays between 1 and 3: 800 x 500 would give 0.83, 3840 x 2160
    /// would give 3.6.
    /// </summary>
    [Theory]
    [InlineData(960, 600, 1f)]
    [InlineData(1280, 800, 1.33f)]
    [InlineData(1366, 768, 1.28f)]
    [InlineData(1920, 1080, 1.8f)]
    [InlineData(2560, 1440, 2.4f)]
    [InlineData(3840, 2160, 3f)]
    [InlineData(1000, 2000, 1.04f)]
    [InlineData(800, 500, 1f)]
    public void TheLargestScaleLeavesTheLayoutItsRoom(int width, int height, float largest)
    {
        Assert.Equal(largest, UiHost.LargestFor(width, height), 3);
        // At scale 1 the room may be missing, as at 800 x 500, hence the first half of the
        // condition.
        Assert.True(largest == 1f || width / largest >= UiHost.MinLayoutWidth && height / largest >= UiHost.MinLayoutHeight);
    }

    [Theory]
    [InlineData(1280, 800, 2f, 1.33f)]
    [InlineData(1280, 800, 1.2f, 1.2f)]
    [InlineData(960, 600, 1.5f, 1f)]
    [InlineData(960, 600, 0.75f, 0.75f)]
    [InlineData(2560, 1440, 2f, 2f)]
    public void TheChoiceIsDrawnAsFarAsItFitsAndKeptWhole(int width, int height, float chosen, float drawn)
    {
        using var screen = TestScreen.Of(graphics, _ => new Panel("Root"), width, height);
        screen.Ui.Chosen = chosen;
        screen.Frames();
        Assert.Equal(drawn, screen.Ui.Scale, 3);
        // The stored value is the uncapped choice, so a larger window can later draw it in full.
        Assert.Equal(chosen, screen.Preferences.GetFloat(UiHost.ScalePreference), 3);
        // Game code reaches the scale through this service; with another object there, its choice
        // would not reach the drawing.
        Assert.Same(screen.Ui, screen.Engine.Services.InterfaceScale);
    }

    [Fact]
    public void AStoredChoiceTooLargeForTheWindowOpensCappedAndIsKept()
    {
        using var small = TestScreen.Of(graphics, engine => engine.Services.Preferences.SetFloat(UiHost.ScalePreference, 2f), 1280, 800);
        small.Frames();
        Assert.Equal(1.33f, small.Ui.Scale, 3);
        Assert.Equal(2f, small.Ui.Chosen, 3);
    }

    [Theory]
    [InlineData(1366, 768, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(3840, 2160, 3f)]
    public void AFirstStartPicksTheScaleFromTheScreen(int width, int height, float scale)
    {
        Assert.Equal(scale, UiHost.FirstScaleFor(width, height));
        var window = WindowPlacement.FirstSize(width, height, scale);
        Assert.True(window.X <= width && window.Y <= height);
        // The minimum equals the scale only if the first window allows at least that much, so the
        // first start is never capped.
        Assert.Equal(scale, Math.Min(scale, UiHost.LargestFor(window.X, window.Y)));
    }

    /// <summary>
    /// Centred means (1920 - 1280) / 2 = 320 and (1080 - 800) / 2 = 140.
    /// </summary>
    [Theory]
    // On the one 1920 x 1080 screen: kept; mostly off to the right but graspable; off to the right, below,
    // above (the title bar would be out of reach) and to the left of it: centred again.
    [InlineData(100, 80, 100, 80)]
    [InlineData(1800, 80, 1800, 80)]
    [InlineData(2500, 80, 320, 140)]
    [InlineData(100, 1060, 320, 140)]
    [InlineData(100, -30, 320, 140)]
    [InlineData(-1300, 80, 320, 140)]
    // With a second screen to the left of the first, a window there is kept.
    [InlineData(-1300, 80, -1300, 80, true)]
    public void AStoredWindowPositionOffEveryScreenIsBroughtBack(int left, int top, int openLeft, int openTop, bool secondScreen = false)
    {
        var screens = new List<Microsoft.Xna.Framework.Rectangle> { new(0, 0, 1920, 1080) };
        // Covers x from -1600 to 0, so a window at -1300 that is 1280 wide ends at -20 and lies
        // wholly on it.
        if (secondScreen) screens.Add(new(-1600, 0, 1600, 900));

        var opened = WindowPlacement.OnScreen(new(left, top), new(1280, 800), screens);

        Assert.Equal((openLeft, openTop), (opened.X, opened.Y));
    }

    [Theory]
    [InlineData(800, 480, 800, 480, 0.8f)]
    [InlineData(1024, 768, 960, 691, 1f)]
    public void OnAScreenSmallerThanTheLayoutTheWindowFillsItAndTheInterfaceShrinksToFit(int width, int height, int windowWidth, int windowHeight, float scale)
    {
        var window = WindowPlacement.FirstSize(width, height, UiHost.FirstScaleFor(width, height));

        Assert.Equal((windowWidth, windowHeight), (window.X, window.Y));
        // The floor of 1 has to give way on a small screen: 480 / 600 = 0.8 is drawn only because
        // MinScale is passed.
        Assert.Equal(scale, UiHost.LargestFor(window.X, window.Y, WindowPlacement.IsSmall(width, height) ? UiHost.MinScale : 1f));
    }
}
