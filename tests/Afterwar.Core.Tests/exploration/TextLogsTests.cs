/*
 * Drives the journal's log and the parts counter on a playing scene started from a saved game with
 * the real content. Lines go in through the journal's WriteEvent and are read back from Logs.Text
 * or, with the panel open, from the text it shows. Journal and Logs are looked up anew at each
 * use, so they follow the scene in play.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Exploration;

/// <summary>The journal's log and the backpack's parts counter on the playing scene.</summary>
public class TextLogsTests
{
    readonly SavedGame game = new(withContent: true);
    EventJournal Journal => game.game.Engine.FindObjectOfType<EventJournal>();
    TextLogs Logs => Journal.textLogs;

    [Theory]
    [InlineData("RUS", "\n[09:00] - начало записи.\n========================")]
    [InlineData("ENG", "\n[09:00] - the record begins.\n========================")]
    public void TheLogOpensWithTheClockOfTheLoadAndKeepsEveryLineNewestFirst(string language, string header)
    {
        // The header is written by Start in the language of that moment, so the language is set
        // first and Start called again.
        Hero.data.language = language;
        Logs.Start();
        Journal.WriteEvent("first");
        Journal.WriteEvent("second");

        // Newest first puts the opening header at the very end of the text.
        Assert.EndsWith(header, Logs.Text);
        Assert.True(Logs.Text.IndexOf("second", StringComparison.Ordinal) < Logs.Text.IndexOf("first", StringComparison.Ordinal));
        Assert.StartsWith(Journal.eventText[0].text, Logs.Text);
    }

    [Fact]
    public void TheLogKeepsItsLastLinesOnly()
    {
        // MaxLines + 20 lines are written, numbered from 0, so the twenty oldest, 0 to 19, drop
        // out and 20 is the oldest kept. The angle brackets keep 19 from matching inside a number
        // such as 119.
        for (int i = 0; i < TextLogs.MaxLines + 20; i++) Journal.WriteEvent("<" + i + ">");

        Assert.Contains("<" + (TextLogs.MaxLines + 19) + ">", Logs.Text);
        Assert.Contains("<20>", Logs.Text);
        Assert.DoesNotContain("<19>", Logs.Text);
    }

    [Fact]
    public void OpeningTheLogTakesThePagesPlaceAndClosingGivesBackWhatWasShown()
    {
        // The battle page is shown in place of the standard one, so that closing must restore this
        // state and not a fixed default.
        Journal.standartInterface.SetActive(false);
        Journal.battleInterface.SetActive(true);

        Logs.Open();
        Assert.True(Logs.panelLog.ActiveSelf);
        Assert.False(Journal.journal.ActiveSelf || Journal.battleInterface.ActiveSelf);
        Journal.WriteEvent("while open");
        Assert.Contains("while open", Logs.textlog.text);

        Logs.Close();
        Assert.False(Logs.panelLog.ActiveSelf);
        Assert.Equal((true, false, true), (Journal.journal.ActiveSelf, Journal.standartInterface.ActiveSelf, Journal.battleInterface.ActiveSelf));
    }

    [Fact]
    public void ThePartsCounterFollowsTheHerosPartsEveryFrame()
    {
        // The counter's texts are compared only after the tab is active and a frame has run.
        var backpack = MainScreen.instance.Tab("Inventory");
        backpack.SetActive(true);
        var hand = ((GameObject)backpack).GetComponentInChildren<CraftHand>();
        (Hero.data.commonDetails, Hero.data.rareDetails, Hero.data.legendDetails, Hero.data.mythDetails) = (120, 7, 2, 0);
        game.game.Frame();
        Assert.Equal(("120", "7", "2", "0"), (hand.commonDetailsText.text, hand.rareDetailsText.text, hand.legendDetailsText.text, hand.mythDetailsText.text));

        Hero.data.commonDetails -= 20;
        game.game.Frame();
        Assert.Equal("100", hand.commonDetailsText.text);
    }
}
