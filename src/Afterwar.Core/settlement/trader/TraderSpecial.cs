namespace Afterwar;

/// <summary>
/// The special trader: ten rare offers (legendary, mythic and unique goods) for gold caps, each drawn from a
/// list of its own, beside who the hero is and whom he deals with.
/// </summary>
public class TraderSpecial : Component
{
    /// <summary>Where the content's ten source lists are kept, on an inert special trader.</summary>
    public const string ResourcePath = "Trader/Special";

    /// <summary>The source lists as the content names them, in the order of the cells they feed.</summary>
    public static readonly string[] ListNames =
        { "legendBody", "legendHelmet", "legendWeapon", "legendBackpack", "mythDef", "mythWeap", "uniq1", "uniq2", "uniq3", "uniq4" };

    public Text infoHero, infoHero2, infoTrade, capsText;
    public Image heroIcon, tradeIcon;

    public List<ItemMain> legendBody = new();
    public List<ItemMain> legendHelmet = new();
    public List<ItemMain> legendWeapon = new();
    public List<ItemMain> legendBackpack = new();
    public List<ItemMain> mythDef = new();
    public List<ItemMain> mythWeap = new();
    public List<ItemMain> uniq1 = new();
    public List<ItemMain> uniq2 = new();
    public List<ItemMain> uniq3 = new();
    public List<ItemMain> uniq4 = new();

    public SpecialSlot SlotLegBody, SlotLegHel, SlotLegWeap, SlotLegBack, SlotMythDef, SlotMythWeap;
    public SpecialSlot SlotItem0, SlotItem1, SlotItem2, SlotItem3;

    int shownCaps = -1;

    /// <summary>A source list by its content name, or null for a name that is none.</summary>
    public List<ItemMain> List(string listName) => listName switch
    {
        "legendBody" => legendBody,
        "legendHelmet" => legendHelmet,
        "legendWeapon" => legendWeapon,
        "legendBackpack" => legendBackpack,
        "mythDef" => mythDef,
        "mythWeap" => mythWeap,
        "uniq1" => uniq1,
        "uniq2" => uniq2,
        "uniq3" => uniq3,
        "uniq4" => uniq4,
        _ => null,
    };

    /// <summary>The ten cells, in the order of <see cref="ListNames"/>.</summary>
    public SpecialSlot[] Slots =>
        new[] { SlotLegBody, SlotLegHel, SlotLegWeap, SlotLegBack, SlotMythDef, SlotMythWeap, SlotItem0, SlotItem1, SlotItem2, SlotItem3 };

    public override void Start()
    {
        FillInfo();
        Random();
        Hero.data.KarmaControl(0);
    }

    public override void OnEnable()
    {
        SoundManager.PlaySound(SoundNames.Button0);
        FillInfo();
    }

    public override void Update()
    {
        if (!capsText || Hero.data.caps == shownCaps) return;
        shownCaps = Hero.data.caps;
        capsText.text = Texts.Get("specialCaps", ("caps", shownCaps));
    }

    /// <summary>Each cell gets a copy of an entry drawn from its own list; a cell whose list is empty stays empty.</summary>
    public void Random()
    {
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var list = List(ListNames[i]);
            if (!slots[i]) continue;
            if (list.Count == 0) slots[i].Free();
            else slots[i].Offer(list[Matan.Rnd(0, list.Count)]);
        }
    }

    void FillInfo()
    {
        var data = Hero.data;
        infoHero.text = Texts.Get("specialInfoHero", ("name", data.player_name), ("level", data.level));
        infoHero2.text = data.player_karma;
        var place = data.currentLocation;
        string location = place ? (Texts.Russian ? place.nameRus : place.nameEng) : "";
        string trader = place ? (Texts.Russian ? place.tradNameRus : place.tradNameEng) : "";
        infoTrade.text = Texts.Get("specialInfoTrade", ("location", location ?? ""), ("trader", trader ?? ""));
        var portrait = AvatarPainter.PathOf(data.player_skin);
        heroIcon.sprite = portrait;
        heroIcon.SetActive(Services.Resources?.LoadPicture(portrait) != null);
        tradeIcon.sprite = place ? WorldPictures.TraderPath(place.tradAva) : null;
    }
}
