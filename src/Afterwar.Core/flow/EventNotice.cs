namespace Afterwar;

/// <summary>
/// The small notice in the journal's lower right corner telling of the event present while it waits to be taken; the
/// loading screen shows it until the present is taken.
/// </summary>
public static class EventNotice
{
    public static Element Create(Element parent)
    {
        var notice = parent.Add(new Stack("eventMessage", Orientation.Vertical, 2)
        {
            Width = 236,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, 40),
            Padding = new Thickness(12, 8),
            Background = Theme.EventNotice,
        });
        notice.SetActive(false);
        var title = notice.Add(new Text("Event title") { FontSize = 15, Bold = true, Color = Theme.Heading });
        LanguageComponent.Put(title, "eventNoticeTitle");
        var text = notice.Add(new Text("Event text") { FontSize = 13, Color = Theme.BodyText });
        LanguageComponent.Put(text, "eventNoticeText");
        return notice;
    }
}
