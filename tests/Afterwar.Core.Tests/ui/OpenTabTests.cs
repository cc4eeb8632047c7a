/*
 * Opening a tab is tested on a row of three buttons and their panels, with the OpenTab component
 * on the middle button. Open shows the given panel, hides the listed ones, recolours the row,
 * plays a click and reports an analytics event for known panel names. It also raises TabOpened on
 * the hero's events, which the tutorial tests connect to a TutorManager to see whether the stage
 * moves on.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.UI;

public class OpenTabTests
{
    static readonly Color Pressed = new(0.9f, 0.8f, 0.2f);
    static readonly Color Standard = new(0.3f, 0.3f, 0.3f);

    readonly TestGame game;
    readonly List<Button> row = new();
    readonly List<GameObject> panels = new();
    readonly OpenTab tab;

    public OpenTabTests()
    {
        // The shared sound state and the tutorial instance are static and outlive a test, so both
        // are cleared before the new game is built.
        SoundManager.ResetShared();
        TutorManager.instance = null;
        var resources = new ResourceRegistry();
        resources.AddClip("GameSounds/Sounds/Button0", () => new AudioClip("Button0", 1000, new float[100]));
        game = new TestGame(resources);
        new GameObject("Sound").AddComponent<SoundManager>();

        foreach (var name in new[] { "JournalEvent", "Inventory", "Perks" })
        {
            // Every button starts in the pressed colour, so a button that Open recolours to
            // standard can be told from one it left alone.
            var button = new Button(name + " tab", name) { NormalColor = Pressed };
            row.Add(button);
            panels.Add(new Panel(name));
        }
        // The component's own button, row[1], is the one that must end up pressed, whichever panel
        // is opened.
        tab = row[1].AddComponent<OpenTab>();
        tab.pressedColor = Pressed;
        tab.standartColor = Standard;
        tab.allButtons = row;
        tab.closesTabs = panels;
        game.Frame();
    }

    [Theory]
    [InlineData("Map", "open_tab_map")]
    [InlineData("Guide", "open_tab_guide")]
    [InlineData("Trader", "open_tab_trader")]
    [InlineData("Settings", "open_tab_settings")]
    [InlineData("JournalEvent", "open_tab_journal")]
    [InlineData("Radio", "open_tab_radio")]
    [InlineData("Location", "open_tab_location")]
    [InlineData("Perks", "open_tab_perks")]
    [InlineData("Inventory", "open_tab_inventory")]
    [InlineData("Trade", "open_tab_tradepanel")]
    [InlineData("Workbench", null)]
    public void OpeningATabSwitchesPanelsAndReportsOnlyTheTabsOfTheTable(string panelName, string expectedEvent)
    {
        // This panel is a new object outside closesTabs, even when its name matches one in the
        // row. For "Perks" the new panel ends active while the row's own Perks panel ends hidden.
        var panel = new Panel(panelName);
        panel.SetActive(false);

        tab.Open(panel);

        Assert.True(panel.ActiveSelf);
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        Assert.Equal(new[] { Standard, Pressed, Standard }, row.Select(b => b.NormalColor));
        // A null event in the table means an empty list is expected: "Workbench" still switches
        // panels but reports nothing. Comparing whole lists also rules out a second event.
        Assert.Equal(expectedEvent == null ? Array.Empty<string>() : new[] { expectedEvent }, game.Analytics.Events);
        Assert.Equal("Button0", Assert.Single(game.Audio.Voices).Clip.name);
    }

    [Fact]
    public void AnEmptyRowRecoloursNothing()
    {
        tab.allButtons = new List<Button>();
        // panels[2] is itself in closesTabs and must still end active, so hiding the list may not
        // undo the opening.
        tab.Open(panels[2]);
        Assert.All(row, b => Assert.Equal(Pressed, b.NormalColor));
        Assert.True(panels[2].ActiveSelf);
    }

    /// <summary>
    /// Stage and panel must both match. Stage 21 moves to 22 on "Perks" but stays at 21 on
    /// "Inventory", and stage 0 does not react to "Map".
    /// </summary>
    [Theory]
    [InlineData(4, "Map", 5)]
    [InlineData(6, "Inventory", 7)]
    [InlineData(8, "Trader", 9)]
    [InlineData(9, "Trader", 10)]
    [InlineData(11, "Inventory", 12)]
    [InlineData(13, "Map", 14)]
    [InlineData(15, "Location", 16)]
    [InlineData(20, "Perks", 21)]
    [InlineData(21, "Perks", 22)]
    [InlineData(21, "Inventory", 21)]
    [InlineData(5, "Inventory", 5)]
    [InlineData(22, "Perks", 22)]
    [InlineData(0, "Map", 0)]
    public void ATabMovesTheTutorialOnOnlyInTheStagesWaitingForOne(int stage, string panelName, int expectedStage)
    {
        var tutor = new GameObject("Tutorial").AddComponent<TutorManager>();
        tutor.isInTutorial = true;
        tutor.CurrentStage = stage;
        // The handler is connected here by hand, so the stage follows from the event that Open
        // raises.
        Hero.data.events.TabOpened += opened => tutor.OnTabOpened(opened.Tab);

        tab.Open(new Panel(panelName));

        Assert.Equal(expectedStage, tutor.CurrentStage);
    }

    [Fact]
    public void ATutorialThatDoesNotRunIsLeftAlone()
    {
        var tutor = new GameObject("Tutorial").AddComponent<TutorManager>();
        // Stage 4 with "Map" would move to 5 in a running tutorial; here isInTutorial is not set,
        // so the stage must stay.
        tutor.CurrentStage = 4;
        Hero.data.events.TabOpened += opened => tutor.OnTabOpened(opened.Tab);

        tab.Open(new Panel("Map"));

        Assert.Equal(4, tutor.CurrentStage);
    }
}
