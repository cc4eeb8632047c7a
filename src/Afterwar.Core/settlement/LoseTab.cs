namespace Afterwar;

/// <summary>The death panel, shown when health reaches zero.</summary>
public class LoseTab : Component
{
    /// <summary>The preference key that says the hero died and the death is not yet settled.</summary>
    public const string DieKey = "die";

    public Text nameHero;
    public Text logDieText;

    public override void OnEnable()
    {
        nameHero.text = Texts.Get("deathTitle", ("name", Hero.data.player_name));
        logDieText.text = Texts.Get("deathText");
    }

    /// <summary>A dark cover over the playing screen saying the hero has died; hidden until the hero dies.</summary>
    public static LoseTab Create(Element parent)
    {
        var panel = parent.Add(new Panel("LoseTab") { Background = Theme.DeathVeil });
        panel.SetActive(false);
        var column = panel.Add(new Stack("LoseTab column", Orientation.Vertical, 18)
        {
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            Width = 640,
        });
        var title = column.Add(new Text("nameHero") { FontSize = 34, Bold = true, Color = Theme.DeathTitle, Alignment = TextAlign.Center });
        var log = column.Add(new Text("logDieText") { FontSize = 20, Alignment = TextAlign.Center });
        var loseTab = panel.AddComponent<LoseTab>();
        loseTab.nameHero = title;
        loseTab.logDieText = log;
        return loseTab;
    }
}
