namespace Afterwar;

/// <summary>
/// The special events' panels of the journal's tab, one per event of content, each hidden until a search draws
/// it: the place's picture and the story beside it, and right under them the choices as wide buttons with the
/// keys 1 to 3, a choice that asks for an item naming it on a second line.
/// </summary>
public static class SpecialEventScreen
{
    // Sized for the smallest window: a picture, a title and five lines of story over three choices, one asking.
    const int PictureWidth = 240;
    const int PictureHeight = 135;
    const int FrameInset = 6;
    const int ChoiceHeight = 42;
    const int DemandChoiceHeight = 56;

    /// <summary>Adds a hidden panel for each event to <paramref name="root"/>, leaving <paramref name="bottom"/> free under it, and hands them to the journal.</summary>
    public static void Build(Panel root, EventJournal journal, SpecialEvents events, int bottom)
    {
        foreach (var story in events.stories)
            journal.specialEvent.Add(BuildPanel(root, journal, story, bottom));
    }

    static Panel BuildPanel(Panel root, EventJournal journal, SpecialEventStory story, int bottom)
    {
        bool russian = Texts.Russian;
        var panel = root.Add(new Panel("specialEvent " + story.id)
        {
            Background = Theme.JournalPage,
            Padding = new Thickness(20, 12),
            Margin = new Thickness(0, 0, 0, bottom),
        });
        panel.SetActive(false);

        var column = panel.Add(new Stack("Event", Orientation.Vertical, 18));
        var top = column.Add(new Panel("Story"));
        var frame = top.Add(new Panel("Event frame")
        {
            Width = PictureWidth + 2 * FrameInset,
            Height = PictureHeight + 2 * FrameInset,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Start,
            Background = Theme.EnemyFrame,
        });
        frame.Add(new Image("Event picture", WorldPictures.PlacePath(story.look))
        {
            Width = PictureWidth,
            Height = PictureHeight,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        var words = top.Add(new Stack("Event words", Orientation.Vertical, 8) { Margin = new Thickness(PictureWidth + 2 * FrameInset + 20, 0, 0, 0) });
        words.Add(new Text("Event title", russian ? story.titleRus : story.titleEng) { FontSize = 24, Bold = true, Color = Theme.Heading });
        words.Add(new Text("Event story", russian ? story.storyRus : story.storyEng) { FontSize = 18, Color = Theme.NewestLine });

        var shown = panel.AddComponent<SpecialEventPanel>();
        shown.story = story;
        var choices = column.Add(new Stack("Choices", Orientation.Vertical, 6));
        for (int i = 0; i < story.choices.Count; i++)
        {
            var choice = story.choices[i];
            var button = EngineObject.Instantiate((Button)choice.option.gameObject, choices);
            bool asks = choice.demandNamesEng.Count > 0;
            button.Height = asks ? DemandChoiceHeight : ChoiceHeight;
            button.Hotkey = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.NormalColor = Theme.SightingButton;
            var lines = button.Add(new Stack("Choice lines", Orientation.Vertical, 2)
            {
                VerticalAlignment = Align.Center,
                Margin = new Thickness(16, 0, 48, 0),
                HitTestVisible = false,
            });
            lines.Add(new Text("Choice text", russian ? choice.textRus : choice.textEng) { FontSize = 18, Color = Theme.NewestLine, HitTestVisible = false });
            var demand = asks ? lines.Add(new Text("Choice demand") { FontSize = 15, HitTestVisible = false }) : null;
            var option = button.GetComponent<SpecialEventOption>();
            option.eventJournal = journal;
            button.onClick += option.SpecialEvent;
            shown.options.Add(option);
            shown.demands.Add(demand);
            shown.demandNames.Add(asks ? DemandNames(choice, option, russian) : null);
        }
        return panel;
    }

    /// <summary>The asked-for items as the player reads them: "Bandage" or "Bandage, Iodine".</summary>
    static string DemandNames(SpecialEventChoice choice, SpecialEventOption option, bool russian)
    {
        var names = russian
            ? new[] { option.desiredItemRus1, option.desiredItemRus2 }.Where(n => !string.IsNullOrEmpty(n))
            : choice.demandNamesEng;
        return string.Join(Texts.Get("eventDemandOr"), names);
    }
}
