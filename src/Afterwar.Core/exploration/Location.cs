using System.Collections;

namespace Afterwar;

/// <summary>
/// A place on the map: its names, the chances that drive a search there, its enemies and radiation, whether
/// people live there, its trader, and which faction holds its sector. On the map it shows its name, who holds
/// it, a warning of radiation or danger, its description on demand, and the bar the hero holds to travel there.
/// </summary>
public class Location : Component
{
    /// <summary>Game minutes a trip costs per index of the destination in the map's list.</summary>
    public const int MinutesPerIndex = 20;
    /// <summary>The energy a trip costs, and the least energy the hero sets out with.</summary>
    public const int TravelEnergy = 15;
    public const int EnergyToTravel = 20;
    /// <summary>The place SIN holds whatever the night brings.</summary>
    public const int SinPlace = 10;
    /// <summary>Faction numbers run from 1 to this; the hero's record keeps a holder for each.</summary>
    public const int FactionNumbers = 16;
    /// <summary>Where the pictures of the places and of their traders are drawn: folder + look, folder + tradAva.</summary>
    public const string PictureFolder = "Places/";
    public const string TraderPictureFolder = "Traders/";
    /// <summary>How long the loading display shows before the scene opens in the new place.</summary>
    public const float TravelSeconds = 3f;

    public Map map;
    /// <summary>The trader's reception panel of the place.</summary>
    public Element tradLock;
    public string tradNameRus;
    public string tradNameEng;
    /// <summary>Which trader portrait to show: <see cref="TraderPictureFolder"/> + tradAva.</summary>
    public string tradAva;
    /// <summary>What the trader tells the hero who sits down to talk.</summary>
    public Dialogue dialogue;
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

    /// <summary>Which vignette pictures the place: <see cref="PictureFolder"/> + look.</summary>
    public string look;
    /// <summary>A few lines of lore, shown when the pointer rests on the place's name.</summary>
    public string informationRus;
    public string informationEng;
    /// <summary>Where the place lies on the map picture, as fractions of its width and height from the top left.</summary>
    public float mapX;
    public float mapY;
    /// <summary>Which side of the pin the name takes on the map.</summary>
    public LabelSide labelSide;

    string description;

    public override void Start() => GiveName();

    public void GiveName()
    {
        names = Texts.Russian ? nameRus : nameEng;
        namesTrade = Texts.Russian ? tradNameRus : tradNameEng;
    }

    /// <summary>Shown on the map: the sector in the chosen opacity, and at most one warning sign.</summary>
    public override void OnEnable()
    {
        // A place that lies on no map (a bare record of a place) has nothing to draw.
        if (!map) return;
        a = Hero.data.intensSect;
        ControlSector();
        // Radiation above half the danger: a place with danger 10 is marked radioactive from radiation 6 on.
        bool radioactive = enemyChance / 2 < radiation;
        radiationIcon.SetActive(radioactive);
        dangerIcon.SetActive(!radioactive && enemyChance > 6);
    }

    public override void Update()
    {
        if (!map) return;
        nameText.text = names;
        var current = Hero.data.currentLocation;
        bool here = current && current.nameEng == nameEng;
        playerHere.SetActive(here);
        moveButton.SetActive(!here);
        if (Hero.data.intensSect != a) ControlSector();
    }

    /// <summary>Draws the sector in the colour of its holder: SIN at place number 10, else whom the hero's record names.</summary>
    public void ControlSector()
    {
        a = Hero.data.intensSect;
        sector.SetActive(true);
        if (locNum == SinPlace)
        {
            ControlSin();
            return;
        }
        if (locNum < 1 || locNum > FactionNumbers) return;
        switch (Hero.data.FactionHolder(locNum))
        {
            case 1: ControlCommune(); break;
            case 2: ControlUp(); break;
            case 3: ControlNnato(); break;
            case 4: ControlNcr(); break;
            default: ControlSin(); break;
        }
    }

    public void ControlCommune() => Hold(1, communeIcon, Theme.SectorCommune);
    public void ControlUp() => Hold(2, upIcon, Theme.SectorUp);
    public void ControlNnato() => Hold(3, nnatoIcon, Theme.SectorNnato);
    public void ControlNcr() => Hold(4, ncrIcon, Theme.SectorNcr);
    /// <summary>SIN carries no emblem: its sector shows only its colour.</summary>
    public void ControlSin() => Hold(5, null, Theme.SectorSin);

    void Hold(int faction, Element emblem, Color colour)
    {
        foreach (var icon in new[] { communeIcon, upIcon, nnatoIcon, ncrIcon })
            icon.SetActive(icon == emblem);
        controlFrac = faction;
        sectorImage.color = colour.WithAlpha(a);
    }

    /// <summary>A night at home re-rolls the four factions' shares; SIN keeps the rest, and its own place.</summary>
    public void ChangeFractionLevel()
    {
        if (locNum == SinPlace) return;
        commune = Matan.Rnd(1, 50);
        up = Matan.Rnd(1, 50);
        nnato = Matan.Rnd(1, 50);
        ncr = Matan.Rnd(1, 50);
        sin = 100 - commune - up - nnato - ncr;
        ChangeFractionIcon();
    }

    /// <summary>The one strongest of the four factions takes a drawn place; a tie leaves it with its holder.</summary>
    public void ChangeFractionIcon()
    {
        if (controlFrac == 0) return;
        int[] strengths = { commune, up, nnato, ncr };
        int strongest = strengths.Max();
        if (strengths.Count(s => s == strongest) > 1) return;
        int faction = Array.IndexOf(strengths, strongest) + 1;
        switch (faction)
        {
            case 1: ControlCommune(); break;
            case 2: ControlUp(); break;
            case 3: ControlNnato(); break;
            default: ControlNcr(); break;
        }
        Hero.data.FactionHolder(locNum) = faction;
    }

    public void IntensitySector(float i) => a = Math.Clamp(a + i, 0f, 1f);

    /// <summary>What the place offers and threatens, as its info popup shows it.</summary>
    public string ComposeDescription()
    {
        string living = livingLocation ? Texts.Get("locationInhabited") : Texts.Get("locationUninhabited");
        description = Texts.Get("locationDescription",
            ("living", living),
            ("food", foodDropChance),
            ("medicines", medicinesDropChance),
            ("weapons", weaponDropChance),
            ("clothes", (bodyDropChance + headDropChance) / 2),
            ("stuff", stuffDropChance),
            ("danger", enemyChance),
            ("radiation", radiation));
        return description;
    }

    public void ShowInfo() => Hero.data.messager.SendStandartMessage(names, ComposeDescription());

    /// <summary>The travel bar: once it is full, the hero sets out for this place, unless too tired to.</summary>
    public void ChangeCurrentLocation(Slider slider)
    {
        if (slider.value <= 99) return;
        var data = Hero.data;
        if (data.energy < EnergyToTravel)
        {
            Messager.Say(data.messager, "travelRefusedTitle", "travelRefusedText");
            return;
        }
        data.currentLocation = this;
        data.currentLocationNum = map.locationList.IndexOf(this);
        Services.Analytics?.Report("travel_to_" + nameEng);
        loadDispl.SetActive(true);
        data.GetTime(MinutesPerIndex * data.currentLocationNum);
        data.EnergyControl(-TravelEnergy);
        SaveHero(Services);
        // The trip is timed on the loading display, which stays up whichever tab the player opens meanwhile.
        loadDispl.GetComponent<TravelDisplay>().StartCoroutine(LoadNewLocation());
    }

    /// <summary>A little later, opens the playing scene anew in the place the hero has reached; its start-up takes the saved record.</summary>
    public IEnumerator LoadNewLocation()
    {
        yield return new WaitForSeconds(TravelSeconds);
        Engine.LoadScene(MainScene.Name);
    }

    // The record and the worn items under the keys the game's save uses, so that the new scene starts from them.
    static void SaveHero(GameServices services)
    {
        var data = Hero.data;
        services.Preferences.SetString(Hero.SaveGameKey, services.Json.ToJson(data));
        StoredItem.Save(services, Hero.SaveGameKey + "weapon", data.weapon);
        StoredItem.Save(services, Hero.SaveGameKey + "head", data.head);
        StoredItem.Save(services, Hero.SaveGameKey + "body", data.body);
        StoredItem.Save(services, Hero.SaveGameKey + "backpack", data.backpack);
        services.Preferences.Save();
    }
}
