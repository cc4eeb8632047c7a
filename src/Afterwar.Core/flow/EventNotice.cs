namespace Afterwar;

/// <summary>
/// The one-line notice under the journal's search telling of the event present while it waits to be taken; the
/// loading screen shows it until the present is taken.
/// </summary>
public static class EventNotice
{
    public static Element Create(Element parent)
    {
        var notice = parent.Add(new Panel("eventMessage")
        {
            Width = 340,
            Height = 36,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, 30),
            Background = Theme.EventNotice,
        });
        notice.SetActive(false);
        var text = notice.Add(new Text("Event text")
        {
            FontSize = 14,
            Bold = true,
            Color = Theme.Heading,
            Wrap = false,
            Alignment = TextAlign.Center,
            VerticalAlignment = Align.Center,
        });
        LanguageComponent.Put(text, "eventNotice");
        return notice;
    }
}
