using System.Globalization;

namespace Afterwar;

/// <summary>
/// The hero's battery receiver. Tuned to 95 or more it is on: it plays the station at the tuning (or the noise
/// between stations) instead of the game's music, and every search costs one percent of its battery. It lives on
/// an object that stays active while its tab is hidden, so a station keeps playing on the way and the searches
/// are paid for; its screen calls <see cref="CheckBattery"/> whenever it is shown.
/// </summary>
public class Radio : Component
{
    public const int Lowest = 90;
    public const int Highest = 106;
    /// <summary>Below this the radio is off.</summary>
    public const int FirstStation = 95;
    /// <summary>Where an empty battery holds the tuning: off, below the first station.</summary>
    public const int Locked = 92;
    /// <summary>The English name of the item that recharges the radio, as the inventory finds it.</summary>
    public const string Batteries = "Батарейки";
    /// <summary>The preference that keeps the tuning (and with it the station) from one run to the next.</summary>
    public const string TuningKey = "radioTuning";

    public Slider slider;
    public Slider batterySlider2;
    public Image batteryColor;
    public Text energy;
    public Text waveName;
    public Text waveNum;
    public Element waves;
    public Element wavesStray;
    public AudioSource radio0, radio1, radio2, radio3, stray;
    public Element iconRadio;
    public Messager messager;
    public Inventory inventory;

    // The tuning and language the texts were written for; -1 while the radio is off.
    int shownTuning = -1;
    string shownLanguage;
    // The tuning last written to the preferences, so only a change is written.
    int keptTuning = -1;

    AudioSource[] Sources => new[] { radio0, radio1, radio2, radio3, stray };

    /// <summary>The clip of each source, in the order of <see cref="Sources"/>.</summary>
    public static readonly string[] ClipNames = { "RadioVyatskoe", "RadioUnion", "RadioNNATO", "RadioUSSR", "RadioStray" };

    /// <summary>On show: an empty battery is reported and locks the tuning; the charge is written in its colour band.</summary>
    public void CheckBattery()
    {
        if (Hero.data.radioEnergy <= 0)
        {
            Messager.Say(messager, "radioErrorTitle", "radioEmptyText");
            slider.interactable = false;
        }
        ShowCharge();
    }

    /// <summary>The radio comes back tuned where the player left it, as its battery does.</summary>
    public override void Start()
    {
        var prefs = Services.Preferences;
        if (prefs == null || !int.TryParse(prefs.GetString(TuningKey, null), NumberStyles.None, CultureInfo.InvariantCulture, out int kept)) return;
        keptTuning = Math.Clamp(kept, Lowest, Highest);
        slider.value = keptTuning;
    }

    public override void Update()
    {
        var hero = Hero.data;
        if (hero.radioEnergy <= 0) slider.value = Locked;
        int tuning = (int)slider.value;
        if (tuning != keptTuning && Services.Preferences is { } prefs)
        {
            prefs.SetString(TuningKey, tuning.ToString(CultureInfo.InvariantCulture));
            keptTuning = tuning;
        }
        if (tuning < FirstStation) OffRadio();
        else Tune(tuning);
        batterySlider2.value += (hero.radioEnergy - batterySlider2.value) * 0.05f;
    }

    /// <summary>One search's cost: a percent of battery while the radio is on; the last percent switches it off.</summary>
    public void UseEnergy()
    {
        if (slider.value < FirstStation) return;
        var hero = Hero.data;
        if (!PerkRules.DrainsBattery(hero)) return;
        hero.radioEnergy -= 1;
        if (hero.radioEnergy <= 0)
        {
            hero.radioEnergy = 0;
            Messager.Say(messager, "radioLowTitle", "radioLowText");
            slider.value = Locked;
            slider.interactable = false;
            OffRadio();
        }
        ShowCharge();
    }

    /// <summary>A pack of batteries from the backpack fills the radio again and frees its tuning.</summary>
    public void ChangeBatteries()
    {
        if (!inventory || !inventory.FindItem(Batteries))
        {
            Messager.Say(messager, "radioErrorTitle", "radioNoBatteriesText");
            return;
        }
        inventory.DeleteItem(Batteries);
        Hero.data.radioEnergy = 100;
        slider.interactable = true;
        Messager.Say(messager, "radioSuccessTitle", "radioChangedText");
        CheckBattery();
    }

    /// <summary>Every source silent, the waves hidden and the game's music back.</summary>
    public void OffRadio()
    {
        if (shownTuning == -1 && shownLanguage == Hero.data.language && !iconRadio.ActiveSelf) return;
        foreach (var source in Sources) source.Stop();
        waves.SetActive(false);
        wavesStray.SetActive(false);
        waveName.text = Texts.Get("radioOff");
        waveNum.text = Texts.Get("radioOffNumber");
        SoundManager.MuteMusic(false);
        iconRadio.SetActive(false);
        shownTuning = -1;
        shownLanguage = Hero.data.language;
    }

    /// <summary>One step of the tuning, as the arrow keys and buttons move it.</summary>
    public void Step(int direction)
    {
        if (slider.interactable) slider.value += direction;
    }

    void Tune(int tuning)
    {
        SoundManager.MuteMusic(true);
        if (tuning == shownTuning && shownLanguage == Hero.data.language) return;
        shownTuning = tuning;
        shownLanguage = Hero.data.language;
        iconRadio.SetActive(true);
        var heard = Station(tuning);
        var sources = Sources;
        for (int i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            // The clips are made the first time the radio is switched on, never at start-up.
            source.clip ??= LoadClip(ClipNames[i]);
            source.Volume = source == heard ? 1f : 0f;
            if (!source.isPlaying) source.Play();
        }
        waves.SetActive(heard != stray);
        wavesStray.SetActive(heard == stray);
        (waveName.text, waveNum.text) = tuning switch
        {
            97 => (Texts.Get("radioVyatskoe"), Texts.Get("radioVyatskoeNumber")),
            99 => (Texts.Get("radioUssr"), Texts.Get("radioUssrNumber")),
            102 => (Texts.Get("radioUnion"), Texts.Get("radioUnionNumber")),
            104 => (Texts.Get("radioNnato"), Texts.Get("radioNnatoNumber")),
            _ => (Texts.Get("radioNoSignal"), Texts.Get("radioNoSignalNumber", ("value", tuning))),
        };
    }

    /// <summary>The source heard at a tuning: a station on its number, the noise anywhere else.</summary>
    AudioSource Station(int tuning) => tuning switch
    {
        97 => radio0,
        99 => radio3,
        102 => radio1,
        104 => radio2,
        _ => stray,
    };

    /// <summary>The charge in the colour of its band: grey above 40, yellow down to 21, red below.</summary>
    void ShowCharge()
    {
        int charge = Hero.data.radioEnergy;
        if (charge <= 0)
        {
            energy.text = Texts.Get("radioChargeEmpty");
            batteryColor.color = batterySlider2.FillColor = ItemStorage.kpk2Color;
            return;
        }
        (energy.text, batteryColor.color) = charge switch
        {
            > 40 => (Texts.Get("radioChargeHigh", ("charge", charge)), ItemStorage.kpkColor),
            > 20 => (Texts.Get("radioChargeHalf", ("charge", charge)), ItemStorage.kpk3Color),
            _ => (Texts.Get("radioChargeLow", ("charge", charge)), ItemStorage.kpk2Color),
        };
        batterySlider2.FillColor = batteryColor.color;
    }

    /// <summary>A clip of the radio, made now: the radio plays it this frame.</summary>
    AudioClip LoadClip(string name)
    {
        var request = Services.Resources?.LoadClipAsync(SoundLibrary.RadioFolder + name);
        if (request == null) return null;
        while (!request.isDone) { }
        return request.Asset;
    }

    /// <summary>A silent looping source under the radio's object; its clip is loaded when the radio is first switched on.</summary>
    public static AudioSource NewSource(GameObject holder, string name)
    {
        var child = new GameObject("Radio source: " + name);
        child.SetParent(holder);
        var source = child.AddComponent<AudioSource>();
        source.outputGroup = "Music";
        source.loop = true;
        source.Volume = 0f;
        return source;
    }
}
