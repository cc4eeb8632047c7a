namespace Afterwar;

/// <summary>
/// The advertising machine a search may find: five prizes on show, one of them and some money for a broadcast
/// watched to its end. It pays out or breaks down once per load of the playing screen ("adsboxon"); left alone it
/// may turn up again.
/// </summary>
public class AdsBox : Component
{
    public const int Prizes = 5;
    public const string AdsBoxOnKey = "adsboxon";

    public EventJournal eventJournal;
    /// <summary>The cover over the tabs while the machine is open.</summary>
    public Element locBloc;
    public Element adsBox;
    public Text textIvent;
    /// <summary>What came of the machine, written in the journal when it closes.</summary>
    public string textDrop = "";
    /// <summary>A word on the panel itself, while it stays open (a full backpack).</summary>
    public Text notice;
    public string namePlace;
    public string nameAdsBoxRus, nameAdsBoxEng;
    public List<AdsBoxKind> kinds = new();
    public readonly ItemMain[][] itemLists = new ItemMain[Prizes][];
    public readonly ItemMain[] items = new ItemMain[Prizes];
    public Image[] itemImages = new Image[Prizes];
    public Element[] itemFrames = new Element[Prizes];
    public Text[] itemNames = new Text[Prizes];
    public ItemMain itemPrize;

    public override void OnEnable()
    {
        var kind = kinds[Matan.Rnd(0, kinds.Count)];
        (nameAdsBoxRus, nameAdsBoxEng) = (kind.nameAdsBoxRus, kind.nameAdsBoxEng);
        for (int i = 0; i < Prizes; i++) itemLists[i] = kind.itemLists[i];
        FreePrizes();
        for (int i = 0; i < Prizes; i++) items[i] = Instantiate(itemLists[i][Matan.Rnd(0, itemLists[i].Length)], gameObject);
        locBloc.SetActive(true);
        var places = Texts.List("adsBoxPlaces");
        namePlace = places[Matan.Rnd(0, places.Count)];
        textIvent.text = Texts.Get("adsBoxEvent", ("time", Hero.data.ReturnTime()), ("place", namePlace),
            ("name", Texts.Russian ? nameAdsBoxRus : nameAdsBoxEng));
        textDrop = "";
        notice.text = "";
        for (int i = 0; i < Prizes; i++)
        {
            items[i].ComposeDescription();
            itemFrames[i].Background = ItemStorage.SwitchQualityColor(items[i]);
            itemNames[i].text = items[i].DisplayName;
        }
    }

    public override void Update()
    {
        for (int i = 0; i < Prizes; i++)
            if (items[i]) itemImages[i].sprite = items[i].PictureKey;
    }

    /// <summary>The watch button: a broadcast for the "adsbox" reward; with none ready the old machine gives up the ghost.</summary>
    public void Watch()
    {
        MobileAds1.Instance.adsBox = this;
        if (!MobileAds1.Instance.Show_RewardVideo(MobileAds1.AdsBoxReward)) CrashAdsBox();
    }

    /// <summary>The "adsbox" reward: one of the five prizes and some money.</summary>
    public void Drop()
    {
        if (!gameObject.ActiveSelf) return;
        var inventory = eventJournal.inventory;
        if (inventory.FindEmptySlot() == -1)
        {
            notice.text = Texts.Get("adsBoxBackpackFull");
            return;
        }
        textIvent.text = "";
        var hero = Hero.data;
        itemPrize = items[Matan.Rnd(0, Prizes)];
        inventory.AddItem(itemPrize);
        int money = Matan.Rnd(60, hero.level * 140);
        hero.rubles += money;
        textDrop = Texts.Get("adsBoxDrop", ("color", ItemStorage.SwitchQualityColorHex(itemPrize)), ("item", itemPrize.names), ("money", money));
        SoundManager.PlaySound(SoundNames.Win);
        CloseIvent();
        Services.Preferences.SetString(AdsBoxOnKey, "no");
        Services.Analytics.Report("adsBox_drop");
    }

    public void Leave()
    {
        textDrop = Texts.Get("adsBoxLeft");
        CloseIvent();
    }

    public void CrashAdsBox()
    {
        textDrop = Texts.Get("adsBoxCrash");
        CloseIvent();
        SoundManager.PlaySound(SoundNames.GlassBroken);
        Services.Preferences.SetString(AdsBoxOnKey, "no");
        Services.Analytics.Report("adsBox_fail");
    }

    public void CloseIvent()
    {
        adsBox.SetActive(false);
        locBloc.SetActive(false);
        eventJournal.JournalOn();
        eventJournal.WriteEvent(textDrop);
        if (MobileAds1.Instance.adsBox == this) MobileAds1.Instance.adsBox = null;
        FreePrizes();
    }

    void FreePrizes()
    {
        for (int i = 0; i < Prizes; i++)
        {
            if (items[i]) Destroy(items[i].gameObject);
            items[i] = null;
        }
        itemPrize = null;
    }
}
