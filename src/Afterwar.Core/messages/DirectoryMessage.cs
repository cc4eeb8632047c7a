namespace Afterwar;

/// <summary>
/// The card of an item of the guide: its picture in a frame of its quality colour, its name in that colour, its
/// stat block and what the hero knows of it, and a button that only closes the card.
/// </summary>
public class DirectoryMessage : ItemMessage
{
    public Text paramText;
    public Button closeButton;

    public static DirectoryMessage NewTemplate()
    {
        var popup = NewTemplate<DirectoryMessage>("DirectoryMessage", out var actions, "closeButton");
        popup.closeButton = actions[0];
        popup.closeButton.Hotkey = GameMenu.MenuKey;
        popup.paramText = new Text("paramText") { FontSize = 17, Color = Theme.PopupText };
        popup.paramText.SetParent(popup.descText.Parent, 0);
        popup.descText.FontSize = 15;
        popup.descText.Color = Theme.Hint;
        return popup;
    }
}
