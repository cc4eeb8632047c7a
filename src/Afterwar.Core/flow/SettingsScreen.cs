namespace Afterwar;

/// <summary>
/// The "Settings" tab: the language (used at once by every screen and kept for the next runs), the music and
/// sound volumes (the sound manager's own sliders), the interface size, full screen, the quality palette, the game
/// to a file and back (<see cref="DisplaySettings"/>), the keys (<see cref="KeySettings"/>), and a new game
/// that wipes everything once the player has read what will be lost.
/// </summary>
public class SettingsScreen : Component
{
    const float ScaleStep = 0.1f;

    public Text title;
    public Text languageLabel, musicLabel, soundLabel, scaleLabel, scaleKeys, newGameLabel;
    public KeySettings keys;
    public DisplaySettings display;
    public Button russianButton, englishButton;
    public Slider musicSlider, soundSlider;
    public Text musicValue, soundValue, scaleValue;
    /// <summary>The interface size drawn now, lit between the smaller and larger steps.</summary>
    public Text scaleShown;
    public Button smallerButton, largerButton, normalButton;
    public Button newGameButton;
    public Messager messager;
    /// <summary>The popup asking to confirm a new game.</summary>
    public Message confirmTemplate;

    string shownLanguage;
    /// <summary>
    /// NaN is unequal to every number and to itself, so the first comparison in LateUpdate succeeds
    /// and the label gets written.
    /// </summary>
    float shownScale = float.NaN, shownLargest = float.NaN;
    float shownMusic = float.NaN, shownSound = float.NaN;

    /// <summary>
    /// Read afresh from the services at each use, and may be null; the scale is then neither polled
    /// nor changed.
    /// </summary>
    IInterfaceScale InterfaceScale => Services.InterfaceScale;

    public override void LateUpdate()
    {
        // Language goes first: WriteTexts sets shownScale to NaN, so the check below rewrites the
        // scale line in the new language within the same frame.
        if (Hero.data.language != shownLanguage) WriteTexts();
        var scale = InterfaceScale;
        // Largest is watched as well, because the scale text and the larger button depend on it
        // even while Applied stands still.
        if (scale != null && (scale.Applied != shownScale || scale.Largest != shownLargest))
        {
            shownScale = scale.Applied;
            shownLargest = scale.Largest;
            WriteScale();
        }
        // The inner assignment stores the value and passes it on, so the label and the remembered
        // value agree. Polling catches slider moves by the player and by other code alike.
        if (musicSlider.value != shownMusic) musicValue.text = Percent(shownMusic = musicSlider.value);
        if (soundSlider.value != shownSound) soundValue.text = Percent(shownSound = soundSlider.value);
    }

    /// <summary>Switches every screen's texts to "RUS" or "ENG" and keeps the choice.</summary>
    public void ChooseLanguage(string language)
    {
        // The choice has to come before the calls below, which bring texts into the language now
        // in force.
        GameLanguage.Choose(Services.Preferences, language);
        // Titles of the karma and other texts kept in the record follow the new language at once.
        Hero.data.KarmaControl(0);
        WriteTexts();
    }

    /// <summary>One step smaller or larger, or back to 100 %; a larger step stops at what fits the window.</summary>
    public void ChangeScale(int steps)
    {
        var scale = InterfaceScale;
        if (scale == null) return;
        // Steps count from the applied scale, not the chosen one: with 150 % chosen but 120 %
        // applied, one step smaller asks for 110 %, not 140 %.
        float wanted = steps == 0 ? 1f : scale.Applied + steps * ScaleStep;
        // From 115 % with 120 % as the largest, a step asks for 120 %, not 125 %. Taking the
        // greater of the two limits keeps the larger button from shrinking a scale that is already
        // above the largest.
        if (steps > 0) wanted = Math.Min(wanted, Math.Max(scale.Largest, scale.Applied));
        scale.Chosen = wanted;
        WriteScale();
    }

    /// <summary>Asks before a new game, naming what will be lost.</summary>
    public void AskNewGame()
    {
        // Texts and handlers go on the popup that Open returns, at each opening, so they show the
        // current language and hero.
        var popup = messager.Open(confirmTemplate);
        var hero = Hero.data;
        popup.nameText.text = Texts.Get("newGameTitle");
        popup.descText.text = Texts.Get("newGameText", ("name", hero.player_name), ("level", hero.level), ("day", (int)hero.time.x));
        popup.buttons[0].Label.text = Texts.Get("newGameConfirm");
        popup.buttons[1].Label.text = Texts.Get("newGameCancel");
        // Index 0 confirms and 1 cancels, the order ConfirmTemplate puts them in; changing it in
        // one place alone would make cancel wipe the game.
        popup.buttons[0].onClick += NewGame;
        popup.buttons[1].onClick += popup.CloseMessage;
    }

    /// <summary>Deletes every key of the game (the settings stay) and starts from the start screen, as on a first run.</summary>
    public void NewGame()
    {
        var preferences = Services.Preferences;
        StoredKeys.WipeGame(preferences);
        preferences.Save();
        Hero.data = new Hero.Data();
        Inventory.weight = 0;
        Services.Keys?.Reset();
        Engine.LoadScene(GameBoot.StartSceneName);
    }

    void WriteTexts()
    {
        shownLanguage = Hero.data.language;
        title.text = Texts.Get("settingsTitle");
        languageLabel.text = Texts.Get("settingsLanguage");
        musicLabel.text = Texts.Get("settingsMusic");
        soundLabel.text = Texts.Get("settingsSound");
        scaleLabel.text = Texts.Get("settingsScale");
        normalButton.Label.text = Texts.Get("settingsScaleNormal");
        scaleKeys.text = Texts.Get("settingsScaleKeys");
        newGameLabel.text = Texts.Get("settingsNewGameText");
        newGameButton.Label.text = Texts.Get("settingsNewGame");
        bool russian = Texts.Russian;
        russianButton.NormalColor = russian ? Theme.ChosenLanguage : Theme.OtherLanguage;
        englishButton.NormalColor = russian ? Theme.OtherLanguage : Theme.ChosenLanguage;
        shownScale = float.NaN;
    }

    void WriteScale()
    {
        var scale = InterfaceScale;
        if (scale == null)
        {
            scaleValue.text = "";
            if (scaleShown) scaleShown.text = "";
            return;
        }
        if (scaleShown) scaleShown.text = Percent(scale.Applied);
        normalButton.interactable = Math.Abs(scale.Chosen - 1f) > 0.001f;
        scaleValue.text = scale.Chosen > scale.Applied + 0.001f
            ? Texts.Get("settingsScaleCapped", ("scale", Percent(scale.Applied)), ("chosen", Percent(scale.Chosen)))
            : Texts.Get("settingsScaleValue", ("scale", Percent(scale.Applied)), ("largest", Percent(scale.Largest)));
        smallerButton.interactable = scale.Applied > 0.61f;
        largerButton.interactable = scale.Applied < scale.Largest - 0.001f;
    }

    /// <summary>
    /// Rounds first because the cast alone cuts off: 0.696 shows as 70 %, not 69 %.
    /// </summary>
    static string Percent(float fraction) => (int)MathF.Round(fraction * 100f) + " %";

    /// <summary>The tab's content; the sound manager takes the two volume sliders as its own.</summary>
    public static SettingsScreen Build(Messager messager, SoundManager sound)
    {
        var root = new ScrollView("SettingsScreen");
        var screen = root.AddComponent<SettingsScreen>();
        screen.messager = messager;
        var columns = root.Add(new Stack("Settings columns", Orientation.Horizontal, 36) { HorizontalAlignment = Align.Center });

        var left = columns.Add(new Stack("Settings", Orientation.Vertical, 12) { Width = 520 });
        screen.title = left.Add(new Text("Settings title") { FontSize = 22, Bold = true, Color = Theme.Heading });

        var (languageRow, languageLabel) = Row(left, "Language");
        screen.languageLabel = languageLabel;
        screen.russianButton = languageRow.Add(SmallButton("RUS", "RUS", 84));
        screen.englishButton = languageRow.Add(SmallButton("ENG", "ENG", 84));
        screen.russianButton.onClick += () => screen.ChooseLanguage(GameLanguage.Russian);
        screen.englishButton.onClick += () => screen.ChooseLanguage(GameLanguage.English);

        (screen.musicSlider, screen.musicLabel, screen.musicValue) = VolumeRow(left, "Music");
        (screen.soundSlider, screen.soundLabel, screen.soundValue) = VolumeRow(left, "Sound");
        sound.musicSlider = screen.musicSlider;
        sound.soundSlider = screen.soundSlider;

        var (scaleRow, scaleLabel) = Row(left, "Scale");
        screen.scaleLabel = scaleLabel;
        // The size drawn now sits lit between its two steps, as the chosen language is lit; the reset says it is one.
        screen.smallerButton = scaleRow.Add(SmallButton("Smaller", "−", 44));
        var shown = scaleRow.Add(new Panel("Scale shown") { Width = 84, Height = 36, Background = Theme.ChosenLanguage });
        screen.scaleShown = shown.Add(new Text("Scale shown value")
        {
            FontSize = 16, Bold = true, Color = Theme.Heading, Wrap = false, Alignment = TextAlign.Center,
            HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
        });
        screen.largerButton = scaleRow.Add(SmallButton("Larger", "+", 44));
        screen.normalButton = scaleRow.Add(SmallButton("Normal", "", 134));
        screen.smallerButton.onClick += () => screen.ChangeScale(-1);
        screen.largerButton.onClick += () => screen.ChangeScale(1);
        screen.normalButton.onClick += () => screen.ChangeScale(0);
        screen.scaleValue = left.Add(new Text("Scale value") { FontSize = 15, Color = Theme.BodyText, Margin = new Thickness(LabelWidth, -4, 0, 0) });
        screen.scaleKeys = left.Add(new Text("Scale keys") { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(LabelWidth, -6, 0, 0) });

        screen.display = DisplaySettings.Build(left, LabelWidth);
        ChatServerSettings.Build(left, LabelWidth);

        left.Add(new Image("Rule") { Height = 2, color = Theme.StartRule, PreserveAspect = false, HitTestVisible = false, Margin = new Thickness(0, 6, 0, 0) });
        screen.newGameLabel = left.Add(new Text("New game text") { FontSize = 15, Color = Theme.BodyText });
        screen.newGameButton = left.Add(SmallButton("New game", "", 220));
        screen.newGameButton.NormalColor = Theme.StartButton;
        screen.newGameButton.HorizontalAlignment = Align.Start;
        screen.newGameButton.onClick += screen.AskNewGame;

        screen.keys = KeySettings.Build(columns.Add(new Stack("Keys", Orientation.Vertical, 6) { Width = 344 }));

        screen.confirmTemplate = ConfirmTemplate();
        return screen;
    }

    /// <summary>
    /// Shared by the label column and the left margin of the two lines under the scale row, so they
    /// move together.
    /// </summary>
    const int LabelWidth = 190;

    static (Stack row, Text label) Row(Stack parent, string name)
    {
        var row = parent.Add(new Stack(name + " row", Orientation.Horizontal, 10));
        var label = row.Add(new Text(name + " label") { FontSize = 17, Color = Theme.Label, Width = LabelWidth, VerticalAlignment = Align.Center });
        return (row, label);
    }

    static (Slider, Text, Text) VolumeRow(Stack parent, string name)
    {
        var (row, label) = Row(parent, name);
        var slider = row.Add(new Slider(name + " volume") { Width = 230, Height = 28, FillColor = Theme.Experience, VerticalAlignment = Align.Center });
        var value = row.Add(new Text(name + " value") { FontSize = 16, Bold = true, Color = Theme.MeterValue, Width = 70, Wrap = false, VerticalAlignment = Align.Center });
        return (slider, label, value);
    }

    static Button SmallButton(string name, string caption, int width)
    {
        var button = new Button(name, caption) { Width = width, Height = 36 };
        button.Label.FontSize = 16;
        button.Label.Bold = true;
        button.Label.Wrap = false;
        return button;
    }

    /// <summary>The plain popup with two buttons under its text: confirm, then cancel.</summary>
    public static Message ConfirmTemplate()
    {
        var message = Message.NewTemplate("Confirm new game");
        // The cast needs the description text to sit inside an Element; the buttons are appended
        // there, after the text.
        var column = (Element)message.descText.Parent;
        var buttons = column.Add(new Stack("Confirm buttons", Orientation.Horizontal, 12) { Margin = new Thickness(0, 6, 0, 0) });
        var confirm = buttons.Add(SmallButton("Confirm", "", 200));
        confirm.NormalColor = Theme.StartButton;
        var cancel = buttons.Add(SmallButton("Cancel", "", 140));
        message.buttons = new[] { confirm, cancel };
        return message;
    }
}
