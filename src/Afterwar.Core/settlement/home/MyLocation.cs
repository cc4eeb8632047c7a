namespace Afterwar;

/// <summary>
/// The home panel of a living location: a night in the motel, the bar, the infirmary and a game of dice, each
/// done once its hold-to-fill slider is held past 99. Away from home the sleep-out panel (<see cref="close"/>)
/// covers it.
/// </summary>
public class MyLocation : Component
{
    public const int BarPrice = 500;
    public const int InfirmaryPrice = 800;
    public const int DiceStake = 150;
    public const int DicePrize = 500;
    public const int DiceWinChance = 20;
    /// <summary>Hunger and thirst a night at home needs, and what it takes of each.</summary>
    public const int NightNeeds = 40;

    public TutorManager Tutorial;
    public Element close;
    /// <summary>What the tutorial gives the hero after his first night at home.</summary>
    public ItemMain item;
    /// <summary>The dark cover shown while the hero sleeps; a screen without it sleeps just the same.</summary>
    public NightVeil night;

    readonly CostCheck nightCost = new();

    public override void OnEnable()
    {
        if (close) close.SetActive(!Hero.data.currentLocation || !Hero.data.currentLocation.livingLocation);
    }

    public void Motel(Slider slider)
    {
        if (slider.value <= 99) return;
        var data = Hero.data;
        int needs = PerkRules.NightNeeds(data);
        if (data.hungry < needs || data.thirst < needs)
        {
            SoundManager.PlaySound(SoundNames.Rumbling);
            Messager.Say(data.messager, "badIdeaTitle", "motelHungryText");
            return;
        }
        bool wakesEmpty = data.hungry <= needs || data.thirst <= needs;
        if (!nightCost.Clear("sleep", wakesEmpty, () => data.messager
                ? data.messager.SendStandartMessage(Texts.Get("sleepCostTitle"), Texts.Get("sleepCostText", ("needs", needs)))
                : null))
            return;
        data.GetTime(560);
        data.hungry -= needs;
        data.thirst -= needs;
        RollFactionShares();
        if (night) night.Fall();
        WakeUp();
        if (Tutorial && Tutorial.isInTutorial)
        {
            Tutorial.Sleeped();
            if (item && data.inventory) data.inventory.AddItem(item);
        }
    }

    /// <summary>While the hero sleeps the factions fight on: every numbered place but SIN's gets new shares.</summary>
    static void RollFactionShares()
    {
        if (!Hero.data.map) return;
        for (int num = 1; num <= Location.FactionNumbers; num++)
        {
            if (num == Location.SinPlace) continue;
            var place = Hero.data.map.locationList.Find(p => p.locNum == num);
            if (place) place.ChangeFractionLevel();
        }
    }

    public void WakeUp()
    {
        var data = Hero.data;
        data.RemoveEffect(EffectType.Drowsiness);
        data.AddEffect(EffectType.Cheerfulness);
        data.Apply(new NeedsChange(Health: 190, Energy: 500, Vigor: 200));
        SoundManager.PlaySound(SoundNames.Snoring);
        Messager.Say(data.messager, "motelWakeTitle", "motelWakeText");
    }

    public void Drink(Slider slider)
    {
        if (slider.value <= 99) return;
        var data = Hero.data;
        if (!Paid(BarPrice, 180))
        {
            Messager.Say(data.messager, "noRublesTitle", "barNoRublesText");
            return;
        }
        data.Apply(new NeedsChange(Hunger: 200, Thirst: 200));
        SoundManager.PlaySound(SoundNames.Glasses);
        Messager.Say(data.messager, "barTitle", "barText");
    }

    public void Health(Slider slider)
    {
        if (slider.value <= 99) return;
        var data = Hero.data;
        if (!Paid(InfirmaryPrice, 20))
        {
            Messager.Say(data.messager, "noRublesTitle", "infirmaryNoRublesText");
            return;
        }
        data.Apply(new NeedsChange(Health: 300, Radiation: -100));
        data.RemoveEffect(EffectType.Bleeding);
        data.RemoveEffect(EffectType.Disease);
        SoundManager.PlaySound(SoundNames.Pills);
        Messager.Say(data.messager, "infirmaryTitle", "infirmaryText");
    }

    /// <summary>A paid service: when the hero has the price, it is taken and the service's minutes pass.</summary>
    static bool Paid(int price, int minutes)
    {
        var data = Hero.data;
        if (data.rubles < price) return false;
        data.rubles -= price;
        data.GetTime(minutes);
        return true;
    }

    public void Cards(Slider slider)
    {
        if (slider.value <= 99) return;
        var data = Hero.data;
        if (data.rubles < DiceStake)
        {
            Messager.Say(data.messager, "noRublesTitle", "diceNoRublesText");
            return;
        }
        data.rubles -= DiceStake;
        SoundManager.PlaySound(SoundNames.Dice);
        if (Matan.Fortune(DiceWinChance))
        {
            data.rubles += DicePrize;
            Messager.Say(data.messager, "diceWinTitle", "diceWinText");
        }
        else
        {
            Messager.Say(data.messager, "diceLossTitle", "diceLossText");
        }
    }
}
