namespace Afterwar;

/// <summary>
/// One search of the current place: what it costs and pays, the time it takes, and the outcomes rolled in their
/// order, each an independent roll, the first that comes up being the search's result. Whatever would draw from an
/// empty list (no enemies, no panels of its kind, no item of a kind) writes an ordinary line instead.
/// </summary>
public static class Search
{
    /// <summary>A search at the difficulty the journal started with.</summary>
    public static SearchOutcome Run(Hero.Data hero, int difficulty, SearchWorld world)
    {
        var outcome = new SearchOutcome();
        // A hero the search's cost killed searches no further: the death screen tells the death as it came.
        if (!Pay(hero, difficulty, world.Place))
        {
            outcome.Died = true;
            return outcome;
        }
        hero.GetTime(Matan.Rnd(30, 55));
        hero.events.Raise(new SearchFinished());
        if (!world.BackpackHasRoom()) outcome.Lines.Add(Texts.Get("backpackFull"));
        else Roll(hero, world, outcome);
        return outcome;
    }

    /// <summary>What a search costs and pays, in this order; false when a cost killed the hero, and then nothing after it is paid.</summary>
    static bool Pay(Hero.Data hero, int d, Location place)
    {
        hero.Apply(new NeedsChange(Energy: -PerkRules.SearchEnergy(hero, d + 4), Hunger: -(3 + d), Thirst: -(4 + d)));
        if (hero.Dead) return false;
        hero.Apply(new NeedsChange(Radiation: place.radiation + Matan.Rnd(0, 2), Vigor: -(d + 4)));
        if (hero.Dead) return false;
        hero.commonDetails += PerkRules.SearchParts(hero, Matan.Rnd(10, 20) + hero.luck / 6);
        hero.rareDetails += PerkRules.SearchParts(hero, Matan.Rnd(4, 6) + hero.luck / 10);
        hero.legendDetails += Matan.Rnd(1, 4) + hero.luck / 10;
        hero.mythDetails += 1 + hero.luck / 15;
        hero.rubles += Matan.Rnd(35, 80) + hero.luck + hero.currentLocationNum - 20 * d;
        WearEquipment(hero);
        hero.AllEffect();
        if (hero.Dead) return false;
        int exp = hero.vigor >= 50 ? Matan.Rnd(10, 14) : hero.vigor <= -50 ? Matan.Rnd(1, 3) : Matan.Rnd(4, 6);
        hero.GetExperience(exp);
        return true;
    }

    /// <summary>The wear of a search, by the difficulty as it is now.</summary>
    static void WearEquipment(Hero.Data hero)
    {
        if (hero.difficulty < 0)
        {
            if (hero.body) hero.body.DurabilityControl(-1);
            if (hero.head) hero.head.DurabilityControl(-1);
        }
        else if (hero.difficulty == 0)
        {
            if (hero.body) hero.body.DurabilityControl(-Matan.Rnd(1, 3));
            if (hero.head) hero.head.DurabilityControl(-Matan.Rnd(1, 3));
        }
        else
        {
            if (hero.weapon) hero.weapon.DurabilityControl(-1);
            if (hero.body) hero.body.DurabilityControl(-Matan.Rnd(1, 4));
            if (hero.head) hero.head.DurabilityControl(-Matan.Rnd(1, 4));
            if (hero.backpack) hero.backpack.DurabilityControl(-Matan.Rnd(1, 4));
        }
    }

    static void Roll(Hero.Data hero, SearchWorld world, SearchOutcome outcome)
    {
        var place = world.Place;
        var texts = world.Texts;
        if (Matan.Fortune(place.medicinesDropChance)) Loot(hero, world, outcome, LootKind.Medicines, SoundNames.FoundAConsumable, texts.lootEventConsumables);
        else if (Matan.Fortune(place.foodDropChance)) Loot(hero, world, outcome, LootKind.Food, SoundNames.FoundAConsumable, texts.lootEventConsumables);
        else if (Matan.Fortune(place.weaponDropChance)) Loot(hero, world, outcome, LootKind.Weapon, SoundNames.FoundAWeapon, texts.lootEventWeapons);
        else if (Matan.Fortune(place.headDropChance)) Loot(hero, world, outcome, LootKind.Head, SoundNames.FoundAWeapon, texts.lootEventHead);
        else if (Matan.Fortune(place.bodyDropChance)) Loot(hero, world, outcome, LootKind.Body, SoundNames.FoundAWeapon, texts.lootEventBody);
        else if (Matan.Fortune(place.backpackDropChance)) Loot(hero, world, outcome, LootKind.Backpack, SoundNames.FoundAWeapon, texts.lootEventBackpack);
        else if (Matan.Fortune(place.stuffDropChance))
        {
            hero.lockpicks += 1;
            Loot(hero, world, outcome, LootKind.Stuff, SoundNames.FoundAConsumable, texts.lootEventStuff);
        }
        else if (Matan.Fortune(place.enemyChance))
        {
            if (DrawOrNone(place.enemyList) is { } enemy) outcome.Attacker = enemy;
            else Ordinary(world, outcome);
        }
        else if (Matan.Fortune(place.enemyChance))
        {
            if (DrawOrNone(place.enemyList) is { } enemy) outcome.Sighted = enemy;
            else Ordinary(world, outcome);
        }
        else if (Matan.Fortune(2))
        {
            if (hero.locationList[^1]) Ordinary(world, outcome);
            else
            {
                hero.OpenNewLocation();
                outcome.Discovered = true;
            }
        }
        else if (Matan.Fortune(6)) outcome.SpecialEvent = DrawPanel(world, outcome, world.SpecialEvents);
        else if (Matan.Fortune(hero.currentLocationNum + 3)) outcome.LockBox = DrawPanel(world, outcome, world.LockBoxes);
        else if (Matan.Fortune(place.foodDropChance) && world.AdsBox) outcome.AdsBox = true;
        else Ordinary(world, outcome);
    }

    /// <summary>A find: its sound, the catalogue's drop (into the backpack), and the loot line.</summary>
    static void Loot(Hero.Data hero, SearchWorld world, SearchOutcome outcome, LootKind kind, string sound, List<string> openings)
    {
        SoundManager.PlaySound(sound);
        var item = world.Drop(kind);
        if (!item)
        {
            Ordinary(world, outcome);
            return;
        }
        outcome.Lines.Add(Texts.Get("lootLine",
            ("opening", Draw(openings)), ("itemColor", ItemStorage.SwitchQualityColorHex(item)), ("item", item.names)));
        outcome.Found = item;
        hero.events.Raise(new ItemFound(item));
    }

    /// <summary>One of <paramref name="count"/> panels drawn uniformly; with none of its kind, an ordinary line.</summary>
    static int DrawPanel(SearchWorld world, SearchOutcome outcome, int count)
    {
        if (count > 0) return Matan.Rnd(0, count);
        Ordinary(world, outcome);
        return -1;
    }

    static void Ordinary(SearchWorld world, SearchOutcome outcome) => outcome.Lines.Add(Draw(world.Texts.ordinaryEvent));

    /// <summary>A text drawn uniformly from a list; an empty list gives no words.</summary>
    public static string Draw(List<string> texts) => texts.Count == 0 ? "" : texts[Matan.Rnd(0, texts.Count)];

    /// <summary>One of the list drawn uniformly, or none from an empty list.</summary>
    public static T DrawOrNone<T>(List<T> list) where T : EngineObject => list.Count == 0 ? null : list[Matan.Rnd(0, list.Count)];
}
