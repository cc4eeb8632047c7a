namespace Afterwar;

/// <summary>
/// The trader's reception: greets the hero in the name of the faction that holds the place, tells whether he
/// may trade, and leads to the stall, to a word with the trader, or to the special goods. A faction lets the
/// hero in while his reputation with it is −30 or more; on hard and online a karma of −55 or less shuts the
/// stall whoever holds the place, and leaves only the goods for caps.
/// </summary>
public class TraderLock : Component
{
    public const int LeastReputation = -30;
    public const int BadKarma = -55;
    /// <summary>Places whose trader is gone on hard and online difficulty, by their index on the map.</summary>
    public static readonly int[] PlacesWithoutTrade = { 9, 11, 12, 13, 14, 15 };

    /// <summary>The cover that marks a place without trade.</summary>
    public Element tradeNot;
    /// <summary>Everything the cover of a place without trade hides.</summary>
    public Element receptionBody;
    public Text locNameText, locFracText, locAccesText, tradeTalkText;
    public Element communeI, upI, nnatoI, ncrI;
    /// <summary>The greeting block, and the button that opens the stall.</summary>
    public Element tradeDialogue, trade;
    /// <summary>The talk window's template, copied each time the hero sits down to talk.</summary>
    public DialogueManager dialogueManager;
    /// <summary>The special trader's panel.</summary>
    public Element tradeSpec;
    /// <summary>Who trades here: his name and portrait.</summary>
    public Text traderName;
    public Image traderPortrait;

    bool placeChecked;

    /// <summary>The stall is open to the hero: there is trade at this place and the reception let him in.</summary>
    public bool TradeAllowed => trade.ActiveSelf && !tradeNot.ActiveSelf;

    public override void Start() => CheckPlace();

    public override void OnEnable() => Receive();

    /// <summary>
    /// Once per load of the playing screen, as soon as the hero stands somewhere: whether anyone trades here at all,
    /// and the greeting of a place that none of the four factions holds (the reception keeps it, as it keeps
    /// whatever it said last).
    /// </summary>
    void CheckPlace()
    {
        var data = Hero.data;
        if (placeChecked || !data.currentLocation) return;
        placeChecked = true;
        if (data.difficulty < 1) tradeNot.SetActive(false);
        else if (PlacesWithoutTrade.Contains(data.currentLocationNum)) tradeNot.SetActive(true);
        if (receptionBody) receptionBody.SetActive(!tradeNot.ActiveSelf);
        int holder = HolderOf(data.currentLocation);
        if (holder is >= 1 and <= 4) return;
        ShowEmblem(null);
        var name = ("name", (object)data.player_name);
        locFracText.text = holder == 5 ? Texts.Get("traderControlSin") : Texts.Get("traderControlNobody");
        locAccesText.text = Texts.Get("traderAccessAllowed");
        trade.SetActive(true);
        tradeTalkText.text = holder == 5 ? Texts.Get("traderWelcomeSin", name) : Texts.Get("traderWelcomeNobody", name);
    }

    /// <summary>Each time the reception is shown: the place, who holds it, and what the trader says to the hero.</summary>
    public void Receive()
    {
        CheckPlace();
        tradeDialogue.SetActive(true);
        tradeSpec.SetActive(false);
        var data = Hero.data;
        var place = data.currentLocation;
        if (!place) return;
        locNameText.text = Texts.Get("traderLocation", ("name", Texts.Russian ? place.nameRus : place.nameEng));
        traderName.text = Texts.Russian ? place.tradNameRus : place.tradNameEng;
        traderPortrait.sprite = WorldPictures.TraderPath(place.tradAva);

        int holder = HolderOf(place);
        if (holder is >= 1 and <= 4)
        {
            ShowEmblem(holder switch { 1 => communeI, 2 => upI, 3 => nnatoI, _ => ncrI });
            locFracText.text = ControlText(holder);
            bool allowed = ReputationWith(data, holder) >= LeastReputation;
            locAccesText.text = allowed ? Texts.Get("traderAccessAllowed") : Texts.Get("traderAccessDenied");
            trade.SetActive(allowed);
            tradeTalkText.text = allowed ? Welcome(holder, data.player_name) : Refusal(holder, data.player_name);
        }
        if (data.difficulty >= 1 && data.karma <= BadKarma)
        {
            trade.SetActive(false);
            locAccesText.text = Texts.Get("traderAccessDenied");
            tradeTalkText.text = Texts.Get("traderBadKarma");
        }
    }

    static string ControlText(int faction) => faction switch
    {
        1 => Texts.Get("traderControlCommune"),
        2 => Texts.Get("traderControlUp"),
        3 => Texts.Get("traderControlNnato"),
        _ => Texts.Get("traderControlNcr"),
    };

    static string Welcome(int faction, string name) => faction switch
    {
        1 => Texts.Get("traderWelcomeCommune", ("name", name)),
        2 => Texts.Get("traderWelcomeUp", ("name", name)),
        3 => Texts.Get("traderWelcomeNnato", ("name", name)),
        _ => Texts.Get("traderWelcomeNcr", ("name", name)),
    };

    static string Refusal(int faction, string name) => faction switch
    {
        1 => Texts.Get("traderRefusalCommune", ("name", name)),
        2 => Texts.Get("traderRefusalUp", ("name", name)),
        3 => Texts.Get("traderRefusalNnato", ("name", name)),
        _ => Texts.Get("traderRefusalNcr", ("name", name)),
    };

    static int ReputationWith(Hero.Data data, int faction) => faction switch
    {
        1 => data.COMMUNE,
        2 => data.UP,
        3 => data.NNATO,
        _ => data.NCR,
    };

    void ShowEmblem(Element shown)
    {
        foreach (var emblem in new[] { communeI, upI, nnatoI, ncrI })
            emblem.SetActive(emblem == shown);
    }

    /// <summary>
    /// Who holds the place: the faction its sector was drawn for, or, while the map has not drawn it yet, the one
    /// the drawing would pick (SIN at place number 10, else the hero's record); 0 for a place of no faction.
    /// </summary>
    public static int HolderOf(Location place)
    {
        if (place.controlFrac != 0) return place.controlFrac;
        if (place.locNum == Location.SinPlace) return 5;
        if (place.locNum < 1 || place.locNum > Location.FactionNumbers) return 0;
        int holder = Hero.data.FactionHolder(place.locNum);
        return holder is >= 1 and <= 4 ? holder : 5;
    }

    /// <summary>Sits down with the trader: his talk takes the greeting's place until it is closed.</summary>
    public void TalkTrader()
    {
        if (!dialogueManager) return;
        tradeDialogue.SetActive(false);
        var window = Instantiate(dialogueManager, tradeDialogue.Parent);
        window.reception = this;
        window.dialogue = Hero.data.currentLocation && Hero.data.currentLocation.dialogue != null ? Hero.data.currentLocation.dialogue : new Dialogue();
        window.DeseptionInfo();
    }

    /// <summary>A word with the trader: he has no work for the hero yet.</summary>
    public void TalkBurmen()
    {
        Services.Analytics.Report("talk_trader");
        tradeTalkText.text = Texts.Get("traderTalk");
    }

    /// <summary>Opens the special goods beside the greeting; the trader says what he takes for them.</summary>
    public void TradeSpecial()
    {
        Services.Analytics.Report("open_tab_special_trade");
        tradeSpec.SetActive(true);
        var place = Hero.data.currentLocation;
        string trader = place ? (Texts.Russian ? place.tradNameRus : place.tradNameEng) : "";
        tradeTalkText.text = Texts.Get("traderSpecialTalk", ("trader", trader));
    }

    /// <summary>From the reception to the stall, in its own tab.</summary>
    public void TradeStart()
    {
        if (MainScreen.instance) MainScreen.ShowTab("Trade");
    }

    /// <summary>From the stall back to the reception.</summary>
    public void TradeLock()
    {
        if (MainScreen.instance) MainScreen.ShowTab("Trader");
    }
}
