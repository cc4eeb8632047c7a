namespace Afterwar.Tests;

/// <summary>
/// A headless player, the balance tool of the world's content: a game started the one way games start, with a
/// seed, playing with a simple policy. In a battle it flees below a third of its health when it has the energy,
/// throws a grenade at a tough enemy when it carries one, and otherwise attacks; a sighted enemy is fought when
/// the hero is fit and left otherwise; with its energy nearly spent it takes cover to get its breath back. Between searches it eats and drinks what it carries when hungry or
/// thirsty, buys a meal at the home bar, is treated at the home infirmary when bleeding, sick or irradiated,
/// goes home to sleep when tired or hurt (the home's services through their own bars), buys food and water at the
/// stall when it carries none, sells its cheapest find when the backpack is full or too heavy (and throws it away
/// when the stall is shut or will not have it), and every so often travels to the furthest known place its level is
/// ready for. A dead hero takes the cheapest way on that the death screen offers, down to a new hero made on the
/// creation screen without a choice. A special event is answered with the best choice it can pay for (the items
/// asked, the rubles taken, the health left after it), a fight only when fit. Asked to learn perks, it spends its
/// skill points on the perks beyond the first two, the lowest level first: the skill a perk asks for, then the perk
/// (or is given them all, to see the most they can do).
/// Every step keeps a tally for the summary.
/// </summary>
public sealed class Autoplay
{
    /// <summary>Searches between two thoughts of moving on.</summary>
    const int SearchesPerPlace = 150;

    readonly TestGame game;
    readonly Slider searchBar = new("Autoplay search", 0f, 100f);
    readonly HashSet<ItemMain> seen = new();
    readonly AutoplaySummary summary = new();
    EventJournal journal;
    /// <summary>A locked box is being dealt with.</summary>
    bool boxOpen;
    readonly AutoplayPerks perks;
    static readonly string[] LaterPerks = PerksSlots.Known.Where(p => p is not (PerksSlots.Cowboy or PerksSlots.Economical)).ToArray();

    public Autoplay(int seed, int difficulty = 0, string language = GameLanguage.English, AutoplayPerks perks = AutoplayPerks.None)
    {
        this.perks = perks;
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        game = new TestGame(resources, random: new SeededRandomSource(seed), language: language);
        summary.Seed = seed;
        Hero.data.difficulty = difficulty;
        StartScene();
    }

    public TestGame Game => game;

    public AutoplaySummary Summary => summary;

    public EventJournal Journal => journal;

    void StartScene()
    {
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();
        journal = game.Engine.FindObjectOfType<EventJournal>();
        seen.Clear();
        foreach (var item in Carried()) seen.Add(item);
    }

    /// <summary>Plays until <paramref name="searches"/> searches have been made.</summary>
    public AutoplaySummary Play(int searches, Action afterStep = null)
    {
        while (summary.Searches < searches)
        {
            Step();
            afterStep?.Invoke();
        }
        return Finish();
    }

    /// <summary>Plays until the first place beyond the home is found, or <paramref name="searches"/> searches have been made.</summary>
    public AutoplaySummary PlayToFirstPlace(int searches)
    {
        while (summary.Searches < searches && summary.FirstDiscoverySearch < 0) Step();
        return Finish();
    }

    /// <summary>Plays until <paramref name="days"/> game days have gone by, counted over every hero of the run.</summary>
    public AutoplaySummary PlayDays(int days, Action afterStep = null)
    {
        while (summary.DaysPlayed < days)
        {
            Step();
            afterStep?.Invoke();
        }
        return Finish();
    }

    /// <summary>One decision and one frame: a battle turn, a sighting decided, a meal, a night, or a search.</summary>
    public void Step()
    {
        var hero = Hero.data;
        // A death while a trip was under way comes back as the death screen of the scene the trip opens.
        if (hero.health <= 0 || hero.Dead)
        {
            Die();
            return;
        }
        var box = journal.lockBoxEvent.Select(p => p.GetComponent<LockBox>()).FirstOrDefault(b => b && b.lockBox.ActiveSelf);
        if (box) OpenOrLeave(box, hero);
        else if (journal.adsBoxEvent && journal.adsBoxEvent.ActiveSelf) WatchTheMachine();
        else if (journal.specialEvent.FirstOrDefault(p => p.ActiveSelf) is { } panel) Choose(hero, panel);
        else if (journal.currentEnemy && journal.battleInterface.ActiveSelf) Fight(hero);
        else if (journal.currentEnemy && journal.detectedInterface.ActiveSelf) Decide(hero);
        else if (!LearnPerk(hero) && !LookAfter(hero)) Search();
        for (int i = 0; i < 3; i++) game.Frame();
        CloseReadPopups();
        Tally();
    }

    /// <summary>
    /// One point of the plan: into the skill the next perk within the hero's level asks for, or the perk learned on
    /// its card once the points suffice; true when a point went. The perks come lowest level first, then cheapest.
    /// </summary>
    bool LearnPerk(Hero.Data hero)
    {
        if (perks == AutoplayPerks.All && hero.perks.Count == 0) hero.perks.AddRange(LaterPerks);
        if (perks != AutoplayPerks.Learn || hero.points == 0) return false;
        var tab = MainScreen.instance.Tab("Perks");
        var next = tab.GetComponentInChildren<Perks>().slots
            .Where(s => LaterPerks.Contains(s.perk_nameEng) && !s.Learned && s.perk_level <= hero.level)
            .OrderBy(s => s.perk_level).ThenBy(s => s.perk_points).FirstOrDefault();
        if (next == null) return false;
        if (Skills.SkillOf(hero, next.perk_skill) < next.perk_skills)
        {
            Raise(tab.GetComponentInChildren<Skills>(), next.perk_skill);
            return true;
        }
        if (hero.points < next.perk_points) return false;
        next.LearnPerks();
        if (next.Learned) summary.PerksLearned.Add((next.perk_nameEng, summary.Searches));
        return true;
    }

    static void Raise(Skills panel, string skill)
    {
        switch (skill)
        {
            case nameof(Hero.Data.strength): panel.UpgradeStrength(); break;
            case nameof(Hero.Data.medicine): panel.UpgradeMedicine(); break;
            case nameof(Hero.Data.endurance): panel.UpgradeEndurance(); break;
            case nameof(Hero.Data.carrying): panel.UpgradeCarrying(); break;
            case nameof(Hero.Data.agility): panel.UpgradeAgility(); break;
            case nameof(Hero.Data.lightWeapon): panel.UpgradeLightWeapon(); break;
            case nameof(Hero.Data.mediumWeapon): panel.UpgradeMediumWeapon(); break;
            case nameof(Hero.Data.heavyWeapon): panel.UpgradeHeavyWeapon(); break;
            case nameof(Hero.Data.intelligence): panel.UpgradeIntelligence(); break;
            case nameof(Hero.Data.charisma): panel.UpgradeCharisma(); break;
            default: panel.UpgradeLuck(); break;
        }
    }

    void Fight(Hero.Data hero)
    {
        if (hero.health < hero.maxHealth / 2 && hero.energy >= 30)
        {
            journal.Escape();
            // Running on the last of the energy is told first; the player reads it and runs.
            if (journal.currentEnemy) journal.Escape();
            if (!journal.currentEnemy) summary.BattlesFled++;
            return;
        }
        if (hero.energy < 15)
        {
            journal.Defense();
            return;
        }
        bool tough = journal.currentEnemy.health > 2 * hero.weapon.maxDamage;
        if (tough && hero.inventory.FindItem(EventJournal.GrenadeName))
        {
            var enemyHealth = journal.currentEnemy.health;
            journal.ThrowGrenade();
            // A throw on the last of the energy is told first; the player throws all the same.
            if (journal.currentEnemy && journal.currentEnemy.health == enemyHealth && hero.health > 0) journal.ThrowGrenade();
        }
        else journal.Attack();
        if (!journal.currentEnemy && hero.health > 0) summary.BattlesWon++;
    }

    void Decide(Hero.Data hero)
    {
        if (hero.health > hero.maxHealth * 2 / 3)
        {
            journal.Attack0();
            return;
        }
        journal.Leave();
        summary.SightingsLeft++;
    }

    /// <summary>The advertising machine: its broadcast watched to the end, or its breakdown when none is ready.</summary>
    void WatchTheMachine()
    {
        summary.AdsBoxes++;
        journal.adsBoxEvent.GetComponent<AdsBox>().Watch();
        var videos = MobileAds1.Instance.Broadcasts;
        for (int frame = 0; frame < 60 * 30 && videos is { IsShowing: true }; frame++) game.Frame();
        if (journal.adsBoxEvent.ActiveSelf) journal.adsBoxEvent.GetComponent<AdsBox>().Leave();
    }

    void OpenOrLeave(LockBox box, Hero.Data hero)
    {
        if (!boxOpen) summary.LockBoxes++;
        boxOpen = true;
        var game = new[] { box.lockBreakCommon, box.lockBreakRare, box.lockBreakLegend }.FirstOrDefault(g => g.lockBox.ActiveSelf);
        if (game)
        {
            if (!game.rank.Sets(game.pinValues[game.currentSliderNum])) return;
            if (game.currentSliderNum == game.rank.Pins - 1) summary.LocksPicked++;
            game.Tap();
        }
        else if (box.buttonOpen.ActiveSelf) box.LockCommon();
        else if (box.buttonBreak.ActiveSelf && box.lockbreak >= 40 && hero.energy >= 50 && hero.thirst >= 50 && hero.hungry >= 30)
        {
            box.BreakOpen();
            summary.LockBoxesForced++;
        }
        else
        {
            box.Leave();
            boxOpen = false;
        }
    }

    /// <summary>
    /// The choice of an event: of those the hero can pay for, the one worth most by a rough measure (rubles, a
    /// thing given, karma, against health, needs and radiation); a fight counts against it unless the hero is fit.
    /// A way out that asks for nothing is always there.
    /// </summary>
    void Choose(Hero.Data hero, Element panel)
    {
        var options = panel.GetComponentsInChildren<SpecialEventOption>();
        bool fit = hero.health > hero.maxHealth * 2 / 3;
        bool CanPay(SpecialEventOption o) =>
            (o.desiredItemEng1 == "" && o.desiredItemEng2 == "" || hero.inventory.FindItem(o.desiredItemEng1) || hero.inventory.FindItem(o.desiredItemEng2))
            && o.rubles + hero.rubles >= 0 && o.health < hero.health - 10 && (fit || !(o.enemy || o.enemyOfThePlace));
        int Worth(SpecialEventOption o) => o.rubles + (o.itemList.Count > 0 ? 150 : 0) + 5 * o.karma
            - 10 * o.health - 3 * o.energy - 2 * (o.hungry + o.thirst) - 8 * o.radiation - (o.enemy || o.enemyOfThePlace ? 100 : 0);
        var chosen = options.Where(CanPay).OrderByDescending(Worth).FirstOrDefault() ?? options.First(o => o.desiredItemEng1 == "" && o.desiredItemEng2 == "");
        summary.SpecialEvents++;
        chosen.SpecialEvent();
        if (journal.currentEnemy) summary.EventFights++;
    }

    /// <summary>Food, water, rest and the backpack before a search; true when the step went to one of them.</summary>
    bool LookAfter(Hero.Data hero)
    {
        bool home = hero.currentLocationNum == 0;
        if (hero.hungry < 40 && Eat(c => c.hungry > 0 && c.AddEffects.Count == 0)) return true;
        if (hero.thirst < 40 && Eat(c => c.thirst > 0 && c.AddEffects.Count == 0)) return true;
        if (hero.hungry < 40 && Buy(c => c.hungry > 0 && c.AddEffects.Count == 0)) return true;
        if (hero.thirst < 40 && Buy(c => c.thirst > 0 && c.AddEffects.Count == 0)) return true;
        if ((hero.hungry < 40 || hero.thirst < 40) && home && hero.rubles >= BarPrice)
        {
            Bar(hero);
            return true;
        }
        if (hero.health < hero.maxHealth / 2 && Eat(c => c.health > 0 || c.heal > 0)) return true;
        bool hurt = hero.Effects.Contains(EffectType.Bleeding) || hero.Effects.Contains(EffectType.Disease) || hero.rads > 10;
        if (hurt && Eat(c => c.RemoveEffects.Count > 0 && c.AddEffects.Count == 0)) return true;
        if (hurt && home && hero.rubles >= InfirmaryPrice)
        {
            Infirmary(hero);
            return true;
        }
        bool tired = hero.energy < 40 || hero.vigor < -40 || hero.health < hero.maxHealth * 2 / 3;
        if (tired && home && hero.hungry >= 40 && hero.thirst >= 40)
        {
            Sleep(hero);
            return true;
        }
        if ((tired || hurt || hero.hungry < 40 || hero.thirst < 40) && !home && Travel(hero, 0)) return true;
        if (hero.inventory.FindEmptySlot() == -1 || hero.weight > hero.maxWeight)
        {
            SellOrThrowAwayCheapest();
            return true;
        }
        if (searchesHere >= SearchesPerPlace && MoveOn(hero)) return true;
        return false;
    }

    const int BarPrice = MyLocation.BarPrice;
    const int InfirmaryPrice = MyLocation.InfirmaryPrice;

    /// <summary>The home's services, held to the end of their confirmation bars as a player holds them.</summary>
    MyLocation Home => MainScreen.instance.Tab("Location").GetComponentsInChildren<MyLocation>().Single();
    Trader Stall => MainScreen.instance.Tab("Trade").GetComponentInChildren<Trader>();

    static Slider HeldBar() => new("Autoplay confirmation", 0f, 100f) { value = 100f };

    void Infirmary(Hero.Data hero)
    {
        Home.Health(HeldBar());
        summary.Treatments++;
    }

    void Bar(Hero.Data hero)
    {
        Home.Drink(HeldBar());
        summary.Meals++;
    }

    void Sleep(Hero.Data hero)
    {
        var time = hero.time;
        Home.Motel(HeldBar());
        // A night that empties the stomach is told first; the player goes to bed all the same.
        if (hero.time.Equals(time)) Home.Motel(HeldBar());
        summary.Nights++;
    }

    /// <summary>Eats, drinks or takes the first thing carried that does what is needed.</summary>
    bool Eat(Func<Consumables, bool> does)
    {
        var cell = Hero.data.inventory.inventory.FirstOrDefault(c => c.item && c.item is Consumables food && does(food));
        if (cell == null) return false;
        cell.item.Use();
        summary.Meals++;
        return true;
    }

    /// <summary>The cheapest food or drink of the stall that does what is needed, when the stall deals and the hero can pay.</summary>
    bool Buy(Func<Consumables, bool> does)
    {
        var stall = Stall;
        if (!stall || !stall.Deals || Hero.data.inventory.FindEmptySlot() == -1) return false;
        var offer = stall.Offers.OfType<Consumables>().Where(does).OrderBy(c => c.price).FirstOrDefault();
        if (!offer) return false;
        int rubles = Hero.data.rubles;
        if (!stall.Buy(offer)) return false;
        summary.Bought++;
        summary.RublesSpentAtStall += rubles - Hero.data.rubles;
        return true;
    }

    void SellOrThrowAwayCheapest()
    {
        var hero = Hero.data;
        var cheapest = hero.inventory.inventory.Where(c => c.item).OrderBy(c => c.item.price).First().item;
        int rubles = hero.rubles;
        if (Stall && Stall.Sell(cheapest))
        {
            summary.Sold++;
            summary.RublesFromSales += hero.rubles - rubles;
            return;
        }
        hero.inventory.DeleteItem(cheapest.nameEng);
        summary.ThrownAway++;
    }

    int searchesHere;
    /// <summary>The game day of the last step; a new hero starts his days again from the first.</summary>
    int lastDay = 1;

    /// <summary>Moves on to the furthest known place two indices per level allow.</summary>
    bool MoveOn(Hero.Data hero)
    {
        int ready = Math.Min(2 * hero.level - 1, hero.locationList.Length - 1);
        int target = Enumerable.Range(0, ready + 1).Where(i => hero.locationList[i]).DefaultIfEmpty(0).Max();
        searchesHere = 0;
        return Travel(hero, target);
    }

    /// <summary>Travels as the map's travel bar does: the bar held full, then the trip's wait and the new scene.</summary>
    bool Travel(Hero.Data hero, int target)
    {
        if (target == hero.currentLocationNum || hero.energy < 20) return false;
        var bar = new Slider("Autoplay travel", 0f, 100f) { value = 100f };
        hero.map.locationList[target].ChangeCurrentLocation(bar);
        for (int i = 0; i < (Location.TravelSeconds + 0.5f) * 60; i++) game.Frame();
        StartSceneAfterTravel();
        summary.Trips++;
        return true;
    }

    /// <summary>The trip has reloaded the playing scene: past its loading screen the journal is a new one.</summary>
    void StartSceneAfterTravel()
    {
        game.SkipLoading();
        journal = game.Engine.FindObjectOfType<EventJournal>();
        seen.Clear();
        foreach (var item in Carried()) seen.Add(item);
    }

    void Search()
    {
        searchBar.value = 100f;
        journal.EnterEvent(searchBar);
        summary.Searches++;
        searchesHere++;
    }

    /// <summary>
    /// The death screen's cheapest way on: everything kept for caps, a rescue for rubles, a video (none is ready
    /// yet, so the choice is refused), and last a new hero, confirmed on the creation screen without a choice.
    /// </summary>
    void Die()
    {
        summary.Deaths++;
        summary.DaysAtDeath.Add((int)Hero.data.time.x);
        var hero = Hero.data;
        string cause = journal && journal.currentEnemy ? "battle" : hero.hungry <= 0 ? "hunger" : hero.thirst <= 0 ? "thirst" : hero.energy <= 0 ? "exhaustion" : "other";
        summary.DeathCauses[cause] = summary.DeathCauses.GetValueOrDefault(cause) + 1;
        int difficulty = hero.difficulty;
        game.Frame();
        var death = MainScreen.instance.loseTab;
        string choice;
        if (hero.caps >= LoseTab.SaveAllCaps)
        {
            death.CheckCaps();
            choice = "caps";
        }
        else if (hero.rubles >= LoseTab.RescuePrice)
        {
            death.SaveLifeForMoney();
            choice = "rubles";
        }
        else
        {
            death.SaveLife();
            death.CreateNewHero();
            choice = "new hero";
        }
        summary.DeathChoices[choice] = summary.DeathChoices.GetValueOrDefault(choice) + 1;
        string left = game.Engine.ActiveScene;
        for (int i = 0; i < 10 && game.Engine.ActiveScene == left; i++) game.Frame();
        if (game.Engine.ActiveScene == HeroScene.Name)
        {
            var creation = game.Engine.FindObjectOfType<CreateHero>();
            creation.ChangeDiff(difficulty);
            creation.EnterInfo();
            for (int i = 0; i < 10 && game.Engine.ActiveScene != MainScene.Name; i++) game.Frame();
        }
        game.SkipLoading();
        journal = game.Engine.FindObjectOfType<EventJournal>();
        boxOpen = false;
        searchesHere = 0;
        seen.Clear();
        foreach (var item in Carried()) seen.Add(item);
    }

    /// <summary>A player reads what each step told and closes it, so popups never pile up over a long run.</summary>
    static void CloseReadPopups()
    {
        var popups = MainScreen.instance ? MainScreen.instance.messager : null;
        if (!popups) return;
        foreach (var popup in popups.gameObject.GetComponentsInChildren<Message>()) popup.CloseMessage();
    }

    IEnumerable<ItemMain> Carried() =>
        Hero.data.inventory.inventory.Where(c => c.item).Select(c => c.item);

    /// <summary>Every item new in the backpack since the last step counts as found.</summary>
    void Tally()
    {
        foreach (var item in Carried())
        {
            if (!seen.Add(item)) continue;
            summary.Found[item.Quality]++;
            if (item.Quality >= ItemQuality.Rare && summary.FirstRareSearch < 0) summary.FirstRareSearch = summary.Searches;
            if (item.Quality >= ItemQuality.Legendary && summary.FirstLegendarySearch < 0) summary.FirstLegendarySearch = summary.Searches;
        }
        seen.IntersectWith(Carried());
        var hero = Hero.data;
        int day = (int)hero.time.x;
        if (day > lastDay) summary.DaysPlayed += day - lastDay;
        lastDay = day;
        summary.RublesOnDay[summary.DaysPlayed] = hero.rubles;
        summary.HighestLevel = Math.Max(summary.HighestLevel, hero.level);
        if (hero.level >= 3 && summary.LevelThreeSearch < 0) summary.LevelThreeSearch = summary.Searches;
        if (summary.FirstDiscoverySearch < 0 && hero.locationList.Count(known => known) > 1) summary.FirstDiscoverySearch = summary.Searches;
    }

    AutoplaySummary Finish()
    {
        var hero = Hero.data;
        summary.Day = (int)hero.time.x;
        summary.Level = hero.level;
        summary.Rubles = hero.rubles;
        return summary;
    }
}
