using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Exploration;

/// <summary>
/// The special events' panels in the journal's tab on the game's content: a panel draws its picture, story and
/// choices, names what a choice asks for and whether the backpack holds it, answers its keys, and every event
/// of the file fits the smallest window in both languages.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class SpecialEventRenderTests(GraphicsFixture graphics)
{
    static (TestScreen, EventJournal) Journal(GraphicsFixture graphics, int width, int height, string language)
    {
        var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        MainScreen.ShowTab("JournalEvent");
        screen.Frames(2);
        return (screen, screen.Engine.FindObjectOfType<EventJournal>());
    }

    /// <summary>The panel of an event opened as a search opens it: the journal and the search give it their place.</summary>
    static Element Open(TestScreen screen, EventJournal journal, string id)
    {
        var panel = journal.specialEvent.Single(p => p.name == "specialEvent " + id);
        journal.journal.SetActive(false);
        journal.standartInterface.SetActive(false);
        panel.SetActive(true);
        screen.Frames(3);
        return panel;
    }

    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    static Element Named(Element root, string name) => Descendants(root).First(e => e.name == name);

    static IEnumerable<Element> Descendants(Element root)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i) is not Element child) continue;
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    /// <summary>Faults of the layout, and the story running down into the choices under it.</summary>
    static List<string> Faults(TestScreen screen, Element panel)
    {
        var faults = LayoutCheck.Faults(screen.Desktop);
        var choices = screen.Renderer.WidgetOf(Named(panel, "Choices"));
        int storyBottom = new[] { "Event words", "Event frame" }.Select(name => screen.Renderer.WidgetOf(Named(panel, name)))
            .Max(part => part.ToGlobal(new Microsoft.Xna.Framework.Point(0, part.ActualBounds.Height)).Y);
        int choicesTop = choices.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
        if (storyBottom > choicesTop) faults.Add($"{panel.name}: the story reaches {storyBottom}, below the top of the choices at {choicesTop}");
        return faults;
    }

    public static TheoryData<int, int, string> Sizes => new()
    {
        { 960, 600, "RUS" },
        { 960, 600, "ENG" },
        { 1280, 800, "RUS" },
        { 1280, 800, "ENG" },
    };

    /// <summary>
    /// The wounded ranger: his picture and story, three choices on keys 1 to 3, the first asking for a kit the
    /// hero lacks and saying so (key 1 then only tells him so); once a bandage is carried it says it is there.
    /// Key 3 walks past him: the panel hides and the journal is back with the outcome.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void AnEventPanelShowsItsStoryAndChoicesAndAnswersItsKeys(int width, int height, string language)
    {
        var (screen, journal) = Journal(graphics, width, height, language);
        using var _ = screen;
        bool russian = language == "RUS";

        var panel = Open(screen, journal, "woundedRanger");
        var demand = (Text)Named(panel, "Choice demand");
        string lacking = screen.Save($"event-lacking-{width}x{height}-{language}");

        Assert.True(Drawn(screen, Named(panel, "Event picture")), lacking);
        Assert.True(Drawn(screen, Named(panel, "Event story")));
        Assert.Equal(new[] { "1", "2", "3" }, Descendants(panel).OfType<Button>().Select(b => b.Hotkey));
        Assert.Equal(russian ? "Отдать: Аптечка первой помощи или Бинт. Этого нет в рюкзаке" : "Give: First-aid kit or Bandage. Not in my backpack", demand.text);
        Assert.Equal(Theme.DemandLacking, demand.Color);
        var faults = Faults(screen, panel);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        Press(screen, Keys.D1);
        string refused = screen.Save($"event-refused-{width}x{height}-{language}");
        var popup = Assert.Single(MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>());
        Assert.Equal(russian ? "Ошибка" : "Error", popup.nameText.text);
        Assert.True(panel.ActiveSelf, refused);
        popup.CloseMessage();

        panel.SetActive(false);
        Hero.data.inventory.AddItem(screen.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Consumable, "Bandage")));
        panel.SetActive(true);
        screen.Frames(3);
        screen.Save($"event-held-{width}x{height}-{language}");
        Assert.Equal(russian ? "Отдать: Аптечка первой помощи или Бинт" : "Give: First-aid kit or Bandage", demand.text);
        Assert.Equal(Theme.DemandHeld, demand.Color);

        Press(screen, Keys.D3);

        Assert.False(panel.ActiveSelf);
        Assert.True(Drawn(screen, journal.journal));
        Assert.True(Drawn(screen, journal.standartInterface));
        Assert.EndsWith(russian ? "Так даже хуже." : "That was worse.", journal.eventText[0].text);
        screen.Save($"event-after-{width}x{height}-{language}");
    }

    static void Press(TestScreen screen, Keys key)
    {
        screen.Offscreen.PressKey(key);
        screen.Offscreen.Frames(1, 0.1f);
        screen.Offscreen.ReleaseKey(key);
        screen.Frames(2);
    }

    /// <summary>Every event of the file, opened in turn at the smallest window: nothing cut, nothing over anything else.</summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void EveryEventFitsTheSmallestWindow(string language)
    {
        var (screen, journal) = Journal(graphics, 960, 600, language);
        using var _ = screen;
        var faults = new List<string>();

        Assert.NotEmpty(journal.specialEvent);
        foreach (var panel in journal.specialEvent)
        {
            Open(screen, journal, panel.name["specialEvent ".Length..]);
            faults.AddRange(Faults(screen, panel).Select(f => panel.name + ": " + f));
            if (panel == journal.specialEvent[^1]) screen.Save($"event-last-960x600-{language}");
            panel.SetActive(false);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
