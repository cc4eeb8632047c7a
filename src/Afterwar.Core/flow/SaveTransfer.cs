using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// The whole game to a file and back (Settings and the menu): the export writes it where the player says; the
/// import reads a file and checks it whole (<see cref="SaveFile"/>), says why when it refuses one, and only after
/// the player confirms keeps the present game as a backup file in the data folder, puts the file's game in its
/// place and opens it.
/// </summary>
public class SaveTransfer : Component
{
    public Messager messager;
    public PathMessage pathTemplate;
    public Message confirmTemplate;

    /// <summary>The path the last export or import used this run, offered again.</summary>
    string lastPath;

    string DefaultPath => lastPath ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        "afterwar-" + Safe(Hero.data.player_name) + "-day" + (int)Hero.data.time.x + SaveFile.Extension);

    static string Safe(string name)
    {
        var kept = new string((name ?? "").Where(ch => char.IsLetterOrDigit(ch) || ch is '-' or '_').ToArray());
        return kept.Length > 0 ? kept : "hero";
    }

    public PathMessage AskExport()
    {
        var popup = OpenPath(Texts.Get("exportTitle"), Texts.Get("exportText"), Texts.Get("exportButton"));
        popup.buttons[0].onClick += () => Export(popup);
        return popup;
    }

    public PathMessage AskImport()
    {
        var popup = OpenPath(Texts.Get("importTitle"), Texts.Get("importText"), Texts.Get("importButton"));
        popup.buttons[0].onClick += () => Import(popup);
        return popup;
    }

    /// <summary>Writes the game as it is this moment to the popup's path.</summary>
    public void Export(PathMessage popup)
    {
        string path = popup.path.text.Trim();
        SaveNow();
        try
        {
            SaveFile.Write(Services.Preferences, path, Services.Clock?.Now ?? DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            popup.problem.text = Texts.Get("exportFailed", ("reason", e.Message));
            return;
        }
        lastPath = path;
        popup.CloseMessage();
        Messager.Say(messager, "exportDoneTitle", "exportDoneText", ("path", Path.GetFullPath(path)));
    }

    /// <summary>Checks the popup's file; a sound one is offered for a confirmed replace, another is refused with its reason.</summary>
    public void Import(PathMessage popup)
    {
        string path = popup.path.text.Trim();
        var (values, refusal, version) = SaveFile.Read(path, Services.Json);
        if (refusal != SaveFile.Refusal.None)
        {
            popup.problem.text = refusal switch
            {
                SaveFile.Refusal.Unreadable => Texts.Get("importUnreadable"),
                SaveFile.Refusal.NotASave => Texts.Get("importNotASave"),
                SaveFile.Refusal.OtherVersion => Texts.Get("importOtherVersion", ("version", version), ("ours", SaveFile.Version)),
                _ => Texts.Get("importDamaged"),
            };
            return;
        }
        lastPath = path;
        popup.CloseMessage();
        var imported = new Hero.Data();
        Services.Json.TryOverwrite(values[Hero.SaveGameKey].s, imported);
        var confirm = messager.Open(confirmTemplate);
        confirm.nameText.text = Texts.Get("importConfirmTitle");
        confirm.descText.text = Texts.Get("importConfirmText", ("name", imported.player_name), ("level", imported.level), ("day", (int)imported.time.x),
            ("current", Hero.data.player_name));
        confirm.buttons[0].Label.text = Texts.Get("importReplace");
        confirm.buttons[1].Label.text = Texts.Get("newGameCancel");
        confirm.buttons[0].onClick += () =>
        {
            confirm.CloseMessage();
            Replace(values, Path.GetDirectoryName(Path.GetFullPath(path)));
        };
        confirm.buttons[1].onClick += confirm.CloseMessage;
    }

    /// <summary>Keeps the present game as a backup, then puts the checked values in its place and opens the game they hold.</summary>
    public void Replace(IReadOnlyDictionary<string, SaveFile.Value> values, string fileFolder)
    {
        SaveNow();
        var preferences = Services.Preferences;
        string backup = SaveFile.BackupPath(Services.DataFolder ?? fileFolder, Services.Clock?.Now ?? DateTime.Now);
        try
        {
            SaveFile.Write(preferences, backup, Services.Clock?.Now ?? DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Messager.Say(messager, "importNoBackupTitle", "importNoBackupText", ("reason", e.Message));
            return;
        }
        SaveFile.Replace(preferences, values);
        Services.Log?.LogInformation("A game was imported; the one before is kept in {Backup}", backup);
        string language = Hero.data.language;
        Hero.data = new Hero.Data { language = language };
        Inventory.weight = 0;
        Engine.LoadScene(preferences.HasKey(Hero.SaveGameKey) ? MainScene.Name : GameBoot.StartSceneName);
    }

    // The store gets the game as it is now, not as it was at the last second's save.
    void SaveNow()
    {
        if (Engine.FindObjectOfType<Hero>() is { } hero) hero.SaveAll();
    }

    PathMessage OpenPath(string title, string text, string act)
    {
        var popup = messager.Open(pathTemplate);
        popup.nameText.text = title;
        popup.descText.text = text;
        popup.path.text = DefaultPath;
        popup.problem.text = "";
        popup.buttons[0].Label.text = act;
        popup.buttons[1].Label.text = Texts.Get("newGameCancel");
        popup.buttons[1].onClick += popup.CloseMessage;
        return popup;
    }

    public static SaveTransfer Create(Element owner, Messager messager)
    {
        var transfer = owner.AddComponent<SaveTransfer>();
        transfer.messager = messager;
        transfer.confirmTemplate = SettingsScreen.ConfirmTemplate();
        var template = Message.NewTextTemplate<PathMessage>("Save file");
        template.window.Width = 640;
        var column = (Element)template.descText.Parent;
        template.path = column.Add(new InputField("Save file path") { Height = 36 });
        template.problem = column.Add(new Text("Save file problem") { FontSize = 15, Color = Theme.Warning });
        var buttons = column.Add(new Stack("Save file buttons", Orientation.Horizontal, 12) { Margin = new Thickness(0, 6, 0, 0) });
        var act = buttons.Add(new Button("Save file act", "") { Width = 200, Height = 36, NormalColor = Theme.StartButton });
        var cancel = buttons.Add(new Button("Save file cancel", "") { Width = 140, Height = 36 });
        foreach (var button in new[] { act, cancel })
        {
            button.Label.FontSize = 16;
            button.Label.Bold = true;
            button.Label.Wrap = false;
        }
        template.buttons = new[] { act, cancel };
        transfer.pathTemplate = template;
        return transfer;
    }
}
