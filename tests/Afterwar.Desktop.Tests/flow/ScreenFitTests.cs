using Afterwar.Desktop.Rendering;

namespace Afterwar.Desktop.Tests.Flow;

/// <summary>
/// The screens at the smallest window the layout is made for and on a 4K screen at 200 %, in both
/// languages: no text cut and no two texts over each other. Each case also writes its picture.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class ScreenFitTests(GraphicsFixture graphics)
{
    public static TheoryData<int, int, float, string> Sizes => new()
    {
        { 960, 600, 1f, "RUS" },
        { 960, 600, 1f, "ENG" },
        { 3840, 2160, 2f, "RUS" },
        { 3840, 2160, 2f, "ENG" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheStartScreenFits(int width, int height, float scale, string language)
    {
        using var screen = Open(GameBoot.StartSceneName, width, height, scale, language);
        screen.Save($"fit-start-{width}x{height}-{language}");
        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryTabOfThePlayingScreenFits(int width, int height, float scale, string language)
    {
        using var screen = Open(MainScene.Name, width, height, scale, language);
        var faults = new List<string>();
        foreach (var tab in MainScreen.TabNames)
        {
            MainScreen.ShowTab(tab);
            screen.Frames(3);
            faults.AddRange(LayoutCheck.Faults(screen.Desktop).Select(f => tab + ": " + f));
            if (tab == "Settings") screen.Save($"fit-settings-{width}x{height}-{language}");
        }
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);
        screen.Save($"fit-main-{width}x{height}-{language}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    TestScreen Open(string scene, int width, int height, float scale, string language)
    {
        var screen = TestScreen.Scene(graphics, scene, width, height, language);
        screen.Ui.Chosen = scale;
        screen.Frames(3);
        Assert.Equal(scale, screen.Ui.Scale);
        return screen;
    }
}
