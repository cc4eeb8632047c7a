/*
 * Holds the travel bar of a place and checks what the trip charges, what it saves and when the
 * scene is replaced. The record changes as soon as the bar is full: time, energy and current place
 * are already new when HoldTravelBar returns. The loading display then runs for about three
 * seconds, after which a new MainScreen stands in for the old one. Tests that look at the arrival
 * must therefore run the game on after the hold.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Exploration;

/// <summary>Travel by holding a place's bar: its time and energy, the refusal, the save and the new scene.</summary>
public class TravelTests
{
    /// <summary>Every place known, the hero at the garages (index 1), so that every other index, 0 too, can be travelled to.</summary>
    static MapScene AtTheGarages() => new(data =>
    {
        Array.Fill(data.locationList, true);
        data.currentLocationNum = 1;
    });

    /// <summary>
    /// The vector holds days, hours and minutes in x, y and z. Counting it all in minutes keeps the
    /// difference right when a trip crosses an hour or midnight.
    /// </summary>
    static int Minutes(Vector3 time) => (int)time.x * 24 * 60 + (int)time.y * 60 + (int)time.z;

    [Theory]
    [InlineData(3, 60)]
    [InlineData(0, 0)]
    [InlineData(10, 200)]
    [InlineData(17, 340)]
    public void ATripTakesTwentyMinutesPerIndexOfTheDestinationAndFifteenEnergy(int destination, int minutes)
    {
        var scene = AtTheGarages();
        int before = Minutes(scene.Data.time);

        scene.HoldTravelBar(destination);

        // The destination's index sets the time, not the distance from the garages: index 3 takes
        // 3 x 20 = 60 minutes and index 0 takes none. The energy cost is flat, 100 - 15 = 85, even
        // for index 0.
        Assert.Equal(minutes, Minutes(scene.Data.time) - before);
        Assert.Equal(85, scene.Data.energy);
        Assert.Equal(destination, scene.Data.currentLocationNum);
        Assert.Same(scene.Place(destination), scene.Data.currentLocation);
        Assert.True(scene.Place(destination).loadDispl.ActiveInHierarchy);
    }

    /// <summary>
    /// The threshold is higher than the cost: 19 would cover the 15 but is refused, while 20 is
    /// enough and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(19, 1, 19)]
    [InlineData(20, 5, 5)]
    public void TheRoadNeedsTwentyEnergy(int energy, int arrivesAt, int energyAfter)
    {
        var scene = AtTheGarages();
        scene.Data.energy = energy;
        var time = scene.Data.time;

        scene.HoldTravelBar(5);

        Assert.Equal(arrivesAt, scene.Data.currentLocationNum);
        Assert.Equal(energyAfter, scene.Data.energy);
        // The checks below belong to the refusal: no time passes, no loading display shows, one
        // popup appears and no trip is reported.
        if (arrivesAt == 5) return;
        Assert.Equal(time, scene.Data.time);
        Assert.False(scene.Place(5).loadDispl.ActiveSelf);
        Assert.Equal(("Error", "For this transition, I need: \n energy level: \n <color=lime> 20</color>. "), Assert.Single(scene.PopupTexts));
        Assert.DoesNotContain(scene.game.Analytics.Events, e => e.StartsWith("travel_to_"));
    }

    [Fact]
    public void TheRussianRefusalQuotesTheRule()
    {
        var scene = new MapScene(data => Array.Fill(data.locationList, true), language: "RUS");
        scene.Data.energy = 10;

        scene.HoldTravelBar(2);

        Assert.Equal(("Ошибка", "Для такого перехода мне нужно:\n уровень энергии:\n <color=lime> 20</color>."), Assert.Single(scene.PopupTexts));
    }

    [Fact]
    public void ATripIsReportedAndSavesTheRecordAndTheWornItems()
    {
        var scene = AtTheGarages();

        scene.HoldTravelBar(7);

        Assert.Equal(new[] { "travel_to_Metro station \"Zavodskaya\"" }, scene.game.Analytics.Events.Where(e => e.StartsWith("travel_to_")));
        var prefs = scene.game.Preferences;
        var record = JObject.Parse(prefs.GetString(Hero.SaveGameKey));
        Assert.Equal((7, 85), ((int)record["currentLocationNum"], (int)record["energy"]));
        // Worn items are saved as JSON under keys of their own, beside the hero's record.
        Assert.Equal("Pistol \"Rusty\"", (string)JObject.Parse(prefs.GetString("Heroweapon"))["nameEng"]);
        Assert.All(new[] { "Herohead", "Herobody", "Herobackpack" }, key => Assert.True(prefs.HasKey(key), key));
        Assert.True(prefs.SaveCount > 0);
    }

    [Fact]
    public void ThreeSecondsAfterSettingOutTheSceneOpensAnewInThePlaceReached()
    {
        var scene = AtTheGarages();
        var screen = MainScreen.instance;

        scene.HoldTravelBar(7);
        scene.game.Run(2.6f);
        // After 2.6 seconds the old screen must still stand; the further 0.4 completes the three
        // seconds.
        Assert.Same(screen, MainScreen.instance);

        scene.game.Run(0.4f);

        Assert.NotSame(screen, MainScreen.instance);
        Assert.Same(scene.Map.locationList[7], scene.Data.currentLocation);
        Assert.False(scene.Map.locationList[7].loadDispl.ActiveSelf);
        // Still 85, so opening the scene anew doesn't charge the trip a second time.
        Assert.Equal(85, scene.Data.energy);
    }

    [Fact]
    public void TheRoadGoesOnWhileAnotherTabIsOpen()
    {
        var scene = AtTheGarages();
        var screen = MainScreen.instance;

        scene.HoldTravelBar(4);
        MainScreen.ShowTab("Inventory");
        scene.game.Run(3f);

        Assert.NotSame(screen, MainScreen.instance);
        Assert.Equal(4, scene.Data.currentLocationNum);
    }

    [Fact]
    public void TheLoadingDisplayNamesTheDestinationAndFillsWithTheRoad()
    {
        var scene = AtTheGarages();

        scene.HoldTravelBar(12);
        var display = scene.Place(12).loadDispl.GetComponent<TravelDisplay>();
        // Read right after the hold, when the road has barely begun. Half of the three seconds
        // later the bar must be a little over half full, so the upper bound leaves room for the
        // time already run.
        float early = display.bar.fillAmount;
        scene.game.Run(1.5f);

        Assert.Equal("TV centre", display.placeName.text);
        Assert.InRange(early, 0.01f, 0.2f);
        Assert.InRange(display.bar.fillAmount, 0.5f, 0.65f);
    }

    [Fact]
    public void LettingGoBeforeTheBarIsFullGoesNowhere()
    {
        var scene = AtTheGarages();
        var bar = scene.TravelBar(6);

        bar.RaisePointerDown();
        scene.game.Run(0.8f);
        bar.RaisePointerUp();
        // Runs on past the release, so a hold that kept counting would fill the bar and start the
        // trip.
        scene.game.Run(1f);

        Assert.Equal(1, scene.Data.currentLocationNum);
        Assert.Equal(100, scene.Data.energy);
        Assert.Equal(0, bar.value);
    }
}
