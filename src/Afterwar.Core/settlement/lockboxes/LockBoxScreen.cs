namespace Afterwar;

/// <summary>
/// The lock box panels of the journal's tab, one per kind of box in the content, each taking the place of the
/// journal's page and search when a search finds it: the tale of the find with the box (later what came out of it)
/// beside it, the options with the lockpicks and the chance to force, and the three choices on 1, 2 and 3. Over
/// them, while the hero picks, the lock of the box's rank: its pins rising and falling in their channels on a brass
/// face, the band each must be caught in lit across the channels, the lockpicks and misses left, and the tap on
/// Space, on the button or on the lock itself.
/// </summary>
public static class LockBoxScreen
{
    const int ChoiceHeight = 56;
    const int PictureFrame = 172;
    const int SlotSpacing = 14;
    // The highlight shows as a frame this wide round the channel in play.
    const int MarkWidth = 6;

    /// <summary>The panels of <paramref name="boxes"/> on the journal's tab, shut behind <paramref name="cover"/> (over the tabs) while one is open.</summary>
    public static List<LockBox> Build(EventJournal journal, Element cover, IEnumerable<LockBoxKind> boxes)
    {
        var built = new List<LockBox>();
        foreach (var kind in boxes)
        {
            var box = Build(journal, cover, kind);
            journal.lockBoxEvent.Add(box.lockBox);
            built.Add(box);
        }
        return built;
    }

    static LockBox Build(EventJournal journal, Element cover, LockBoxKind kind)
    {
        var root = (Element)journal.gameObject;
        var panel = root.Add(new Panel("LockBox " + kind.nameBoxEng)
        {
            Background = Theme.LockBoxCard,
            Padding = new Thickness(20, 16),
            Margin = new Thickness(0, 0, 0, JournalScreen.ExperienceRoom),
        });
        panel.SetActive(false);

        var frame = panel.Add(new Panel("Box frame")
        {
            Width = PictureFrame,
            Height = PictureFrame,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Start,
        });
        var picture = frame.Add(new Image("Box picture")
        {
            Width = PictureFrame - 12,
            Height = PictureFrame - 12,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            Background = Theme.WornFrame,
            HitTestVisible = false,
        });
        var tale = panel.Add(new Stack("textIvent", Orientation.Vertical, 0) { Margin = new Thickness(0, 0, PictureFrame + 20, 0) });
        var taleText = tale.Add(new Text("TextIvent") { FontSize = 21, Color = Theme.NewestLine });
        var options = panel.Add(new Text("TextLock")
        {
            FontSize = 19,
            Color = Theme.BodyText,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, ChoiceHeight + 12),
        });
        var choices = panel.Add(new Grid("Lock box choices", columns: 3, spacing: 10)
        {
            VerticalAlignment = Align.End,
            UniformColumns = true,
        });

        var box = panel.AddComponent<LockBox>();
        (box.eventJournal, box.lockBox, box.locBloc) = (journal, panel, cover);
        (box.nameBoxRus, box.nameBoxEng) = (kind.nameBoxRus, kind.nameBoxEng);
        (box.commonItemList, box.rareItemList, box.legendItemList) = (kind.commonItemList, kind.rareItemList, kind.legendItemList);
        (box.textIvent, box.TextIvent, box.TextLock, box.picture) = (tale, taleText, options, picture);
        box.frame = frame;
        box.buttonOpen = Choice(choices, "buttonOpen", Texts.Get("lockBoxPick"), "1", Theme.LockPickButton, box.LockCommon);
        box.buttonBreak = Choice(choices, "buttonBreak", Texts.Get("lockBoxForce"), "2", Theme.LockForceButton, box.BreakOpen);
        box.buttonBreak.Tooltip = Texts.Get("lockBoxForceCost");
        box.buttonLeave = Choice(choices, "buttonLeave", Texts.Get("lockBoxLeave"), "3", Theme.LockLeaveButton, box.Leave);
        box.lockBreakCommon = BuildLock(panel, "LockBreakCommon", LockRank.Common, Texts.Get("lockTitleCommon"));
        box.lockBreakRare = BuildLock(panel, "LockBreak", LockRank.Rare, Texts.Get("lockTitleRare"));
        box.lockBreakLegend = BuildLock(panel, "LockBreakLegend", LockRank.Legend, Texts.Get("lockTitleLegend"));
        return box;
    }

    static Button Choice(Grid choices, string name, string label, string key, Color color, Action act)
    {
        var button = choices.Add(new Button(name, label) { Height = ChoiceHeight, Hotkey = key, NormalColor = color });
        button.Label.FontSize = 20;
        button.onClick += act;
        return button;
    }

    /// <summary>The lock-picking game of one rank, over the whole box panel while it is played.</summary>
    static LockBreak BuildLock(Panel box, string name, LockRank rank, string title)
    {
        var panel = box.Add(new Panel(name) { Background = Theme.LockGameCard });
        panel.SetActive(false);
        var column = panel.Add(new Stack("Lock column", Orientation.Vertical, 8) { HorizontalAlignment = Align.Center });
        column.Add(new Text("Lock title", title) { FontSize = 22, Bold = true, Color = Theme.Heading, Alignment = TextAlign.Center });
        column.Add(new Text("Lock hint", Texts.Get("lockHint")) { FontSize = 16, Color = Theme.Label, Alignment = TextAlign.Center, Width = 860 });
        var row = column.Add(new Stack("Lock row", Orientation.Horizontal, 24) { HorizontalAlignment = Align.Center });

        var face = row.Add(new Stack("Lock face", Orientation.Horizontal, SlotSpacing)
        {
            Background = Theme.LockFace,
            Padding = new Thickness(14),
        });
        var game = panel.AddComponent<LockBreak>();
        game.rank = rank;
        game.lockBox = panel;
        (game.pinValues, game.speeds) = (new float[rank.Pins], new float[rank.Pins]);
        (game.pinPictures, game.mark) = (new Image[rank.Pins], new Element[rank.Pins]);
        int gateTop = (int)MathF.Round(LockPictures.EdgeAt(rank.High));
        int gateHeight = (int)MathF.Round(LockPictures.EdgeAt(rank.Low)) - gateTop;
        for (int i = 0; i < rank.Pins; i++)
        {
            var slot = face.Add(new Panel("Pin slot " + (i + 1))
            {
                Width = LockPictures.ChannelWidth + 2 * MarkWidth,
                Height = LockPictures.ChannelHeight + 2 * MarkWidth,
                HitTestVisible = false,
            });
            game.mark[i] = slot.Add(new Panel("mark") { Background = Theme.LockMark, HitTestVisible = false });
            var channel = slot.Add(new Panel("Channel")
            {
                Width = LockPictures.ChannelWidth,
                Height = LockPictures.ChannelHeight,
                HorizontalAlignment = Align.Center,
                VerticalAlignment = Align.Center,
                Background = Theme.LockChannel,
                HitTestVisible = false,
            });
            channel.Add(new Panel("Band") { Height = gateHeight, Margin = new Thickness(0, gateTop, 0, 0), VerticalAlignment = Align.Start, Background = Theme.LockGate, HitTestVisible = false });
            game.pinPictures[i] = channel.Add(new Image("Pin", LockPictures.Pin)
            {
                Width = LockPictures.ChannelWidth,
                Height = LockPictures.ChannelHeight,
                PreserveAspect = false,
                HitTestVisible = false,
            });
        }
        face.PointerDown += game.Tap;

        var side = row.Add(new Stack("Lock counters", Orientation.Vertical, 12) { Width = 260, VerticalAlignment = Align.Center });
        game.tryCountText = side.Add(new Text("tryCountText") { FontSize = 20, Bold = true, Color = Theme.NewestLine });
        game.missesText = side.Add(new Text("Misses left") { FontSize = 17, Color = Theme.BodyText });
        var tap = side.Add(new Button("Set pin", Texts.Get("lockSetPin")) { Height = 64, Hotkey = "Space", NormalColor = Theme.LockPickButton });
        tap.Label.FontSize = 22;
        tap.Label.Bold = true;
        tap.onClick += game.Tap;
        return game;
    }
}
