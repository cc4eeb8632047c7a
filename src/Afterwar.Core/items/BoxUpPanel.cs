namespace Afterwar;

/// <summary>The layout both upgrade panels share: the requirements, the hero's counters in a row, the button.</summary>
public static class BoxUpPanel
{
    public static Stack Create(Stack parent, string name, out Text requirements, out Stack counters, out Button button)
    {
        var panel = parent.Add(new Stack(name, Orientation.Vertical, 8) { Background = Theme.UpgradePanel, Padding = new Thickness(12), Width = 5 * HomeBox.CellSize + 24 });
        requirements = panel.Add(new Text(name + " requirements") { FontSize = 15, Color = Theme.BodyText });
        counters = panel.Add(new Stack(name + " counters", Orientation.Horizontal, 18));
        button = panel.Add(new Button(name + " button", "") { Width = 180, Height = 40, NormalColor = Theme.PressedTab });
        return panel;
    }

    public static Text Counter(Stack counters, string name, Color color) =>
        counters.Add(new Text(name + " counter") { FontSize = 17, Bold = true, Color = color });

    /// <summary>Hiding and showing the store again makes it and its panel show the new level.</summary>
    public static void Refresh(GameObject box)
    {
        if (!box) return;
        box.SetActive(false);
        box.SetActive(true);
    }
}
