/*
 * Checks the popups that Messager opens over the game: their text and sound, how they stack, when
 * they may be closed, and which warnings replace their own earlier popup. Tests send messages
 * directly, through the hero's needs or through a notice button, and then read the open popups
 * from the shared PlayingScene. Drawing orders come from a counter that lasts longer than a scene,
 * and closing depends on whether a TutorManager is present and at which stage it is.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;
using Afterwar.UI;

namespace Afterwar.Tests.Messages;

public class MessagerTests
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so each case starts with its own scene and
    /// no popups.
    /// </summary>
    readonly PlayingScene scene = new();
    Messager Messager => scene.screen.messager;

    [Fact]
    public void APlainPopupShowsItsTitleAndTextOverTheGameAndPlaysItsSound()
    {
        Messager.SendStandartMessage("Сообщение", "Дверь <color=red>заперта</color>.");

        var popup = Assert.Single(scene.Popups);
        Assert.Same(Messager.gameObject, popup.gameObject.Parent);
        Assert.IsType<Window>(popup.gameObject);
        Assert.Equal("Сообщение", popup.nameText.text);
        // PlainText leaves out the colour tags that were sent with the text.
        Assert.Equal("Дверь заперта.", popup.descText.PlainText);
        Assert.Equal(new[] { "Message" }, scene.Sounds);
    }

    [Fact]
    public void PopupsPileUpAndEachIsClosedByItsOwnControl()
    {
        Messager.SendStandartMessage("Первое", "1");
        Messager.SendStandartMessage("Second", "2");
        var (older, newer) = (scene.Popups[0], scene.Popups[1]);
        Assert.True(newer.window.Order > older.window.Order);

        // Closes the lower popup while a newer one lies over it; only the one asked may go.
        older.window.RequestClose();

        Assert.False(older);
        Assert.Equal(new[] { "Second" }, scene.PopupTitles);
    }

    /// <summary>Warnings that come again search after search replace their own popup; other popups stay.</summary>
    [Theory]
    [InlineData("thirst")]
    [InlineData("hunger")]
    [InlineData("radiation")]
    [InlineData("disease")]
    public void ARepeatingWarningReplacesItsOwnEarlierPopup(string need)
    {
        var hero = Hero.data;
        hero.language = "ENG";
        Messager.SendStandartMessage("Unrelated", "");
        scene.game.Rolls(Enumerable.Repeat(0, 20).ToArray());
        // The needs are put back at the start of each round, so the same threshold is crossed
        // again: thirst falls from 50 to 10 three times. Without replacement four popups would be
        // open at the end instead of two.
        for (int i = 0; i < 3; i++)
        {
            (hero.thirst, hero.hungry, hero.rads, hero.health) = (50, 50, 0, 100);
            if (need == "thirst") hero.ThirstControl(-40);
            else if (need == "hunger") hero.HungryControl(-40);
            else if (need == "radiation") (hero.rads, hero.level) = (13, 1);
            else
            {
                hero.AddEffect(EffectType.Disease);
                hero.rads = 0;
            }
            // Radiation and disease are reported while effects are applied, whereas thirst and
            // hunger warn from their own control methods.
            if (need is "radiation" or "disease") hero.AllEffect();
            scene.game.Frame();
        }

        Assert.Equal(2, scene.Popups.Count);
        Assert.Equal("Unrelated", scene.PopupTitles[0]);
    }

    [Fact]
    public void DrawingOrdersRunFromMinusFiftyToFiftyThenWrap()
    {
        // From -50 to 50 there are 101 values, so popup 101 gets 50 and popup 102 is the first to
        // reuse -50.
        for (int i = 0; i < 102; i++) Messager.SendStandartMessage("#" + (i + 1), "");

        var orders = scene.Popups.Select(p => p.window.Order).ToList();
        Assert.Equal(-50, orders[0]);
        Assert.Equal(50, orders[100]);
        Assert.Equal(-50, orders[101]);
        Assert.Equal(101, orders.Distinct().Count());
    }

    [Fact]
    public void TheOrderCounterOutlivesTheScene()
    {
        Messager.SendStandartMessage("a", "");
        Messager.SendStandartMessage("b", "");

        scene.game.Engine.LoadSceneNow(MainScene.Name);
        // Loading replaced the screen, so the new messager is reached through MainScreen.instance
        // and not through the old scene object.
        MainScreen.instance.messager.SendStandartMessage("c", "");

        // The first two popups took -50 and -49, so the third gets -48 although they are gone with
        // their scene.
        Assert.Equal(-48, MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>().Single().window.Order);
    }

    /// <summary>
    /// Stages 5, 10, 12 and 19 hold the popup open; 4, 11 and 20 are neighbours that must not. The
    /// last row shows that a blocking stage has no effect when the tutorial is not running.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(true, 10, false)]
    [InlineData(true, 12, false)]
    [InlineData(true, 19, false)]
    [InlineData(true, 4, true)]
    [InlineData(true, 11, true)]
    [InlineData(true, 20, true)]
    [InlineData(false, 5, true)]
    public void DuringFourTutorialStagesAPopupCannotBeClosed(bool inTutorial, int stage, bool closes)
    {
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        tutorial.isInTutorial = inTutorial;
        tutorial.CurrentStage = stage;
        Messager.SendStandartMessage("Подсказка", "");

        scene.Popups[0].window.RequestClose();

        Assert.Equal(closes ? 0 : 1, scene.Popups.Count);
    }

    [Fact]
    public void WithoutATutorialDriverEveryPopupCloses()
    {
        Messager.SendStandartMessage("Подсказка", "");
        // No TutorManager exists here, so closing must cope with its absence.
        scene.Popups[0].CloseMessage();
        Assert.Empty(scene.Popups);
    }

    [Theory]
    [InlineData("RUS", "Радио")]
    [InlineData("ENG", "Radio")]
    [InlineData("ESP", null)]
    [InlineData("", null)]
    public void AFixedNoticeOpensInRussianOrEnglishAndNothingInAnyOtherLanguage(string language, string title)
    {
        var button = scene.screen.Tab("Radio").Add(new Button("About the radio", "?"));
        var notice = button.AddComponent<MessagerComponent>();
        notice.nameKey = "tabRadio";
        notice.descKey = "tabClosed";
        MainScreen.ShowTab("Radio");
        scene.game.Frame();
        // Set after the notice is built and shown, so the title has to be chosen at the moment of
        // the press.
        Hero.data.language = language;

        button.Click();

        // A null title stands for a language without a text, where the press must open no popup,
        // not even an empty one.
        Assert.Equal(title == null ? Array.Empty<string>() : new[] { title }, scene.PopupTitles);
    }
}
