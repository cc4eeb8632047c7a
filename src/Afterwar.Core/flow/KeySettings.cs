namespace Afterwar;

/// <summary>
/// The keys in Settings: every line of the key table with its key, which a click rebinds to the next key pressed
/// (Esc gives up), and the game pad's button beside it. A key another line holds is refused with that line's name;
/// a reset puts every key back.
/// </summary>
public class KeySettings : Component
{
    public Text title, status, padHint;
    public Button resetButton;
    public readonly List<(string id, Text name, Button key, Text pad)> rows = new();

    string shownLanguage;
    int shownVersion = -1;
    string waitingFor;

    UI.KeyBindings Keys => Services.Keys;

    public override void LateUpdate()
    {
        if (Keys == null) return;
        if (Hero.data.language == shownLanguage && Keys.Version == shownVersion) return;
        if (Hero.data.language != shownLanguage) status.text = "";
        shownLanguage = Hero.data.language;
        shownVersion = Keys.Version;
        WriteRows();
    }

    /// <summary>Waits for the key of line <paramref name="id"/>.</summary>
    public void Rebind(string id)
    {
        waitingFor = id;
        status.text = Texts.Get("keysPress", ("line", LineName(id)));
        Keys.Capture(key => Take(id, key));
    }

    /// <summary>The key pressed for line <paramref name="id"/>, or null when the player gave up.</summary>
    public void Take(string id, string key)
    {
        waitingFor = null;
        if (key == null)
        {
            status.text = "";
            return;
        }
        string holder = Keys.Rebind(id, key);
        status.text = holder == null
            ? Texts.Get("keysBound", ("line", LineName(id)), ("key", KeyName(key)))
            : Texts.Get("keysTaken", ("key", KeyName(key)), ("line", LineName(holder)));
    }

    public void ResetKeys()
    {
        Keys.Reset();
        status.text = Texts.Get("keysReset");
    }

    void WriteRows()
    {
        title.text = Texts.Get("keysTitle");
        resetButton.Label.text = Texts.Get("keysResetButton");
        padHint.text = Texts.Get("keysPadHint");
        foreach (var (id, name, key, pad) in rows)
        {
            name.text = LineName(id);
            key.Label.text = waitingFor == id ? "…" : KeyName(Keys.KeyOf(id));
            pad.text = string.Join(" ", Keys.Line(id).PadButtons);
        }
    }

    /// <summary>A key as the player reads it: the arrows as arrows, the rest by name.</summary>
    public static string KeyName(string key) => key switch
    {
        "Left" => "←",
        "Right" => "→",
        "Up" => "↑",
        "Down" => "↓",
        _ => key,
    };

    /// <summary>What a line of the key table does, in the language of the moment.</summary>
    public static string LineName(string id)
    {
        if (id.StartsWith("choice", StringComparison.Ordinal)) return Texts.Get("keyChoice", ("number", id["choice".Length..]));
        if (id.StartsWith("tab", StringComparison.Ordinal) && int.TryParse(id.AsSpan(3), out int tab))
            return Texts.Get("keyTab", ("tab", MainScreen.TabLabel(MainScreen.TabNames[tab - 1])));
        return id switch
        {
            GameKeys.Action => Texts.Get("keyAction"),
            GameKeys.PreviousTab => Texts.Get("keyPreviousTab"),
            GameKeys.NextTab => Texts.Get("keyNextTab"),
            GameKeys.Menu => Texts.Get("keyMenu"),
            GameKeys.Confirm => Texts.Get("keyConfirm"),
            GameKeys.NextField => Texts.Get("keyNextField"),
            GameKeys.Previous => Texts.Get("keyPrevious"),
            GameKeys.Next => Texts.Get("keyNext"),
            GameKeys.Log => Texts.Get("keyLog"),
            GameKeys.FullScreen => Texts.Get("keyFullScreen"),
            _ => id,
        };
    }

    /// <summary>The list, built into <paramref name="column"/> from the key table.</summary>
    public static KeySettings Build(Stack column)
    {
        var settings = column.AddComponent<KeySettings>();
        settings.title = column.Add(new Text("Keys title") { FontSize = 20, Bold = true, Color = Theme.Heading });
        settings.status = column.Add(new Text("Keys status") { FontSize = 14, Color = Theme.MeterValue });
        foreach (var line in GameKeys.Table)
        {
            var row = column.Add(new Stack(line.Id + " key row", Orientation.Horizontal, 8));
            var name = row.Add(new Text(line.Id + " name") { FontSize = 14, Color = Theme.Label, Width = 206, VerticalAlignment = Align.Center });
            var key = row.Add(new Button(line.Id + " key", "") { Width = 84, Height = 28, NormalColor = Theme.ServiceButton });
            key.Label.FontSize = 14;
            key.Label.Bold = true;
            key.Label.Wrap = false;
            string id = line.Id;
            key.onClick += () => settings.Rebind(id);
            var pad = row.Add(new Text(line.Id + " pad") { FontSize = 13, Color = Theme.Hint, Width = 38, Wrap = false, VerticalAlignment = Align.Center });
            settings.rows.Add((id, name, key, pad));
        }
        settings.resetButton = column.Add(new Button("Reset keys", "") { Width = 220, Height = 34, HorizontalAlignment = Align.Start });
        settings.resetButton.Label.FontSize = 15;
        settings.resetButton.Label.Wrap = false;
        settings.resetButton.onClick += settings.ResetKeys;
        settings.padHint = column.Add(new Text("Pad hint") { FontSize = 13, Color = Theme.Hint });
        return settings;
    }
}
