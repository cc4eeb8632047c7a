namespace Afterwar;

/// <summary>
/// A place on the map: its names, the chances that drive a search there, its enemies and radiation, whether
/// people live there, its trader, and which faction holds its sector.
/// </summary>
public class Location : Component
{
    public Map map;
    /// <summary>The trader's reception panel of the place.</summary>
    public Element tradLock;
    public string tradNameRus;
    public string tradNameEng;
    /// <summary>The picture key of the trader's portrait.</summary>
    public string tradAva;
    /// <summary>The place's name in the current language.</summary>
    public string names;
    /// <summary>The trader's name in the current language.</summary>
    public string namesTrade;
    /// <summary>The place's faction number, 1..16: which of the hero's holder fields tells who holds it.</summary>
    public int locNum;
    public string nameRus;
    public string nameEng;
    /// <summary>The faction drawn for the place (1 COMMUNE … 5 SIN); 0 until its sector is drawn.</summary>
    public int controlFrac;
    /// <summary>The opacity of the sector overlay.</summary>
    public float a;
    public Text nameText;
    public Element playerHere;
    public Element moveButton;
    public Element sector;
    public Image sectorImage;
    /// <summary>An inhabited place, where the hero may sleep among people.</summary>
    public bool livingLocation;

    public int weaponDropChance;
    public int bodyDropChance;
    public int headDropChance;
    public int backpackDropChance;
    public int consumablesDropChance;
    public int medicinesDropChance;
    public int foodDropChance;
    public int stuffDropChance;
    public Element radiationIcon;
    public Element dangerIcon;
    /// <summary>Radiation taken with every search.</summary>
    public int radiation;
    public int enemyChance;
    public List<Enemy> enemyList = new();

    /// <summary>What the place adds to the hero's quality chances for the loot categories that heed the place.</summary>
    public int chanceCommon;
    public int chanceRare;
    public int chanceLegend;
    public int chanceMyth;

    /// <summary>The strength of each faction in the place, in percent.</summary>
    public int commune;
    public int up;
    public int nnato;
    public int ncr;
    public int sin;
    public Element communeIcon;
    public Element upIcon;
    public Element nnatoIcon;
    public Element ncrIcon;
    /// <summary>The loading display shown while travelling.</summary>
    public Element loadDispl;
    public Element lockTraider;

    public override void Start() => GiveName();

    public void GiveName() => names = Texts.Russian ? nameRus : nameEng;
}
