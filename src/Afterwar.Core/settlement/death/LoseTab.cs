namespace Afterwar;

/// <summary>
/// The death screen, over the whole playing screen once health reaches zero: how the hero died, his road, and the
/// four ways on (a rescue for a video, for money or for caps, or a new hero). Everything it shows is read from the
/// record and the preferences, so it shows the same after a restart; the "die" key keeps it until a choice is made.
/// </summary>
public class LoseTab : Component
{
    /// <summary>The preference key that says the hero died and the death is not yet settled.</summary>
    public const string DieKey = "die";
    public const string DieValue = "yes";
    /// <summary>A present flag older versions left behind; a new hero starts without it.</summary>
    public const string OldPresentKey = "eventPresent2";

    public const int RescuePrice = 2500;
    public const int SaveAllCaps = 20;
    /// <summary>Minutes a rescue takes; saving everything is quicker.</summary>
    public const int RescueMinutes = 560;
    public const int SaveAllMinutes = 260;
    /// <summary>Health and energy after saving everything: above the maxima until the next change clamps them.</summary>
    public const int SaveAllVitals = 190;

    public Text statHero;
    public Text logDieText;
    public Text nameHero;
    public Image heroIcon;
    /// <summary>The playing scene's hero: his start set, map and first place.</summary>
    public Hero hero;
    public List<Element> tabs = new();
    public List<Button> buttons = new();
    public Element heroMainInfo;
    public Element safeAll;

    public Text logHeading, statisticsHeading, choicesHeading;
    public DeathChoice video, money, caps, newHero;

    bool cellsStored;
    int shownRubles, shownCaps;

    /// <summary>The hero died: the screen comes over the game.</summary>
    public void Show(Died died) => gameObject.SetActive(true);

    /// <summary>Each time the screen shows: the texts from the record, the "die" key, the record saved, the game shut.</summary>
    public override void OnEnable()
    {
        var data = Hero.data;
        var prefs = Services.Preferences;
        if (!cellsStored) StoreCellsAsAtDeath(data);

        logDieText.text = DeathLog(data, prefs);
        // The karma title was stored in the language of its last change; the screen may show first after a restart in another.
        data.KarmaControl(0);
        statHero.text = Statistics(data);
        nameHero.text = Texts.Get("deathTitle", ("name", data.player_name));
        ShowPortrait(data.player_skin);
        ShowChoices(data);

        prefs.SetString(DieKey, DieValue);
        if (heroMainInfo) heroMainInfo.SetActive(false);
        Hero.Save();
        foreach (var button in buttons) button.interactable = false;
        foreach (var tab in tabs) tab.SetActive(false);
        if (safeAll) safeAll.SetActive(true);
    }

    /// <summary>The backpack and the boxes are stored as they were when the hero died: every way on reads them back.</summary>
    void StoreCellsAsAtDeath(Hero.Data data)
    {
        cellsStored = true;
        if (data.inventory)
        {
            data.inventory.SaveInventorySlots();
            data.inventory.CalculateInventoryWeight();
        }
        if (data.saveBox) data.saveBox.SaveInventorySlots();
        if (data.safeBox) data.safeBox.SaveInventorySlots();
    }

    /// <summary>
    /// How the hero died: in battle when the enemy's name is still stored, else of exhaustion with the conditions
    /// that brought him down (the English log counts hunger, thirst and fatigue from higher values).
    /// </summary>
    public static string DeathLog(Hero.Data data, IPreferences prefs)
    {
        var place = data.currentLocation;
        string location = place ? (Texts.Russian ? place.nameRus : place.nameEng) : "";
        string time = data.ReturnTime();
        if (prefs.HasKey(Hero.Data.KillerKey))
            return Texts.Get("deathBattleLog", ("time", time), ("location", location), ("enemy", prefs.GetString(Hero.Data.KillerKey)));

        bool russian = Texts.Russian;
        var log = Texts.Get("deathExhaustionLog", ("time", time), ("location", location));
        if (data.rads > 15) log += Texts.Get("deathRadiation");
        if (data.Effects.Contains(EffectType.Bleeding)) log += Texts.Get("deathBleeding");
        if (data.Effects.Contains(EffectType.Disease)) log += Texts.Get("deathDisease");
        if (data.hungry <= (russian ? 4 : 9)) log += Texts.Get("deathHunger");
        if (data.thirst <= (russian ? 4 : 9)) log += Texts.Get("deathThirst");
        if (data.energy < (russian ? 5 : 10)) log += Texts.Get("deathFatigue");
        return log;
    }

    public static string Statistics(Hero.Data data) => Texts.Get("deathStatistics",
        ("karma", data.player_karma), ("level", data.level), ("days", (int)data.time.x), ("battles", data.battles), ("deaths", data.deaths));

    /// <summary>The portrait's frame shows only when the hero's portrait is drawn.</summary>
    void ShowPortrait(string skin)
    {
        if (!heroIcon) return;
        string path = AvatarPainter.PathOf(skin);
        bool drawn = Services.Resources?.LoadPicture(path) != null;
        heroIcon.sprite = drawn ? path : null;
        heroIcon.Parent.SetActive(drawn);
    }

    /// <summary>
    /// The headings and choices in the language of the moment the hero died; what he cannot pay for is dimmed and
    /// its price says what he has.
    /// </summary>
    void ShowChoices(Hero.Data data)
    {
        logHeading.text = Texts.Get("deathLogHeading");
        statisticsHeading.text = Texts.Get("deathStatisticsHeading");
        choicesHeading.text = Texts.Get("deathChoicesHeading");
        video.Label(Texts.Get("deathVideoChoice"), Texts.Get("deathVideoKeeps"));
        video.price.text = Texts.Get("deathVideoPrice");
        money.Label(Texts.Get("deathMoneyChoice"), Texts.Get("deathMoneyKeeps"));
        caps.Label(Texts.Get("deathCapsChoice"), Texts.Get("deathCapsKeeps"));
        ShowPrices(data);
        newHero.Label(Texts.Get("deathNewHeroChoice"), Texts.Get("deathNewHeroKeeps"));
        newHero.price.text = Texts.Get("priceFree");
    }

    /// <summary>What the hero has can still change under the screen (the last find of the search that killed him): the prices follow it.</summary>
    public override void Update()
    {
        var data = Hero.data;
        if (data.rubles != shownRubles || data.caps != shownCaps) ShowPrices(data);
    }

    void ShowPrices(Hero.Data data)
    {
        (shownRubles, shownCaps) = (data.rubles, data.caps);
        ShowPrice(money, Texts.Get("servicePrice", ("rubles", RescuePrice)), data.rubles >= RescuePrice, data.rubles);
        ShowPrice(caps, Texts.Get("deathCapsPrice", ("caps", SaveAllCaps)), data.caps >= SaveAllCaps, data.caps);
    }

    static void ShowPrice(DeathChoice choice, string cost, bool affordable, int have)
    {
        choice.button.NormalColor = affordable ? Theme.DeathChoice : Theme.DeathUnaffordable;
        choice.price.text = affordable ? cost : cost + "\n" + Texts.Get("deathHave", ("have", have));
        choice.price.Color = affordable ? Theme.Rubles : Theme.DeathRefusal;
    }

    /// <summary>The video choice: the rescue comes with the video's reward (<see cref="Revive"/>), or the screen says none is ready.</summary>
    public void SaveLife()
    {
        if (!MobileAds1.Instance.Show_RewardVideo(MobileAds1.ReviveReward)) video.Refuse(Texts.Get("deathNoVideo"));
    }

    /// <summary>The video's reward: the hero lives on in the start set, with an empty backpack.</summary>
    public void Revive()
    {
        Services.Analytics?.Report("save_life");
        Services.Preferences.DeleteKey(DieKey);
        var data = Hero.data;
        if (hero)
        {
            Wear(ref data.weapon, hero.startWeapon);
            Wear(ref data.head, hero.startHead);
            Wear(ref data.body, hero.startBody);
            Wear(ref data.backpack, hero.startBackpack);
        }
        Rescue(data);
    }

    public void SaveLifeForMoney()
    {
        var data = Hero.data;
        if (data.rubles < RescuePrice)
        {
            Messager.Say(data.messager, "deathNoRublesTitle", "deathNoRublesText");
            return;
        }
        data.rubles -= RescuePrice;
        Services.Analytics?.Report("save_life_rubles");
        Services.Preferences.DeleteKey(DieKey);
        Rescue(data);
    }

    /// <summary>The caps choice: refused on screen without the caps, else everything is saved.</summary>
    public void CheckCaps()
    {
        var data = Hero.data;
        if (data.caps < SaveAllCaps)
        {
            caps.Refuse(Texts.Get("deathNoCaps", ("caps", SaveAllCaps), ("have", data.caps)));
            return;
        }
        data.caps -= SaveAllCaps;
        SaveAll();
    }

    /// <summary>The hero wakes at home with all he had: backpack, box and gear.</summary>
    public void SaveAll()
    {
        Services.Analytics?.Report("save_all");
        Services.Preferences.DeleteKey(DieKey);
        var data = Hero.data;
        Recover(data, SaveAllVitals);
        BackHome(data, SaveAllMinutes);
    }

    /// <summary>A rescue's common part: healed, the backpack emptied, home after the night.</summary>
    void Rescue(Hero.Data data)
    {
        Recover(data, 100);
        if (data.inventory)
        {
            data.inventory.DeleteAllInventory();
            data.inventory.SaveInventorySlots();
        }
        BackHome(data, RescueMinutes);
    }

    /// <summary>Health and energy written as they are, above the maxima too; the needs full, radiation and ailments gone.</summary>
    static void Recover(Hero.Data data, int healthAndEnergy)
    {
        data.health = healthAndEnergy;
        data.energy = healthAndEnergy;
        data.hungry = 100;
        data.thirst = 100;
        data.rads = 0;
        data.RemoveEffect(EffectType.Drowsiness);
        data.RemoveEffect(EffectType.Bleeding);
        data.RemoveEffect(EffectType.Disease);
        data.AddEffect(EffectType.Cheerfulness);
        data.VigorControl(200);
    }

    /// <summary>Back in the first place after the time it took, one death more, and the playing screen anew.</summary>
    void BackHome(Hero.Data data, int minutes)
    {
        data.currentLocationNum = 0;
        data.GetTime(minutes);
        data.deaths++;
        data.Rescued();
        Hero.Save();
        Engine.LoadScene(MainScene.Name);
    }

    /// <summary>Nothing of the dead hero's game is kept but the safe: the creation screen makes the next one.</summary>
    public void CreateNewHero()
    {
        var prefs = Services.Preferences;
        prefs.DeleteKey(DieKey);
        prefs.DeleteKey(Hero.Data.KillerKey);
        if (prefs.HasKey(OldPresentKey)) prefs.DeleteKey(OldPresentKey);

        var old = Hero.data;
        if (old.inventory)
        {
            old.inventory.DeleteAllInventory();
            old.inventory.SaveInventorySlots();
        }
        if (old.saveBox)
        {
            old.saveBox.DeleteAllItems();
            old.saveBox.SaveInventorySlots();
        }
        // The new record wears nothing yet: the next playing scene dresses the hero in the start set, so the dead
        // hero's worn items must not wait in the store to be put back on.
        foreach (var key in new[] { Hero.WeaponKey, Hero.HeadKey, Hero.BodyKey, Hero.BackpackKey }) prefs.DeleteKey(key);

        Hero.data = new Hero.Data { language = old.language };
        Hero.data.RefreshLootChances();
        if (hero)
        {
            Hero.data.map = hero.map;
            Hero.data.currentLocation = hero.startLocation;
        }
        Hero.Save();
        if (heroMainInfo) heroMainInfo.SetActive(false);
        Engine.LoadScene(HeroScene.Name);
    }

    static void Wear<T>(ref T worn, T template) where T : ItemMain
    {
        if (worn) Destroy(worn.gameObject);
        worn = template ? Instantiate(template) : null;
    }
}
