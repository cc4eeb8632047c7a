namespace Afterwar;

/// <summary>
/// A special event's panel: each time it opens, the choices that ask for an item say whether the backpack holds
/// one of them, so a choice the hero cannot pay for shows as such before it is pressed.
/// </summary>
public class SpecialEventPanel : Component
{
    /// <summary>The panel's choices, and the line under each that names what it asks for (none when it asks for nothing).</summary>
    public List<SpecialEventOption> options = new();
    public List<Text> demands = new();
    /// <summary>The asked-for items' names as the player reads them, by choice.</summary>
    public List<string> demandNames = new();
    /// <summary>The event the panel tells, with where and to whom it may happen.</summary>
    public SpecialEventStory story;

    public override void OnEnable() => ShowDemands();

    public void ShowDemands()
    {
        for (int i = 0; i < options.Count; i++)
        {
            var line = demands[i];
            if (!line) continue;
            var option = options[i];
            var inventory = option.eventJournal.inventory;
            bool held = inventory && (inventory.FindItem(option.desiredItemEng1) || inventory.FindItem(option.desiredItemEng2));
            line.text = held ? Texts.Get("eventDemandHeld", ("items", demandNames[i])) : Texts.Get("eventDemandLacking", ("items", demandNames[i]));
            line.Color = held ? Theme.DemandHeld : Theme.DemandLacking;
        }
    }
}
