/*
 * Checks the rules for wearing, repairing and dismantling gear by calling Use, Repair and Demount
 * directly on items, without going through their menus. Most tests set the hero's levels, skills
 * or part counters, put a prepared item into the backpack with Carried, Gun or Wearable, make one
 * call, and then read the hero's data and the popup that reports the result. The static Repair and
 * Demount helpers pick the method by the item's concrete type, so one table of cases can cover
 * weapons, helmets, body armour and backpacks. Refusal texts are compared in full, so a changed
 * wording breaks these tests.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

/// <summary>Putting on, repairing and dismantling weapons, helmets, body armour and backpacks.</summary>
public class WearableTests
{
    /// <summary>
    /// The tests act on the item found in the cell, not on the template they handed over. Looking
    /// for the last filled cell works because a new item lands behind those already carried.
    /// </summary>
    static T Carried<T>(JournalScene scene, T template) where T : ItemMain
    {
        scene.Give(template);
        return (T)scene.Inventory.inventory.Last(c => c.item).item;
    }

    /// <summary>
    /// By default a gun that a level 1 hero with light weapon skill 1 can take, so a test names
    /// only the requirement it wants to miss.
    /// </summary>
    static Weapon Gun(string category = "Light", int skill = 1, int level = 1, string dual = "no")
    {
        var gun = ItemWorld.Template<Weapon>("Revolver");
        (gun.categoryEng, gun.requiredSkill, gun.requiredLvl, gun.dualMode) = (category, skill, level, dual);
        return gun;
    }

    [Theory]
    // level, light, medium, heavy, cowboy; the weapon's class, skill, level, pair; the refusal or null when taken in hand
    [InlineData(1, 0, 0, 0, false, "Light", 1, 2, "no", "Мой уровень меньше необходимого!")]
    [InlineData(1, 0, 0, 0, false, "Light", 1, 1, "yes", "Мой навык владения <color=yellow>ЛЕГКИМ</color> оружием ниже требуемого.")]
    [InlineData(1, 5, 0, 0, false, "Light", 1, 1, "yes", "Необходим навык Ковбой!")]
    [InlineData(1, 5, 0, 0, true, "Light", 1, 1, "yes", null)]
    [InlineData(1, 5, 0, 0, false, "Medium", 1, 1, "yes", "Мой навык владения <color=yellow>СРЕДНИМ</color> оружием ниже требуемого.")]
    [InlineData(1, 0, 1, 0, false, "Medium", 1, 1, "yes", null)]
    [InlineData(1, 9, 9, 0, false, "Heavy", 1, 1, "no", "Мой навык владения <color=yellow>ТЯЖЕЛЫМ</color> оружием ниже требуемого.")]
    [InlineData(3, 0, 0, 4, false, "Heavy", 4, 3, "yes", null)]
    public void AWeaponIsRefusedByTheFirstRequirementItMisses(int level, int light, int medium, int heavy, bool cowboy,
        string category, int skill, int requiredLevel, string dual, string refusal)
    {
        // The checks run in the order level, skill of the weapon's class, then the Cowboy perk for
        // a pair. In the second row both skill and perk are missing and only the skill is
        // reported. Medium and heavy pairs are taken without the perk, and in the heavy row skills
        // of 9 in the other classes do not help.
        var scene = new JournalScene();
        (scene.Data.level, scene.Data.lightWeapon, scene.Data.mediumWeapon, scene.Data.heavyWeapon, scene.Data.cowboy) =
            (level, light, medium, heavy, cowboy);
        var gun = Carried(scene, Gun(category, skill, requiredLevel, dual));

        gun.Use();

        if (refusal is null)
        {
            Assert.Equal("Revolver", scene.Data.weapon.nameEng);
            // Only the last two sounds are compared, since others may have been heard while the
            // scene was set up.
            Assert.Equal(new[] { "Reload", "Message" }, scene.Heard.TakeLast(2));
            Assert.Equal("Сообщение", scene.PopupTitles.Single());
        }
        else
        {
            Assert.Equal("Pistol", scene.Data.weapon.nameEng);
            // Single also proves that the refusal stops at the first missing requirement instead
            // of reporting several.
            Assert.Equal(("Ошибка", refusal), (scene.PopupTitles.Single(), scene.Popups[0].descText.text));
        }
    }

    [Fact]
    public void AWeaponOfNoKnownClassIsNeitherTakenNorRefused()
    {
        var scene = new JournalScene();
        // The class matches none of Light, Medium and Heavy, so no skill check applies: the hero
        // keeps the Pistol and no popup opens.
        var gun = Carried(scene, Gun("Other"));

        gun.Use();

        Assert.Equal("Pistol", scene.Data.weapon.nameEng);
        Assert.Empty(scene.Popups);
    }

    [Theory]
    // helmet or armour, its class, skill and level; the hero's level, strength, endurance; title and text of the refusal
    [InlineData(true, "Light", 0, 2, 1, 0, 0, "Ошибка", "Мой уровень меньше необходимого!")]
    [InlineData(true, "Light", 3, 1, 1, 2, 9, "Низкий навык!", "Уровень ношения <color=yellow>ЛЕГКОЙ</color> брони зависит от моего уровня навыка ЗДОРОВЬЕ.")]
    [InlineData(false, "Light", 3, 1, 1, 2, 9, "Низкий навык!", "Уровень ношения <color=yellow>ЛЕГКОЙ</color> брони  зависит от моего уровня навыка ЗДОРОВЬЕ.")]
    [InlineData(true, "Heavy", 3, 1, 1, 9, 2, "Низкий навык!", "Уровень ношения <color=yellow>ТЯЖЕЛОЙ</color> брони зависит от моего уровня навыка ВЫНОСЛИВОСТЬ.")]
    [InlineData(false, "Heavy", 3, 1, 1, 9, 2, "Низкий навык!", "Уровень ношения <color=yellow>ТЯЖЕЛОЙ</color> брони  зависит от моего уровня навыка ВЫНОСЛИВОСТЬ.")]
    [InlineData(false, "Heavy", 3, 2, 2, 0, 3, "Сообщение", "Я экипировал <color=#7a9c65>[Plate (рус)]</color>.")]
    public void ArmourIsRefusedByLevelThenBySkillOfItsClass(bool helmet, string category, int skill, int requiredLevel,
        int level, int strength, int endurance, string title, string text)
    {
        // Light armour is measured against strength and heavy armour against endurance. With skill
        // 3 required, strength 2 is refused in light armour despite endurance 9, while endurance 3
        // is enough for heavy armour even at strength 0. The level comes first and has its own
        // title.
        var scene = new JournalScene();
        (scene.Data.level, scene.Data.strength, scene.Data.endurance) = (level, strength, endurance);
        ItemMain piece;
        if (helmet)
        {
            var template = ItemWorld.Template<Head>("Plate");
            (template.categoryEng, template.requiredSkill, template.requiredLvl) = (category, skill, requiredLevel);
            piece = Carried(scene, template);
        }
        else
        {
            var template = ItemWorld.Template<Body>("Plate");
            (template.categoryEng, template.requiredSkill, template.requiredLvl) = (category, skill, requiredLevel);
            piece = Carried(scene, template);
        }

        piece.Use();

        // The texts must match to the character: the refusal for body armour has two spaces before
        // its verb, the one for helmets has one.
        Assert.Equal((title, text), (scene.PopupTitles.Single(), scene.Popups[0].descText.text));
    }

    [Theory]
    [InlineData(24, 25, true)]
    [InlineData(25, 25, true)]
    [InlineData(25, 10, false)]
    public void ABackpackWithFewerCellsThanTheWornOneIsRefused(int worn, int offered, bool taken)
    {
        var scene = new JournalScene("ENG");
        // Sets the size of the worn backpack, which the offered one must at least equal: 25
        // against 25 is taken, 10 against 25 is not.
        scene.Data.backpack.slotsCount = worn;
        var template = ItemWorld.Template<Backpack>("Sack");
        template.slotsCount = offered;
        var sack = Carried(scene, template);

        sack.Use();

        // School bag is what the hero wears at the start, so finding it again means that nothing
        // was exchanged.
        Assert.Equal(taken ? "Sack" : "School bag", scene.Data.backpack.nameEng);
        if (!taken) Assert.Equal("My backpack is better, than <color=#7a9c65>[Sack]</color>.", scene.Popups.Single().descText.text);
    }

    [Fact]
    public void ABackpackAboveTheHerosLevelNamesTheLevelItNeeds()
    {
        var scene = new JournalScene("ENG");
        var template = ItemWorld.Template<Backpack>("Sack");
        (template.slotsCount, template.requiredLvl) = (30, 4);

        Carried(scene, template).Use();

        Assert.Equal("My level is below required! Required level: <color=red>4</color>", scene.Popups.Single().descText.text);
    }

    [Fact]
    public void ASmallerBackpackLeavesTheItemsOfTheCellsItLosesWhereTheyAreButLocked()
    {
        var scene = new JournalScene("ENG");
        // The stones fill cells 0 to 11, two more than the pouch will have. With weight 0 they add
        // nothing to the hero's load.
        for (int i = 0; i < 12; i++) scene.Give(ItemWorld.Template<Stuff>("Stone " + i, weight: 0));
        var template = ItemWorld.Template<Backpack>("Pouch");
        template.slotsCount = 10;
        var pouch = Carried(scene, template);
        // Makes the worn backpack as small as the pouch, because a smaller one would be refused.
        // It has to come after the giving: cells beyond the worn size are not offered as empty, so
        // the last stones and the pouch would find no place.
        scene.Data.backpack.slotsCount = 10;

        pouch.Use();
        scene.game.Frame(0.05f);

        var cells = scene.Inventory.inventory;
        Assert.Equal("Pouch", scene.Data.backpack.nameEng);
        Assert.Equal("Stone 11", cells[11].item.nameEng);
        // Cell 11 lies beyond the ten usable ones, so its stone stays but can no longer be moved.
        Assert.False(cells[11].dragAndDrop);
        // The old backpack has no usable cell to go to: the backpack is full, so the hero is told and it is gone.
        Assert.Equal("Inventory full!", scene.PopupTitles.Last());
        // Putting on the pouch empties its own cell, yet that cell is locked too and must not be
        // reported as free.
        Assert.Equal(-1, scene.Inventory.FindEmptySlot());
    }

    [Theory]
    // kind, quality, durability, parts of that quality held; parts left, or the same when refused
    [InlineData("head", ItemQuality.Rare, 37, 70, 7)]
    [InlineData("weapon", ItemQuality.Unique, 50, 60, 10)]
    [InlineData("body", ItemQuality.Legendary, 90, 10, 0)]
    [InlineData("backpack", ItemQuality.Mythic, 1, 100, 1)]
    [InlineData("head", ItemQuality.Common, 37, 62, 62)]
    [InlineData("weapon", ItemQuality.Rare, 100, 5, 5)]
    public void RepairCostsOnePartOfTheItemsQualityPerMissingPoint(string kind, ItemQuality quality, int durability, int held, int left)
    {
        var scene = new JournalScene();
        var counter = ItemParts.CounterOf(quality);
        // Parts returns the counter by reference, so this assignment writes the hero's own number.
        ItemParts.Parts(scene.Data, counter) = held;
        var item = Wearable(scene, kind, quality, durability);

        Repair(item);

        Assert.Equal(left, ItemParts.Parts(scene.Data, counter));
        // A refusal leaves the counter as it was, so the table needs no extra column. It works
        // only while no row repairs for free. With durability 37 the price is 100 - 37 = 63: 70
        // parts leave 7, but 62 are too few and all stay.
        bool repaired = left != held;
        Assert.Equal(repaired ? 100 : durability, DurabilityOf(item));
        // A worn helmet protects less than its full radArmor of 20. At durability 37 the refused
        // row expects 20 * 67 / 100 = 13 after integer division; a repair must bring the value
        // back to the full 20.
        if (item is Head head) Assert.Equal(repaired ? head.radArmor : 20 * (durability + 30) / 100, head.radArmorTrue);
        Assert.Equal(repaired ? "Успешно" : "Ошибка", scene.PopupTitles.Single());
    }

    [Theory]
    [InlineData("weapon", ItemQuality.Rare, 99, "Мне не хватает РЕДКИХ деталей.")]
    [InlineData("weapon", ItemQuality.Unique, 99, "Мне не хватает ОБЫЧНЫХ деталей.")]
    [InlineData("body", ItemQuality.Legendary, 99, "Мне не хватает ЛЕГЕНДАРНЫХ деталей.")]
    [InlineData("head", ItemQuality.Mythic, 99, "Мне не хватает МИФИЧЕСКИХ деталей.")]
    [InlineData("weapon", ItemQuality.Rare, 100, "<color=#37a49d>[Thing (рус)]</color> уже находится в идеальном состоянии.")]
    [InlineData("weapon", ItemQuality.Rare, 0, "Я успешно отремонтировал <color=#37a49d>[Thing (рус)]</color>.")]
    [InlineData("backpack", ItemQuality.Common, 0, "Я успешно отремонтировал <color=#7a9c65>[Thing (рус)]</color>.")]
    [InlineData("head", ItemQuality.Rare, 0, "Я успешно отремонтировал \n <color=#37a49d>[Thing (рус)]</color>.")]
    public void RepairSaysWhatItTookOrWhatIsMissing(string kind, ItemQuality quality, int durability, string text)
    {
        var scene = new JournalScene();
        // The durability column also chooses the case. 0 gives 100 parts for a fully worn item, so
        // the repair succeeds; 100 gives no parts for an item that needs none. 99 marks a
        // shortage: one part is held and the item is made with durability 0, which would cost 100.
        ItemParts.Parts(scene.Data, ItemParts.CounterOf(quality)) = 100 - durability;
        var item = Wearable(scene, kind, quality, durability == 99 ? 0 : durability);

        Repair(item);

        // Matched to the character: the helmet's success text breaks the line before the name,
        // while those of the weapon and the backpack do not.
        Assert.Equal(text, scene.Popups.Single().descText.text);
    }

    [Theory]
    // kind, quality, details, weight, durability; parts gained
    [InlineData("weapon", ItemQuality.Common, 6, 3, 50, 12)]
    [InlineData("backpack", ItemQuality.Rare, 4, 5, 100, 21)]
    [InlineData("head", ItemQuality.Legendary, 3, 2, 41, 12)]
    [InlineData("body", ItemQuality.Mythic, 1, 4, 9, 4)]
    [InlineData("weapon", ItemQuality.Unique, 0, 1, 2, 0)]
    public void DismantlingGivesPartsOfTheItemsQuality(string kind, ItemQuality quality, int details, int weight, int durability, int parts)
    {
        var scene = new JournalScene("ENG");
        var item = Wearable(scene, kind, quality, durability, details, weight);
        // Read before the call, because dismantling must take exactly the item's own weight off
        // the load.
        int carried = scene.Data.weight;

        Demount(item);

        Assert.Equal(parts, ItemParts.Parts(scene.Data, ItemParts.CounterOf(quality)));
        // The item itself is destroyed, not only taken out of its cell.
        Assert.False(item);
        Assert.Empty(scene.BackpackNames());
        Assert.Equal(carried - weight, scene.Data.weight);
        Assert.Equal("Dismantle", scene.Heard.Last());
        // The message names the parts by their counter, not by the item's quality, so the expected
        // word is built from the counter too.
        string tier = ItemParts.CounterOf(quality).ToString().ToUpperInvariant();
        Assert.EndsWith("]</color> and received <color=lime>[" + parts + "]</color> " + tier + " details.", scene.Popups.Single().descText.text);
    }

    [Theory]
    [InlineData("weapon", "I can’t demount the weapon in my hands.")]
    [InlineData("head", "I can’t demount the helmet that is worn on me.")]
    [InlineData("body", "I can’t demount the bulletproof that is worn on me.")]
    [InlineData("backpack", "I can't demount my backpack.")]
    public void TheWornItemIsNeverDismantled(string kind, string refusal)
    {
        var scene = new JournalScene("ENG");
        // These are the hero's own worn objects, taken from the data and never placed in a cell.
        // That is what the refusal depends on, and its wording differs with the kind of gear.
        ItemMain worn = kind switch { "weapon" => scene.Data.weapon, "head" => scene.Data.head, "body" => scene.Data.body, _ => scene.Data.backpack };

        Demount(worn);

        Assert.True(worn);
        Assert.Equal(0, scene.Data.commonDetails);
        Assert.Equal(("Error", refusal), (scene.PopupTitles.Single(), scene.Popups[0].descText.text));
    }

    /// <summary>
    /// Other tests write the durability field directly; this one goes through the property, which
    /// limits the value to 0 to 100. So 150 reads back as 100 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(150, 100)]
    [InlineData(-3, 0)]
    [InlineData(60, 60)]
    public void TheDurabilityPropertyStaysWithinTheMaximum(int set, int read)
    {
        var gun = EngineObject.Instantiate(ItemWorld.Template<Weapon>("Gun"));
        var vest = EngineObject.Instantiate(ItemWorld.Template<Body>("Vest"));

        (gun.Durability, vest.Durability) = (set, set);

        Assert.Equal((read, read), (gun.Durability, vest.Durability));
    }

    /// <summary>
    /// Builds one worn-down item of the given kind and returns the carried one. All values are set
    /// on the template before it is handed over. A kind not listed gives a backpack.
    /// </summary>
    static ItemMain Wearable(JournalScene scene, string kind, ItemQuality quality, int durability, int details = 0, int weight = 1)
    {
        ItemMain template = kind switch
        {
            "weapon" => ItemWorld.Template<Weapon>("Thing", quality, weight),
            "head" => ItemWorld.Template<Head>("Thing", quality, weight),
            "body" => ItemWorld.Template<Body>("Thing", quality, weight),
            _ => ItemWorld.Template<Backpack>("Thing", quality, weight),
        };
        template.details = details;
        switch (template)
        {
            case Weapon w: w.durability = durability; break;
            // RadArmorTrue works the current protection out of durability and radArmor, so it must
            // run after both are set.
            case Head h: (h.durability, h.radArmor) = (durability, 20); h.RadArmorTrue(); break;
            case Body b: b.durability = durability; break;
            case Backpack p: p.durability = durability; break;
        }
        return Carried(scene, template);
    }

    /// <summary>
    /// Anything that is not a weapon, helmet or body armour is taken for a backpack, and the cast
    /// throws if it is not one.
    /// </summary>
    static int DurabilityOf(ItemMain item) => item switch
    {
        Weapon w => w.durability, Head h => h.durability, Body b => b.durability, _ => ((Backpack)item).durability,
    };

    /// <summary>
    /// An item of another type is passed over without an error, so a new kind of gear needs its own
    /// case here and in Demount.
    /// </summary>
    static void Repair(ItemMain item)
    {
        switch (item)
        {
            case Weapon w: w.Repair(); break;
            case Head h: h.Repair(); break;
            case Body b: b.Repair(); break;
            case Backpack p: p.Repair(); break;
        }
    }

    static void Demount(ItemMain item)
    {
        switch (item)
        {
            case Weapon w: w.Demount(); break;
            case Head h: h.Demount(); break;
            case Body b: b.Demount(); break;
            case Backpack p: p.Demount(); break;
        }
    }
}
