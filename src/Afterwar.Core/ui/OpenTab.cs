namespace Afterwar.UI;

/// <summary>
/// A tab button of the playing screen: hides the other panels, marks itself as the pressed tab, shows its panel,
/// reports which tab was opened and tells the game's events. The scene binds the button's click to
/// <see cref="Open"/> with the panel to open (C# keeps a member from sharing its class's name).
/// </summary>
public class OpenTab : Component
{
    public Color pressedColor;
    public Color standartColor;
    public List<Button> allButtons = new();
    public List<GameObject> closesTabs = new();

    static readonly IReadOnlyDictionary<string, string> AnalyticsEvents = new Dictionary<string, string>()
    {
        ["Map"] = "open_tab_map",
        ["Guide"] = "open_tab_guide",
        ["Trader"] = "open_tab_trader",
        ["Settings"] = "open_tab_settings",
        ["JournalEvent"] = "open_tab_journal",
        ["Radio"] = "open_tab_radio",
        ["Location"] = "open_tab_location",
        ["Perks"] = "open_tab_perks",
        ["Inventory"] = "open_tab_inventory",
        ["Trade"] = "open_tab_tradepanel",
    };

    public void Open(GameObject openTab)
    {
        foreach (var tab in closesTabs)
            if (tab) tab.SetActive(false);

        if (allButtons.Count > 0)
        {
            foreach (var button in allButtons)
                if (button) button.NormalColor = standartColor;
            if (gameObject is Button own) own.NormalColor = pressedColor;
        }

        SoundManager.PlaySound(SoundNames.Button0);
        openTab.SetActive(true);

        if (AnalyticsEvents.TryGetValue(openTab.name, out var eventName)) Services.Analytics.Report(eventName);

        Hero.data.events.Raise(new TabOpened(openTab.name));
    }
}
