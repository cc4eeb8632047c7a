/*
 * Trades common, rare and legendary parts from the hero's record for one more storage box level.
 * Build makes the panel, hands it the texts, button and box, and wires the button to UpSaveBox.
 * OnEnable prices the next level into c, r and l and shows the requirements; UpSaveBox charges
 * those stored prices without working them out again, so they must belong to the current level.
 */
namespace Afterwar;

/// <summary>
/// Raises the storage box one level for common, rare and legendary parts, the cost growing with the square of
/// the level, once the hero's level is twice the box's.
/// </summary>
public class SaveBoxUp : Component
{
    public const int MaxLevel = 10;

    public int comDetail, rareDetail, legDetail;
    /// <summary>
    /// Prices of the next level, left by OnEnable for UpSaveBox: with bases of 80, 30 and 10, level
    /// 3 multiplies by 9 and gives 720, 270 and 90.
    /// </summary>
    public int c, r, l;
    public Text textUp;
    public Text commonDetailsText, rareDetailsText, legendDetailsText, mythDetailsText;
    public Button butUp;
    public GameObject box;
    public Messager messager;

    public override void Awake() => (comDetail, rareDetail, legDetail) = (80, 30, 10);

    /// <summary>The costs are worked out anew each time the panel is shown.</summary>
    public override void OnEnable()
    {
        var hero = Hero.data;
        int level = hero.saveBoxLevel;
        // Shown again on each opening, because the top-level branch below hides it.
        butUp.SetActive(true);
        butUp.Label.text = Texts.Get("boxUpButton");
        commonDetailsText.text = hero.commonDetails.ToString();
        rareDetailsText.text = hero.rareDetails.ToString();
        legendDetailsText.text = hero.legendDetails.ToString();
        // Mythic parts are only displayed here; this upgrade does not charge them.
        mythDetailsText.text = hero.mythDetails.ToString();
        (c, r, l) = (comDetail * level * level, rareDetail * level * level, legDetail * level * level);
        if (level < MaxLevel)
            textUp.text = Texts.Get("boxUpRequirements", ("level", level + 1), ("common", c), ("rare", r), ("legend", l), ("heroLevel", 2 * level));
        else
        {
            butUp.SetActive(false);
            textUp.text = Texts.Get("boxUpMax");
        }
    }

    public void UpSaveBox()
    {
        var hero = Hero.data;
        var popups = messager ? messager : hero.messager;
        // The hero's level is tested before the parts, so a hero short of both hears about the
        // level. A box at level 4 needs a hero of level 8.
        if (hero.level < 2 * hero.saveBoxLevel)
        {
            Messager.Say(popups, "boxUpErrorTitle", "boxUpLevelError");
            return;
        }
        if (hero.commonDetails < c || hero.rareDetails < r || hero.legendDetails < l)
        {
            Messager.Say(popups, "boxUpErrorTitle", "boxUpDetailsError");
            return;
        }
        hero.commonDetails -= c;
        hero.rareDetails -= r;
        hero.legendDetails -= l;
        hero.saveBoxLevel++;
        BoxUpPanel.Refresh(box);
        SoundManager.PlaySound(SoundNames.Craft);
        Messager.Say(popups, "boxUpDoneTitle", "boxUpDone");
    }

    public static void Build(Stack parent, HomeBox store)
    {
        var panel = BoxUpPanel.Create(parent, "SaveBoxUp", out var text, out var counters, out var button);
        var up = panel.AddComponent<SaveBoxUp>();
        (up.textUp, up.butUp, up.box, up.messager) = (text, button, store.gameObject, store.messager);
        up.commonDetailsText = BoxUpPanel.Counter(counters, "common", Theme.Quality(ItemQuality.Common).color);
        up.rareDetailsText = BoxUpPanel.Counter(counters, "rare", Theme.Quality(ItemQuality.Rare).color);
        up.legendDetailsText = BoxUpPanel.Counter(counters, "legend", Theme.Quality(ItemQuality.Legendary).color);
        up.mythDetailsText = BoxUpPanel.Counter(counters, "myth", Theme.Quality(ItemQuality.Mythic).color);
        button.onClick += up.UpSaveBox;
    }
}
