/*
 * Makes the elements of the tab and hands them to the components that work with them. Build is the
 * way in: it attaches this component and Skills to one hidden root, then runs BuildSkills,
 * BuildBonuses, BuildFinds and BuildPerks, which store in Skills and Perks the buttons and value
 * texts they make. The value texts are created without content here, while fixed wording is
 * registered as a function in the shared captions and refreshed from LateUpdate. A skill is known
 * by its string in Skills.Names, which must agree both with the name switches and with the
 * positions used when the panel's fields are assigned.
 */
namespace Afterwar;

/// <summary>
/// The "Perks" tab: the skills with their points and plus buttons, what the skills give (the three maxima, the
/// other bonuses and the chances in battle), the quality of finds here and for the hero, and the perks on offer
/// with those learned. Three columns side by side, so everything shows at once. The captions follow the language.
/// </summary>
public class SkillsScreen : Component
{
    /// <summary>
    /// Also sets the plus button's height: 28 - 4 = 24, which centred leaves 2 free above and below
    /// it.
    /// </summary>
    const int RowHeight = 28;
    /// <summary>
    /// Shared by Line and Chances, so the rows of bonuses and of finds are equally high.
    /// </summary>
    const int LineHeight = 22;
    /// <summary>
    /// Used twice in a skill's row: as the button's width and, with 8 added, as the right margin
    /// that keeps the value clear of the button.
    /// </summary>
    const int PlusWidth = 30;
    /// <summary>
    /// Side of the square picture. The offer's height (40 + 8 = 48) and the left margin of its
    /// words (40 + 14 = 54) are derived from it, so a new size carries through to both.
    /// </summary>
    const int OfferPicture = 40;
    /// <summary>The perks' window under the finds: four offers at a time in the smallest window.</summary>
    const int PerksHeight = 190;

    /// <summary>
    /// Set by Build, as is the field below; a screen made by attaching the component alone would
    /// have neither.
    /// </summary>
    public Skills skills;
    public Perks perks;

    /// <summary>
    /// One set for each screen. The builders that add wording are instance methods because they
    /// register it here.
    /// </summary>
    readonly Captions captions = new();

    /// <summary>
    /// Runs every frame, so a change of language reaches the captions without the screen being
    /// built again.
    /// </summary>
    public override void LateUpdate()
    {
        captions.Refresh();
    }

    /// <summary>
    /// Registers the text and gives it back, so a caller can add an element, caption it and go on
    /// setting it up in one expression. The wording must come as a function: a string fetched here
    /// would stay in the language of the moment of building.
    /// </summary>
    Text Caption(Text text, Func<string> caption) => captions.Add(text, caption);

    /// <summary>Left hidden: shown once it lies in its tab, so the panel starts (and works out the hero's chances) with the tab.</summary>
    public static SkillsScreen Build(PerkOffers offers, TutorManager tutorial)
    {
        var root = new Panel("SkillsScreen");
        // Comes before the components are attached, because the elements they need are stored in
        // their fields only by the builders further down.
        root.SetActive(false);
        var screen = root.AddComponent<SkillsScreen>();
        var panel = root.AddComponent<Skills>();
        panel.Tutorial = tutorial;
        screen.skills = panel;
        // The three cells are taken by the three Column calls below, in the order of those calls.
        var columns = root.Add(new Grid("Skills columns", 3, 12) { UniformColumns = true, VerticalAlignment = Align.Start });

        var skillColumn = Column(columns, "Skills");
        screen.BuildSkills(skillColumn, panel);

        var bonusColumn = Column(columns, "Bonuses");
        screen.BuildBonuses(bonusColumn, panel);

        var perkColumn = Column(columns, "Finds and perks");
        screen.BuildFinds(perkColumn, panel);
        // Uses the same vertical stack as BuildFinds and has to follow it, or the perks would
        // stand above the finds.
        screen.perks = screen.BuildPerks(perkColumn, panel, offers, tutorial);
        return screen;
    }

    /// <summary>
    /// Children of the stack lie one under another in the order they are added, so the order of
    /// calls in a builder is the order on the screen. It registers no caption and can therefore be
    /// static.
    /// </summary>
    static Stack Column(Grid columns, string name) => columns.Add(new Stack(name, Orientation.Vertical, 2)
    {
        Background = Theme.ServiceCard,
        Padding = new Thickness(12, 8),
    });

    /// <summary>
    /// Adds the points header and then a row for each name, collecting the buttons and value texts
    /// by index. After the loop the two arrays are spread over the panel's named fields by
    /// position: index 0 must be strength and index 10 luck. Reordering Skills.Names without those
    /// assignments would put a skill's value and button under another's field; fewer than eleven
    /// names would throw there.
    /// </summary>
    void BuildSkills(Stack column, Skills panel)
    {
        var header = column.Add(new Panel("Points row") { Height = 34 });
        Caption(header.Add(new Text("Points title") { FontSize = 18, Bold = true, Color = Theme.Heading, VerticalAlignment = Align.Center, Wrap = false }),
            () => Texts.Get("skillsPointsTitle"));
        // Holds the number of points and carries the animator, and the panel is given both, so an
        // animation on the badge takes the number with it.
        var badge = header.Add(new Panel("buttonFlash")
        {
            Width = 56, HorizontalAlignment = Align.End, Margin = new Thickness(0, 3), Background = Theme.PressedTab, HitTestVisible = false,
        });
        panel.points = badge.Add(new Text("points") { FontSize = 18, Bold = true, Color = Theme.Title, Alignment = TextAlign.Center, VerticalAlignment = Align.Center });
        panel.buttonFlash = badge.AddComponent<Animator>();

        var plus = new Button[Skills.Names.Length];
        var values = new Text[Skills.Names.Length];
        for (int i = 0; i < Skills.Names.Length; i++)
        {
            // Declared inside the loop so that each row's functions keep their own name. Had they
            // captured i, they would all read it after the loop, when it is past the end of the
            // array.
            string skill = Skills.Names[i];
            // Even indexes get the row colour and odd ones no background, which stripes the list.
            var row = column.Add(new Panel(skill + " row") { Height = RowHeight, Background = i % 2 == 0 ? Theme.SkillRow : null });
            // The row tells what the skill gives to the pointer resting on its name or its value.
            captions.AddTooltip(row, () => SkillHint(skill));
            Caption(row.Add(new Text(skill + " label")
            {
                FontSize = 16, Color = Theme.BodyText, VerticalAlignment = Align.Center, Margin = new Thickness(6, 0, 0, 0), Wrap = false,
            }), () => SkillLabel(skill));
            values[i] = row.Add(new Text(skill + "Text")
            {
                FontSize = 16, Bold = true, Color = Theme.MeterValue, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center,
                Margin = new Thickness(0, 0, PlusWidth + 8, 0), Wrap = false,
            });
            plus[i] = row.Add(new Button(skill, "+")
            {
                Width = PlusWidth, Height = RowHeight - 4, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, NormalColor = Theme.ServiceButton,
            });
            plus[i].Label.FontSize = 18;
            plus[i].Label.Bold = true;
            // The handler is picked by name, whereas the panel's fields are filled by position, so
            // the two must stay in step.
            plus[i].onClick += Upgrade(panel, skill);
        }
        (panel.strength, panel.medicine, panel.endurance, panel.carrying, panel.agility, panel.lightWeapon, panel.mediumWeapon, panel.heavyWeapon,
            panel.intelligence, panel.charisma, panel.luck) = (plus[0], plus[1], plus[2], plus[3], plus[4], plus[5], plus[6], plus[7], plus[8], plus[9], plus[10]);
        (panel.strengthText, panel.medicineText, panel.enduranceText, panel.carryingText, panel.agilityText, panel.lightWeaponText, panel.mediumWeaponText,
            panel.heavyWeaponText, panel.intelligenceText, panel.charismaText, panel.luckText) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7], values[8], values[9], values[10]);
    }

    /// <summary>
    /// Returns the panel's method without calling it; the click does that. The names are compared
    /// with nameof, so renaming a field of the hero's record changes the string expected here. Any
    /// name not listed falls to luck, so a new skill needs its own arm here and in the two switches
    /// below.
    /// </summary>
    static Action Upgrade(Skills panel, string skill) => skill switch
    {
        nameof(Hero.Data.strength) => panel.UpgradeStrength,
        nameof(Hero.Data.medicine) => panel.UpgradeMedicine,
        nameof(Hero.Data.endurance) => panel.UpgradeEndurance,
        nameof(Hero.Data.carrying) => panel.UpgradeCarrying,
        nameof(Hero.Data.agility) => panel.UpgradeAgility,
        nameof(Hero.Data.lightWeapon) => panel.UpgradeLightWeapon,
        nameof(Hero.Data.mediumWeapon) => panel.UpgradeMediumWeapon,
        nameof(Hero.Data.heavyWeapon) => panel.UpgradeHeavyWeapon,
        nameof(Hero.Data.intelligence) => panel.UpgradeIntelligence,
        nameof(Hero.Data.charisma) => panel.UpgradeCharisma,
        _ => panel.UpgradeLuck,
    };

    /// <summary>
    /// Called through the row's caption function, so the text is looked up anew at each refresh and
    /// not once at building.
    /// </summary>
    static string SkillLabel(string skill) => skill switch
    {
        nameof(Hero.Data.strength) => Texts.Get("skillStrength"),
        nameof(Hero.Data.medicine) => Texts.Get("skillMedicine"),
        nameof(Hero.Data.endurance) => Texts.Get("skillEndurance"),
        nameof(Hero.Data.carrying) => Texts.Get("skillCarrying"),
        nameof(Hero.Data.agility) => Texts.Get("skillAgility"),
        nameof(Hero.Data.lightWeapon) => Texts.Get("skillLightWeapon"),
        nameof(Hero.Data.mediumWeapon) => Texts.Get("skillMediumWeapon"),
        nameof(Hero.Data.heavyWeapon) => Texts.Get("skillHeavyWeapon"),
        nameof(Hero.Data.intelligence) => Texts.Get("skillIntelligence"),
        nameof(Hero.Data.charisma) => Texts.Get("skillCharisma"),
        _ => Texts.Get("skillLuck"),
    };

    /// <summary>
    /// Same choice as SkillLabel with the hint keys; the row's tooltip gets it as a function.
    /// </summary>
    static string SkillHint(string skill) => skill switch
    {
        nameof(Hero.Data.strength) => Texts.Get("skillStrengthHint"),
        nameof(Hero.Data.medicine) => Texts.Get("skillMedicineHint"),
        nameof(Hero.Data.endurance) => Texts.Get("skillEnduranceHint"),
        nameof(Hero.Data.carrying) => Texts.Get("skillCarryingHint"),
        nameof(Hero.Data.agility) => Texts.Get("skillAgilityHint"),
        nameof(Hero.Data.lightWeapon) => Texts.Get("skillLightWeaponHint"),
        nameof(Hero.Data.mediumWeapon) => Texts.Get("skillMediumWeaponHint"),
        nameof(Hero.Data.heavyWeapon) => Texts.Get("skillHeavyWeaponHint"),
        nameof(Hero.Data.intelligence) => Texts.Get("skillIntelligenceHint"),
        nameof(Hero.Data.charisma) => Texts.Get("skillCharismaHint"),
        _ => Texts.Get("skillLuckHint"),
    };

    /// <summary>
    /// Line makes each row and returns only its value text, which the panel keeps.
    /// </summary>
    void BuildBonuses(Stack column, Skills panel)
    {
        Heading(column, "Bonus title", () => Texts.Get("skillsBonusTitle"));
        // The panel names this field and the next two after the skill, while the caption names
        // what it gives: strength goes with health, endurance with energy, carrying with weight.
        panel.bonusStrengthText = Line(column, "Max health", () => Texts.Get("skillsMaxHealth"), Theme.Health);
        panel.bonusEnduranceText = Line(column, "Max energy", () => Texts.Get("skillsMaxEnergy"), Theme.Energy);
        panel.bonusCarryingText = Line(column, "Max weight", () => Texts.Get("skillsMaxWeight"), Theme.MeterValue);
        panel.bonusMedicineText = Line(column, "Medicine", () => Texts.Get("skillsMedicineBonus"), Theme.MeterValue);
        panel.bonusPriceText = Line(column, "Prices", () => Texts.Get("skillsPriceBonus"), Theme.Rubles);
        panel.bonusExpText = Line(column, "Experience", () => Texts.Get("skillsExpBonus"), Theme.MeterValue);
        // Heading returns its text, which lets the margin be set afterwards to part the battle
        // chances from the bonuses above.
        Heading(column, "Combat title", () => Texts.Get("skillsCombatTitle")).Margin = new Thickness(0, 8, 0, 0);
        panel.chanceAccuracyText = Line(column, "Accuracy", () => Texts.Get("skillsAccuracy"), Theme.MeterValue);
        panel.chanceEvasionText = Line(column, "Evasion", () => Texts.Get("skillsEvasion"), Theme.MeterValue);
        panel.bonusCritText = Line(column, "Critical", () => Texts.Get("skillsCritical"), Theme.MeterValue);
        Caption(column.Add(new Text("Skills hint") { FontSize = 13, Color = Theme.Hint, Margin = new Thickness(0, 10, 0, 0) }), () => Texts.Get("skillsHint"));
    }

    /// <summary>
    /// Each call to Chances fills two fields, the place's first and the hero's second. Both are of
    /// type Text, so swapping them would compile and show each chance in the other's position.
    /// </summary>
    void BuildFinds(Stack column, Skills panel)
    {
        Heading(column, "Loot title", () => Texts.Get("skillsLootTitle"));
        Caption(column.Add(new Text("Loot hint") { FontSize = 13, Color = Theme.Hint, Wrap = false }), () => Texts.Get("skillsLootHint"));
        (panel.chanceLocCommonText, panel.chanceCommonText) = Chances(column, "Common", () => Texts.Get("skillsLootCommon"), ItemQuality.Common);
        (panel.chanceLocRareText, panel.chanceRareText) = Chances(column, "Rare", () => Texts.Get("skillsLootRare"), ItemQuality.Rare);
        (panel.chanceLocLegendText, panel.chanceLegendText) = Chances(column, "Legend", () => Texts.Get("skillsLootLegend"), ItemQuality.Legendary);
        (panel.chanceLocMythText, panel.chanceMythText) = Chances(column, "Myth", () => Texts.Get("skillsLootMyth"), ItemQuality.Mythic);
    }

    Perks BuildPerks(Stack column, Skills panel, PerkOffers offers, TutorManager tutorial)
    {
        // Attached to the column itself and made before the offers, since each slot is given a
        // reference to it.
        var perks = column.AddComponent<Perks>();
        Heading(column, "Perks title", () => Texts.Get("perksTitle")).Margin = new Thickness(0, 6, 0, 0);
        Caption(column.Add(new Text("Perks hint") { FontSize = 13, Color = Theme.Hint }), () => Texts.Get("perksHint"));
        // Twelve offers and the learned list are taller than the column: they scroll under the finds.
        var scroll = column.Add(new ScrollView("Perks scroll") { Height = PerksHeight, Margin = new Thickness(0, 4, 0, 0) });
        var scrolled = scroll.Add(new Stack("Perks scrolled", Orientation.Vertical, 4) { Margin = new Thickness(0, 0, 10, 0) });
        // The offers get a stack of their own within the scrolled one, so the learned perks' text
        // added after the loop stays below them all.
        var list = scrolled.Add(new Stack("Perk offers", Orientation.Vertical, 6));
        // Without offers the loop runs over an empty list: the heading, the hint and the learned
        // text are still built.
        foreach (var template in offers ? offers.offers : new List<PerksSlots>())
        {
            // A copy is placed in the list, and the references and elements below are set on that
            // copy, not on the template.
            var slot = Instantiate(template, list);
            slot.perks = perks;
            slot.Tutorial = tutorial;
            // The template must sit on a Button; any other element makes this cast throw.
            var button = (Button)slot.gameObject;
            button.Height = OfferPicture + 8;
            button.NormalColor = Theme.PerkOffer;
            // Neither the picture nor the words take part in hit testing, so a press on them
            // reaches the button beneath.
            button.Add(new Image("Perk picture", slot.sprite)
            {
                Width = OfferPicture, Height = OfferPicture, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Center,
                Margin = new Thickness(6, 0, 0, 0), color = Theme.ItemPicture, HitTestVisible = false,
            });
            // The left margin of 54 is the picture's own margin of 6, its width of 40 and a gap of
            // 8.
            var words = button.Add(new Stack("Perk words", Orientation.Vertical, 0)
            {
                Margin = new Thickness(OfferPicture + 14, 0, 6, 0), VerticalAlignment = Align.Center, HitTestVisible = false,
            });
            slot.nameText = words.Add(new Text("Perk name") { FontSize = 16, Bold = true, Wrap = false, HitTestVisible = false });
            slot.termsText = words.Add(new Text("Perk terms") { FontSize = 13, HitTestVisible = false });
            perks.slots.Add(slot);
            // These two perks' buttons are also kept by name. If no offer bears the name, the
            // field is left as it was.
            if (slot.perk_nameEng == PerksSlots.Cowboy) perks.perks_cowboy = button;
            if (slot.perk_nameEng == PerksSlots.Economical) perks.perks_economical = button;
        }
        panel.percsText = scrolled.Add(new Text("percsText") { FontSize = 14, Color = Theme.BodyText });
        // Handed over once the loop has filled it, so the skills panel works with the same slots
        // as the perks component.
        panel.offers = perks.slots;
        return perks;
    }

    Text Heading(Stack column, string name, Func<string> caption) =>
        Caption(column.Add(new Text(name) { FontSize = 18, Bold = true, Color = Theme.Heading, Wrap = false, Height = 26 }), caption);

    /// <summary>One line of what the skills give: its caption on the left, its value on the right.</summary>
    Text Line(Stack column, string name, Func<string> caption, Color valueColor)
    {
        // The caption and the value share one panel and are placed by alignment alone, so a long
        // caption can run under the value.
        var row = column.Add(new Panel(name + " row") { Height = LineHeight });
        Caption(row.Add(new Text(name + " label") { FontSize = 15, Color = Theme.BodyText, VerticalAlignment = Align.Center, Wrap = false }), caption);
        return row.Add(new Text(name + " value")
        {
            FontSize = 15, Bold = true, Color = valueColor, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Wrap = false,
        });
    }

    /// <summary>One quality of finds in its colour: the place's chance, then the hero's own.</summary>
    (Text place, Text hero) Chances(Stack column, string name, Func<string> caption, ItemQuality quality)
    {
        // Colours the caption and the hero's chance; the place's chance takes the hint colour,
        // which tells the two numbers apart.
        var colour = Theme.Quality(quality).color;
        var row = column.Add(new Panel(name + " row") { Height = LineHeight });
        Caption(row.Add(new Text(name + " label") { FontSize = 15, Bold = true, Color = colour, VerticalAlignment = Align.Center, Wrap = false }), caption);
        // Both chances are aligned to the right edge, and this margin of 52 is the room left for
        // the hero's. A wider hero's value would run into this one.
        var place = row.Add(new Text(name + " place")
        {
            FontSize = 15, Color = Theme.Hint, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Margin = new Thickness(0, 0, 52, 0), Wrap = false,
        });
        var hero = row.Add(new Text(name + " hero")
        {
            FontSize = 15, Bold = true, Color = colour, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Wrap = false,
        });
        return (place, hero);
    }
}
