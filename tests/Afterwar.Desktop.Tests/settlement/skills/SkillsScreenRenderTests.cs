namespace Afterwar.Desktop.Tests.Settlement;

/// <summary>The skills and perks tab as drawn, at the smallest window and a common one, in both languages.</summary>
[Collection(GraphicsCollection.Name)]
public class SkillsScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public SkillsScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    static Element Named(Element element, string name)
    {
        if (element.name == name) return element;
        for (int i = 0; i < element.ChildCount; i++)
            if (Named((Element)element.GetChild(i), name) is { } found) return found;
        return null;
    }

    static List<Message> Popups => MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>();

    /// <summary>
    /// A hero of some standing on the tab: everything fits, a skill tells what it gives when pointed at, a click on a plus raises its skill, a click on the
    /// cowboy opens its card over the tab, and the card's button learns it and closes the card.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "RUS")]
    [InlineData(1280, 800, "ENG")]
    [InlineData(960, 600, "RUS")]
    [InlineData(960, 600, "ENG")]
    public void TheTabFitsRaisesASkillAndLearnsAPerkThroughItsCard(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        var hero = Hero.data;
        (hero.level, hero.points, hero.strength, hero.maxHealth, hero.agility, hero.luck, hero.charisma, hero.expBonus) = (6, 12, 4, 112, 7, 29, 30, 30);
        MainScreen.ShowTab("Perks");
        screen.Frames(3);
        string name = $"skills-{width}x{height}-{language.ToLowerInvariant()}";
        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save(name);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));

        var tab = MainScreen.instance.Tab("Perks");
        var (x, y) = screen.CentreOf(Named(tab, "medicine label"));
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames(40);
        Assert.Equal(language == "RUS" ? "Лекарства лечат на 10 % сильнее за очко." : "Medicines heal 10 % more per point.", screen.Ui.Tooltip.ShownText);
        screen.Save(name + "-hint");

        screen.Click(Named(tab, "strength"));
        screen.Frames(2);
        Assert.Equal((5, 11, 115), (hero.strength, hero.points, hero.maxHealth));

        screen.Click(Named(tab, "Perk " + PerksSlots.Cowboy));
        screen.Frames(3);
        var card = Assert.IsType<PerksMessage>(Assert.Single(Popups));
        faults = LayoutCheck.Faults(screen.Desktop);
        picture = screen.Save(name + "-card");
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));

        screen.Click(card.useButton);
        screen.Frames(3);
        Assert.True(hero.cowboy);
        Assert.DoesNotContain(card, Popups);
        foreach (var popup in Popups) popup.CloseMessage();
        screen.Frames(3);
        faults = LayoutCheck.Faults(screen.Desktop);
        picture = screen.Save(name + "-learned");
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
    }

    /// <summary>Both perks learned and every skill at its cap: the longest the tab's texts get, at the smallest window.</summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void AHeroWithEverythingLearnedStillFits(string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, 960, 600, language);
        screen.SkipLoading();
        var hero = Hero.data;
        foreach (var skill in Skills.Names) Skills.SkillOf(hero, skill) = Skills.Cap;
        (hero.cowboy, hero.economical, hero.maxHealth, hero.maxEnergy, hero.maxWeight, hero.expBonus) = (true, true, 190, 190, 100, -30);
        MainScreen.ShowTab("Perks");
        screen.Frames(3);

        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save("skills-960x600-" + language.ToLowerInvariant() + "-all");
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
    }
}
