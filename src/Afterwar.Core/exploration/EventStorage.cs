namespace Afterwar;

/// <summary>
/// The short texts the journal builds its lines from, in a Russian and an English list of each kind; as the
/// scene starts, the lists of the player's language become the active ones, and the journal reads only those.
/// A language chosen later takes effect at the next start.
/// </summary>
public class EventStorage : Component
{
    public List<string> ordinaryEvent = new();
    public List<string> lootEventConsumables = new();
    public List<string> lootEventWeapons = new();
    public List<string> lootEventHead = new();
    public List<string> lootEventBody = new();
    public List<string> lootEventBackpack = new();
    public List<string> lootEventStuff = new();
    public List<string> escapeEvent = new();
    public List<string> leaveEvent = new();

    public List<string> ordinaryEventRus = new(Texts.Variants("ordinaryEvent", russian: true));
    public List<string> lootEventConsumablesRus = new(Texts.Variants("lootEventConsumables", russian: true));
    public List<string> lootEventWeaponsRus = new(Texts.Variants("lootEventWeapons", russian: true));
    public List<string> lootEventHeadRus = new(Texts.Variants("lootEventHead", russian: true));
    public List<string> lootEventBodyRus = new(Texts.Variants("lootEventBody", russian: true));
    public List<string> lootEventBackpackRus = new(Texts.Variants("lootEventBackpack", russian: true));
    public List<string> lootEventStuffRus = new(Texts.Variants("lootEventStuff", russian: true));
    public List<string> escapeEventRus = new(Texts.Variants("escapeEvent", russian: true));
    public List<string> leaveEventRus = new(Texts.Variants("leaveEvent", russian: true));

    public List<string> ordinaryEventEng = new(Texts.Variants("ordinaryEvent", russian: false));
    public List<string> lootEventConsumablesEng = new(Texts.Variants("lootEventConsumables", russian: false));
    public List<string> lootEventWeaponsEng = new(Texts.Variants("lootEventWeapons", russian: false));
    public List<string> lootEventHeadEng = new(Texts.Variants("lootEventHead", russian: false));
    public List<string> lootEventBodyEng = new(Texts.Variants("lootEventBody", russian: false));
    public List<string> lootEventBackpackEng = new(Texts.Variants("lootEventBackpack", russian: false));
    public List<string> lootEventStuffEng = new(Texts.Variants("lootEventStuff", russian: false));
    public List<string> escapeEventEng = new(Texts.Variants("escapeEvent", russian: false));
    public List<string> leaveEventEng = new(Texts.Variants("leaveEvent", russian: false));

    /// <summary>Each active list becomes the very list of the player's language.</summary>
    public override void Start()
    {
        bool russian = Texts.Russian;
        ordinaryEvent = russian ? ordinaryEventRus : ordinaryEventEng;
        lootEventConsumables = russian ? lootEventConsumablesRus : lootEventConsumablesEng;
        lootEventWeapons = russian ? lootEventWeaponsRus : lootEventWeaponsEng;
        lootEventHead = russian ? lootEventHeadRus : lootEventHeadEng;
        lootEventBody = russian ? lootEventBodyRus : lootEventBodyEng;
        lootEventBackpack = russian ? lootEventBackpackRus : lootEventBackpackEng;
        lootEventStuff = russian ? lootEventStuffRus : lootEventStuffEng;
        escapeEvent = russian ? escapeEventRus : escapeEventEng;
        leaveEvent = russian ? leaveEventRus : leaveEventEng;
    }
}
