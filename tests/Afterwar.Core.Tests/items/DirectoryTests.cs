/*
 * Exercises the item guide through a whole playing scene: entries are drawn dark or in colour,
 * tapped, and judged by the popups that follow. An entry counts as known when the preferences hold
 * a mark for its item or when its donateItem flag is set, and the mark appears once a carried copy
 * has been looked over in the backpack. Guide builds the scene and the tab, LookOverInBackpack
 * leaves the mark, and ShowGuide must then run again before the colours and the counter are
 * checked. The last tests cover the order of the entries and how long the marks live.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

/// <summary>The item guide: which entries are known, what a tap on them opens, and how the tab orders them.</summary>
public class DirectoryTests
{
    /// <summary>The playing scene with the guide of <paramref name="templates"/> in its tab, the tab open.</summary>
    static (JournalScene scene, DirectoryScreen guide) Guide(string language, params ItemMain[] templates)
    {
        // The scene comes first because the tab calls below go through the static MainScreen.
        var scene = new JournalScene(language);
        var guide = DirectoryScreen.Build(templates);
        MainScreen.SetTabContent("Guide", (Element)guide.gameObject);
        guide.gameObject.SetActive(true);
        ShowGuide(scene);
        return (scene, guide);
    }

    /// <summary>
    /// Tests call this again after changing a mark or a flag, because the entries and the counter
    /// are checked only as drawn by a fresh showing of the tab and one frame.
    /// </summary>
    static void ShowGuide(JournalScene scene)
    {
        MainScreen.ShowTab("Guide");
        scene.game.Frame();
    }

    /// <summary>
    /// Single throws when two entries share an English name, so the templates given to one test
    /// need different names.
    /// </summary>
    static DirectorySlot Entry(DirectoryScreen guide, string nameEng) => guide.slots.Single(s => s.item.nameEng == nameEng);

    static Button Frame(DirectorySlot slot) => (Button)slot.gameObject;

    /// <summary>
    /// Both the picture's tint and the frame's colour must fit. An entry with only one of them
    /// right is neither known nor unknown, so a false result here does not stand in for
    /// DrawnUnknown.
    /// </summary>
    static bool DrawnKnown(DirectorySlot slot) =>
        slot.img.color == Theme.ItemPicture && Frame(slot).NormalColor == ItemStorage.SwitchQualityColor(slot.item);

    static bool DrawnUnknown(DirectorySlot slot) => slot.img.color == Theme.UnknownItem && Frame(slot).NormalColor == Theme.UnknownEntry;

    /// <summary>Looks the carried copy of <paramref name="template"/> over from its backpack cell, as a tap does, and closes its menu.</summary>
    static void LookOverInBackpack(JournalScene scene, ItemMain template)
    {
        scene.Give(template);
        MainScreen.ShowTab("Inventory");
        // The item is found by English name, not by reference to the template, and the test of
        // c.item skips empty cells.
        scene.Inventory.inventory.First(c => c.item && c.item.nameEng == template.nameEng).OpenThisSlot();
        // A menu left open would be counted by the later checks that expect exactly one popup, or
        // none.
        foreach (var popup in scene.Popups) popup.CloseMessage();
        scene.game.Frame();
    }

    [Theory]
    [InlineData("ENG", "Loading error", "More data needed!")]
    [InlineData("RUS", "Ошибка загрузки!", "Не хватает данных о предмете!")]
    public void AnItemNeverLookedOverIsDarkAndRefusesItsCard(string language, string title, string text)
    {
        var (scene, guide) = Guide(language, ItemWorld.Template<Weapon>("Rifle", ItemQuality.Rare));
        var entry = Entry(guide, "Rifle");

        Assert.True(DrawnUnknown(entry));
        Frame(entry).Click();

        var popup = Assert.Single(scene.Popups);
        Assert.IsNotType<DirectoryMessage>(popup);
        Assert.Equal((title, text), (popup.nameText.text, popup.descText.text));
        // The refused tap must not leave a mark itself, or a second tap would open the card.
        Assert.False(scene.game.Preferences.HasKey(DirectorySlot.MarkKey(entry.item)));
    }

    [Fact]
    public void AnItemLookedOverInTheBackpackIsInColourNextTimeAndOpensItsCard()
    {
        var helmet = ItemWorld.Template<Head>("Helmet", ItemQuality.Legendary);
        (helmet.armor, helmet.informationEng, helmet.informationRus) = (7, "Dented, but it held.", "Помятая, но выдержала.");
        // The cap is never looked over, so it shows that a mark belongs to one item and makes the
        // counter read 1 of 2.
        var (scene, guide) = Guide("ENG", helmet, ItemWorld.Template<Head>("Cap"));
        LookOverInBackpack(scene, helmet);
        // The key and its value are written out here to pin what is stored. The other tests ask
        // MarkKey and would follow a changed key without failing, while marks already saved by
        // players would be lost.
        Assert.Equal("true", scene.game.Preferences.GetString("Helmet (рус)direct"));

        ShowGuide(scene);
        var entry = Entry(guide, "Helmet");
        Assert.True(DrawnKnown(entry));
        Assert.True(DrawnUnknown(Entry(guide, "Cap")));
        Assert.Equal("1 of 2 items known", guide.knownText.text);
        Frame(entry).Click();

        var card = Assert.IsType<DirectoryMessage>(Assert.Single(scene.Popups));
        var colour = ItemStorage.SwitchQualityColor(helmet);
        Assert.Equal((helmet.names, colour), (card.nameText.text, card.nameText.Color));
        Assert.Equal((colour, entry.img.sprite), (card.frame.Background, card.image.sprite));
        Assert.NotNull(card.image.sprite);
        // The armour value is looked for by itself because the next check compares the card with
        // the item's own description, and would pass even if both left the number out.
        Assert.Contains("7", card.paramText.text);
        Assert.Equal(helmet.description, card.paramText.text);
        Assert.Equal("Dented, but it held.", card.descText.text);

        card.closeButton.Click();
        Assert.Empty(scene.Popups);
    }

    [Fact]
    public void AnEntryKnownFromTheStartOpensItsCardWithoutAnyMark()
    {
        var (scene, guide) = Guide("RUS", ItemWorld.Template<Stuff>("Parcel", ItemQuality.Unique));
        var entry = Entry(guide, "Parcel");
        // The text is set after the guide was built, so the card has to read it from the entry's
        // item when it opens.
        entry.item.informationRus = "Подарок.";
        entry.donateItem = true;
        // Going to another tab first makes the next showing a real change of tab, after which the
        // new flag must be visible.
        MainScreen.ShowTab("Perks");
        ShowGuide(scene);

        Assert.True(DrawnKnown(entry));
        Assert.Equal("Известно предметов: 1 из 1", guide.knownText.text);
        Frame(entry).Click();

        var card = Assert.IsType<DirectoryMessage>(Assert.Single(scene.Popups));
        Assert.Equal("Подарок.", card.descText.text);
        // Neither the flag nor opening the card writes a mark, so the entry is known by the flag
        // alone.
        Assert.False(scene.game.Preferences.HasKey(DirectorySlot.MarkKey(entry.item)));
    }

    [Fact]
    public void DeletingTheMarkMakesTheEntryUnknownAgain()
    {
        var water = ItemWorld.Template<Consumables>("Water");
        var (scene, guide) = Guide("ENG", water);
        LookOverInBackpack(scene, water);
        var entry = Entry(guide, "Water");

        entry.DeleteAll();
        ShowGuide(scene);

        Assert.False(scene.game.Preferences.HasKey(DirectorySlot.MarkKey(water)));
        Assert.True(DrawnUnknown(entry));
        // The tap must be refused again as well, since colour and access could otherwise disagree.
        Frame(entry).Click();
        Assert.Equal(new[] { "Loading error" }, scene.PopupTitles);
    }

    [Fact]
    public void TheTabGroupsTheEntriesByKindInItsOrderAndSortsEachByQuality()
    {
        // The templates are given out of order on purpose. Among the weapons the common Knife and
        // Club come first, then the rare Rifle, then the unique Golden gun; Knife stays before
        // Club as given, so equal qualities keep their order and are not sorted by name.
        var (_, guide) = Guide("ENG",
            ItemWorld.Template<Stuff>("Nails"),
            ItemWorld.Template<Weapon>("Golden gun", ItemQuality.Unique),
            ItemWorld.Template<Consumables>("Bread"),
            ItemWorld.Template<Weapon>("Rifle", ItemQuality.Rare),
            ItemWorld.Template<Weapon>("Knife"),
            ItemWorld.Template<Weapon>("Club"),
            ItemWorld.Template<Backpack>("Rucksack", ItemQuality.Mythic));

        Assert.Equal(new[] { "Knife", "Club", "Rifle", "Golden gun", "Rucksack", "Bread", "Nails" }, guide.slots.Select(s => s.item.nameEng));
        // An entry lies in its row, the row in its kind's rows, those among the headings.
        var groups = (Element)guide.slots[0].gameObject.Parent.Parent.Parent;
        // Only the Text children are headings, the rows between them are skipped. The exact list
        // also proves that a kind without entries, such as headgear here, gets no heading.
        var headings = Enumerable.Range(0, groups.ChildCount).Select(i => groups.GetChild(i)).OfType<Text>().Select(t => t.text);
        Assert.Equal(new[] { "Weapons", "Backpacks", "Supplies", "Stuff" }, headings);
        Assert.Equal("0 of 7 items known", guide.knownText.text);
    }

    [Fact]
    public void TheMarksOutliveTheHeroAndGoWithTheStartScreensWipe()
    {
        var bread = ItemWorld.Template<Consumables>("Bread");
        var (scene, _) = Guide("ENG", bread);
        LookOverInBackpack(scene, bread);
        // The store is held in a variable so that the same preferences are checked before and
        // after the change of scene.
        var store = scene.game.Preferences;

        scene.screen.loseTab.CreateNewHero();
        scene.game.Frame();
        Assert.True(store.HasKey(DirectorySlot.MarkKey(bread)));

        // The start scene has to be loaded before its StartScreen can be found and asked to wipe
        // the keys.
        scene.game.Engine.LoadSceneNow(GameBoot.StartSceneName);
        scene.game.Engine.FindObjectOfType<StartScreen>().DeleteAllKeys();
        Assert.False(store.HasKey(DirectorySlot.MarkKey(bread)));
    }
}
