namespace Afterwar.Tests;

/// <summary>
/// A full game on the running playing scene: the hero's record, the four worn items, items of every kind in the
/// 25 backpack cells and in both boxes (a few cells left empty), all made from the content's templates. Every
/// value is a function of one generation number, and the values change at different paces from one generation
/// to the next (the record every time, a cell every one to five generations), so a store can be checked to hold
/// one whole generation: after loading it, <see cref="Apply"/> of that generation changes nothing.
/// </summary>
public static class FullGame
{
    /// <summary>Puts the running game into the state of the generation; the record's <c>battles</c> tells it.</summary>
    public static void Apply(int generation)
    {
        var g = generation;
        var d = Hero.data;
        var catalogue = Engine.Current.Services.Resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        var pool = ItemStorage.ListNames.SelectMany(catalogue.List).Distinct().OrderBy(t => t.Type).ThenBy(t => t.nameEng, StringComparer.Ordinal).ToList();

        d.battles = g;
        d.health = 40 + g % 60;
        d.energy = 30 + g % 70;
        d.hungry = g % 101;
        d.thirst = 100 - g % 101;
        d.vigor = g % 201 - 100;
        d.expBonus = g % 3 == 0 ? 30 : 0;
        d.difficulty = g % 3;
        d.effects.Clear();
        d.Effects = (g % 3) switch
        {
            0 => new List<EffectType> { EffectType.Bleeding, EffectType.Drowsiness },
            1 => new List<EffectType> { EffectType.Disease },
            _ => new List<EffectType>(),
        };
        d.rads = g % 17;
        d.maxWeight = 40 + g % 30;
        d.rubles = 125_456 + g;
        d.caps = g % 97;
        d.currentLocationNum = g % d.locationList.Length;
        for (int i = 0; i < d.locationList.Length; i++) d.locationList[i] = i == 0 || (i + g) % 3 == 0;
        d.COMMUNE = g % 201 - 100;
        d.UP = (g * 3) % 201 - 100;
        d.NNATO = (g * 7) % 201 - 100;
        d.NCR = (g * 11) % 201 - 100;
        d.SIN = -100 + g % 50;
        d.locNum3 = 1 + g % 5;
        d.locNum16 = 1 + (g / 2) % 5;
        d.intensSect = g % 11 * 0.05f;
        d.player_name = "Мереван " + g;
        d.player_skin = "Avatar" + (1 + g % 11);
        d.time = new Vector3(2 + g / 24, g % 24, g * 7 % 60);
        d.deaths = g / 10;
        d.level = 2 + g % 5;
        d.exp = g % 300;
        d.points = g % 11;
        d.commonDetails = 100 + g;
        d.rareDetails = g % 50;
        d.legendDetails = g % 20;
        d.mythDetails = g % 5;
        d.lockpicks = g % 9;
        d.craftLevel = 1 + g % 3;
        d.saveBoxLevel = 1 + g % 10;
        d.safeBoxLevel = 1 + (g / 3) % 10;
        d.traderRubles = 1000 + g * 13;
        d.radioEnergy = 99 - g % 100;
        d.strength = g % 31;
        d.medicine = (g + 1) % 31;
        d.endurance = (g + 2) % 31;
        d.carrying = (g + 3) % 31;
        d.agility = (g + 4) % 31;
        d.lightWeapon = (g + 5) % 31;
        d.mediumWeapon = (g + 6) % 31;
        d.heavyWeapon = (g + 7) % 31;
        d.intelligence = (g + 8) % 31;
        d.charisma = (g + 9) % 31;
        d.luck = (g + 10) % 31;
        d.chanceCommon = 60 + g % 10;
        d.chanceRare = 25 + g % 5;
        d.chanceLegend = 5 + g % 3;
        d.chanceMyth = 1 + g % 2;
        d.cowboy = g % 2 == 0;
        d.economical = g % 4 == 1;
        d.perks = PerksSlots.Known.Skip(2).Where((_, i) => (g >> i) % 2 == 1).ToList();
        for (int i = 0; i < d.FriendsList.Length; i++) d.FriendsList[i] = i == g % 6 ? "friend " + g : "";
        d.KarmaControl(g % 201 - 100 - d.karma);

        d.weapon = Wear(d.weapon, Pick(catalogue.weapons, g / 4), g);
        d.head = Wear(d.head, Pick(catalogue.head, g / 5), g);
        d.body = Wear(d.body, Pick(catalogue.body, g / 6), g);
        d.backpack = Wear(d.backpack, Pick(catalogue.backpack, g / 7), g);

        var cells = d.inventory.inventory;
        for (int i = 0; i < cells.Count; i++) Fill(cells[i], pool, i, g / (i % 5 + 1));
        d.saveBox.slotsCount = d.saveBoxLevel;
        d.safeBox.slotsCount = d.safeBoxLevel;
        var boxes = new HomeBox[] { d.saveBox, d.safeBox };
        for (int b = 0; b < boxes.Length; b++)
            for (int i = 0; i < HomeBox.CellCount; i++)
                Fill(BoxCell(boxes[b], i), pool, 31 * (b + 1) + i, g / (i % 3 + 2));
        d.inventory.CalculateInventoryWeight();
    }

    /// <summary>
    /// What the game would store now, by key: the record, the worn items, the storage box's record and every cell
    /// (null for an empty one), each as its JSON.
    /// </summary>
    public static SortedDictionary<string, string> Stored()
    {
        var d = Hero.data;
        var json = Engine.Current.Services.Json;
        d.inventory.CalculateInventoryWeight();
        var stored = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [Hero.SaveGameKey] = json.ToJson(d),
            [Hero.WeaponKey] = json.ToJson(d.weapon),
            [Hero.HeadKey] = json.ToJson(d.head),
            [Hero.BodyKey] = json.ToJson(d.body),
            [Hero.BackpackKey] = json.ToJson(d.backpack),
            [Hero.SaveBoxKey] = json.ToJson(d.saveBox),
        };
        for (int i = 0; i < d.inventory.inventory.Count; i++)
            stored[d.inventory.SaveKey + i] = JsonOf(d.inventory.inventory[i].item);
        foreach (var box in new HomeBox[] { d.saveBox, d.safeBox })
            for (int i = 0; i < HomeBox.CellCount; i++)
                stored[box.SaveKey + i] = JsonOf(BoxCell(box, i).item);
        return stored;
    }

    static string JsonOf(ItemMain item) => item ? Engine.Current.Services.Json.ToJson(item) : null;

    public static SaveBoxSlot BoxCell(HomeBox box, int index) => box is SaveBox saveBox ? saveBox.saveBox[index] : ((SafeBox)box).safeBox[index];

    static ItemMain Pick(List<ItemMain> list, int step) => list[step % list.Count];

    static T Wear<T>(T worn, ItemMain template, int g) where T : ItemMain
    {
        var kept = worn && worn.nameEng == template.nameEng ? worn : Replace(worn, (T)template);
        Vary(kept, g);
        return kept;
    }

    static T Replace<T>(T worn, T template) where T : ItemMain
    {
        if (worn) EngineObject.Destroy(worn.gameObject);
        return EngineObject.Instantiate(template);
    }

    /// <summary>The cell holds the template its place and phase pick, or nothing for one pick in six.</summary>
    static void Fill(ItemCell cell, List<ItemMain> pool, int place, int phase)
    {
        bool empty = (place + phase) % 6 == 0;
        var template = pool[(place * 3 + phase) % pool.Count];
        if (cell.item && (empty || cell.item.nameEng != template.nameEng || cell.item.Type != template.Type))
        {
            EngineObject.Destroy(cell.item.gameObject);
            cell.item = null;
        }
        if (empty) return;
        if (!cell.item) cell.item = EngineObject.Instantiate(template, cell.gameObject);
        Vary(cell.item, phase);
    }

    /// <summary>What wears and what the trader reckons changes; everything else stays the template's.</summary>
    static void Vary(ItemMain item, int step)
    {
        item.sellPrice = step % 1000;
        switch (item)
        {
            case Weapon weapon:
                weapon.durability = 100 - step % 90;
                weapon.durabilityReal = weapon.durability;
                break;
            case Head head:
                head.durability = 100 - step % 80;
                break;
            case Body body:
                body.durability = 100 - step % 70;
                break;
            case Backpack backpack:
                backpack.durability = 100 - step % 60;
                break;
        }
    }
}
