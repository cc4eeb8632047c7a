/*
 * Brings a screen to the state to be judged by clicks and frames, saves its picture and hands it
 * to AssertFits, which fails with the picture's name and the list of layout faults. The rows of
 * Languages hold the names of language buttons, so that test chooses its language by a click,
 * while the rows of Sizes hold a language that is passed in when the screen is made.
 */
namespace Afterwar.Desktop.Tests.Flow;

/// <summary>
/// The start screen in its three languages, its wipe confirmation and the playing scene's loading screen, at the
/// window a player usually has and at the smallest one: nothing cut or lying over anything else. Each case writes
/// its picture.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class StartScreenRenderTests(GraphicsFixture graphics)
{
    public static TheoryData<int, int, string> Languages => new()
    {
        { 1280, 800, StartScreen.Russian },
        { 1280, 800, StartScreen.English },
        { 1280, 800, StartScreen.Spanish },
        { 960, 600, StartScreen.Russian },
        { 960, 600, StartScreen.English },
        { 960, 600, StartScreen.Spanish },
    };

    public static TheoryData<int, int, string> Sizes => new()
    {
        { 1280, 800, "RUS" },
        { 1280, 800, "ENG" },
        { 960, 600, "RUS" },
        { 960, 600, "ENG" },
    };

    static void AssertFits(TestScreen screen, string picture)
    {
        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheStartScreenInEachLanguageShowsItsButtonBright(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, width: width, height: height);
        screen.Frames(2);
        var start = screen.Engine.FindObjectOfType<StartScreen>();
        // Single throws unless exactly one button's object carries the name, so these objects must
        // be named by the same constants as the rows of Languages.
        screen.Click(start.languageButtons.Single(b => b.gameObject.name == language).gameObject as Button);
        screen.Frames(2);
        string picture = screen.Save($"start-{language.ToLowerInvariant()}-{width}x{height}");

        // A button with an inactive img counts as the bright one. Comparing the whole sequence
        // with one name also fails if a second button is bright or none is.
        Assert.Equal(new[] { language }, start.languageButtons.Where(b => !b.img.ActiveSelf).Select(b => b.gameObject.name));
        AssertFits(screen, picture);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheWipeConfirmationFits(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, width: width, height: height, language: language);
        screen.Frames(2);
        screen.Click(screen.Engine.FindObjectOfType<StartScreen>().deleteButton);
        screen.Frames(2);
        AssertFits(screen, screen.Save($"start-wipe-{language.ToLowerInvariant()}-{width}x{height}"));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheLoadingScreenFitsEveryAdviceAndGivesWayToTheJournal(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        Hero.data.difficulty = 2;
        // After 150 frames the bar must stand between 0.2 and 0.5, which proves that the picture
        // catches the loading under way and not at its start or end.
        screen.Frames(150);
        var load = screen.Engine.FindObjectOfType<LoadInfo>();
        Assert.InRange(load.progress.fillAmount, 0.2f, 0.5f);
        string picture = screen.Save($"loading-{language.ToLowerInvariant()}-{width}x{height}");
        AssertFits(screen, picture);
        foreach (var advice in load.advice)
        {
            // Each advice is written into the label by hand, so the check does not depend on which
            // one the screen picks. The advice is passed in place of a picture's path, and a
            // failure then names the text that does not fit.
            load.adviceText.text = advice;
            screen.Frames();
            AssertFits(screen, advice);
        }

        // Skipping ends the loading long before the bar is full. The layout is checked again
        // afterwards, because the journal and the chat now show.
        screen.Click(load.skipButton);
        screen.Frames(2);
        Assert.True(load.JornalPanel.ActiveSelf);
        Assert.True(load.chatBlock.ActiveSelf);
        AssertFits(screen, screen.Save($"after-loading-{language.ToLowerInvariant()}-{width}x{height}"));
    }
}
