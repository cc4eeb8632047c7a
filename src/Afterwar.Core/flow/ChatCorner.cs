namespace Afterwar;

/// <summary>
/// The chat's place on the playing screen, for heroes of the online difficulty: a button under the journal's
/// search, which opens the chat window, and the strip beside it with the chat's state and its last line. Without a
/// chat service the strip says the channel cannot be reached.
/// </summary>
public static class ChatCorner
{
    public static (Button button, Element area) Create(Element parent, EventJournal journal)
    {
        var row = parent.Add(new UI.Stack("Chat corner", Orientation.Horizontal, 6)
        {
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, 30),
        });
        var button = row.Add(new Button("chatButton", "") { Width = 110, Height = 36, NormalColor = Theme.ChatButton });
        button.SetActive(false);
        button.Label.FontSize = 15;
        button.Label.Bold = true;
        button.Label.Wrap = false;
        LanguageComponent.Put(button.Label, "chatButton");

        var area = row.Add(new Panel("chatBlock") { Width = 400, Height = 36, Background = Theme.ChatArea });
        area.SetActive(false);
        var text = area.Add(new Text("Chat text")
        {
            FontSize = 14,
            Color = Theme.BodyText,
            Wrap = false,
            VerticalAlignment = Align.Center,
            Margin = new Thickness(12, 0),
        });
        LanguageComponent.Put(text, "chatUnreachable");
        if (journal)
        {
            var place = parent.AddComponent<ChatCornerPlace>();
            (place.corner, place.search) = (row, journal.standartInterface);
        }
        return (button, area);
    }
}
