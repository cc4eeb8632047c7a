/*
 * Kills a prepared hero in the main scene and checks the death screen it brings up, then clicks
 * the ways on that he cannot take and checks the refusals. One theory covers both causes; the
 * cause decides the hero's caps, his condition and whether a killer is stored, and so which
 * refusals are expected. The layout is checked twice, before and after the refusals, since they
 * add text to the screen.
 */
namespace Afterwar.Desktop.Tests.Settlement;

/// <summary>
/// The death screen as the player sees it, killed in battle or worn out, in both languages, at the everyday window
/// and the smallest: every text whole and apart, the four ways on drawn, the refusals shown on screen.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class DeathScreenRenderTests(GraphicsFixture graphics)
{
    /// <summary>
    /// Crosses 2 causes, 2 languages and 2 window sizes into 8 cases, so a new value in one list is
    /// tried with all the others.
    /// </summary>
    public static TheoryData<string, string, int, int> Cases()
    {
        var cases = new TheoryData<string, string, int, int>();
        foreach (var cause in new[] { "battle", "exhaustion" })
            foreach (var language in new[] { "RUS", "ENG" })
                foreach (var (width, height) in new[] { (1280, 800), (960, 600) })
                    cases.Add(cause, language, width, height);
        return cases;
    }

    /// <summary>
    /// A widget counts as drawn only if it exists, is visible and has a size above zero both ways;
    /// one laid out to nothing fails even while marked visible.
    /// </summary>
    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDeathScreenShowsTheCauseTheRoadAndTheFourWaysOn(string cause, string language, int width, int height)
    {
        using var screen = TestScreen.Of(graphics, engine =>
        {
            // The language is stored before the scene loads, so the scene's texts are built in it.
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            engine.LoadSceneNow(MainScene.Name);
        }, width, height);
        screen.SkipLoading();
        var hero = Hero.data;
        (hero.level, hero.battles, hero.deaths, hero.rubles, hero.caps) = (4, 17, 2, 900, cause == "battle" ? 35 : 5);
        hero.time = new Vector3(12, 21, 5);
        // Only a battle death leaves a killer's name in the preferences; the worn-out hero gets
        // low needs, radiation and bleeding instead.
        if (cause == "battle") screen.Preferences.SetString(Hero.Data.KillerKey, language == "RUS" ? "Мародёр" : "Marauder");
        else
        {
            (hero.hungry, hero.thirst, hero.energy, hero.rads) = (3, 6, 2, 22);
            hero.AddEffect(EffectType.Bleeding);
        }
        // The loss of 500 health is what kills him, so the cause, the needs and the money must all
        // be in place before this call.
        hero.HealthControl(-500);
        screen.Frames(3);
        var loseTab = MainScreen.instance.loseTab;
        string name = $"death-{cause}-{language.ToLowerInvariant()}-{width}x{height}";
        string picture = screen.Save(name);

        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        foreach (var button in new[] { loseTab.video.button, loseTab.money.button, loseTab.caps.button, loseTab.newHero.button })
            Assert.True(Drawn(screen, button), picture + ": " + button.name);
        Assert.True(Drawn(screen, loseTab.logDieText), picture);

        // Refused on screen: no video is ready, the rubles fall short, and so do the caps of the worn-out hero.
        screen.Click(loseTab.video.button);
        // The worn-out hero has 5 caps and is refused. The battle hero has 35, so his caps button
        // is left unclicked and its refusal must stay hidden.
        if (cause != "battle") screen.Click(loseTab.caps.button);
        screen.Click(loseTab.money.button);
        screen.Frames(3);
        picture = screen.Save(name + "-refused");
        Assert.True(Drawn(screen, loseTab.video.refusal), picture);
        // Comparing the two booleans checks both directions: the caps refusal is drawn for
        // exhaustion and absent for battle.
        Assert.True(Drawn(screen, loseTab.caps.refusal) == (cause != "battle"), picture);
        Assert.NotEmpty(MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>());
        faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
    }
}
