/*
 * Checks how UiHost limits, applies and stores the interface scale. The first and last tests call
 * its sizing functions directly. The two between them open a TestScreen of a given size, run
 * frames, and compare the drawn Scale with the Chosen one and the stored preference.
 */
using Afterwar.Desktop.Rendering;

namespace Afterwar.Desktop.Tests.Rendering;

/// <summary>The scale drawn is the player's choice capped at what keeps the layout's 960 x 600 units on the window.</summary>
[Collection(GraphicsCollection.Name)]
public class InterfaceScaleTests(GraphicsFixture graphics)
{
    /// <summary>
    /// The tighter axis decides: 1366 x 768 allows 1.42 across but 1.28 down, so 1.28. Results stay
    /// between 1 and 3: 3840 x 2160 would allow 3.6, and 800 x 500 only 0.83.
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
        Assert.Equal(chosen, screen.Preferences.GetFloat(UiHost.ScalePreference), 3);
        Assert.Same(screen.Ui, screen.Engine.Services.InterfaceScale);
    }

    [Fact]
    public void AStoredChoiceTooLargeForTheWindowOpensCappedAndIsKept()
    {
        // Nothing assigns Chosen here, so the 2 read back below can come only from the preference.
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
        // Holds only if the first window has room for the first scale, so that scale opens
        // uncapped.
        Assert.Equal(scale, Math.Min(scale, UiHost.LargestFor(window.X, window.Y)));
    }
}
