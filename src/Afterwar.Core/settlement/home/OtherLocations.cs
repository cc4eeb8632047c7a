namespace Afterwar;

/// <summary>The panel of every place but a living one: sleeping in the open, in a tent cloak or a sleeping bag.</summary>
public class OtherLocations : Component
{
    public const string TentCloak = "costume CLOAK TENT";
    public const string SleepingBag = "Sleeping bag";
    /// <summary>Hunger and thirst below this keep the hero awake outdoors.</summary>
    public const int OutdoorNeeds = 20;

    public NightVeil night;

    public void SleepOut(Slider slider)
    {
        if (slider.value <= 99) return;
        var data = Hero.data;
        if (data.hungry < OutdoorNeeds || data.thirst < OutdoorNeeds)
        {
            SoundManager.PlaySound(SoundNames.Rumbling);
            Messager.Say(data.messager, "badIdeaTitle", "sleepOutHungryText");
            return;
        }
        if (data.body && data.body.nameEng == TentCloak)
        {
            data.GetTime(360);
            data.hungry -= OutdoorNeeds;
            data.thirst -= OutdoorNeeds;
            if (night) night.Fall();
            WakeUp();
            return;
        }
        if (data.inventory && data.inventory.FindItem(SleepingBag))
        {
            data.GetTime(760);
            // Straight into the record: a bag night may leave hunger below zero until the next need change clamps it.
            data.hungry -= 40;
            data.thirst -= 40;
            if (night) night.Fall();
            data.RemoveEffect(EffectType.Drowsiness);
            data.Apply(new NeedsChange(Health: 200, Energy: 500, Vigor: 200));
            SoundManager.PlaySound(SoundNames.Snoring);
            Messager.Say(data.messager, "sleepBagTitle", "sleepBagText");
            return;
        }
        SoundManager.PlaySound(SoundNames.Yawn);
        Messager.Say(data.messager, "badIdeaTitle", "sleepOutNoGearText");
    }

    public void WakeUp()
    {
        var data = Hero.data;
        data.RemoveEffect(EffectType.Drowsiness);
        data.Apply(new NeedsChange(Health: 40, Energy: 500, Vigor: 100));
        data.body.DurabilityControl(-Matan.Rnd(10, 20));
        SoundManager.PlaySound(SoundNames.Snoring);
        Messager.Say(data.messager, "sleepTentTitle", "sleepTentText");
    }
}
