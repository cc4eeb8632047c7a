namespace Afterwar;

/// <summary>
/// The journal's log: every line the journal writes, newest first, back to the line that opened the record when
/// the playing screen loaded, for the player to scroll back through. It keeps the last <see cref="MaxLines"/>.
/// </summary>
public class TextLogs : Component
{
    public const int MaxLines = 300;

    public Element panelLog;
    public EventJournal journal;
    public Text textlog;
    public ScrollView scroll;
    public Button openButton;

    readonly LinkedList<string> lines = new();
    readonly List<(Element element, bool shown)> covered = new();
    string header = "";

    /// <summary>The log panel over <paramref name="journal"/>'s tab, hidden, and its open button on the journal's page; Esc closes it, the menu resting meanwhile.</summary>
    public static TextLogs Build(EventJournal journal, Element page, Button menuButton)
    {
        var root = (Element)journal.gameObject;
        var panel = root.Add(new Panel("panelLog")
        {
            Background = Theme.LockGameCard,
            Padding = new Thickness(20, 16),
            Margin = new Thickness(0, 0, 0, JournalScreen.ExperienceRoom),
        });
        panel.SetActive(false);
        if (menuButton) panel.AddComponent<DisableButton>().button = menuButton;
        // On the journal itself, which is active from the start, so the record opens on the first frame.
        var logs = root.AddComponent<TextLogs>();
        logs.panelLog = panel;
        logs.journal = journal;
        panel.Add(new Text("Log title", Texts.Get("logTitle")) { FontSize = 22, Bold = true, Color = Theme.Heading, Wrap = false });
        var body = panel.Add(new Panel("Log body") { Padding = new Thickness(0, 40, 0, 56) });
        logs.scroll = body.Add(new ScrollView("Log scroll"));
        logs.textlog = logs.scroll.Add(new Text("textlog") { FontSize = 18, Color = Theme.OlderLine });
        var close = panel.Add(new Button("Log close", Texts.Get("logClose"))
        {
            Width = 220, Height = 44, HorizontalAlignment = Align.End, VerticalAlignment = Align.End, Hotkey = "Esc",
        });
        close.Label.FontSize = 18;
        close.onClick += logs.Close;

        var open = page.Add(new Button("Log open", Texts.Get("logOpen"))
        {
            Width = 140, Height = 36, HorizontalAlignment = Align.End, VerticalAlignment = Align.End,
        });
        logs.openButton = open;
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

    /// <summary>The log in the place of the page and its controls, which come back as they were on closing.</summary>
    public void Open()
    {
        if (panelLog.ActiveSelf) return;
        Show();
        scroll.ScrollY = 0;
        covered.Clear();
        foreach (var element in new[] { journal.journal, journal.standartInterface, journal.detectedInterface, journal.battleInterface })
        {
            if (!element) continue;
            covered.Add((element, element.ActiveSelf));
            element.SetActive(false);
        }
        panelLog.SetActive(true);
    }

    public void Close()
    {
        if (!panelLog.ActiveSelf) return;
        panelLog.SetActive(false);
        foreach (var (element, shown) in covered) element.SetActive(shown);
    }

    /// <summary>The newest line on top, a blank line between lines, the opening of the record at the bottom.</summary>
    public string Text => string.Join("\n\n", lines) + (lines.Count > 0 ? "\n" : "") + header;

    void Show() => textlog.text = Text;
}
