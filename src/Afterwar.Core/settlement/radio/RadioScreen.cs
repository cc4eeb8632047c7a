/*
 * Lays out the whole tab in code through Build and hands the controls that change to the
 * components that use them: the receiver's to Radio, the biography's to AboutMe, the sheet's to
 * HeroMainInfo. Build finishes this wiring in one call, while the tab is still hidden, because
 * Radio reads its slider, texts and waves without null checks. Fixed labels go through Caption,
 * which pairs a text with a function for its words. Afterwards the screen only asks the radio to
 * check its battery when shown, and each frame copies the on-air state and refreshes the captions.
 */
namespace Afterwar;

/// <summary>
/// The "Radio" tab: the field receiver (its display with the station and the moving wave, the tuning slider with
/// its arrow keys, the battery and the button that changes it), the hero's biography and the hero's sheet,
/// three columns side by side. The radio itself lives on an object of its own that stays active, so it plays and
/// spends battery while another tab is open; the tab only shows it and checks the battery when it opens.
/// </summary>
public class RadioScreen : Component
{
    /// <summary>
    /// These names tie the images built here to the drawings in RegisterPictures; both sides use
    /// the constant, so a name can change in one place.
    /// </summary>
    public const string StarPicture = "UI/Star";
    public const string OnAirPicture = "UI/OnAir";
    public const string BatteryPicture = "UI/Battery";

    /// <summary>
    /// Height shared by the faction rows, the sheet lines and the parts row; wear rows are 2 lower,
    /// so 20.
    /// </summary>
    const int LineHeight = 22;

    public Radio radio;
    public Element onAir;

    /// <summary>
    /// Filled while the columns are built and gone through again in every LateUpdate.
    /// </summary>
    readonly Captions captions = new();

    /// <summary>
    /// With no charge left, each opening of the tab brings the empty-battery message again and
    /// locks the slider; in every case the charge text and its colour are rewritten.
    /// </summary>
    public override void OnEnable()
    {
        if (radio) radio.CheckBattery();
    }

    public override void LateUpdate()
    {
        // Radio switches iconRadio on in Tune and off in OffRadio, so that mark's own flag serves
        // as the on-air state and the display needs no second one. Reading it in LateUpdate picks
        // up a change made in the same frame's Update.
        onAir.SetActive(radio.iconRadio.ActiveSelf);
        captions.Refresh();
    }

    /// <summary>
    /// Takes a function and not a finished string, so the words can be fetched again, for instance
    /// after the language changes. Texts that show a value, such as waveName or energy, are not
    /// registered here, since their owners write them.
    /// </summary>
    Text Caption(Text text, Func<string> caption) => captions.Add(text, caption);

    /// <summary>
    /// Builds the tab (left hidden, shown once it lies in its tab) and the radio on <paramref name="radioObject"/>,
    /// whose "on air" mark sits on <paramref name="tabButton"/> so it shows from every tab.
    /// </summary>
    public static RadioScreen Build(GameObject radioObject, Button tabButton, Messager messager, Inventory inventory)
    {
        // Radio.Start puts the kept tuning into the slider and Radio.Update uses the slider and
        // battery bar, so the fields set below and in BuildReceiver must be filled before either
        // runs.
        var radio = radioObject.AddComponent<Radio>();
        radio.messager = messager;
        // A missing inventory is tolerated: ChangeBatteries then reports that there are no
        // batteries.
        radio.inventory = inventory;
        // The index here only names the source's object. The clip is chosen later in Radio.Tune,
        // which pairs Radio.Sources with ClipNames by position, so field and index must keep this
        // order: radio3, for example, takes ClipNames[3] and is the source heard at 99.
        radio.radio0 = Radio.NewSource(radioObject, Radio.ClipNames[0]);
        radio.radio1 = Radio.NewSource(radioObject, Radio.ClipNames[1]);
        radio.radio2 = Radio.NewSource(radioObject, Radio.ClipNames[2]);
        radio.radio3 = Radio.NewSource(radioObject, Radio.ClipNames[3]);
        radio.stray = Radio.NewSource(radioObject, Radio.ClipNames[4]);
        radio.iconRadio = tabButton.Add(new Image("iconRadio", OnAirPicture)
        {
            // Small and in the top corner, clear of the centred caption however narrow the tab.
            Width = 12, Height = 12, HorizontalAlignment = Align.End, VerticalAlignment = Align.Start, Margin = new Thickness(0, 2, 2, 0),
            color = Theme.OnAir, HitTestVisible = false,
        });
        // Hidden until Tune first runs. The first OffRadio still goes through although the mark is
        // off, because no language has been recorded yet, and so it writes the "off" texts on the
        // display.
        radio.iconRadio.SetActive(false);

        var root = new Panel("RadioScreen");
        // Hidden before the component is added, so that the battery check in OnEnable waits until
        // the radio, its slider and its charge text are in place.
        root.SetActive(false);
        var screen = root.AddComponent<RadioScreen>();
        screen.radio = radio;
        var columns = root.Add(new Grid("Radio columns", 3, 12) { UniformColumns = true, VerticalAlignment = Align.Start });
        // Besides drawing the column, this call fills the radio's remaining fields; the other two
        // columns do not touch the radio.
        screen.BuildReceiver(Column(columns, "Receiver"), radio);
        screen.BuildBiography(Column(columns, "Biography"));
        screen.BuildSheet(Column(columns, "Sheet"));
        return screen;
    }

    static Stack Column(Grid columns, string name) => columns.Add(new Stack(name, Orientation.Vertical, 4)
    {
        Background = Theme.ServiceCard,
        Padding = new Thickness(12, 8),
    });

    void BuildReceiver(Stack column, Radio radio)
    {
        var header = column.Add(new Panel("Receiver header") { Height = 28 });
        Caption(header.Add(new Text("Receiver title") { FontSize = 18, Bold = true, Color = Theme.Heading, VerticalAlignment = Align.Center, Wrap = false }),
            () => Texts.Get("radioTitle"));
        // Kept in a field because LateUpdate shows and hides it; the label inside goes with it.
        onAir = header.Add(new Panel("On air") { Width = 96, HorizontalAlignment = Align.End, Margin = new Thickness(0, 3), Background = Theme.OnAir, HitTestVisible = false });
        Caption(onAir.Add(new Text("On air label") { FontSize = 13, Bold = true, Color = Theme.Title, Alignment = TextAlign.Center, VerticalAlignment = Align.Center, Wrap = false }),
            () => Texts.Get("radioOnAir"));

        var display = column.Add(new Panel("Display") { Height = 112, Background = Theme.RadioDisplay, Padding = new Thickness(8, 6) });
        var words = display.Add(new Stack("Display words", Orientation.Vertical, 2) { VerticalAlignment = Align.Start });
        radio.waveName = words.Add(new Text("waveName") { FontSize = 22, Bold = true, Color = Theme.RadioText, Alignment = TextAlign.Center, Wrap = false });
        radio.waveNum = words.Add(new Text("waveNum") { FontSize = 16, Color = Theme.RadioText, Alignment = TextAlign.Center, Wrap = false });
        // Both waves lie in the same display and are switched by the radio: Tune shows the first
        // on a station's number and the second between stations, and OffRadio hides both. They
        // start hidden to match a radio that is off.
        radio.waves = (Element)RadioWave.Create(display, "waves", noise: false, Theme.RadioWave).gameObject;
        radio.wavesStray = (Element)RadioWave.Create(display, "wavesStray", noise: true, Theme.RadioStray).gameObject;
        radio.waves.SetActive(false);
        radio.wavesStray.SetActive(false);

        var tuning = column.Add(new Panel("Tuning") { Height = 48, Margin = new Thickness(0, 4, 0, 0) });
        var down = tuning.Add(StepButton("Tune down", "<", "Left", Align.Start));
        var up = tuning.Add(StepButton("Tune up", ">", "Right", Align.End));
        // Step does nothing while the slider is not interactable, so neither the buttons nor their
        // hotkeys can move the tuning off 92 on an empty battery. Otherwise one press is one
        // number: up from 96 gives 97, where radio0 is heard.
        down.onClick += () => radio.Step(-1);
        up.onClick += () => radio.Step(1);
        // The slider fills a panel between the buttons: its knob is placed on the slider's whole width.
        var track = tuning.Add(new Panel("Tuning track") { Height = 28, VerticalAlignment = Align.Center, Margin = new Thickness(52, 0) });
        // Whole numbers matter because stations sit on exact values and Radio.Update casts the
        // value to int, which would cut 97.9 down to 97.
        radio.slider = track.Add(new Slider("slider", Radio.Lowest, Radio.Highest) { wholeNumbers = true, FillColor = Theme.RadioWave });
        // 92 is below FirstStation (95), so the radio begins switched off. Radio.Start then
        // replaces it with the kept tuning, if one can be read.
        radio.slider.value = Radio.Locked;
        // The side margins repeat the track's 52, which is the 44 of a step button and a gap of 8,
        // so the two numbers stand under the slider's ends.
        var scale = column.Add(new Panel("Tuning scale") { Height = 18, Margin = new Thickness(52, 0) });
        scale.Add(new Text("Scale low", Radio.Lowest.ToString()) { FontSize = 13, Color = Theme.Hint, Wrap = false });
        scale.Add(new Text("Scale high", Radio.Highest.ToString()) { FontSize = 13, Color = Theme.Hint, HorizontalAlignment = Align.End, Wrap = false });
        Caption(column.Add(new Text("Tuning hint") { FontSize = 13, Color = Theme.Hint }), () => Texts.Get("radioTuningHint"));

        var battery = column.Add(new Panel("Battery row") { Height = 26, Margin = new Thickness(0, 6, 0, 0) });
        radio.batteryColor = battery.Add(new Image("batteryColor", BatteryPicture)
        {
            Width = 24, Height = 24, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Center, HitTestVisible = false,
        });
        Caption(battery.Add(new Text("Battery label") { FontSize = 15, Color = Theme.BodyText, VerticalAlignment = Align.Center, Margin = new Thickness(30, 0, 0, 0), Wrap = false }),
            () => Texts.Get("radioBattery"));
        radio.energy = battery.Add(new Text("energy") { FontSize = 15, Bold = true, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Wrap = false });
        radio.batterySlider2 = column.Add(Gauge("batterySlider2", 0, 100, Theme.RadioWave));
        // Radio.Update moves this bar only 5% of the remaining gap per frame: from 0 towards 100
        // it goes to 5, then 9.75. Starting at the present charge spares it that climb on the
        // first frames. Hero.data must therefore exist before Build is called.
        radio.batterySlider2.value = Hero.data.radioEnergy;

        var change = column.Add(new Button("Change batteries", "") { Height = 40, NormalColor = Theme.ServiceButton, Margin = new Thickness(0, 8, 0, 0) });
        change.Label.FontSize = 16;
        change.Label.Bold = true;
        change.Label.Wrap = false;
        Caption(change.Label, () => Texts.Get("radioChangeBatteries"));
        // ChangeBatteries uses up one pack, fills the charge to 100, unlocks the slider and
        // rewrites the charge text itself, so nothing more has to be refreshed here.
        change.onClick += radio.ChangeBatteries;
    }

    /// <summary>
    /// The key works as the button's hotkey, and the side sets which end of the tuning row it
    /// holds; the track's margins leave room for the width of 44.
    /// </summary>
    static Button StepButton(string name, string caption, string key, Align side)
    {
        var button = new Button(name, caption)
        {
            Width = 44, Height = 48, HorizontalAlignment = side, Hotkey = key, HotkeyBelow = true, NormalColor = Theme.ServiceButton,
        };
        button.Label.FontSize = 18;
        button.Label.Bold = true;
        return button;
    }

    /// <summary>A bar that shows a value and takes no input.</summary>
    static Slider Gauge(string name, float min, float max, Color color) => new(name, min, max)
    {
        Height = 10, ShowHandle = false, interactable = false, FillColor = color, VerticalAlignment = Align.Center,
    };

    void BuildBiography(Stack column)
    {
        // The component sits on the column itself and receives its controls one by one below; the
        // column is still under the hidden root meanwhile.
        var about = column.AddComponent<AboutMe>();
        var top = column.Add(new Panel("Hero") { Height = 68 });
        about.heroIcon = top.Add(new Image("heroIcon") { Width = 64, Height = 64, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Center, HitTestVisible = false });
        var words = top.Add(new Stack("Hero words", Orientation.Vertical, 2) { Margin = new Thickness(72, 0, 0, 0), VerticalAlignment = Align.Center });
        about.player_name = words.Add(new Text("player_name") { FontSize = 18, Bold = true, Color = Theme.HeroName, Wrap = false });
        about.profession = words.Add(new Text("profession") { FontSize = 14, Color = Theme.BodyText, Wrap = false });
        about.location = words.Add(new Text("location") { FontSize = 14, Color = Theme.Hint, Wrap = false });

        var facts = column.Add(new Grid("Facts", 2, 4) { UniformColumns = true });
        about.level = facts.Add(Fact("level"));
        about.days = facts.Add(Fact("days"));
        about.died = facts.Add(Fact("died"));
        about.diff = facts.Add(Fact("diff"));
        about.karma = column.Add(Fact("karma"));
        // The bar's scale is fixed at 0 to 300, so whatever is written to it has to be on that
        // scale.
        about.expSlider = column.Add(Gauge("expSlider", 0, 300, Theme.Experience));

        Caption(column.Add(new Text("Factions title") { FontSize = 16, Bold = true, Color = Theme.Heading, Wrap = false, Margin = new Thickness(0, 6, 0, 0) }),
            () => Texts.Get("aboutFactions"));
        (about.communeText, about.communeSlider) = Faction(column, "commune", () => Texts.Get("mapFactionCommune"), Theme.SectorCommune);
        (about.upText, about.upSlider) = Faction(column, "up", () => Texts.Get("mapFactionUp"), Theme.SectorUp);
        (about.nnatoText, about.nnatoSlider) = Faction(column, "nnato", () => Texts.Get("mapFactionNnato"), Theme.FactionNnato);
        (about.ncrText, about.ncrSlider) = Faction(column, "ncr", () => Texts.Get("mapFactionNcr"), Theme.FactionNcr);
        (about.sinText, about.sinSlider) = Faction(column, "sin", () => Texts.Get("mapFactionSin"), Theme.SectorSin);
    }

    static Text Fact(string name) => new(name) { FontSize = 14, Color = Theme.BodyText, Wrap = false, Height = 20 };

    /// <summary>One faction's standing: its name, a bar from −100 to 100 and the number.</summary>
    (Text, Slider) Faction(Stack column, string name, Func<string> caption, Color color)
    {
        // Label, bar and number share one panel and are kept apart by margins alone: the bar
        // starts at 116, past the label's 112, and leaves 44 on the right for the number. A wider
        // label needs a larger left margin too. On the scale of −100 to 100 a standing of 0 lies
        // at the middle.
        var row = column.Add(new Panel(name + " row") { Height = LineHeight });
        Caption(row.Add(new Text(name + " label") { FontSize = 13, Color = Theme.Label, Width = 112, VerticalAlignment = Align.Center, Wrap = false }), caption);
        var bar = row.Add(Gauge(name + "Slider", -100, 100, color));
        bar.Margin = new Thickness(116, 0, 44, 0);
        var value = row.Add(new Text(name + "Text") { FontSize = 14, Bold = true, Color = Theme.MeterValue, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Wrap = false });
        return (value, bar);
    }

    void BuildSheet(Stack column)
    {
        // Receives the value texts and wear bars made below; the captions beside them belong to
        // this screen.
        var sheet = column.AddComponent<HeroMainInfo>();
        Caption(column.Add(new Text("Sheet title") { FontSize = 16, Bold = true, Color = Theme.Heading, Wrap = false }), () => Texts.Get("sheetTitle"));
        sheet.damageText = Line(column, "Damage", () => Texts.Get("sheetDamage"));
        sheet.armorText = Line(column, "Armour", () => Texts.Get("sheetArmour"));
        sheet.radArmorText = Line(column, "Radiation protection", () => Texts.Get("sheetRadArmour"));
        sheet.weightText = Line(column, "Weight", () => Texts.Get("sheetWeight"));
        sheet.radiationText = Line(column, "Radiation", () => Texts.Get("sheetRadiation"));
        sheet.vigorText = Line(column, "Vigor", () => Texts.Get("sheetVigor"));
        sheet.lockpicksText = Line(column, "Lockpicks", () => Texts.Get("sheetLockpicks"));

        var parts = column.Add(new Panel("Parts row") { Height = LineHeight });
        Caption(parts.Add(new Text("Parts label") { FontSize = 14, Color = Theme.BodyText, VerticalAlignment = Align.Center, Wrap = false }), () => Texts.Get("sheetParts"));
        var counts = parts.Add(new Stack("Parts", Orientation.Horizontal, 10) { HorizontalAlignment = Align.End });
        sheet.commonDetailsText = counts.Add(Part("commonDetailsText", ItemQuality.Common));
        sheet.rareDetailsText = counts.Add(Part("rareDetailsText", ItemQuality.Rare));
        sheet.legendDetailsText = counts.Add(Part("legendDetailsText", ItemQuality.Legendary));
        sheet.mythDetailsText = counts.Add(Part("mythDetailsText", ItemQuality.Mythic));

        sheet.ExperienceText = column.Add(new Text("ExperienceText") { FontSize = 14, Bold = true, Color = Theme.Experience, Wrap = false, Height = 20 });
        Caption(column.Add(new Text("Wear title") { FontSize = 16, Bold = true, Color = Theme.Heading, Wrap = false, Margin = new Thickness(0, 4, 0, 0) }),
            () => Texts.Get("sheetWear"));
        sheet.weaponSlider = Wear(column, "weapon", () => Texts.Get("sheetWeapon"));
        sheet.headSlider = Wear(column, "head", () => Texts.Get("sheetHead"));
        sheet.bodySlider = Wear(column, "body", () => Texts.Get("sheetBody"));
        sheet.backpackSlider = Wear(column, "backpack", () => Texts.Get("sheetBackpack"));
    }

    /// <summary>
    /// The four counts carry no labels of their own, so the quality's colour and their order are
    /// what tell them apart.
    /// </summary>
    static Text Part(string name, ItemQuality quality) =>
        new(name) { FontSize = 14, Bold = true, Color = Theme.Quality(quality).color, VerticalAlignment = Align.Center, Wrap = false };

    /// <summary>
    /// Returns only the value's text, for the caller to hand to HeroMainInfo; the label is left to
    /// the captions.
    /// </summary>
    Text Line(Stack column, string name, Func<string> caption)
    {
        var row = column.Add(new Panel(name + " row") { Height = LineHeight });
        Caption(row.Add(new Text(name + " label") { FontSize = 14, Color = Theme.BodyText, VerticalAlignment = Align.Center, Wrap = false }), caption);
        return row.Add(new Text(name + " value")
        {
            FontSize = 14, Bold = true, Color = Theme.MeterValue, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Wrap = false,
        });
    }

    Slider Wear(Stack column, string name, Func<string> caption)
    {
        var row = column.Add(new Panel(name + " wear row") { Height = LineHeight - 2 });
        Caption(row.Add(new Text(name + " wear label") { FontSize = 13, Color = Theme.Label, Width = 112, VerticalAlignment = Align.Center, Wrap = false }), caption);
        var bar = row.Add(Gauge(name + "Slider", 0, 100, Theme.Vigor));
        // Same left margin as the faction bars, but nothing is reserved on the right, since a wear
        // row has no number.
        bar.Margin = new Thickness(116, 0, 0, 0);
        return bar;
    }

    /// <summary>The tab's own marks, drawn white so that their tint colours them.</summary>
    public static void RegisterPictures(ResourceRegistry resources)
    {
        // Each picture gets a drawing at a set size and the drawing method itself. The 12 and 24
        // of the next two equal the sizes at which the on-air mark and the battery are laid out
        // above.
        resources.AddPicture(StarPicture, () => RadioPictures.Star(36), RadioPictures.Star);
        resources.AddPicture(OnAirPicture, () => RadioPictures.OnAir(12), RadioPictures.OnAir);
        resources.AddPicture(BatteryPicture, () => RadioPictures.Battery(24), RadioPictures.Battery);
    }
}
