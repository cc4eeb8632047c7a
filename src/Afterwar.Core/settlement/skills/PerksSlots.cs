namespace Afterwar;

/// <summary>
/// One perk on offer, on its button of the perks panel: what it costs, what it needs, what it says about itself.
/// Tapping it opens its card; the card's learn button learns it when every requirement is met.
/// </summary>
public class PerksSlots : Component
{
    /// <summary>The keys of the perks the game knows; a perk is named by its English name.</summary>
    public const string Cowboy = "cowboy";
    public const string Economical = "economical";
    public const string Scrounger = "scrounger";
    public const string Pathfinder = "pathfinder";
    public const string Marksman = "marksman";
    public const string Tough = "tough";
    public const string Sprinter = "sprinter";
    public const string Haggler = "haggler";
    public const string Homebody = "homebody";
    public const string Tinkerer = "tinkerer";
    public const string Radioman = "radioman";
    public const string Scavenger = "scavenger";

    /// <summary>Every perk the game knows, the two of the first version first; the rest keep their rules in <see cref="PerkRules"/>.</summary>
    public static readonly string[] Known =
        { Cowboy, Economical, Scrounger, Pathfinder, Marksman, Tough, Sprinter, Haggler, Homebody, Tinkerer, Radioman, Scavenger };

    public Perks perks;
    public Messager messager;
    /// <summary>The perk's name in the current language.</summary>
    public string names;
    public string perk_nameRus;
    public string perk_nameEng;
    /// <summary>The skill the perk belongs to; a perk of none shows "no".</summary>
    public string perk_categoryRus;
    public string perk_categoryEng;
    public int perk_points;
    public int perk_level;
    /// <summary>The level of its skill the perk needs: light weapons for the cowboy, charisma for the economical.</summary>
    public int perk_skills;
    /// <summary>The skill a later perk needs, by its name in the hero's record; the first two name theirs in their rule.</summary>
    public string perk_skill;
    /// <summary>The card's text, composed as the card opens.</summary>
    public string description;
    public string informationRus;
    public string informationEng;
    public string sprite;
    public TutorManager Tutorial;
    /// <summary>The name and the terms written on the perk's button.</summary>
    public Text nameText;
    public Text termsText;

    public override void Awake()
    {
        if (gameObject is Button button) button.onClick += OpenThisSlot;
    }

    public override void Start()
    {
        messager = Engine.FindWithTag(Messager.Tag)?.GetComponent<Messager>();
        if (!Tutorial) Tutorial = TutorManager.instance;
    }

    public override void OnEnable()
    {
        if (perks) perks.PerksUpdate();
    }

    /// <summary>Whether the hero already has this perk.</summary>
    public bool Learned => perk_nameEng switch
    {
        Cowboy => Hero.data.cowboy,
        Economical => Hero.data.economical,
        _ => Hero.data.perks.Contains(perk_nameEng),
    };

    /// <summary>
    /// The perk's name as the player reads it: the English name is also the perk's key, kept in lower case, and
    /// is shown with a capital.
    /// </summary>
    public string DisplayName => Texts.Russian || string.IsNullOrEmpty(perk_nameEng)
        ? perk_nameRus
        : char.ToUpperInvariant(perk_nameEng[0]) + perk_nameEng[1..];

    /// <summary>The skill the perk belongs to, in the current language.</summary>
    public string Category => (Texts.Russian ? perk_categoryRus : perk_categoryEng) ?? Texts.Get("perkNoCategory");

    /// <summary>Opens the perk's card; a learned perk has none.</summary>
    public void OpenThisSlot()
    {
        if (Learned) return;
        SoundManager.PlaySound(SoundNames.Loading);
        Compose();
        if (messager) messager.SendLearnMessage(this);
    }

    /// <summary>The card's name and text in the current language; the level and the cost show red while unmet.</summary>
    public void Compose()
    {
        var hero = Hero.data;
        bool russian = Texts.Russian;
        names = DisplayName;
        description = Texts.Get("perkCardCategory", ("category", Category))
            + Texts.Get("perkCardSkill", ("skill", perk_skills))
            + Texts.Get("perkCardLevel", ("color", hero.level < perk_level ? "red" : "lime"), ("level", perk_level))
            + Texts.Get("perkCardCost", ("color", hero.points < perk_points ? "red" : "lime"), ("points", perk_points))
            + Texts.Get("perkCardInformation", ("information", russian ? informationRus : informationEng));
    }

    /// <summary>
    /// Learns the perk when the points, the hero's level and the perk's skill all suffice; otherwise says why not
    /// and spends nothing. While the tutorial waits for its perk, any other perk is not even refused.
    /// A perk already learned is refused: a second card of it, opened before the first was learned, must not sell it twice.
    /// </summary>
    public void LearnPerks()
    {
        var hero = Hero.data;
        bool tutorialWaits = Tutorial && Tutorial.isInTutorial && Tutorial.CurrentStage == 24;
        if (hero.points >= perk_points && hero.level >= perk_level && !Learned)
        {
            if (tutorialWaits && perk_nameEng != Cowboy) return;
            if (perk_nameEng == Cowboy && hero.lightWeapon >= perk_skills)
            {
                hero.cowboy = true;
                Learn(tutorialWaits);
                return;
            }
            if (perk_nameEng == Economical && hero.charisma >= perk_skills)
            {
                hero.economical = true;
                Learn(tutorialWaits);
                return;
            }
            if (perk_nameEng is not (Cowboy or Economical) && Known.Contains(perk_nameEng) && Skills.Names.Contains(perk_skill)
                && Skills.SkillOf(hero, perk_skill) >= perk_skills)
            {
                hero.perks.Add(perk_nameEng);
                Learn(tutorialWaits);
                return;
            }
        }
        SoundManager.PlaySound(SoundNames.Button1);
        Messager.Say(messager, "perkLearnFailedTitle", "perkLearnFailedText");
        if (perks) perks.PerksUpdate();
    }

    void Learn(bool tutorialWaits)
    {
        var hero = Hero.data;
        if (tutorialWaits) Tutorial.StageNum25();
        hero.points -= perk_points;
        SoundManager.PlaySound(SoundNames.Win);
        Services.Analytics.Report("perk_learn_" + perk_nameEng);
        Messager.Say(messager, "perkLearnedTitle", "perkLearnedText", ("name", DisplayName));
        if (perks) perks.PerksUpdate();
    }
}
