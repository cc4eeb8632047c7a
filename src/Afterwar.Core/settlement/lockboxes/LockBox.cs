namespace Afterwar;

/// <summary>
/// A locked box found on a search, shown in the journal's place. Each showing rolls the lock's rank from the
/// hero's loot chances, the chance to force it (strength, agility and the rank's bonus) and the sentence that tells
/// the find. The hero picks the lock in the game of its rank, forces the box with one roll that costs an hour and
/// his needs, or leaves. The lock-picking game reports through the preference "Lock", read here every fixed step.
/// </summary>
public class LockBox : Component
{
    public const string LockKey = "Lock";

    public EventJournal eventJournal;
    /// <summary>The rank of the box shown: "common", "rare" or "legend".</summary>
    public string value;
    /// <summary>The chance in percent to force the box.</summary>
    public int lockbreak;
    public string nameBoxRus, nameBoxEng;
    public LockBreak lockBreakCommon, lockBreakRare, lockBreakLegend;
    public Element lockBox;
    public Button buttonOpen, buttonBreak, buttonLeave;
    public Element textIvent;
    /// <summary>The cover over the tabs while a box is open.</summary>
    public Element locBloc;
    public Text TextIvent, TextLock;
    /// <summary>The opening sentence drawn for this box.</summary>
    public string iv;
    public List<ItemMain> commonItemList = new();
    public List<ItemMain> rareItemList = new();
    public List<ItemMain> legendItemList = new();
    /// <summary>The box, or what came out of it, in a frame of the rank's colour.</summary>
    public Image picture;
    public Element frame;

    public override void OnEnable()
    {
        var hero = Hero.data;
        locBloc.SetActive(true);
        Services.Preferences.SetString(LockKey, "no");
        foreach (var game in new[] { lockBreakCommon, lockBreakRare, lockBreakLegend }) game.lockBox.SetActive(false);
        buttonOpen.SetActive(hero.lockpicks >= 1);
        buttonBreak.SetActive(true);
        buttonLeave.SetActive(true);
        textIvent.SetActive(true);

        value = Matan.Fortune(hero.chanceLegend) ? "legend" : Matan.Fortune(hero.chanceRare) ? "rare" : "common";
        lockbreak = hero.strength + hero.agility + value switch { "legend" => 2, "rare" => 10, _ => 40 };
        var ivent = Texts.List("lockBoxOpenings");
        iv = ivent[Matan.Rnd(0, ivent.Count)];
        string rank = value switch
        {
            "legend" => Texts.Get("lockBoxRankLegend"),
            "rare" => Texts.Get("lockBoxRankRare"),
            _ => Texts.Get("lockBoxRankCommon"),
        };
        TextIvent.text = Texts.Get("lockBoxEvent", ("time", hero.ReturnTime()), ("opening", iv), ("rank", rank),
            ("box", Texts.Russian ? nameBoxRus : nameBoxEng));
        TextLock.text = Texts.Get("lockBoxOptions", ("lockpicks", hero.lockpicks), ("chance", lockbreak));
        picture.sprite = LockPictures.Box;
        frame.Background = Theme.Quality(RankQuality).color;
    }

    /// <summary>The result of the lock-picking game, acted on once.</summary>
    public override void FixedUpdate()
    {
        switch (Services.Preferences.GetString(LockKey))
        {
            case "no": return;
            case "break": LockBroken(); return;
            case "picksNot": PicksNot(); return;
            default: DropCommon(); return;
        }
    }

    /// <summary>The pick button: the game of the box's rank takes the panel.</summary>
    public void LockCommon()
    {
        textIvent.SetActive(false);
        buttonOpen.SetActive(false);
        buttonBreak.SetActive(false);
        buttonLeave.SetActive(false);
        TextLock.text = "";
        var game = value == "common" ? lockBreakCommon : value == "rare" ? lockBreakRare : lockBreakLegend;
        game.lockBox.SetActive(true);
    }

    /// <summary>The force button: an hour of hard work, then one roll.</summary>
    public void BreakOpen()
    {
        Services.Preferences.SetString(LockKey, "no");
        textIvent.SetActive(false);
        buttonOpen.SetActive(false);
        buttonBreak.SetActive(false);
        TextLock.text = "";
        SoundManager.PlaySound(SoundNames.ForceOpen);
        var hero = Hero.data;
        hero.GetTime(60);
        hero.Apply(new NeedsChange(Energy: -30, Hunger: -10, Thirst: -30));
        // Worked to death on the lid, the hero opens nothing.
        if (hero.Dead) return;
        hero.Apply(new NeedsChange(Radiation: hero.currentLocation ? hero.currentLocation.radiation : 0, Vigor: -10));
        if (Matan.Rnd(1, 100) + lockbreak >= 100) DropCommon();
        else LockBroken();
    }

    /// <summary>The box is open: one thing of its rank's list into the backpack, and experience; a full backpack takes nothing.</summary>
    public void DropCommon()
    {
        buttonLeave.SetActive(true);
        textIvent.SetActive(true);
        TextLock.text = "";
        Services.Preferences.SetString(LockKey, "no");
        var hero = Hero.data;
        var inventory = eventJournal.inventory;
        if (inventory.FindEmptySlot() == -1)
        {
            TextIvent.text = Texts.Get("lockBoxEmpty", ("time", hero.ReturnTime()));
            return;
        }
        var (list, lo, hi) = value switch
        {
            "legend" => (legendItemList, 50, 100),
            "rare" => (rareItemList, 25, 50),
            _ => (commonItemList, 10, 20),
        };
        var item = list[Matan.Rnd(0, list.Count)];
        item.ComposeDescription();
        inventory.AddItem(item);
        hero.GetExperience(Matan.Rnd(lo, hi));
        eventJournal.RefreshExperience();
        string time = hero.ReturnTime(), color = ItemStorage.SwitchQualityColorHex(item), name = item.DisplayName;
        TextIvent.text = value switch
        {
            "legend" => Texts.Get("lockBoxOpenedLegend", ("time", time), ("itemColor", color), ("item", name)),
            "rare" => Texts.Get("lockBoxOpenedRare", ("time", time), ("itemColor", color), ("item", name)),
            _ => Texts.Get("lockBoxOpenedCommon", ("time", time), ("itemColor", color), ("item", name)),
        };
        picture.sprite = item.PictureKey;
    }

    public void LockBroken()
    {
        Services.Preferences.SetString(LockKey, "no");
        buttonLeave.SetActive(true);
        textIvent.SetActive(true);
        TextLock.text = "";
        TextIvent.text = Texts.Get("lockBoxBroken", ("time", Hero.data.ReturnTime()));
    }

    public void PicksNot()
    {
        Services.Preferences.SetString(LockKey, "no");
        buttonLeave.SetActive(true);
        buttonBreak.SetActive(true);
        textIvent.SetActive(true);
        TextIvent.text = Texts.Get("lockBoxPicksOut", ("time", Hero.data.ReturnTime()));
        TextLock.text = Texts.Get("lockBoxPicksOutOptions", ("chance", lockbreak));
    }

    /// <summary>The box is left behind for good: back to the journal.</summary>
    public void Leave()
    {
        lockBox.SetActive(false);
        locBloc.SetActive(false);
        eventJournal.JournalOn();
        Services.Preferences.SetString(LockKey, "no");
    }

    ItemQuality RankQuality => value switch { "legend" => ItemQuality.Legendary, "rare" => ItemQuality.Rare, _ => ItemQuality.Common };
}
