namespace Afterwar;

/// <summary>
/// The journal, the main playing surface: the two newest lines stamped with the game time, the search bar
/// that searches the current place when it fills, and the battles fought in turns inside it. It has three
/// modes, shown by which panels are active: searching, an enemy sighted, and in battle.
/// </summary>
public partial class EventJournal : Component
{
    /// <summary>Flashes on the map tab when a new place is discovered.</summary>
    public Element flashMapButton;
    /// <summary>The icon of a received item; its parent shows when loot arrives and hides as a search starts.</summary>
    public Image GettedItemIcon;
    /// <summary>The tutorial driver, when the tutorial is built into the scene.</summary>
    public TutorManager Tutorial;
    /// <summary>The enemy the tutorial's first battle is fought against.</summary>
    public Enemy TutorialEnemy;
    public EventStorage eventStorage;
    public Messager messager;
    public Inventory inventory;
    public ItemStorage itemStorage;
    /// <summary>The journal's lines: element 0 the newest, element 1 the one before.</summary>
    public Text[] eventText = new Text[2];
    public Element journal;
    /// <summary>The search controls: the search bar and its buttons.</summary>
    public Element standartInterface;
    /// <summary>The controls shown while an enemy is sighted.</summary>
    public Element detectedInterface;
    /// <summary>The controls of a battle.</summary>
    public Element battleInterface;
    /// <summary>Covers over the rest of the interface during a battle.</summary>
    public Element blockInBattle1;
    public Element blockInBattle2;
    /// <summary>The enemy fought or watched, or none.</summary>
    public Enemy currentEnemy;
    public Image sliderImage0;
    public Image sliderImage;
    public Slider enemySlider0;
    public Slider enemySlider;
    public Text enemyName0;
    public Text enemyName;
    /// <summary>The special attack panel with its sweeping marker.</summary>
    public Element sliderCrit;
    public SpecialAttack specialAttack;
    public Slider expSlider;
    /// <summary>Tutorial: ordinary lines written before the tutorial battle; not saved.</summary>
    public int Counter;
    /// <summary>Tutorial: ordinary lines written on the way to the bunker; not saved.</summary>
    public int CounterToBunker;
}
