/*
 * Drives the playing scene with scripted keys, clicks and pad presses and checks what the buttons
 * show and do. Playing opens the scene past its loading; a test then sends input, runs frames so
 * that it is handled and drawn, and reads the result from the button views, MainScreen.instance,
 * the key service or the stored preferences. The pad's focus is the exception: it is also read
 * straight after a press. ViewOf and SearchButton find the drawn button a check is about.
 */
using Afterwar.Desktop.Rendering;
using Afterwar.UI;
using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Rendering;

/// <summary>
/// The key table as the player meets it: a rebound key on its buttons and under the finger, Settings' list, the game
/// pad taking over the written keys, moving between the controls and pressing them, and the quality palette.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class KeysAndPadRenderTests(GraphicsFixture graphics)
{
    /// <summary>
    /// The caller owns the screen and disposes it.
    /// </summary>
    static TestScreen Playing(GraphicsFixture graphics, string language = "ENG", int width = 1280, int height = 800)
    {
        var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        return screen;
    }

    /// <summary>
    /// Matches the button object itself, not its name. Single throws if the button has no view or
    /// more than one.
    /// </summary>
    static ButtonView ViewOf(TestScreen screen, Button button) => screen.Renderer.Buttons.Single(view => ReferenceEquals(view.Button, button));

    /// <summary>
    /// The name alone may also match a button that is not showing, so only an active one counts;
    /// Single throws unless exactly one is left.
    /// </summary>
    static Button SearchButton(TestScreen screen) =>
        screen.Renderer.Buttons.Select(view => view.Button).Single(button => button.name == "Search" && button.ActiveInHierarchy);

    [Fact]
    public void AReboundKeyIsWrittenOnItsButtonsAndPressesThemAndTheOldKeyNoLonger()
    {
        using var screen = Playing(graphics);
        var keys = screen.Engine.Services.Keys;
        var journalTab = MainScreen.instance.TabButton("JournalEvent");

        // Null means the key was accepted. Tabs count from 0, so Tab(2) is the third, Map, which
        // had F3 until now.
        Assert.Null(keys.Rebind(GameKeys.Tab(2), "M"));
        screen.Frames(2);
        Assert.Equal("M", ViewOf(screen, MainScreen.instance.TabButton("Map")).ShownKey);

        // The old key must do nothing: the journal, open from the start, stays open.
        screen.Offscreen.Keystroke(Keys.F3);
        screen.Frames(2);
        Assert.Equal("JournalEvent", MainScreen.instance.OpenTabName);
        screen.Offscreen.Keystroke(Keys.M);
        screen.Frames(2);
        Assert.Equal("Map", MainScreen.instance.OpenTabName);

        screen.Offscreen.Keystroke(Keys.PageDown);
        screen.Frames(2);
        Assert.Equal("Trader", MainScreen.instance.OpenTabName);
        // Two steps back from Trader: over Map to Inventory.
        screen.Offscreen.Keystroke(Keys.PageUp);
        screen.Offscreen.Keystroke(Keys.PageUp);
        screen.Frames(2);
        Assert.Equal("Inventory", MainScreen.instance.OpenTabName);
        Assert.Equal("F1", ViewOf(screen, journalTab).ShownKey);
    }

    [Theory]
    [InlineData("ENG")]
    [InlineData("RUS")]
    public void SettingsListsEveryLineRebindsOnAClickAndRefusesATakenKey(string language)
    {
        using var screen = Playing(graphics, language);
        MainScreen.ShowTab("Settings");
        screen.Frames(2);
        var list = screen.Engine.FindObjectOfType<KeySettings>();
        Assert.Equal(GameKeys.Table.Count, list.rows.Count);
        var action = list.rows.Single(row => row.id == GameKeys.Action);

        // The click makes the row wait for a key, which its label shows as an ellipsis.
        screen.Click(action.key);
        screen.Frames(2);
        Assert.Equal("…", action.key.Label.text);
        // F2 belongs to Tab(1), so it is refused and the row returns to Space. While the row
        // waits, the key must not open its own tab either, hence the check that Settings is still
        // open.
        screen.Offscreen.Keystroke(Keys.F2);
        screen.Frames(2);
        Assert.Equal(Texts.Get("keysTaken", ("key", "F2"), ("line", KeySettings.LineName(GameKeys.Tab(1)))), list.status.text);
        Assert.Equal("Space", action.key.Label.text);
        Assert.Equal("Settings", MainScreen.instance.OpenTabName);

        screen.Click(action.key);
        screen.Frames(2);
        screen.Offscreen.Keystroke(Keys.S);
        screen.Frames(2);
        Assert.Equal("S", action.key.Label.text);
        // The rest of the game goes on asking for the default key by name; Resolve turns that name
        // into the key now bound.
        Assert.Equal("S", screen.Engine.Services.Keys.Resolve("Space"));
        screen.Save("settings-keys-" + language.ToLowerInvariant());

        list.resetButton.Click();
        screen.Frames(2);
        Assert.Equal("Space", action.key.Label.text);
    }

    [Fact]
    public void WhileThePadIsUsedTheButtonsShowItsButtonsItMovesBetweenThemPressesAndHoldsTheSearch()
    {
        using var screen = Playing(graphics);
        var search = SearchButton(screen);
        Assert.Equal("Space", ViewOf(screen, search).ShownKey);

        // One press does two things: it puts the pad's buttons on the controls and gives the focus
        // to a single one of them.
        screen.Ui.PadDown("Down");
        screen.Ui.PadUp("Down");
        screen.Frames(2);
        Assert.Equal("X", ViewOf(screen, search).ShownKey);
        // No pad button opens Map directly, so its hint is empty rather than a leftover F3.
        Assert.Null(ViewOf(screen, MainScreen.instance.TabButton("Map")).ShownKey);
        Assert.Equal("B", ViewOf(screen, MainScreen.instance.menu.menuButton).ShownKey);
        Assert.Single(screen.Renderer.Buttons, view => view.Focused);
        screen.Save("pad-hints");

        // The shoulder buttons step through the tabs; A presses the control reached.
        screen.Ui.PadDown(GameKeys.PadRb);
        screen.Ui.PadUp(GameKeys.PadRb);
        screen.Frames(2);
        Assert.Equal("Inventory", MainScreen.instance.OpenTabName);
        // Back to the journal, where the search button was found and where X has to act.
        screen.Ui.PadDown(GameKeys.PadLb);
        screen.Ui.PadUp(GameKeys.PadLb);
        screen.Frames(2);
        Assert.Equal("JournalEvent", MainScreen.instance.OpenTabName);

        var journal = screen.Engine.FindObjectOfType<EventJournal>();
        string before = journal.eventText[0].text;
        screen.Ui.PadDown(GameKeys.PadX);
        // Twelve frames of 0.1 pass between press and release, so X counts as held and the search
        // has time to write to the journal.
        screen.Offscreen.Frames(12, 0.1f);
        screen.Ui.PadUp(GameKeys.PadX);
        screen.Frames(2);
        Assert.NotEqual(before, journal.eventText[0].text);

        // A key or the mouse puts the keyboard's keys back on the buttons.
        screen.Offscreen.MoveMouse(5, 5);
        screen.Frames(2);
        Assert.Equal("Space", ViewOf(screen, search).ShownKey);
        // The focus mark goes together with the pad's hints.
        Assert.DoesNotContain(screen.Renderer.Buttons, view => view.Focused);
    }

    [Fact]
    public void ThePadsCrossReachesATabAndAPressesIt()
    {
        using var screen = Playing(graphics);
        // Twelve steps are meant to run past the top; a press with nowhere to go must still leave
        // one control focused, or Single in Focused throws.
        for (int i = 0; i < 12; i++) screen.Ui.PadDown("Up");
        Button Focused() => screen.Renderer.Buttons.Single(view => view.Focused).Button;
        // Goes left until a tab has the focus. The limit of 20 makes an unreachable tab fail the
        // assert below instead of looping for ever.
        for (int i = 0; i < 20 && !Focused().name.EndsWith(" tab"); i++) screen.Ui.PadDown("Left");
        // One step further, away from the first tab met; the focus must still be on a tab, and not
        // on the journal's, which is open already and would prove nothing about A.
        screen.Ui.PadDown("Left");
        var reached = Focused();
        Assert.EndsWith(" tab", reached.name);

        screen.Ui.PadDown(GameKeys.PadA);
        screen.Ui.PadUp(GameKeys.PadA);
        screen.Frames(2);

        // Compares the button objects, so A must have opened the very tab that had the focus.
        Assert.Equal(reached, MainScreen.instance.TabButton(MainScreen.instance.OpenTabName));
        Assert.NotEqual("JournalEvent", MainScreen.instance.OpenTabName);
    }

    [Theory]
    [InlineData("ENG")]
    [InlineData("RUS")]
    public void TheColourBlindPaletteColoursTheGuideAndTheTextsWrittenInTheDescribedColours(string language)
    {
        using var screen = Playing(graphics, language);
        MainScreen.ShowTab("Settings");
        screen.Frames(2);
        screen.Click(screen.Engine.FindObjectOfType<DisplaySettings>().paletteButton);
        screen.Frames(2);
        Assert.True(Theme.ColourBlind);
        var catalogue = screen.Resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        var cells = Hero.data.inventory.inventory;
        var qualities = new[] { ItemQuality.Common, ItemQuality.Rare, ItemQuality.Legendary, ItemQuality.Mythic };
        int cell = 0;
        // Takes the first item of each quality from four lists, 16 at most; a quality that a list
        // lacks is skipped.
        foreach (var list in new[] { catalogue.weapons, catalogue.body, catalogue.head, catalogue.medicines })
        foreach (var quality in qualities)
            if (list.FirstOrDefault(t => t.Quality == quality) is { } item)
            {
                // The stored mark makes the guide count the item as known without its being looked
                // over in the backpack.
                screen.Preferences.SetString(DirectorySlot.MarkKey(item), "true");
                // Items beyond the last cell are only marked for the guide.
                if (cell < cells.Count) cells[cell++].PutItem(item);
            }
        // The guide's entries take their colours as the tab opens.
        MainScreen.ShowTab("Guide");
        screen.Frames(3);
        screen.Save("guide-colour-blind-" + language.ToLowerInvariant());
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);
        screen.Save("backpack-colour-blind-" + language.ToLowerInvariant());

        var known = MainScreen.instance.Tab("Guide").GetComponentsInChildren<DirectorySlot>().First(slot => slot.Known && slot.item.Quality == ItemQuality.Rare);
        Assert.Equal(Theme.Quality(ItemQuality.Rare).color, ((Button)known.gameObject).NormalColor);
        Assert.Equal(Color.FromHex("#56b4e9"), Theme.Quality(ItemQuality.Rare).color);
        // A colour written into a text as the usual rare one is exchanged for the same blue that
        // the palette gives Rare, so texts and guide agree.
        Assert.Equal(Color.FromHex("#56b4e9"), Theme.InPalette(Color.FromHex("#37a49d")));
        // The key is pinned as text, because a renamed key would lose the choice players have
        // stored.
        Assert.Equal("qualityPalette", QualityMarks.PaletteKey);
        Assert.Equal(QualityMarks.ColourBlindPalette, screen.Preferences.GetString(QualityMarks.PaletteKey));
        // The backpack's cells take the worn backpack's quality colour in the new palette.
        Assert.Equal(ItemStorage.SwitchQualityColor(Hero.data.backpack), ((Element)Hero.data.inventory.inventory[0].gameObject).Background);
    }
}
