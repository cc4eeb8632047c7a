/*
 * Builds the workbench page and keeps it in step with the hero's record. Build lays out the
 * elements and fills the per-level lists, in which index i stands for level i + 1. OnEnable then
 * picks the bench or the away cover and calls ShowLevel, which sets covers, level and price.
 * Update rewrites the part counts on each call, but the translated texts only after a language
 * change or after ShowLevel clears textsShown. UpgradeWorkbench takes the parts, raises the level
 * and calls ShowLevel again.
 */
namespace Afterwar;

/// <summary>
/// The workbench at home: the hero's spare parts, the workbench's level with the price of the next one, and the
/// recipes in one group per level, each group under a cover until the workbench reaches its level. Away from
/// home the workbench stayed in the bunker: <see cref="close"/> covers the page.
/// </summary>
public class CraftTabs : Component
{
    /// <summary>Common parts each level of the workbench costs to leave: 350 from level 1, 700 from level 2.</summary>
    public const int PricePerLevel = 350;

    const int CardWidth = 640;
    /// <summary>
    /// Side of the item picture; the frame around it and the left margin of the card's texts are
    /// derived from it in Card.
    /// </summary>
    const int PictureSize = 56;

    public Text commonDetailsText, rareDetailsText, legendDetailsText, mythDetailsText, levelText, priceText;
    public Button upgradeButton;
    /// <summary>One cover per recipe group, in order, and the groups they cover.</summary>
    public List<Element> blocks = new();
    /// <summary>
    /// Runs parallel to blocks: the same index is the same level, and ShowLevel shows exactly one
    /// of the pair.
    /// </summary>
    public List<Element> groups = new();
    public Element close;
    /// <summary>The page under <see cref="close"/>: hidden with it shown, so nothing of it shows through or takes a click.</summary>
    public Element bench;
    [NonSerialized] public Text titleText, hintText, partsLabel, levelLabel, priceLabel, awayText;
    [NonSerialized] public List<Text> groupTitles = new(), coverTexts = new();
    [NonSerialized] public List<Craft> crafts = new();
    /// <summary>
    /// Whether the translated texts are up to date, and the language they were written in; Update
    /// rewrites them when either no longer holds.
    /// </summary>
    bool textsShown, shownRussian;

    public override void OnEnable()
    {
        // No current location counts as away, just like a location that is not a living one.
        bool away = !Hero.data.currentLocation || !Hero.data.currentLocation.livingLocation;
        if (close) close.SetActive(away);
        if (bench) bench.SetActive(!away);
        ShowLevel();
    }

    /// <summary>The first <c>craftLevel</c> groups uncovered, the level and the price of the next one.</summary>
    public void ShowLevel()
    {
        int level = Hero.data.craftLevel;
        for (int i = 0; i < blocks.Count; i++)
        {
            // At level 2 the covers at index 0 and 1 are hidden and their recipes shown; from
            // index 2 on the cover shows and the recipes are hidden.
            blocks[i].SetActive(i >= level);
            if (i < groups.Count) groups[i].SetActive(i < level);
        }
        // Levels 1 and 2 can be left by paying, so from level 3 the button and the price go. The
        // price text is still written then (3 * 350 = 1050), but hidden.
        upgradeButton.SetActive(level <= 2);
        levelText.text = level.ToString();
        priceText.text = (level * PricePerLevel).ToString();
        priceText.SetActive(level <= 2);
        // The price label's wording depends on the level, so a level change must make Update write
        // the texts again even in the same language.
        textsShown = false;
    }

    public override void Update()
    {
        var hero = Hero.data;
        commonDetailsText.text = hero.commonDetails.ToString();
        rareDetailsText.text = hero.rareDetails.ToString();
        legendDetailsText.text = hero.legendDetails.ToString();
        mythDetailsText.text = hero.mythDetails.ToString();
        // The counts above change during play and are written before this return; the texts below
        // depend only on language and level.
        if (textsShown && shownRussian == Texts.Russian) return;
        (textsShown, shownRussian) = (true, Texts.Russian);
        titleText.text = Texts.Get("workbenchTitle");
        hintText.text = Texts.Get("workbenchHint");
        partsLabel.text = Texts.Get("workbenchParts");
        levelLabel.text = Texts.Get("workbenchLevel");
        // From level 3 there is no next price, so the label says the top is reached instead.
        priceLabel.text = hero.craftLevel <= 2 ? Texts.Get("workbenchPrice") : Texts.Get("workbenchTop");
        upgradeButton.Label.text = Texts.Get("workbenchUpButton");
        if (awayText) awayText.text = Texts.Get("workbenchAway");
        // The lists start at 0 and the levels at 1, hence i + 1 here and for the covers.
        for (int i = 0; i < groupTitles.Count; i++) groupTitles[i].text = Texts.Get("workbenchGroup", ("level", i + 1));
        for (int i = 0; i < coverTexts.Count; i++) coverTexts[i].text = Texts.Get("workbenchCover", ("level", i + 1));
    }

    /// <summary>
    /// Pays for the next level in common parts, or says they are lacking and changes nothing. With
    /// 400 parts at level 1 the price is 350: 50 remain, the level becomes 2 and the next price
    /// shown is 700.
    /// </summary>
    public void UpgradeWorkbench()
    {
        var hero = Hero.data;
        if (hero.craftLevel > 2) return;
        // Worked out before the level rises, since the price belongs to the level being left.
        int price = hero.craftLevel * PricePerLevel;
        if (hero.commonDetails < price)
        {
            Messager.Say(hero.messager, "craftErrorTitle", "workbenchNoParts");
            return;
        }
        hero.commonDetails -= price;
        hero.craftLevel++;
        // Must follow the new level, as it reads craftLevel from the record to move the covers and
        // the price.
        ShowLevel();
        SoundManager.PlaySound(SoundNames.Craft);
        Messager.Say(hero.messager, "workbenchUpTitle", "workbenchUp");
    }

    /// <summary>The workbench page: left hidden, the location tab shows it beside the services and the boxes.</summary>
    public static CraftTabs Build(CraftRecipes recipes)
    {
        var root = new Panel("Workbench");
        // Hidden before the component is added: OnEnable leads to ShowLevel, which uses the button
        // and texts without null checks, so it must not run until they are set below.
        root.SetActive(false);
        var scroll = root.Add(new ScrollView("Workbench scroll"));
        var column = scroll.Add(new Stack("Workbench column", Orientation.Vertical, 10) { Width = CardWidth, HorizontalAlignment = Align.Center });
        var tabs = root.AddComponent<CraftTabs>();
        tabs.titleText = column.Add(new Text("Workbench title") { FontSize = 20, Bold = true, Color = Theme.Heading });
        tabs.hintText = column.Add(new Text("Workbench hint") { FontSize = 14, Color = Theme.Hint });

        var panel = column.Add(new Stack("Workbench panel", Orientation.Vertical, 8) { Background = Theme.UpgradePanel, Padding = new Thickness(12) });
        var partsRow = panel.Add(new Stack("Workbench parts", Orientation.Horizontal, 18));
        tabs.partsLabel = partsRow.Add(new Text("Workbench parts label") { FontSize = 15, Color = Theme.BodyText, Wrap = false, VerticalAlignment = Align.Center });
        tabs.commonDetailsText = BoxUpPanel.Counter(partsRow, "common", Theme.Quality(ItemQuality.Common).color);
        tabs.rareDetailsText = BoxUpPanel.Counter(partsRow, "rare", Theme.Quality(ItemQuality.Rare).color);
        tabs.legendDetailsText = BoxUpPanel.Counter(partsRow, "legend", Theme.Quality(ItemQuality.Legendary).color);
        tabs.mythDetailsText = BoxUpPanel.Counter(partsRow, "myth", Theme.Quality(ItemQuality.Mythic).color);
        var levelRow = panel.Add(new Panel("Workbench level row") { Height = 40 });
        var levelLine = levelRow.Add(new Stack("Workbench level", Orientation.Horizontal, 8) { VerticalAlignment = Align.Center });
        tabs.levelLabel = levelLine.Add(new Text("Workbench level label") { FontSize = 15, Color = Theme.BodyText, Wrap = false });
        tabs.levelText = levelLine.Add(new Text("Workbench level value") { FontSize = 15, Bold = true, Color = Theme.Heading, Wrap = false, Margin = new Thickness(0, 0, 16, 0) });
        tabs.priceLabel = levelLine.Add(new Text("Workbench price label") { FontSize = 15, Color = Theme.BodyText, Wrap = false });
        tabs.priceText = levelLine.Add(new Text("Workbench price value") { FontSize = 15, Bold = true, Color = Theme.Quality(ItemQuality.Common).color, Wrap = false });
        tabs.upgradeButton = levelRow.Add(new Button("Workbench upgrade", "") { Width = 180, Height = 40, NormalColor = Theme.PressedTab, HorizontalAlignment = Align.End });
        tabs.upgradeButton.onClick += tabs.UpgradeWorkbench;

        // Each pass adds one entry to groupTitles, coverTexts, blocks and groups, which keeps
        // their indexes aligned; adding to one list alone would shift titles or covers to the
        // wrong level.
        for (int level = 1; level <= Hero.Data.MostCraftLevel; level++)
        {
            tabs.groupTitles.Add(column.Add(new Text("Workbench group " + level) { FontSize = 17, Bold = true, Color = Theme.Subtitle }));
            var cover = column.Add(new Panel("Workbench cover " + level) { Background = Theme.ServiceCard, Height = 48 });
            tabs.coverTexts.Add(cover.Add(new Text("Workbench cover " + level + " text")
            {
                FontSize = 15, Color = Theme.ClosedTab, Alignment = TextAlign.Center, VerticalAlignment = Align.Center,
            }));
            tabs.blocks.Add(cover);
            var group = column.Add(new Stack("Workbench recipes " + level, Orientation.Vertical, 6));
            tabs.groups.Add(group);
            // Without recipes the titles, covers and empty groups are still built, so ShowLevel
            // works the same. A recipe gets a card only if its group is one of the levels looped
            // over.
            foreach (var recipe in recipes ? recipes.recipes.Where(r => r.group == level) : Enumerable.Empty<Craft>())
                tabs.crafts.Add(Card(group, recipe));
        }

        var away = root.Add(new Panel("Workbench close") { Background = Theme.MainArea });
        tabs.awayText = away.Add(new Text("Workbench away")
        {
            Width = CardWidth, FontSize = 18, Color = Theme.Hint, Alignment = TextAlign.Center,
            HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
        });
        // OnEnable decides between this cover and the scroll, showing one and hiding the other.
        away.SetActive(false);
        (tabs.close, tabs.bench) = (away, scroll);
        return tabs;
    }

    /// <summary>One recipe: the result's picture and name, its needs, and the button to hold until the bar is full.</summary>
    static Craft Card(Stack group, Craft recipe)
    {
        // The recipe's craftItem must be resolved by now: its name and sprite are read without a
        // null check.
        string name = "Craft " + recipe.craftItem.nameEng;
        var card = group.Add(new Panel(name) { Background = Theme.ServiceCard, Padding = new Thickness(8) });
        var craft = card.AddComponent<Craft>();
        // The card carries its own Craft, filled from the template. This one gets the texts and
        // the button, and is what Card returns for the crafts list.
        craft.CopyRecipe(recipe);
        var frame = card.Add(new Panel(name + " frame")
        {
            Width = PictureSize + 8, Height = PictureSize + 8, Background = Theme.CellWell,
            HorizontalAlignment = Align.Start, VerticalAlignment = Align.Center,
        });
        frame.Add(new Image(name + " picture", recipe.craftItem.sprite)
        {
            Width = PictureSize, Height = PictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, color = Theme.ItemPicture,
        });
        // The margins keep the texts clear of both sides: 56 + 20 = 76 on the left passes the 64
        // wide frame with 12 to spare, and 190 on the right passes the 176 wide action column with
        // 14.
        var texts = card.Add(new Stack(name + " texts", Orientation.Vertical, 2) { Margin = new Thickness(PictureSize + 20, 0, 190, 0), VerticalAlignment = Align.Center });
        craft.nameText = texts.Add(new Text(name + " name") { FontSize = 16, Bold = true });
        craft.needsText = texts.Add(new Text(name + " needs") { FontSize = 14, Color = Theme.BodyText });
        craft.partsText = texts.Add(new Text(name + " parts") { FontSize = 14, Color = Theme.BodyText });

        var action = card.Add(new Stack(name + " action", Orientation.Vertical, 4) { Width = 176, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center });
        var hold = action.Add(new Button(name + " button", "") { Height = 36, NormalColor = Theme.ServiceButton });
        hold.Label.FontSize = 16;
        hold.Label.Bold = true;
        // The player cannot drag the bar; it takes no clicks and serves as the progress of the
        // hold, from 0 to 100.
        var bar = action.Add(new Slider(name + " bar", 0f, 100f)
        {
            Height = 8, interactable = false, ShowHandle = false, HitTestVisible = false, FillColor = Theme.ServiceFill,
        });
        var controller = bar.AddComponent<SliderController>();
        controller.slider = bar;
        controller.speed = LocationScreen.HoldSpeed;
        // Pressing and releasing the button reaches the controller as its touch state, and the
        // controller is tied to this card's bar alone.
        hold.PressedChanged += controller.ChangeTouch;
        // Each change of the bar goes to CraftItemStart first, and the value is tested afterwards,
        // so the test sees whatever that call left in the bar. Above 99 the touch is ended; at
        // exactly 99 the hold goes on.
        bar.onValueChanged += _ =>
        {
            craft.CraftItemStart(bar);
            // One craft per hold: the bar starts over, and the player lets go and holds again for another.
            if (bar.value > 99) controller.ChangeTouch(false);
        };
        craft.holdButton = hold;
        return craft;
    }
}
