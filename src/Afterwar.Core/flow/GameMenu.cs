namespace Afterwar;

/// <summary>
/// The small menu over the playing screen, opened by its button or by Escape when no popup is open:
/// back to the game, the settings, the game to a file or back from one, or quit (the program saves as it closes).
/// </summary>
public class GameMenu : Component
{
    public const string MenuKey = "Esc";

    public Button menuButton;
    public Messager messager;
    public Message template;

    string shownLanguage;

    public override void LateUpdate()
    {
        if (Hero.data.language == shownLanguage) return;
        shownLanguage = Hero.data.language;
        menuButton.Label.text = Texts.Get("menuButton");
    }

    /// <summary>Opens the menu as the newest popup.</summary>
    public Message Open()
    {
        var popup = messager.Open(template);
        popup.nameText.text = Texts.Get("menuTitle");
        popup.descText.SetActive(false);
        popup.buttons[0].Label.text = Texts.Get("menuResume");
        popup.buttons[1].Label.text = Texts.Get("menuSettings");
        popup.buttons[2].Label.text = Texts.Get("settingsExport");
        popup.buttons[3].Label.text = Texts.Get("settingsImport");
        popup.buttons[4].Label.text = Texts.Get("menuQuit");
        popup.buttons[0].onClick += popup.CloseMessage;
        popup.buttons[1].onClick += () =>
        {
            popup.CloseMessage();
            MainScreen.ShowTab("Settings");
        };
        popup.buttons[2].onClick += () => Transfer(popup)?.AskExport();
        popup.buttons[3].onClick += () => Transfer(popup)?.AskImport();
        popup.buttons[4].onClick += () => Services.Application?.Quit();
        return popup;
    }

    static SaveTransfer Transfer(Message popup)
    {
        popup.CloseMessage();
        return MainScreen.instance ? MainScreen.instance.saveTransfer : null;
    }

    /// <summary>Makes <paramref name="button"/> the menu button (bound to Escape), with the menu behind it.</summary>
    public static GameMenu Create(Messager messager, Button button)
    {
        var menu = button.AddComponent<GameMenu>();
        menu.menuButton = button;
        menu.messager = messager;
        button.Hotkey = MenuKey;
        button.onClick += () => menu.Open();

        var template = Message.NewTemplate("Menu");
        template.window.Width = 320;
        var column = (Element)template.descText.Parent;
        var resume = column.Add(MenuButton("Resume"));
        var settings = column.Add(MenuButton("Settings"));
        var export = column.Add(MenuButton("Export"));
        var import = column.Add(MenuButton("Import"));
        var quit = column.Add(MenuButton("Quit"));
        template.buttons = new[] { resume, settings, export, import, quit };
        menu.template = template;
        return menu;
    }

    static Button MenuButton(string name)
    {
        var button = new Button(name, "") { Height = 42 };
        button.Label.FontSize = 18;
        button.Label.Wrap = false;
        return button;
    }
}
