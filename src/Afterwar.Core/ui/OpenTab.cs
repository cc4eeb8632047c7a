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

        if (Tabs.Find(openTab.name) is { } opened) Services.Analytics.Report(opened.AnalyticsEvent);

        Hero.data.events.Raise(new TabOpened(openTab.name));
    }
}
