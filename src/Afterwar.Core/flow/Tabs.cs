namespace Afterwar;

/// <summary>
/// The playing screen's tabs, defined once in their order on screen: the tab row, the keys, the analytics and the
/// screens put into the tabs all read this list.
/// </summary>
public static class Tabs
{
    public static readonly IReadOnlyList<TabDefinition> All = new TabDefinition[]
    {
        new("JournalEvent", () => Texts.Get("tabJournal"), "F1", "open_tab_journal"),
        new("Inventory", () => Texts.Get("tabInventory"), "F2", "open_tab_inventory"),
        new("Map", () => Texts.Get("tabMap"), "F3", "open_tab_map"),
        new("Trader", () => Texts.Get("tabTrader"), "F4", "open_tab_trader"),
        new("Trade", () => Texts.Get("tabTrade"), "F5", "open_tab_tradepanel"),
        new("Location", () => Texts.Get("tabLocation"), "F6", "open_tab_location"),
        new("Radio", () => Texts.Get("tabRadio"), "F7", "open_tab_radio"),
        new("Perks", () => Texts.Get("tabPerks"), "F8", "open_tab_perks"),
        new("Guide", () => Texts.Get("tabGuide"), "F9", "open_tab_guide"),
        new("Settings", () => Texts.Get("tabSettings"), "F10", "open_tab_settings"),
    };

    /// <summary>The tab of a panel's name, or none.</summary>
    public static TabDefinition Find(string id) => All.FirstOrDefault(tab => tab.Id == id);
}
