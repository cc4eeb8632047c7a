namespace Afterwar;

/// <summary>
/// The "Guide" tab: every item of the catalogue as an entry, grouped by kind under a heading each and sorted by
/// quality, in one scrolled column; above them how many the player knows. Each showing of the tab draws the
/// entries and the count anew, so an item looked over in the backpack a moment ago is already in colour.
/// </summary>
public class DirectoryScreen : Component
{
    public const int Columns = 12;
    public const int CellSize = 66;
    public const int PictureSize = 58;
    const int Spacing = 6;
    const int ScrollBarRoom = 20;

    /// <summary>The groups in their order on screen.</summary>
    public static readonly ItemType[] Kinds =
        { ItemType.Weapon, ItemType.Head, ItemType.Body, ItemType.Bag, ItemType.Consumable, ItemType.Stuff };

    public Text knownText;
    public Text hintText;
    public List<DirectorySlot> slots = new();
    readonly List<(Text heading, ItemType kind)> headings = new();

    public override void OnEnable()
    {
        knownText.text = Texts.Get("directoryKnown", ("known", slots.Count(s => s.Known)), ("total", slots.Count));
        hintText.text = Texts.Get("directoryHint");
        foreach (var (heading, kind) in headings) heading.text = Heading(kind);
    }

    static string Heading(ItemType kind) => kind switch
    {
        ItemType.Weapon => Texts.Get("directoryWeapons"),
        ItemType.Head => Texts.Get("directoryHelmets"),
        ItemType.Body => Texts.Get("directoryBodyArmour"),
        ItemType.Bag => Texts.Get("directoryBackpacks"),
        ItemType.Consumable => Texts.Get("directoryConsumables"),
        _ => Texts.Get("directoryStuff"),
    };

    /// <summary>Left hidden: shown once it lies in its tab, so the entries draw themselves as the tab opens.</summary>
    public static DirectoryScreen Build(IEnumerable<ItemMain> templates)
    {
        var root = new Panel("DirectoryScreen");
        root.SetActive(false);
        var screen = root.AddComponent<DirectoryScreen>();
        // One column as wide as a row of entries and the scroll bar, so the count stands over the entries' left edge.
        var column = root.Add(new Panel("Directory column") { Width = Columns * (CellSize + Spacing) + ScrollBarRoom, HorizontalAlignment = Align.Center });
        var header = column.Add(new Stack("Directory header", Orientation.Vertical, 2) { VerticalAlignment = Align.Start });
        screen.knownText = header.Add(new Text("Known") { FontSize = 20, Bold = true, Color = Theme.Heading, Wrap = false });
        screen.hintText = header.Add(new Text("Hint") { FontSize = 14, Color = Theme.Hint, Wrap = false });

        // Only the entries scroll: the count above them stays in view.
        var body = column.Add(new Panel("Directory body") { Margin = new Thickness(0, 56, 0, 0) });
        var scroll = body.Add(new ScrollView("Directory scroll"));
        var groups = scroll.Add(new Stack("Directory groups", Orientation.Vertical, 6));
        var all = templates.ToList();
        foreach (var kind in Kinds)
        {
            // Within a kind the catalogue's own order stands among items of one quality.
            var ofKind = all.Where(t => t.Type == kind).OrderBy(t => t.Quality).ToList();
            if (ofKind.Count == 0) continue;
            var heading = groups.Add(new Text(kind + " heading") { FontSize = 18, Bold = true, Color = Theme.Heading, Wrap = false, Margin = new Thickness(0, 6, 0, 0) });
            screen.headings.Add((heading, kind));
            // A row of entries a clipped element of its own: the renderer passes over a row out of view whole.
            var rows = groups.Add(new Stack(kind + " entries", Orientation.Vertical, Spacing) { HorizontalAlignment = Align.Start });
            for (int first = 0; first < ofKind.Count; first += Columns)
            {
                var row = rows.Add(new Grid(kind + " row " + (first / Columns + 1), Columns, Spacing) { HorizontalAlignment = Align.Start, ClipContent = true });
                foreach (var template in ofKind.Skip(first).Take(Columns)) screen.slots.Add(Entry(row, template));
            }
        }
        return screen;
    }

    /// <summary>One entry: the frame is the entry itself, its first child the picture on a dark well.</summary>
    static DirectorySlot Entry(Grid grid, ItemMain template)
    {
        var entry = grid.Add(new Button("Entry " + template.nameEng) { Width = CellSize, Height = CellSize, NormalColor = Theme.UnknownEntry });
        entry.Add(new Image(template.nameEng + " picture")
        {
            Width = PictureSize, Height = PictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            Background = Theme.CellWell, color = Theme.UnknownItem, HitTestVisible = false,
        });
        var slot = entry.AddComponent<DirectorySlot>();
        // The picture is found when the entry is first shown: a unique item's lies in an atlas, drawn only then.
        slot.item = template;
        return slot;
    }
}
