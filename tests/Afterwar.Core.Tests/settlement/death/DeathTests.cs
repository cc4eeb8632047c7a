/*
 * Drives the death screen through a whole game held in memory: a test shapes the hero, kills him
 * through Die or DieRich, then reads the screen's texts, the hero's values and the preference
 * store. Language, needs, effects and the killer key have to be in place before the killing call,
 * because the story is told at that moment. Choices made on the screen take effect on the hero at
 * once, while the scene they open is entered by the next Frame. Restart returns another game, so
 * the field is reassigned and the static hero and screen then point into the new one.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Settlement;

/// <summary>
/// The death screen on the game's content: how it tells the death, the "die" key that holds it across a restart,
/// and each way on with its price and what it keeps, followed into the scene it opens.
/// </summary>
public class DeathTests
{
    /// <summary>
    /// The place where a fresh hero stands, as the death log is expected to name it in each
    /// language.
    /// </summary>
    const string HomeRus = "Бункер гражданской обороны";
    const string HomeEng = "Civil defence bunker";

    /// <summary>
    /// Not readonly: a restart hands back a new game, and the store and the services are read
    /// through this field afterwards.
    /// </summary>
    SavedGame game = new(withContent: true);

    /// <summary>
    /// Hero and screen are looked up anew at each use, so after a restart they are the new ones.
    /// Texts to compare across a restart must be copied out first.
    /// </summary>
    Hero.Data Data => Hero.data;
    static LoseTab Death => MainScreen.instance.loseTab;
    MemoryPreferences Store => game.Store;
    /// <summary>
    /// The game clock as one number of minutes, from days, hours and minutes: day 31 at 23:59 gives
    /// 44640 + 1380 + 59 = 46079. Differences then hold across midnight.
    /// </summary>
    int Minutes => (int)(Data.time.x * 1440 + Data.time.y * 60 + Data.time.z);

    /// <summary>
    /// Loads by type and English name from the game's own resources, so expected values such as
    /// durability come from the content and not from numbers written here.
    /// </summary>
    T Template<T>(ItemType type, string nameEng) where T : ItemMain =>
        game.game.Services.Resources.Load<T>(ItemCatalogueLoader.PathOf(type, nameEng));

    Weapon StartWeapon => Template<Weapon>(ItemType.Weapon, MainScene.StartWeapon);

    /// <summary>
    /// Empty cells are skipped, so the lists compare which items are held and in what order, not in
    /// which cell they lie.
    /// </summary>
    static List<string> Names(IEnumerable<ItemCell> cells) => cells.Where(c => c.item).Select(c => c.item.nameEng).ToList();
    static List<string> Backpack => Names(Hero.data.inventory.inventory);
    static List<string> Box => Names(Hero.data.saveBox.saveBox);
    static List<string> Safe => Names(Hero.data.safeBox.safeBox);

    /// <summary>
    /// Far more damage than the hero has health; the health that remains is 0, not a negative
    /// number.
    /// </summary>
    void Die() => Data.HealthControl(-1000);

    /// <summary>
    /// A stored killer makes it a death in battle; without one the cause is exhaustion. Hunger of 3
    /// in the battle rows is below both languages' limits, so its absence there shows that battle
    /// lists no conditions. Hunger of 7 lies between the limits: under 10 for English, not under 5
    /// for Russian.
    /// </summary>
    [Theory]
    [InlineData("RUS", "Крыса", "\nВРЕМЯ: <color=lime>[09:00]</color>\nЛОКАЦИЯ: <color=lime>[" + HomeRus + "]</color>\nПРИЧИНА: <color=lime>[ранение в бою]</color>\nПРОТИВНИК: <color=white>[Крыса]</color>\n")]
    [InlineData("ENG", "Rat", "\nTIME: <color=lime>[09:00]</color>\nLOCATION: <color=lime>[" + HomeEng + "]</color>\nCAUSE: <color=lime>[lethal damage]</color>\nENEMY: <color=white>[Rat]</color>\n")]
    [InlineData("RUS", null, "ВРЕМЯ: <color=white>[09:00]</color>\nЛОКАЦИЯ: <color=lime>[" + HomeRus + "]</color>\nПРИЧИНА: <color=white>[истощение]</color>")]
    [InlineData("ENG", null, "TIME: <color=white>[09:00]</color>\nLOCATION: <color=lime>[" + HomeEng + "]</color>\nCAUSE: <color=white>[exhaustion and loss of consciousness]</color>\n - <color=orange>hunger</color>")]
    public void ABattleNamesTheEnemyAndNoConditionsWhileExhaustionListsHungerOfSevenOnlyInEnglish(string language, string enemy, string log)
    {
        Data.language = language;
        Data.hungry = enemy == null ? 7 : 3;
        // The key has to be stored before the hero dies, since the log is composed from it at
        // death.
        if (enemy != null) Store.SetString(Hero.Data.KillerKey, enemy);

        Die();

        Assert.Equal(log, Death.logDieText.text);
    }

    /// <summary>
    /// The rows stand on both sides of each limit. Radiation is listed at 16 and not at 15. A need
    /// is listed in Russian at 4 and not at 5, in English at 9 and not at 10. The Russian row of
    /// nines shows that the English limit does not leak into it.
    /// </summary>
    [Theory]
    [InlineData("RUS", 16, 100, 100, 100, "\n - <color=orange>сильное радиационное облучение</color>")]
    [InlineData("ENG", 16, 100, 100, 100, "\n - <color=orange>heavy radiation exposure</color>")]
    [InlineData("RUS", 15, 5, 5, 5, "")]
    [InlineData("ENG", 15, 10, 10, 10, "")]
    [InlineData("RUS", 0, 4, 100, 100, "\n - <color=orange>сильный голод</color>")]
    [InlineData("ENG", 0, 9, 100, 100, "\n - <color=orange>hunger</color>")]
    [InlineData("RUS", 0, 100, 4, 100, "\n - <color=orange>сильная жажда</color>")]
    [InlineData("ENG", 0, 100, 9, 100, "\n - <color=orange>thirst</color>")]
    [InlineData("RUS", 0, 100, 100, 4, "\n - <color=orange>переутомление</color>")]
    [InlineData("ENG", 0, 100, 100, 9, "\n - <color=orange>prostration</color>")]
    [InlineData("RUS", 0, 9, 9, 9, "")]
    [InlineData("RUS", 40, 0, 0, 0,
        "\n - <color=orange>сильное радиационное облучение</color>\n - <color=orange>кровотечение</color>\n - <color=orange>болезнь</color>" +
        "\n - <color=orange>сильный голод</color>\n - <color=orange>сильная жажда</color>\n - <color=orange>переутомление</color>")]
    [InlineData("ENG", 40, 0, 0, 0,
        "\n - <color=orange>heavy radiation exposure</color>\n - <color=orange>bleeding</color>\n - <color=lime>disease</color>" +
        "\n - <color=orange>hunger</color>\n - <color=orange>thirst</color>\n - <color=orange>prostration</color>")]
    public void ExhaustionListsEachConditionPastItsThresholdInItsOrder(string language, int rads, int hungry, int thirst, int energy, string conditions)
    {
        Data.language = language;
        (Data.rads, Data.hungry, Data.thirst, Data.energy) = (rads, hungry, thirst, energy);
        // Radiation of 40 marks the two rows that expect the full list, so they alone get the
        // effects.
        if (rads == 40)
        {
            // Disease goes in before bleeding, while the expected text has bleeding first: the
            // order is the screen's own and not that in which the effects came.
            Data.AddEffect(EffectType.Disease);
            Data.AddEffect(EffectType.Bleeding);
        }

        Die();

        // The end of the cause line. What follows it is compared whole, so an extra condition
        // fails the test as surely as a missing one.
        string head = language == "RUS" ? "[истощение]</color>" : "[exhaustion and loss of consciousness]</color>";
        var log = Death.logDieText.text;
        Assert.Equal(conditions, log[(log.IndexOf(head, StringComparison.Ordinal) + head.Length)..]);
    }

    /// <summary>
    /// Karma of 30 must give the hero's title in both languages, although the stored title says
    /// something else.
    /// </summary>
    [Theory]
    [InlineData("RUS", "[ Мереван ] УМИРАЕТ!", "Спасти всё", "<color=white>[ГЕРОЙ ПОСТАПОКАЛИПСИСА]</color>\nуровень героя: <color=lime>[7]</color>\nдней прожито: <color=lime>[31]</color>\nпобед в бою: <color=lime>[42]</color>\nбыл ранен: <color=lime>[3]</color>")]
    [InlineData("ENG", "[ Мереван ] DIES!", "Save everything", "<color=white>[THE HERO OF THE APOCALYPSE]</color>\n hero level: <color=white>[7]</color>\n days lived: <color=white>[31]</color>\n victories in battle: <color=white>[42]</color>\n was dying: <color=white>[3]</color>")]
    public void TheTitleTheStatisticsAndTheChoicesComeInTheLanguageOfTheDeath(string language, string title, string savesAll, string statistics)
    {
        Data.language = language;
        // The stored title may be left from another language: the screen names the karma anew.
        (Data.player_name, Data.karma, Data.player_karma, Data.level, Data.battles, Data.deaths) = ("Мереван", 30, "GOOD GUY", 7, 42, 3);
        // The days lived are the day number alone: 23:59 on day 31 still counts as 31.
        Data.time = new Vector3(31, 23, 59);

        Die();

        Assert.Equal(title, Death.nameHero.text);
        Assert.Equal(statistics, Death.statHero.text);
        // The screen was built in Russian when the scene started; the player may have switched since.
        Assert.Equal(savesAll, Death.caps.button.Label.text);
    }

    /// <summary>
    /// The key and the dead hero's save are both written at the moment of death, before any choice,
    /// so quitting the game does not undo it.
    /// </summary>
    [Fact]
    public void DeathWritesTheDieKeySavesTheDeadHeroAndShutsTheGame()
    {
        Die();

        Assert.Equal("yes", Store.GetString(LoseTab.DieKey));
        // The comma closes the number, so the match is for a health of exactly 0.
        Assert.Contains("\"health\":0,", Store.GetString(Hero.SaveGameKey));
        Assert.All(Death.buttons, button => Assert.False(button.interactable));
        Assert.All(Death.tabs, tab => Assert.False(tab.ActiveSelf));
        Assert.False(MainScreen.instance.status.gameObject.ActiveSelf);
        Assert.True(Death.safeAll.ActiveSelf);
    }

    /// <summary>
    /// Restarts twice: once with the death still open, once after it was paid off. The second start
    /// must find no key and the hero with 3000 - 2500 = 500 rubles and one death counted.
    /// </summary>
    [Fact]
    public void AfterARestartTheDeathScreenComesBackWithTheSameStoryUntilAChoiceIsMade()
    {
        (Data.rubles, Data.battles) = (3000, 9);
        Store.SetString(Hero.Data.KillerKey, "Крыса");
        Die();
        // Copied as strings now, because after the restart Death is another screen.
        var (log, statistics) = (Death.logDieText.text, Death.statHero.text);

        game = game.Restart(withContent: true);

        Assert.True(Death.gameObject.ActiveSelf);
        Assert.Equal((log, statistics), (Death.logDieText.text, Death.statHero.text));
        Assert.Equal("yes", Store.GetString(LoseTab.DieKey));

        Death.SaveLifeForMoney();
        // Lets the scene opened by the rescue load before the game is stopped again.
        game.game.Frame();
        game = game.Restart(withContent: true);

        Assert.False(Death.gameObject.ActiveSelf);
        Assert.False(Store.HasKey(LoseTab.DieKey));
        Assert.Equal((500, 1, 100), (Data.rubles, Data.deaths, Data.health));
    }

    /// <summary>
    /// The restart is done by hand here, so that the screen can be shown between the loading of the
    /// scene and its first frame.
    /// </summary>
    [Fact]
    public void ShownByTheLoadingScreenAsTheRestartedSceneStartsTheDeathScreenTellsTheSavedDeath()
    {
        (Data.rubles, Data.battles) = (3000, 9);
        Data.AddEffect(EffectType.Disease);
        Die();
        var (log, statistics) = (Death.logDieText.text, Death.statHero.text);
        // A snapshot of the stored strings, used both to fill the restarted game and to check
        // afterwards that its save was not rewritten.
        var stored = game.Strings();

        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        var restarted = new TestGame(resources);
        foreach (var (key, value) in stored) restarted.Preferences.SetString(key, value);
        restarted.Engine.LoadSceneNow(MainScene.Name);
        // The loading screen finds the "die" key as the scene starts and shows the screen itself.
        Assert.Equal("yes", restarted.Preferences.GetString(LoseTab.DieKey));
        // Switched on before the first frame, when the screen has to tell the death from the saved
        // hero and not from the killing itself.
        Death.gameObject.SetActive(true);
        restarted.Frame();

        Assert.Equal((log, statistics), (Death.logDieText.text, Death.statHero.text));
        Assert.Equal((3000, 0), (Data.rubles, Data.health));
        Assert.Equal(stored[Hero.SaveGameKey], restarted.Preferences.GetString(Hero.SaveGameKey));
    }

    /// <summary>
    /// The dead hero carried a molotov, kept a grenade in the box and nails in the safe, wore a worn-out pistol and a
    /// bigger rucksack, stood in place 3 and died in battle, sick, bleeding and irradiated.
    /// </summary>
    void DieRich(int rubles, int caps)
    {
        (Data.rubles, Data.caps, Data.deaths) = (rubles, caps, 2);
        // The hero wears a copy, so what happens to it does not reach the shared template.
        Data.backpack = EngineObject.Instantiate(Template<Backpack>(ItemType.Bag, "Army rucksack"));
        Data.inventory.AddItem(Template<ItemMain>(ItemType.Stuff, "MOLOTOV"));
        Data.saveBox.AddItem(Template<ItemMain>(ItemType.Stuff, EventJournal.GrenadeName));
        Data.safeBox.AddItem(Template<ItemMain>(ItemType.Stuff, "Nails"));
        // A durability of 1 tells the worn pistol from a fresh starting one, though both have the
        // same name.
        Data.weapon.durability = 1;
        // The number and the place itself are both moved away from home, because a rescue has to
        // bring back both.
        Data.currentLocationNum = 3;
        Data.currentLocation = Data.map.locationList[3];
        (Data.rads, Data.hungry, Data.thirst, Data.energy, Data.vigor) = (30, 3, 2, 1, -50);
        foreach (var effect in new[] { EffectType.Bleeding, EffectType.Disease, EffectType.Drowsiness }) Data.AddEffect(effect);
        // Stored before the killing call, so that the rescues also have a killer key to clear.
        Store.SetString(Hero.Data.KillerKey, "Крыса");
        Die();
    }

    /// <summary>
    /// The video costs nothing, rubles go 2500 - 2500 = 0 and caps 20 - 20 = 0, so both prices are
    /// met exactly. Video and rubles take 560 minutes and leave the starting set with an empty
    /// backpack; caps take 260, give 190 health and energy and keep the gear. Box and safe survive
    /// all three.
    /// </summary>
    [Theory]
    [InlineData("video", 3000, 30, 3000, 30, 560, 100, "save_life", true, false)]
    [InlineData("money", 2500, 30, 0, 30, 560, 100, "save_life_rubles", false, false)]
    [InlineData("caps", 3000, 20, 3000, 0, 260, 190, "save_all", false, true)]
    public void EachRescuePaysItsPriceHealsTheHeroHomeAndKeepsWhatItKeeps(string choice, int rubles, int caps, int rublesAfter, int capsAfter,
        int minutes, int vitals, string analyticsEvent, bool startSet, bool backpackKept)
    {
        DieRich(rubles, caps);
        // Read after the death, so the difference is the time taken by the rescue alone.
        int before = Minutes;
        var videos = new ReadyVideos();
        // The video source must be in place before the choice is pressed, or there is nothing to
        // show.
        MobileAds1.Instance.videos = videos;

        switch (choice)
        {
            case "video":
                Death.SaveLife();
                // Nothing changes until the service says the video was watched to its end.
                Assert.Equal((1, 0, "yes"), (videos.Shown, Data.health, Store.GetString(LoseTab.DieKey)));
                MobileAds1.Instance.Rewarded();
                break;
            case "money": Death.SaveLifeForMoney(); break;
            case "caps": Death.CheckCaps(); break;
        }

        // Checked before the next frame: loading the scene cuts 190 down to the maxima and would
        // hide what the choice itself gave.
        Assert.Equal((vitals, vitals, 100, 100, 0, 100), (Data.health, Data.energy, Data.hungry, Data.thirst, Data.rads, Data.vigor));
        // The three harmful effects are gone and a single good one has taken their place.
        Assert.Equal(new[] { EffectType.Cheerfulness }, Data.Effects);
        Assert.Equal((rublesAfter, capsAfter, 3, 0), (Data.rubles, Data.caps, Data.deaths, Data.currentLocationNum));
        Assert.Equal(minutes, Minutes - before);
        Assert.False(Store.HasKey(LoseTab.DieKey));
        // A killer left in the store would turn a later death from exhaustion into one in battle.
        Assert.False(Store.HasKey(Hero.Data.KillerKey));
        Assert.Contains(analyticsEvent, game.game.Analytics.Events);
        Assert.Contains($"\"health\":{vitals},", Store.GetString(Hero.SaveGameKey));

        // The scene opened by the choice loads here; the checks below are on the hero as read back
        // from the store.
        game.game.Frame();

        Assert.Equal(MainScene.Name, game.game.Engine.ActiveScene);
        Assert.False(Death.gameObject.ActiveSelf);
        Assert.Same(Data.map.locationList[0], Data.currentLocation);
        Assert.Equal(backpackKept ? new[] { "MOLOTOV" } : new string[0], Backpack);
        Assert.Equal(new[] { EventJournal.GrenadeName }, Box);
        Assert.Equal(new[] { "Nails" }, Safe);
        Assert.Equal(startSet ? MainScene.StartBackpack : "Army rucksack", Data.backpack.nameEng);
        Assert.Equal(startSet ? StartWeapon.durability : 1, Data.weapon.durability);
        // Loading mends health and energy above the maxima at once.
        Assert.Equal((Data.maxHealth, Data.maxEnergy), (Data.health, Data.energy));
    }

    /// <summary>
    /// One short in each currency: 2499 of 2500 rubles, 19 of 20 caps. For the video no ready
    /// source has been set.
    /// </summary>
    [Theory]
    [InlineData("video", "Видео пока не готово. Попробуйте чуть позже.")]
    [InlineData("money", "Неудача")]
    [InlineData("caps", "Не хватает крышек: нужно 20, у меня 19.")]
    public void AChoiceThatCannotBePaidForChangesNothingAndSaysWhy(string choice, string said)
    {
        DieRich(2499, 19);
        var stored = game.Strings();
        var screen = MainScreen.instance;

        // While the hero cannot pay, the price has a second line with what he has.
        Assert.Equal("2500 руб.\nу меня 2499", Death.money.price.text);
        Assert.Equal("20 крышек\nу меня 19", Death.caps.price.text);
        switch (choice)
        {
            case "video": Death.SaveLife(); break;
            case "money": Death.SaveLifeForMoney(); break;
            case "caps": Death.CheckCaps(); break;
        }
        game.game.Frame();

        // Refusals appear in different places: video and caps have a text on the screen, rubles
        // use a popup. Gathering them in one list proves that exactly one thing was said.
        var shown = new List<string>();
        if (Death.video.refusal.ActiveSelf) shown.Add(Death.video.refusal.text);
        if (Death.caps.refusal.ActiveSelf) shown.Add(Death.caps.refusal.text);
        shown.AddRange(screen.messager.gameObject.GetComponentsInChildren<Message>().Select(m => m.nameText.text));
        Assert.Equal(new[] { said }, shown);
        // The same screen object after a frame means that no scene was loaded.
        Assert.Same(screen, MainScreen.instance);
        Assert.True(Death.gameObject.ActiveSelf);
        Assert.Equal((2499, 19, 0, 2), (Data.rubles, Data.caps, Data.health, Data.deaths));
        // Comparing the whole store shows that a refused choice saved nothing, so the death still
        // holds after a restart.
        Assert.Equal(stored, game.Strings());
    }

    /// <summary>
    /// The values are changed directly, with no call to the screen, so a frame alone must refresh
    /// the labels. With 2570 rubles and 20 caps both prices are covered and the second line
    /// disappears.
    /// </summary>
    [Fact]
    public void ThePricesFollowWhatTheHeroHasWhenItChangesUnderTheScreen()
    {
        DieRich(2499, 19);
        (Data.rubles, Data.caps) = (2570, 20);
        game.game.Frame();

        Assert.Equal(("2500 руб.", "20 крышек"), (Death.money.price.text, Death.caps.price.text));
        Assert.Equal(Theme.DeathChoice, Death.money.button.NormalColor);
    }

    /// <summary>
    /// A reward counts only after SaveLife has asked for it; here it arrives with no choice made.
    /// </summary>
    [Fact]
    public void ARewardTheDeathScreenDidNotAskForRevivesNobody()
    {
        DieRich(0, 0);

        MobileAds1.Instance.Rewarded();
        game.game.Frame();

        Assert.Equal((0, "yes"), (Data.health, Store.GetString(LoseTab.DieKey)));
    }

    [Fact]
    public void ANewHeroKeepsOnlyTheSafe()
    {
        bool creationOpened = false;
        // The creation scene is replaced by a flag, so what the store holds afterwards comes from
        // CreateNewHero alone.
        game.game.Engine.RegisterScene(HeroScene.Name, _ => creationOpened = true);
        Data.language = "ENG";
        (Data.level, Data.safeBoxLevel) = (5, 2);
        // Put in before DieRich adds the nails, which is why the safe is later expected to hold
        // rags first.
        Data.safeBox.AddItem(Template<ItemMain>(ItemType.Stuff, "Rags"));
        Store.SetString(LoseTab.OldPresentKey, "yes");
        DieRich(9000, 50);

        Death.CreateNewHero();
        game.game.Frame();

        Assert.True(creationOpened);
        foreach (var key in new[] { LoseTab.DieKey, Hero.Data.KillerKey, LoseTab.OldPresentKey, Hero.WeaponKey, Hero.BackpackKey })
            Assert.False(Store.HasKey(key), key);
        // Backpack and box are stored under a key per slot, so they are searched by prefix. The
        // safe is left out because its items must survive.
        Assert.DoesNotContain(Store.Keys, key => Store.HasKey(key) && (key.StartsWith("HeroInventorySlot") || key.StartsWith("SaveBoxSlot")));
        // Of the old hero's 9000 rubles, 50 caps and level 5 nothing carries over; the language
        // does.
        Assert.Equal((2000, 0, 1, 0, "ENG"), (Data.rubles, Data.caps, Data.level, Data.deaths, Data.language));

        // The creation screen writes the hero and the playing scene starts on what is stored.
        game.game.Engine.LoadSceneNow(MainScene.Name);
        game.game.Frame();

        Assert.False(Death.gameObject.ActiveSelf);
        // The new hero's safe has one open cell; the second item waits in a locked one.
        Assert.Equal(1, Data.safeBoxLevel);
        // Both items are still there although the safe has dropped from level 2 to 1.
        Assert.Equal(new[] { "Rags", "Nails" }, Safe);
        Assert.Empty(Backpack);
        Assert.Empty(Box);
        Assert.Equal((MainScene.StartWeapon, MainScene.StartBackpack), (Data.weapon.nameEng, Data.backpack.nameEng));
        Assert.Equal(StartWeapon.durability, Data.weapon.durability);
        Assert.Equal((100, 2000, 0), (Data.health, Data.rubles, Data.currentLocationNum));
    }
}
