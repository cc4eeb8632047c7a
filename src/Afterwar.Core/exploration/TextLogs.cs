namespace Afterwar;

/// <summary>
/// The journal's log: every line the journal writes, newest first, back to the line that opened the record when
/// the playing screen loaded, for the player to scroll back through. It keeps the last <see cref="MaxLines"/>.
/// </summary>
public class TextLogs : Component
{
    public const int MaxLines = 300;

    public Element panelLog;
    public Text textlog;
    public ScrollView scroll;

    readonly LinkedList<string> lines = new();
    string header = "";

    /// <summary>The log panel over <paramref name="journal"/>'s tab, hidden, and its open button on the journal's page.</summary>
    public static TextLogs Build(EventJournal journal, Element page)
    {
        var root = (Element)journal.gameObject;
        var panel = root.Add(new Panel("panelLog")
        {
            Background = Theme.JournalPage,
            Padding = new Thickness(20, 16),
            Margin = new Thickness(0, 0, 0, JournalScreen.ExperienceRoom),
        });
        panel.SetActive(false);
        // On the journal itself, which is active from the start, so the record opens on the first frame.
        var logs = root.AddComponent<TextLogs>();
        logs.panelLog = panel;
        panel.Add(new Text("Log title", Texts.Get("logTitle")) { FontSize = 22, Bold = true, Color = Theme.Heading, Wrap = false });
        logs.scroll = panel.Add(new ScrollView("Log scroll") { Margin = new Thickness(0, 40, 0, 56) });
        logs.textlog = logs.scroll.Add(new Text("textlog") { FontSize = 18, Color = Theme.OlderLine });
        var close = panel.Add(new Button("Log close", Texts.Get("logClose"))
        {
            Width = 220, Height = 44, HorizontalAlignment = Align.End, VerticalAlignment = Align.End, Hotkey = "Esc",
        });
        close.Label.FontSize = 18;
        close.onClick += logs.Close;

        var open = page.Add(new Button("Log open", Texts.Get("logOpen"))
        {
            Width = 140, Height = 36, HorizontalAlignment = Align.End, VerticalAlignment = Align.End, Hotkey = "L",
        });
        open.Label.FontSize = 16;
        open.onClick += logs.Open;
        journal.LineWritten += logs.Add;
        return logs;
    }

    /// <summary>The record opens with the clock of the moment the playing screen loaded.</summary>
    public override void Start()
    {
        header = Texts.Get("logHeader", ("time", Hero.data.ReturnTime()));
        Show();
    }

    public void Add(string line)
    {
        lines.AddFirst(line);
        if (lines.Count > MaxLines) lines.RemoveLast();
        if (panelLog.ActiveSelf) Show();
    }

    public void Open()
    {
        Show();
        scroll.ScrollY = 0;
        panelLog.SetActive(true);
    }

    public void Close() => panelLog.SetActive(false);

    /// <summary>The newest line on top, a blank line between lines, the opening of the record at the bottom.</summary>
    public string Text => string.Join("\n\n", lines) + (lines.Count > 0 ? "\n" : "") + header;

    void Show() => textlog.text = Text;
}
