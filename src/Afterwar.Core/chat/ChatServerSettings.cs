namespace Afterwar;

/// <summary>
/// The row of Settings for the chat's server: empty for the game's own server on this machine, or the address of a
/// shared one (http://host:port/). A text that is no address is not kept, and the row says so. It applies the next
/// time the chat connects (the next playing scene).
/// </summary>
public class ChatServerSettings : Component
{
    public Text label, note;
    public InputField address;

    string shownLanguage;
    bool refused;

    public override void Start() => address.text = Services.Preferences.GetString(ChatServerSetting.Key);

    public override void LateUpdate()
    {
        if (Hero.data.language == shownLanguage) return;
        shownLanguage = Hero.data.language;
        WriteTexts();
    }

    /// <summary>Keeps the address typed, or the game's own server for an empty one.</summary>
    public void Keep(string text)
    {
        text = text?.Trim() ?? "";
        refused = text.Length > 0 && ChatServerSetting.Parse(text) == null;
        if (!refused)
        {
            Services.Preferences.SetString(ChatServerSetting.Key, text);
            Services.Preferences.Save();
        }
        WriteTexts();
    }

    void WriteTexts()
    {
        label.text = Texts.Get("settingsChatServer");
        address.Hint = Texts.Get("settingsChatServerHint");
        note.text = refused ? Texts.Get("settingsChatServerRefused") : Texts.Get("settingsChatServerNote");
    }

    public static ChatServerSettings Build(Stack column, int labelWidth)
    {
        var row = column.Add(new Stack("Chat server row", Orientation.Horizontal, 10));
        var settings = row.AddComponent<ChatServerSettings>();
        settings.label = row.Add(new Text("Chat server label") { FontSize = 17, Color = Theme.Label, Width = labelWidth, VerticalAlignment = Align.Center });
        settings.address = row.Add(new InputField("Chat server address") { Width = 310, Height = 36, characterLimit = 200 });
        settings.address.onEndEdit += settings.Keep;
        settings.note = column.Add(new Text("Chat server note") { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(labelWidth, -4, 0, 0) });
        return settings;
    }
}
