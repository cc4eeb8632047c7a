namespace Afterwar;

/// <summary>
/// The hero's status, always in view above the main panel: the hero's portrait, name and karma title, the six vital
/// values as bars, the clock, level and experience, rubles and caps, and a small mark after a save that reached
/// the disk, or, while the store refuses saves, a steady mark that the game is not being saved. It follows the record every frame and rewrites a text only when what it shows has changed.
/// </summary>
public class StatusArea : Component
{
    // Radiation has no ceiling; the bar is full where it starts to hurt (above 15) and a little beyond.
    const int RadiationBarTop = 20;

    // The saved mark stays longer than the second between two saves, so a game that changes every second shows
    // it steadily instead of blinking; it fades once the saves stop writing.
    public const float SavedMarkHold = 2f;
    public const float SavedMarkFade = 1f;

    public Image portrait;
    public Text heroName;
    public Text karmaTitle;
    public Text levelText;
    public Text clockText;
    public Text rublesLabel;
    public Text rublesText;
    public Text capsLabel;
    public Text capsText;
    public StatusMeter health;
    public StatusMeter energy;
    public StatusMeter hunger;
    public StatusMeter thirst;
    public StatusMeter vigor;
    public StatusMeter radiation;
    public StatusMeter experience;
    public Text savedMark;

    string shownLanguage;
    string shownName;
    string shownSkin;
    string shownKarma;
    int shownLevel = -1;
    int shownDay = -1, shownHour = -1, shownMinute = -1;
    int shownRubles = int.MinValue;
    int shownCaps = int.MinValue;
    int seenSaves;
    bool shownRefusal;
    double savedAt = double.NegativeInfinity;

    /// <summary>Saves made before the screen came up are not this screen's news.</summary>
    public override void Start() => seenSaves = Services.Preferences.SavesKept;

    public override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var data = Hero.data;
        bool languageChanged = data.language != shownLanguage;
        if (languageChanged)
        {
            shownLanguage = data.language;
            WriteLabels();
        }

        health.Show(data.health, data.maxHealth);
        energy.Show(data.energy, data.maxEnergy);
        hunger.Show(data.hungry, 100);
        thirst.Show(data.thirst, 100);
        vigor.Show(data.vigor, 100);
        radiation.Show(data.rads, RadiationBarTop);
        experience.Show(data.exp, data.level * 300);

        if (data.player_name != shownName) heroName.text = shownName = data.player_name;
        if (data.player_skin != shownSkin)
        {
            shownSkin = data.player_skin;
            portrait.sprite = AvatarPainter.PathOf(AvatarPainter.Names.Contains(shownSkin) ? shownSkin : AvatarPainter.Names[0]);
        }
        if (data.player_karma != shownKarma || languageChanged)
        {
            shownKarma = data.player_karma;
            karmaTitle.text = Texts.Get("statusKarma", ("title", data.player_karma));
        }
        if (data.level != shownLevel || languageChanged)
        {
            shownLevel = data.level;
            levelText.text = Texts.Get("statusLevel", ("level", data.level));
        }

        int day = (int)data.time.x, hour = (int)data.time.y, minute = (int)data.time.z;
        if (day != shownDay || hour != shownHour || minute != shownMinute || languageChanged)
        {
            shownDay = day;
            shownHour = hour;
            shownMinute = minute;
            clockText.text = Texts.Get("statusClock", ("day", day), ("time", data.ReturnTime()));
        }

        if (data.rubles != shownRubles) rublesText.text = Money.Grouped(shownRubles = data.rubles);
        if (data.caps != shownCaps) capsText.text = (shownCaps = data.caps).ToString();

        ShowSavedMark();
    }

    void ShowSavedMark()
    {
        var preferences = Services.Preferences;
        bool refused = preferences.RefusesSaves;
        if (refused != shownRefusal)
        {
            shownRefusal = refused;
            savedMark.text = SavedMarkText();
            savedMark.Color = refused ? Theme.NotSavedMark : Theme.SavedMark;
        }
        if (refused)
        {
            savedMark.Opacity = 1f;
            return;
        }
        double now = Engine.UnscaledTime;
        // Counted by the store as each save reaches the disk, so the mark never claims a save the disk refused.
        int saves = preferences.SavesKept;
        if (saves != seenSaves)
        {
            seenSaves = saves;
            savedAt = now;
        }
        float since = (float)(now - savedAt);
        savedMark.Opacity = since <= SavedMarkHold ? 1f : Math.Max(0f, 1f - (since - SavedMarkHold) / SavedMarkFade);
    }

    void WriteLabels()
    {
        health.label.text = Texts.Get("statusHealth");
        energy.label.text = Texts.Get("statusEnergy");
        hunger.label.text = Texts.Get("statusHunger");
        thirst.label.text = Texts.Get("statusThirst");
        vigor.label.text = Texts.Get("statusVigor");
        radiation.label.text = Texts.Get("statusRadiation");
        rublesLabel.text = Texts.Get("statusRubles");
        capsLabel.text = Texts.Get("statusCaps");
        savedMark.text = SavedMarkText();
    }

    string SavedMarkText() => shownRefusal ? Texts.Get("statusNotSaved") : Texts.Get("statusSaved");

    /// <summary>
    /// The status strip across the top of the playing screen, laid out for the narrowest window (960 units):
    /// the hero on the left and the clock and money on the right keep their width, the six bars share what
    /// lies between and grow with the window.
    /// </summary>
    public static StatusArea Create(Element parent, int height)
    {
        const int heroWidth = 236, purseWidth = 196, gap = 22;
        var strip = parent.Add(new Panel("StatusArea")
        {
            Height = height,
            VerticalAlignment = Align.Start,
            Background = Theme.StatusStrip,
        });
        strip.Add(MainScreen.Surface(ScreenPictures.RustedMetal));
        var row = strip.Add(new Panel("StatusArea row") { Margin = new Thickness(14, 10) });

        var heroColumn = row.Add(new Stack("Hero column", Orientation.Vertical, 3) { Width = heroWidth, HorizontalAlignment = Align.Start });
        const int portraitSize = 46;
        var heroLine = heroColumn.Add(new Panel("Hero line") { Margin = new Thickness(0, 0, 0, 6) });
        var portrait = heroLine.Add(new Image("portrait") { Width = portraitSize, Height = portraitSize, HorizontalAlignment = Align.Start, HitTestVisible = false });
        var nameAndKarma = heroLine.Add(new Stack("Name and karma", Orientation.Vertical, 3) { Margin = new Thickness(portraitSize + 8, 0, 0, 0), VerticalAlignment = Align.Center });
        var name = nameAndKarma.Add(new Text("heroName") { FontSize = 22, Bold = true, Color = Theme.HeroName, Wrap = false });
        var karma = nameAndKarma.Add(new Text("karmaTitle") { FontSize = 14, Color = Theme.KarmaTitle, Wrap = false });
        var experience = StatusMeter.Create(heroColumn, "Experience", Theme.Experience, heroWidth, withMaximum: true);

        var vitals = row.Add(new Grid("Vitals", columns: 3, spacing: 14)
        {
            UniformColumns = true,
            VerticalAlignment = Align.Center,
            Margin = new Thickness(heroWidth + gap, 0, purseWidth + gap, 0),
        });
        var area = strip.AddComponent<StatusArea>();
        // Full bars are good bars: hunger and thirst show how fed and watered the hero is. The warning
        // colour covers the bands where the rules warn and everything worse beyond them.
        area.health = StatusMeter.Create(vitals, "Health", Theme.Health, withMaximum: true, warns: v => v <= 14);
        area.energy = StatusMeter.Create(vitals, "Energy", Theme.Energy, withMaximum: true, warns: v => v <= 0);
        area.vigor = StatusMeter.Create(vitals, "Vigor", Theme.Vigor, low: -100, warns: v => v <= -81);
        area.hunger = StatusMeter.Create(vitals, "Hunger", Theme.Hunger, warns: v => v <= 14);
        area.thirst = StatusMeter.Create(vitals, "Thirst", Theme.Thirst, warns: v => v <= 14);
        area.radiation = StatusMeter.Create(vitals, "Radiation", Theme.Radiation, warns: v => v > 12);

        var purse = row.Add(new Stack("Clock and money", Orientation.Vertical, 4) { Width = purseWidth, HorizontalAlignment = Align.End });
        var clock = purse.Add(new Text("clockText") { FontSize = 22, Bold = true, Color = Theme.Clock, Wrap = false, Alignment = TextAlign.Right });
        var (rublesLabel, rubles) = MoneyLine(purse, "Rubles", Theme.Rubles);
        var (capsLabel, caps) = MoneyLine(purse, "Caps", Theme.Caps);
        var saved = strip.Add(new Text("savedMark")
        {
            FontSize = 13,
            Color = Theme.SavedMark,
            Alignment = TextAlign.Right,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 16, 3),
            Wrap = false,
            Opacity = 0f,
            HitTestVisible = false,
        });

        area.portrait = portrait;
        area.heroName = name;
        area.karmaTitle = karma;
        area.levelText = experience.label;
        area.experience = experience;
        area.clockText = clock;
        area.rublesLabel = rublesLabel;
        area.rublesText = rubles;
        area.capsLabel = capsLabel;
        area.capsText = caps;
        area.savedMark = saved;
        return area;
    }

    static (Text label, Text amount) MoneyLine(Element parent, string name, Color color)
    {
        var line = parent.Add(new Panel(name) { Height = 24 });
        var label = line.Add(new Text(name + " label") { FontSize = 16, Color = Theme.Label, Wrap = false });
        var amount = line.Add(new Text(name + " amount")
        {
            FontSize = 18, Bold = true, Color = color, Alignment = TextAlign.Right, HorizontalAlignment = Align.End, Wrap = false,
        });
        return (label, amount);
    }
}
