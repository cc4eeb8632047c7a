namespace Afterwar;

/// <summary>
/// The card of an item package from another player: who sent it, a warning, and three ways to deal with it
/// (take, send back, throw away), keyed 1, 2, 3. Each way settles the package, so a press also closes the card.
/// </summary>
public class PackageMessage : Message
{
    public static PackageMessage NewTemplate()
    {
        var popup = NewTextTemplate<PackageMessage>("PackageMessage");
        popup.window.AsksDecision = true;
        var column = (Element)popup.descText.Parent;
        var row = column.Add(new Stack("PackageMessage actions", Orientation.Horizontal, 10) { Margin = new Thickness(0, 6, 0, 0) });
        var buttons = new Button[3];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = row.Add(new Button("Package action " + i, "") { Height = 42, Width = 140, Hotkey = (i + 1).ToString() });
            buttons[i].Label.FontSize = 17;
            buttons[i].Label.Wrap = false;
        }
        popup.buttons = buttons;
        return popup;
    }

    /// <summary>The button does what it says, then the card closes: the package it showed is settled.</summary>
    public void Bind(Button button, string label, Action action)
    {
        button.Label.text = label;
        button.onClick += () =>
        {
            action();
            CloseMessage();
        };
    }
}
