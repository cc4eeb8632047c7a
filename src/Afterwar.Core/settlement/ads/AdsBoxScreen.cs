namespace Afterwar;

/// <summary>
/// The advertising machine's panel, in the journal's place while it is open: the tale of the find, the five
/// prizes on show in frames of their quality with their names, a word when the backpack is full, and the watch
/// and leave buttons on 1 and 2.
/// </summary>
public static class AdsBoxScreen
{
    const int PrizeFrame = 112;
    const int PrizeWidth = 150;
    const int ChoiceHeight = 56;

    /// <summary>The machine on the journal's tab, shut behind <paramref name="cover"/> (over the tabs) while it is open.</summary>
    public static AdsBox Build(EventJournal journal, Element cover, AdsBoxContents contents)
    {
        var root = (Element)journal.gameObject;
        var panel = root.Add(new Panel("AdsBox")
        {
            Background = Theme.AdsBoxCard,
            Padding = new Thickness(20, 16),
            Margin = new Thickness(0, 0, 0, JournalScreen.ExperienceRoom),
        });
        panel.SetActive(false);
        var column = panel.Add(new Stack("AdsBox column", Orientation.Vertical, 14) { Margin = new Thickness(0, 0, 0, ChoiceHeight + 12) });
        var box = panel.AddComponent<AdsBox>();
        (box.eventJournal, box.adsBox, box.locBloc) = (journal, panel, cover);
        box.kinds.AddRange(contents.kinds);
        box.textIvent = column.Add(new Text("textIvent") { FontSize = 21, Color = Theme.NewestLine });
        var prizes = column.Add(new Stack("Prizes", Orientation.Horizontal, 12) { HorizontalAlignment = Align.Center });
        for (int i = 0; i < AdsBox.Prizes; i++)
        {
            var card = prizes.Add(new Stack("Prize " + (i + 1), Orientation.Vertical, 4) { Width = PrizeWidth });
            box.itemFrames[i] = card.Add(new Panel("Prize frame") { Width = PrizeFrame, Height = PrizeFrame, HorizontalAlignment = Align.Center });
            box.itemImages[i] = box.itemFrames[i].Add(new Image("Prize picture")
            {
                Width = PrizeFrame - 8, Height = PrizeFrame - 8,
                HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
                Background = Theme.WornFrame, HitTestVisible = false,
            });
            box.itemNames[i] = card.Add(new Text("Prize name") { FontSize = 14, Color = Theme.BodyText, Alignment = TextAlign.Center });
        }
        box.notice = column.Add(new Text("Notice") { FontSize = 17, Color = Theme.DeathRefusal });

        var choices = panel.Add(new Grid("AdsBox choices", columns: 2, spacing: 10) { VerticalAlignment = Align.End, UniformColumns = true });
        Choice(choices, "Watch", Texts.Get("adsBoxWatch"), "1", Theme.AdsBoxWatch, box.Watch);
        Choice(choices, "Leave", Texts.Get("adsBoxLeave"), "2", Theme.AdsBoxLeave, box.Leave);
        return box;
    }

    static void Choice(Grid choices, string name, string label, string key, Color color, Action act)
    {
        var button = choices.Add(new Button(name, label) { Height = ChoiceHeight, Hotkey = key, NormalColor = color });
        button.Label.FontSize = 20;
        button.onClick += act;
    }
}
