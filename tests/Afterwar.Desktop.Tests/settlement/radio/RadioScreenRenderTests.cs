using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Settlement;

/// <summary>The Radio tab as drawn, at the smallest window and a common one, in both languages.</summary>
[Collection(GraphicsCollection.Name)]
public class RadioScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public RadioScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    static List<Message> Popups => MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>();

    /// <summary>
    /// A hero of some standing opens the tab: everything fits with the radio off; the arrow keys tune it up to a
    /// station, whose name shows over its wave, and it all still fits with the longest names on the display.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "RUS")]
    [InlineData(1280, 800, "ENG")]
    [InlineData(960, 600, "RUS")]
    [InlineData(960, 600, "ENG")]
    public void TheTabFitsAndTheArrowKeysTuneToAStation(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        var hero = Hero.data;
        (hero.level, hero.exp, hero.rads, hero.karma, hero.deaths, hero.radioEnergy) = (12, 2100, 14, -60, 3, 37);
        (hero.COMMUNE, hero.UP, hero.NNATO, hero.NCR, hero.SIN) = (100, -100, 45, -7, -100);
        (hero.commonDetails, hero.rareDetails, hero.legendDetails, hero.mythDetails) = (1234, 456, 78, 9);
        hero.player_name = "Святослав";
        hero.KarmaControl(0);
        MainScreen.ShowTab("Radio");
        screen.Frames(3);
        string name = $"radio-{width}x{height}-{language.ToLowerInvariant()}";
        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save(name);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        var radio = screen.Engine.FindObjectOfType<Radio>();
        Assert.Equal("<color=#ECDC44>37%</color>", radio.energy.text);

        for (int i = 0; i < 7; i++)
        {
            screen.Offscreen.Keystroke(Keys.Right);
            screen.Frames(2);
        }
        Assert.Equal(99f, radio.slider.value);
        Assert.Equal(("Radio USSR", "99.7 FM"), (radio.waveName.text, radio.waveNum.text));
        screen.Frames(20);
        faults = LayoutCheck.Faults(screen.Desktop);
        picture = screen.Save(name + "-station");
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));

        screen.Offscreen.Keystroke(Keys.Left);
        screen.Frames(20);
        Assert.Equal("98 FM.", radio.waveNum.text);
        screen.Save(name + "-noise");
    }

    /// <summary>The request to rate the game over the tab, and its thanks once sent, at the smallest window.</summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void TheRateRequestFitsAndItsStarsAnswerClicks(string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, 960, 600, language);
        screen.SkipLoading();
        Hero.data.level = 5;
        var journal = screen.Engine.FindObjectOfType<EventJournal>();
        MainScreen.ShowTab("Radio");
        journal.Rate();
        screen.Frames(3);
        var request = Assert.Single(Popups);
        screen.Click(request.buttons[2]);
        screen.Frames(3);
        var periphery = screen.Engine.FindObjectOfType<Periphery>();
        Assert.Equal(3, periphery.rateStars.Count(star => star.ActiveSelf));
        string name = "radio-rate-960x600-" + language.ToLowerInvariant();
        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save(name);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));

        screen.Click(request.buttons[^1]);
        screen.Frames(3);
        Assert.Empty(screen.Application.Opened);
        Assert.DoesNotContain(request, Popups);
        Assert.Single(Popups);
        screen.Save(name + "-thanks");
    }
}
