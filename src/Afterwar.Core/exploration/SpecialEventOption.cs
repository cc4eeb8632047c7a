namespace Afterwar;

/// <summary>
/// One choice of a special event, on its button: what it may ask for (one of two items, by English name), and
/// its outcome: a journal line, the needs, radiation, money, karma and the five factions' standing changed, maybe
/// an item given and maybe an enemy that attacks.
/// </summary>
public class SpecialEventOption : Component
{
    public EventJournal eventJournal;
    /// <summary>The journal line that tells the outcome.</summary>
    public string resultRus;
    public string resultEng;
    /// <summary>Amounts taken from the hero; a negative one gives.</summary>
    public int health;
    public int energy;
    public int hungry;
    public int thirst;
    /// <summary>Radiation received, through the worn armour's protection.</summary>
    public int radiation;
    /// <summary>Money added; a negative amount takes, with no floor.</summary>
    public int rubles;
    public int karma;
    public int commune;
    public int up;
    public int nnato;
    public int ncr;
    public int sin;
    /// <summary>When not empty, one of them is given.</summary>
    public List<ItemMain> itemList = new();
    /// <summary>The first and the second item the choice takes; empty when it asks for nothing.</summary>
    public string desiredItemRus1 = "";
    public string desiredItemEng1 = "";
    public string desiredItemRus2 = "";
    public string desiredItemEng2 = "";
    /// <summary>An enemy that attacks after the outcome, or none.</summary>
    public Enemy enemy;
    /// <summary>The attacker is one of the current place's own enemies, drawn as the outcome comes (the events happen anywhere).</summary>
    public bool enemyOfThePlace;

    /// <summary>The choice's button: the demand is checked (one item taken), then the outcome applies; without the items, only a message.</summary>
    public void SpecialEvent()
    {
        var inventory = eventJournal.inventory;
        if (Holds(inventory, desiredItemEng1)) Take(inventory, desiredItemRus1, desiredItemEng1);
        else if (Holds(inventory, desiredItemEng2)) Take(inventory, desiredItemRus2, desiredItemEng2);
        else if (string.IsNullOrEmpty(desiredItemEng1) && string.IsNullOrEmpty(desiredItemEng2)) ResultsEvent();
        else
            Messager.Say(eventJournal.messager, "eventLackingTitle", "eventLackingText",
                ("first", Texts.Russian ? desiredItemRus1 : desiredItemEng1), ("second", Texts.Russian ? desiredItemRus2 : desiredItemEng2));
    }

    static bool Holds(Inventory inventory, string nameEng) => !string.IsNullOrEmpty(nameEng) && inventory.FindItem(nameEng);

    void Take(Inventory inventory, string nameRus, string nameEng)
    {
        inventory.DeleteItem(nameEng);
        Messager.Say(eventJournal.messager, "eventTakenTitle", "eventTakenText", ("item", Texts.Russian ? nameRus : nameEng));
        ResultsEvent();
    }

    /// <summary>
    /// The outcome, in this order: the journal back with the line, the battle (so a choice can both hurt and
    /// send an enemy), the needs and karma, the money, the factions, the item, and the event's panel hidden.
    /// </summary>
    public void ResultsEvent()
    {
        var hero = Hero.data;
        eventJournal.JournalOn();
        eventJournal.WriteEvent(Texts.Russian ? resultRus : resultEng);
        var attacker = enemyOfThePlace ? PlaceEnemy() : enemy;
        if (attacker) eventJournal.StartBattle(attacker);
        hero.Apply(new NeedsChange(-health, -energy, -hungry, -thirst, radiation));
        // A choice that kills ends the event: no money, standing or find after the death.
        if (hero.Dead)
        {
            Panel().SetActive(false);
            return;
        }
        hero.KarmaControl(karma);
        hero.rubles += rubles;
        hero.COMMUNEControl(commune);
        hero.UPControl(up);
        hero.NNATOControl(nnato);
        hero.NCRControl(ncr);
        hero.SINControl(sin);
        if (itemList.Count > 0)
        {
            var item = itemList[Matan.Rnd(0, itemList.Count)];
            // A full backpack gets nothing, and nothing is said about it; a given item shows beside the journal as a find does.
            if (eventJournal.inventory.FindEmptySlot() != -1)
            {
                eventJournal.inventory.AddItem(item);
                eventJournal.ShowReceivedItem(item);
            }
        }
        Panel().SetActive(false);
    }

    /// <summary>One of the enemies of the place the hero stands in, or none where nothing lives.</summary>
    static Enemy PlaceEnemy()
    {
        var place = Hero.data.currentLocation;
        if (!place || place.enemyList.Count == 0) return null;
        return place.enemyList[Matan.Rnd(0, place.enemyList.Count)];
    }

    /// <summary>The event's panel that holds this choice: the nearest parent among the journal's event panels, else the parent itself.</summary>
    GameObject Panel()
    {
        for (var parent = gameObject.Parent; parent != null; parent = parent.Parent)
            if (parent is Element element && eventJournal.specialEvent.Contains(element)) return parent;
        return gameObject.Parent;
    }
}
