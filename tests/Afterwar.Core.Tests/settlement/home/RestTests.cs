/*
 * Tests the services of the home and sleeping outdoors by calling them as the interface does, with
 * a slider as the argument. A service acts when the slider is at 100, and its effect is read from
 * the hero's needs, rubles and effects, the clock, the popup titles and the sounds. The hero's
 * state, gear and any fixed dice rolls are set before the call. A night that would empty a need
 * takes two calls, the first of which only tells the cost.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Settlement;

/// <summary>
/// The test runner creates a new instance for each case, so no case sees the hero or the popups of
/// another.
/// </summary>
public class RestTests
{
    readonly PlayingScene scene;

    public RestTests()
    {
        // The language is set while the scene is being built; the expected popup titles depend on
        // it.
        scene = new PlayingScene(data => data.language = "RUS");
        Data.backpack = Afterwar.Tests.Items.ItemWorld.Template<Backpack>("Pouch");
        Data.backpack.slotsCount = 4;
    }

    /// <summary>The sounds of the service itself: not the popup's own, nor the clock's noon.</summary>
    List<string> ServiceSounds => scene.Sounds.Where(s => s != SoundNames.Message && s != SoundNames.Cuckoo).ToList();
    Hero.Data Data => scene.Data;
    /// <summary>
    /// Taken from the Location tab of the built screen, so the tests work on the component the
    /// player would use.
    /// </summary>
    MyLocation Home => scene.screen.Tab("Location").GetComponentsInChildren<MyLocation>()[0];
    OtherLocations Outdoors => scene.screen.Tab("Location").GetComponentsInChildren<OtherLocations>()[0];

    /// <summary>
    /// A slider already at its end by default, which is what a service requires before it does
    /// anything.
    /// </summary>
    static Slider Held(float value = 100f) => new("Held", 0f, 100f) { value = value };

    /// <summary>
    /// The clock in minutes, so a night across midnight is a plain difference: from day 1 at 23:00
    /// (2820) to day 2 at 08:20 (3380) is 560.
    /// </summary>
    int Minutes => (int)(Data.time.x * 1440 + Data.time.y * 60 + Data.time.z);

    /// <summary>
    /// A bare item is enough, because the bag is recognised by its English name.
    /// </summary>
    void CarrySleepingBag()
    {
        var bag = new GameObject("Sleeping bag").AddComponent<Stuff>();
        bag.nameEng = OtherLocations.SleepingBag;
        Data.inventory.AddItem(bag);
    }

    /// <summary>
    /// Worn on the body, not carried. Durability starts at 100 so that the wear can be read off
    /// directly.
    /// </summary>
    void WearTentCloak()
    {
        Data.body = new GameObject("Tent cloak").AddComponent<Body>();
        Data.body.nameEng = OtherLocations.TentCloak;
        Data.body.durability = 100;
    }

    /// <summary>
    /// Both needs must reach 40: 100 and 70 become 60 and 30, exactly 40 becomes 0, and 39 in
    /// either one refuses the night, with no time passing.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 560, 0, 0, "Бодрость", "Snoring")]
    [InlineData(100, 70, 560, 60, 30, "Бодрость", "Snoring")]
    [InlineData(39, 100, 0, 39, 100, "Плохая идея", "Rumbling")]
    [InlineData(100, 39, 0, 100, 39, "Плохая идея", "Rumbling")]
    public void ANightAtHomeNeedsFortyHungerAndThirstAndTakesFortyOfEach(int hungry, int thirst, int minutes, int hungryAfter, int thirstAfter, string title, string sound)
    {
        (Data.hungry, Data.thirst, Data.energy, Data.health, Data.vigor) = (hungry, thirst, 10, 20, 5);
        // Present beforehand so that sleep has something to remove; after a refusal it must still
        // be there.
        Data.AddEffect(EffectType.Drowsiness);
        int before = Minutes;

        // A night that leaves the hero with nothing tells its cost at the first hold and is slept at the second.
        if (hungry == 40 || thirst == 40) Home.Motel(Held());
        Home.Motel(Held());
        scene.game.Frame();

        Assert.Equal(minutes, Minutes - before);
        Assert.Equal((hungryAfter, thirstAfter), (Data.hungry, Data.thirst));
        Assert.Equal(new[] { title }, scene.PopupTitles);
        Assert.Contains(sound, scene.Sounds);
        // Time passing is the mark of a night slept. Otherwise energy, health and vigor must stay
        // at their starting 10, 20 and 5.
        bool slept = minutes > 0;
        Assert.Equal(slept ? (100, 100, 100) : (10, 20, 5), (Data.energy, Data.health, Data.vigor));
        Assert.Equal(!slept, Data.Effects.Contains(EffectType.Drowsiness));
        Assert.Equal(slept, Data.Effects.Contains(EffectType.Cheerfulness));
    }

    /// <summary>The homebody's night asks and takes 25 of each instead of 40.</summary>
    [Theory]
    [InlineData(false, 30, 30, 30)]
    [InlineData(true, 30, 5, 5)]
    [InlineData(true, 25, 0, 0)]
    [InlineData(true, 24, 24, 24)]
    public void AHomebodysNightAsksLessFoodAndWater(bool homebody, int needs, int hungryAfter, int thirstAfter)
    {
        // Without the perk 30 is short of 40 and stays. With it 30 leaves 5, 25 leaves 0, and 24
        // is refused.
        if (homebody) Data.perks.Add(PerksSlots.Homebody);
        (Data.hungry, Data.thirst, Data.energy) = (needs, needs, 10);

        // A night that empties a need tells its cost first and is taken at the second press.
        if (needs == PerkRules.NightNeeds(Data)) Home.Motel(Held());
        Home.Motel(Held());

        // Needs that changed mean the night took place, and then energy must have risen from 10 to
        // 100; otherwise it must not have.
        Assert.Equal((hungryAfter, thirstAfter, hungryAfter != needs), (Data.hungry, Data.thirst, Data.energy == 100));
    }

    [Fact]
    public void ANightAtHomeRerollsEveryNumberedPlaceButSins()
    {
        // A map of the home and the sixteen numbered places, listed out of number order.
        var shelf = new GameObject("Map");
        shelf.SetActive(false);
        Data.map = shelf.AddComponent<Map>();
        // Number 16 stands at index 1, so a reroll that took list positions for place numbers
        // would be caught.
        foreach (int num in new[] { 0, 16, 3, 10, 1, 2, 4, 5, 6, 7, 8, 9, 11, 12, 13, 14, 15 })
        {
            var place = new GameObject("Place " + num).AddComponent<Location>();
            place.locNum = num;
            Data.map.locationList.Add(place);
        }
        var places = Data.map.locationList.Where(p => p.locNum >= 1).ToList();
        // Everything starts on sin with the other four at zero, so a reroll shows as all four
        // rising above zero.
        foreach (var place in places) (place.commune, place.up, place.nnato, place.ncr, place.sin) = (0, 0, 0, 0, 100);

        Home.Motel(Held());

        foreach (var place in places)
        {
            bool rerolled = place.commune > 0 && place.up > 0 && place.nnato > 0 && place.ncr > 0;
            // The two sides must agree: the sin place keeps its shares and the other numbered
            // places do not.
            Assert.True(rerolled == (place.locNum != Location.SinPlace), $"place {place.locNum}");
            // Rerolled or not, the five shares still add up to 100.
            Assert.Equal(100, place.commune + place.up + place.nnato + place.ncr + place.sin);
        }
    }

    [Fact]
    public void DuringTheTutorialANightAtHomeGivesItsItemAndMovesTheTutorialOn()
    {
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        tutorial.isInTutorial = true;
        // The tutorial and the gift are handed to the home directly, and must be there before the
        // night begins.
        Home.Tutorial = tutorial;
        Home.item = new GameObject("Gift").AddComponent<Stuff>();
        Home.item.nameEng = OtherLocations.SleepingBag;

        Home.Motel(Held());

        // The gift is looked up by its English name, as an item in the backpack.
        Assert.True(Data.inventory.FindItem(OtherLocations.SleepingBag));
        Assert.Equal(18, tutorial.CurrentStage);
        Assert.Contains("tutorial_stage5_sleeping", scene.game.Analytics.Events);
    }

    /// <summary>
    /// Lets the rows below name a service; Act turns the name into the call.
    /// </summary>
    public enum Service { Bar, Infirmary, Dice }

    /// <summary>
    /// Each price is tried exactly and one ruble short. The bar takes 500 and 180 minutes, the
    /// infirmary 800 and 20 minutes, dice 150 and no time. From 150 rubles a roll of 19 ends with
    /// 500 and a roll of 20 with 0.
    /// </summary>
    [Theory]
    [InlineData(Service.Bar, 500, new int[0], 0, 180, "Сытый", "Glasses")]
    [InlineData(Service.Bar, 499, new int[0], 499, 0, "Недостаточно средств", null)]
    [InlineData(Service.Infirmary, 800, new int[0], 0, 20, "Здоровый", "Pills")]
    [InlineData(Service.Infirmary, 799, new int[0], 799, 0, "Недостаточно средств", null)]
    [InlineData(Service.Dice, 150, new[] { 19 }, 500, 0, "Победа", "Dice")]
    [InlineData(Service.Dice, 150, new[] { 20 }, 0, 0, "Поражение", "Dice")]
    [InlineData(Service.Dice, 149, new int[0], 149, 0, "Недостаточно средств", null)]
    public void PaidServicesChargeTheirPriceDownToZeroAndRefuseBelowIt(Service service, int rubles, int[] rolls, int rublesAfter, int minutes, string title, string sound)
    {
        Data.rubles = rubles;
        // Rolls are fixed in advance just for the games that are played; a refused one needs none.
        if (rolls.Length > 0) scene.game.Rolls(rolls);
        int before = Minutes;

        Act(service, Held());

        Assert.Equal(rublesAfter, Data.rubles);
        Assert.Equal(minutes, Minutes - before);
        Assert.Equal(new[] { title }, scene.PopupTitles);
        // A refusal must add no service sound at all, hence the empty list for null.
        Assert.Equal(sound == null ? Array.Empty<string>() : new[] { sound }, ServiceSounds);
    }

    void Act(Service service, Slider slider)
    {
        switch (service)
        {
            case Service.Bar: Home.Drink(slider); break;
            case Service.Infirmary: Home.Health(slider); break;
            default: Home.Cards(slider); break;
        }
    }

    /// <summary>
    /// Needs and health stop at 100 instead of running over, and radiation falls by 100, from 150
    /// to 50, not to zero. The hero begins with 2000 rubles, enough for both services.
    /// </summary>
    [Fact]
    public void TheBarFeedsAndTheInfirmaryHealsAndCuresWithinTheirLimits()
    {
        (Data.hungry, Data.thirst, Data.health, Data.rads) = (10, 30, 40, 150);
        Data.AddEffect(EffectType.Bleeding);
        Data.AddEffect(EffectType.Disease);

        Home.Drink(Held());
        Home.Health(Held());

        Assert.Equal((100, 100, 100, 50), (Data.hungry, Data.thirst, Data.health, Data.rads));
        Assert.DoesNotContain(EffectType.Bleeding, Data.Effects);
        Assert.DoesNotContain(EffectType.Disease, Data.Effects);
        Assert.Equal(2000 - 500 - 800, Data.rubles);
    }

    /// <summary>
    /// 99 is the nearest value below the end, so almost holding the slider counts as not holding
    /// it.
    /// </summary>
    [Theory]
    [InlineData(99f)]
    [InlineData(50f)]
    [InlineData(0f)]
    public void ASliderNotHeldToItsEndDoesNothing(float value)
    {
        // Enough for every price, so lack of money cannot be what stops a service.
        Data.rubles = 2000;
        int before = Minutes;

        Home.Motel(Held(value));
        Home.Drink(Held(value));
        Home.Health(Held(value));
        Home.Cards(Held(value));
        Outdoors.SleepOut(Held(value));

        Assert.Equal(2000, Data.rubles);
        Assert.Equal(before, Minutes);
        // Refusals speak through popups too. Sleeping out here has neither bag nor cloak, so
        // ignoring the slider would show up as a title.
        Assert.Empty(scene.PopupTitles);
    }

    /// <summary>
    /// Hunger of 19 is refused before gear matters, and full needs without gear are refused with
    /// another sound. A bag night takes 40 of each in 760 minutes: 25 and 30 become -15 and -10. A
    /// cloak night takes 20 in 360 minutes: 5 and 10 are left. With both, the cloak decides.
    /// </summary>
    [Theory]
    [InlineData(19, 100, false, false, 0, 19, 100, "Плохая идея", "Rumbling")]
    [InlineData(100, 100, false, false, 0, 100, 100, "Плохая идея", "Yawn")]
    [InlineData(25, 30, false, true, 760, -15, -10, "GOOD DREAM!", "Snoring")]
    [InlineData(25, 30, true, false, 360, 5, 10, "ПОСПАЛ", "Snoring")]
    [InlineData(25, 30, true, true, 360, 5, 10, "ПОСПАЛ", "Snoring")]
    public void SleepingOutNeedsTwentyOfEachAndATentCloakOrASleepingBag(int hungry, int thirst, bool tent, bool bag, int minutes,
        int hungryAfter, int thirstAfter, string title, string sound)
    {
        (Data.hungry, Data.thirst, Data.energy, Data.health, Data.vigor) = (hungry, thirst, 10, 20, 5);
        if (tent) WearTentCloak();
        if (bag) CarrySleepingBag();
        // Six hours of the trader's purse, then the tent cloak's wear.
        if (tent) scene.game.Rolls(10, 10, 10, 10, 10, 10, 13);
        int before = Minutes;

        Outdoors.SleepOut(Held());

        Assert.Equal(minutes, Minutes - before);
        Assert.Equal((hungryAfter, thirstAfter), (Data.hungry, Data.thirst));
        Assert.Equal(new[] { title }, scene.PopupTitles);
        Assert.Contains(sound, scene.Sounds);
        // The cloak restores energy and vigor fully but health only by 40, from 20 to 60, and
        // wears by the last roll: 100 - 13 = 87.
        if (tent) Assert.Equal((100, 60, 100, 87), (Data.energy, Data.health, Data.vigor, Data.body.durability));
        else if (bag) Assert.Equal((100, 100, 100), (Data.energy, Data.health, Data.vigor));
        else Assert.Equal((10, 20, 5), (Data.energy, Data.health, Data.vigor));
    }

    /// <summary>
    /// Sleeping out needs 20 but a bag night takes 40, so hunger can end below zero and stays there
    /// until something changes it.
    /// </summary>
    [Fact]
    public void HungerBelowZeroAfterASleepingBagNightIsClampedByTheNextChange()
    {
        (Data.hungry, Data.thirst) = (25, 100);
        CarrySleepingBag();
        Outdoors.SleepOut(Held());
        Assert.Equal(-15, Data.hungry);

        // -15 + 5 is still -10, so the 0 below comes from the clamp and not from the sum.
        Data.HungryControl(5);

        Assert.Equal(0, Data.hungry);
    }

    [Fact]
    public void TheNightCoverDarkensAndLiftsWithinASecondOfSleep()
    {
        // The tab is opened and given a frame first, so the cover is on a visible screen when the
        // night starts.
        MainScreen.ShowTab("Location");
        scene.game.Frame();
        var veil = Home.night.veil;
        Assert.False(veil.ActiveSelf);

        Home.Motel(Held());
        // Thirty frames in, the cover must be past half of its full darkness.
        for (int i = 0; i < 30; i++) scene.game.Frame();

        Assert.True(veil.ActiveSelf);
        Assert.True(veil.Background.Value.a > Theme.NightVeil.a / 2);

        // After 62 frames in all it has lifted and switched itself off.
        for (int i = 0; i < 32; i++) scene.game.Frame();

        Assert.False(veil.ActiveSelf);
    }
}
