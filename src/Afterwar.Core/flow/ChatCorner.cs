namespace Afterwar;

/// <summary>
/// The chat's place on the playing screen, for heroes of the online difficulty: a button in the journal's lower left corner and the
/// area it opens and closes. Until the chat service is connected the area says the channel cannot be reached.
/// </summary>
public static class ChatCorner
{
    public static (Button button, Element area) Create(Element parent)
    {
        var area = parent.Add(new Stack("chatBlock", Orientation.Vertical, 6)
        {
            Width = 236,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, 88),
            Padding = new Thickness(14, 10),
            Background = Theme.ChatArea,
        });
        area.SetActive(false);
        var title = area.Add(new Text("Chat title") { FontSize = 16, Bold = true, Color = Theme.Heading });
        LanguageComponent.Put(title, "chatTitle");
        var text = area.Add(new Text("Chat text") { FontSize = 14, Color = Theme.BodyText });
        LanguageComponent.Put(text, "chatUnreachable");

        var button = parent.Add(new Button("chatButton", "")
        {
            Width = 236,
            Height = 40,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, 40),
            NormalColor = Theme.ChatButton,
        });
        button.SetActive(false);
        button.Label.FontSize = 15;
        button.Label.Wrap = false;
        LanguageComponent.Put(button.Label, "chatButton");
        button.onClick += () => area.SetActive(!area.ActiveSelf);
        return (button, area);
    }
}
