/*
 * Trades mythic parts and caps from the hero's record for one more safe level. Build makes the
 * panel and wires its button to UpSaveBox. OnEnable reads the level, leaves the price of the next
 * one in m and c and fills the texts; UpSaveBox then checks and charges those stored prices, so
 * OnEnable has to run at the current level before a press.
 */
namespace Afterwar;

/// <summary>Raises the safe one level for mythic parts and gold caps, the cost growing with the square of the level.</summary>
public class SafeBoxUp : Component
{
    public int mythDetails, caps;
    /// <summary>
    /// The price of the next level, base cost times the level squared: with both bases at 10, level
    /// 3 gives 90 and 90.
    /// </summary>
    public int m, c;
    public Text textUp;
    public Text mithDetailText, capsText;
    public Button butUp;
    public GameObject box;
    public Messager messager;

    public override void Awake() => (mythDetails, caps) = (10, 10);

    /// <summary>The costs are worked out anew each time the panel is shown.</summary>
    public override void OnEnable()
    {
        var hero = Hero.data;
        int level = hero.safeBoxLevel;
        butUp.SetActive(true);
        butUp.Label.text = Texts.Get("boxUpButton");
        mithDetailText.text = hero.mythDetails.ToString();
        capsText.text = hero.caps.ToString();
        (m, c) = (mythDetails * level * level, caps * level * level);
        // The safe shares the storage box's top level, so changing that constant moves both
        // limits.
        if (level < SaveBoxUp.MaxLevel)
            textUp.text = Texts.Get("safeUpRequirements", ("level", level + 1), ("myth", m), ("caps", c));
        else
        {
            butUp.SetActive(false);
            textUp.text = Texts.Get("safeUpMax");
        }
    }

    public void UpSaveBox()
    {
        var hero = Hero.data;
        var popups = messager ? messager : hero.messager;
        // Both stocks are checked before either is charged, so a refusal takes nothing; holding
        // exactly the price is enough.
        if (hero.mythDetails < m || hero.caps < c)
        {
            Messager.Say(popups, "boxUpErrorTitle", "safeUpError");
            return;
        }
        hero.mythDetails -= m;
        hero.caps -= c;
        hero.safeBoxLevel++;
        BoxUpPanel.Refresh(box);
        SoundManager.PlaySound(SoundNames.Message);
        Messager.Say(popups, "boxUpDoneTitle", "safeUpDone");
        Services.Analytics.Report("Up_SaveBox");
    }

    public static void Build(Stack parent, HomeBox store)
    {
        var panel = BoxUpPanel.Create(parent, "SafeBoxUp", out var text, out var counters, out var button);
        var up = panel.AddComponent<SafeBoxUp>();
        (up.textUp, up.butUp, up.box, up.messager) = (text, button, store.gameObject, store.messager);
        up.mithDetailText = BoxUpPanel.Counter(counters, "myth", Theme.Quality(ItemQuality.Mythic).color);
        up.capsText = BoxUpPanel.Counter(counters, "caps", Theme.Caps);
        button.onClick += up.UpSaveBox;
    }
}
