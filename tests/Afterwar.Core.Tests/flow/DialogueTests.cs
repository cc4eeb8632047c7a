/*
 * Drives a talk with a trader inside a PlayingScene and reads back what the player would see. The
 * constructor builds the scene, puts a location with a two-sentence dialogue into the static
 * Hero.data and opens the Trader tab; a test may still change the language or the dialogue before
 * it calls Talk. Talk opens the window and returns its DialogueManager, which the tests then drive
 * by method calls or clicks. Frames are advanced by hand, because the typing moves with them.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Flow;

/// <summary>A talk with the trader of the place: the window's headers, the typing of his lines and the three buttons.</summary>
public class DialogueTests
{
    readonly PlayingScene scene;

    public DialogueTests()
    {
        scene = new PlayingScene();
        var place = new GameObject("Garages").AddComponent<Location>();
        (place.nameRus, place.nameEng) = ("Гаражи", "Garages");
        (place.tradNameRus, place.tradNameEng, place.tradAva) = ("Гаражник Толик", "Tolik the Mechanic", "mechanic");
        place.dialogue = new Dialogue
        {
            nameRus = "Гаражник Толик",
            nameEng = "Tolik the Mechanic",
            sentencesRus = new[] { "Гайки есть.", "Болтов нет." },
            sentencesEng = new[] { "Got nuts.", "No bolts." },
        };
        (Hero.data.currentLocation, Hero.data.player_name, Hero.data.level) = (place, "Merevan", 3);
        // Opened only after the location is in Hero.data, so the tab appears with this trader
        // already in place.
        MainScreen.ShowTab("Trader");
    }

    /// <summary>
    /// Looked up anew at each use and takes the first TraderLock under the tab; an empty result
    /// would throw here.
    /// </summary>
    TraderLock Reception => scene.screen.Tab("Trader").GetComponentsInChildren<TraderLock>()[0];

    /// <summary>
    /// Runs a frame after the press before looking for the window. Single also checks that one
    /// press leaves exactly one DialogueManager in the tab.
    /// </summary>
    DialogueManager Talk()
    {
        Reception.TalkTrader();
        scene.game.Frame();
        return scene.screen.Tab("Trader").GetComponentsInChildren<DialogueManager>().Single();
    }

    /// <summary>
    /// Reads the buttons in array order: the first shows before the talk starts, the second while
    /// lines remain, the third at the end.
    /// </summary>
    static bool[] Shown(DialogueManager talk) => talk.buttons.Select(b => b.ActiveSelf).ToArray();

    [Theory]
    [InlineData("ENG", "Trader:  Greetings, Merevan!", "Merevan\nlevel: 3\n", "location: [Garages]\n name: Tolik the Mechanic")]
    [InlineData("RUS", "Торговец:  Приветствую тебя, Merevan!", "Merevan\nуровень: 3\n", "локация: [Гаражи]\n имя: Гаражник Толик")]
    public void SittingDownToTalkHidesTheGreetingAndShowsBothSidesAndTheTradersWelcome(string language, string welcome, string hero, string trader)
    {
        Hero.data.language = language;
        var talk = Talk();

        Assert.False(Reception.tradeDialogue.ActiveSelf);
        Assert.Equal(welcome, talk.textDialog.PlainText);
        Assert.StartsWith(hero, talk.textInfoHero.PlainText);
        Assert.Equal(trader, talk.textInfoNpc.PlainText);
        Assert.Equal(AvatarPainter.PathOf(Hero.data.player_skin), talk.iconHero.sprite);
        Assert.Equal(WorldPictures.TraderPath("mechanic"), talk.iconNpc.sprite);
        Assert.Equal(new[] { true, false, false }, Shown(talk));
        Assert.Contains(SoundNames.Message, scene.Sounds);
    }

    [Fact]
    public void EachLineIsTypedALetterAFrameAndNextCutsItShortToStartTheFollowingOne()
    {
        Hero.data.language = "ENG";
        var talk = Talk();
        talk.StartDialogue();
        Assert.Equal(new[] { false, true, false }, Shown(talk));

        // The first letter is there without a frame in between; each frame then adds one.
        Assert.Equal("G", talk.textDialog.text);
        scene.game.Frame();
        Assert.Equal("Go", talk.textDialog.text);
        talk.DisplayNextSentence();
        Assert.Equal("N", talk.textDialog.text);
        scene.game.Frame();
        Assert.Equal("No", talk.textDialog.text);

        scene.game.Run(1f);
        Assert.Equal("No bolts.", talk.textDialog.text);
        // One print sound for each line begun, not one for each letter.
        Assert.Equal(2, scene.Sounds.Count(s => s == SoundNames.Print));

        // Both lines are used up, so this call ends the talk instead of typing.
        talk.DisplayNextSentence();
        Assert.Equal(new[] { false, false, true }, Shown(talk));
    }

    [Fact]
    public void AColourTagIsTypedWholeWithTheLetterAfterIt()
    {
        Hero.data.currentLocation.dialogue.sentencesEng = new[] { "<color=lime>Ok</color>." };
        Hero.data.language = "ENG";
        var talk = Talk();
        talk.StartDialogue();

        // The twelve characters of the opening tag cost no steps of their own, so the text does
        // not begin with a half-written tag.
        Assert.Equal("<color=lime>O", talk.textDialog.text);
        scene.game.Run(1f);
        Assert.Equal("<color=lime>Ok</color>.", talk.textDialog.text);
    }

    [Fact]
    public void ATraderWithNothingToSayEndsTheTalkAtOnce()
    {
        Hero.data.currentLocation.dialogue = null;
        var talk = Talk();

        talk.StartDialogue();

        Assert.Equal(new[] { false, false, true }, Shown(talk));
    }

    [Fact]
    public void ClosingTheTalkGivesTheReceptionItsGreetingBack()
    {
        var talk = Talk();
        // The closing button is hidden until the lines run out; showing it by hand spares the test
        // the whole talk.
        talk.buttons[2].SetActive(true);

        talk.buttons[2].Click();
        scene.game.Frame();

        Assert.True(Reception.tradeDialogue.ActiveSelf);
        Assert.Empty(scene.screen.Tab("Trader").GetComponentsInChildren<DialogueManager>());
    }
}
