namespace Afterwar;

/// <summary>
/// The small counter of the hero's spare parts beside the backpack, where dismantling brings them: the four grades
/// as plain numbers in their grade's colour, each written again only when its count changes.
/// </summary>
public class CraftHand : Component
{
    public Text commonDetailsText, rareDetailsText, legendDetailsText, mythDetailsText;
    public Text title;

    readonly int[] shown = { -1, -1, -1, -1 };
    bool titleShown, shownRussian;

    /// <summary>The counter under <paramref name="parent"/>: its title and one number per grade, left to right.</summary>
    public static CraftHand Build(Element parent)
    {
        var column = parent.Add(new Stack("CraftHand", Orientation.Vertical, 4) { Margin = new Thickness(0, 12, 0, 0) });
        var hand = column.AddComponent<CraftHand>();
        hand.title = column.Add(new Text("Parts title") { FontSize = 16, Color = Theme.Label });
        var row = column.Add(new Stack("Parts", Orientation.Horizontal, 18));
        hand.commonDetailsText = Count(row, "commonDetailsText", ItemQuality.Common);
        hand.rareDetailsText = Count(row, "rareDetailsText", ItemQuality.Rare);
        hand.legendDetailsText = Count(row, "legendDetailsText", ItemQuality.Legendary);
        hand.mythDetailsText = Count(row, "mythDetailsText", ItemQuality.Mythic);
        return hand;
    }

    static Text Count(Stack row, string name, ItemQuality grade) =>
        row.Add(new Text(name) { FontSize = 20, Bold = true, Color = Theme.Quality(grade).color, Wrap = false });

    public override void Update()
    {
        var hero = Hero.data;
        Show(0, commonDetailsText, hero.commonDetails);
        Show(1, rareDetailsText, hero.rareDetails);
        Show(2, legendDetailsText, hero.legendDetails);
        Show(3, mythDetailsText, hero.mythDetails);
        if (titleShown && shownRussian == Texts.Russian) return;
        title.text = Texts.Get("craftHandTitle");
        (titleShown, shownRussian) = (true, Texts.Russian);
    }

    void Show(int grade, Text text, int count)
    {
        if (shown[grade] == count) return;
        shown[grade] = count;
        text.text = count.ToString();
    }
}
