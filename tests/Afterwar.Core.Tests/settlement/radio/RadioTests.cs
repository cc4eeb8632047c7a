/*
 * Works the radio inside a full journal scene and reads back its labels, its gauge, the voices
 * that can be heard and the popups. The helpers change one thing and then run a frame, because the
 * radio follows the slider, the tab and the battery as frames pass. The charge is the hero's
 * radioEnergy, set directly by Scene and spent by the journal's search. Restart tests use a saved
 * game in place of the journal scene.
 */
using Afterwar.Tests.Exploration;
using Afterwar.Tests.Items;
using Afterwar.UI;

namespace Afterwar.Tests.Settlement;

/// <summary>The radio of the Radio tab: its battery bands, the tuning, the cost of a search and the changing of batteries.</summary>
public class RadioTests
{
    static (JournalScene scene, Radio radio) Scene(string language = "ENG", int charge = 99)
    {
        var scene = new JournalScene(language);
        // The charge is set before any frame is run here, so the radio's first reaction in a test
        // is to this value.
        scene.Data.radioEnergy = charge;
        return (scene, scene.game.Engine.FindObjectOfType<Radio>());
    }

    static void OpenTab(JournalScene scene)
    {
        MainScreen.ShowTab("Radio");
        scene.game.Frame();
    }

    static void Tune(JournalScene scene, Radio radio, int tuning)
    {
        radio.slider.value = tuning;
        scene.game.Frame();
    }

    /// <summary>The radio clips playing out loud, by name.</summary>
    static List<string> Heard(JournalScene scene) => scene.game.Audio.Voices
        .Where(v => v.IsPlaying && v.Volume > 0 && SoundLibrary.Radio.ContainsKey(v.Clip.name)).Select(v => v.Clip.name).ToList();

    /// <summary>One more search than an empty backpack cell allows: it is paid for and finds nothing.</summary>
    static void Search(JournalScene scene)
    {
        scene.FillBackpack();
        scene.SearchRolls();
        scene.Search();
        scene.game.Frame();
    }

    /// <summary>
    /// The rows stand on both sides of the band edges: grey from 41 up, yellow from 21 to 40 and
    /// red at 20 and below. The text and the gauge must change colour at the same charge.
    /// </summary>
    [Theory]
    [InlineData(100, "<color=#C6C6C5>100%</color>", "kpk")]
    [InlineData(41, "<color=#C6C6C5>41%</color>", "kpk")]
    [InlineData(40, "<color=#ECDC44>40%</color>", "kpk3")]
    [InlineData(21, "<color=#ECDC44>21%</color>", "kpk3")]
    [InlineData(20, "<color=#EC5A45>20%</color>", "kpk2")]
    [InlineData(1, "<color=#EC5A45>1%</color>", "kpk2")]
    public void OpeningTheTabWritesTheChargeInTheColourOfItsBand(int charge, string text, string gauge)
    {
        var (scene, radio) = Scene(charge: charge);

        OpenTab(scene);

        Assert.Equal(text, radio.energy.text);
        var colour = gauge switch { "kpk" => ItemStorage.kpkColor, "kpk3" => ItemStorage.kpk3Color, _ => ItemStorage.kpk2Color };
        Assert.Equal(colour, radio.batteryColor.color);
        Assert.True(radio.slider.interactable);
        Assert.Empty(scene.Popups);
    }

    [Theory]
    [InlineData("ENG", "Error", "Need to insert new batteries.")]
    [InlineData("RUS", "Ошибка", "Нужно вставить новые Батарейки.")]
    public void AnEmptyBatteryIsReportedOnOpeningAndHoldsTheTuningOffBelowTheStations(string language, string title, string text)
    {
        var (scene, radio) = Scene(language, charge: 0);
        OpenTab(scene);

        Assert.Equal((title, text), (scene.Popups.Single().nameText.text, scene.Popups.Single().descText.text));
        Assert.Equal("<color=#EC5A45>0%</color>", radio.energy.text);
        Assert.False(radio.slider.interactable);

        // With no charge the slider cannot hold a station: a frame after it is put on 104 it is
        // back at Radio.Locked, with no sound and no icon.
        Tune(scene, radio, 104);
        Assert.Equal(Radio.Locked, radio.slider.value);
        Assert.Empty(Heard(scene));
        Assert.False(radio.iconRadio.ActiveSelf);
    }

    /// <summary>
    /// The slider moves in whole numbers, so a station is found at the whole part of its frequency:
    /// 97 stands for 97.4. The other positions from 95 to 106 given here play the stray noise.
    /// </summary>
    [Theory]
    [InlineData(97, "Radio Vyatskoe", "97.4 FM", "RadioVyatskoe")]
    [InlineData(99, "Radio USSR", "99.7 FM", "RadioUSSR")]
    [InlineData(102, "Radio Union", "102.1 FM", "RadioUnion")]
    [InlineData(104, "Radio NNATO", "104.1 FM", "RadioNNATO")]
    [InlineData(98, "NO SIGNAL!", "98 FM.", "RadioStray")]
    [InlineData(95, "NO SIGNAL!", "95 FM.", "RadioStray")]
    [InlineData(106, "NO SIGNAL!", "106 FM.", "RadioStray")]
    public void EachTuningFromTheFirstStationOnPlaysOneSourceInsteadOfTheMusic(int tuning, string name, string number, string heard)
    {
        var (scene, radio) = Scene();

        Tune(scene, radio, tuning);

        Assert.Equal((name, number), (radio.waveName.text, radio.waveNum.text));
        Assert.Equal(new[] { heard }, Heard(scene));
        Assert.True(SoundManager.muteMusic);
        Assert.True(radio.iconRadio.ActiveSelf);
        // The two wave pictures exclude each other: one is for a station, the other for noise.
        bool station = heard != "RadioStray";
        Assert.Equal((station, !station), (radio.waves.ActiveSelf, radio.wavesStray.ActiveSelf));
    }

    [Fact]
    public void TuningBelowTheFirstStationSwitchesTheRadioOffAndTheMusicBackOn()
    {
        var (scene, radio) = Scene();
        // A station is playing first, so the test sees the sound and the muting being undone and
        // not merely absent.
        Tune(scene, radio, 104);

        Tune(scene, radio, 94);

        Assert.Equal(("Off", "0.0"), (radio.waveName.text, radio.waveNum.text));
        Assert.Empty(Heard(scene));
        Assert.False(SoundManager.muteMusic);
        Assert.False(radio.iconRadio.ActiveSelf);
        Assert.False(radio.waves.ActiveSelf || radio.wavesStray.ActiveSelf);
    }

    [Fact]
    public void TheArrowButtonsStepTheTuningByOneWithinItsRange()
    {
        var (scene, radio) = Scene();
        Tune(scene, radio, 105);

        // From 105 the first step reaches 106, the highest, and the second is held there. The step
        // back gives 105, which shows that the extra press was not stored.
        radio.Step(1);
        radio.Step(1);
        Assert.Equal(Radio.Highest, radio.slider.value);
        radio.Step(-1);
        Assert.Equal(105, radio.slider.value);
    }

    /// <summary>
    /// Tuning 94 is off and costs nothing. At 95 there is only noise, yet the radio is on and the
    /// search takes 50 down to 49, just as at a station.
    /// </summary>
    [Theory]
    [InlineData(94, 50)]
    [InlineData(95, 49)]
    [InlineData(104, 49)]
    public void ASearchCostsAPercentOfBatteryOnlyWhileTheRadioIsOn(int tuning, int left)
    {
        var (scene, radio) = Scene(charge: 50);
        Tune(scene, radio, tuning);

        Search(scene);

        Assert.Equal(left, scene.Data.radioEnergy);
        Assert.Empty(scene.Popups);
    }

    /// <summary>The radioman's search spends the battery only on a roll below 50, one more roll after the search's own.</summary>
    [Theory]
    [InlineData(49, 49)]
    [InlineData(50, 50)]
    public void TheRadiomansSearchSpendsTheBatteryOnEveryOtherRoll(int roll, int left)
    {
        var (scene, radio) = Scene(charge: 50);
        scene.Data.perks.Add(PerksSlots.Radioman);
        Tune(scene, radio, 104);
        scene.FillBackpack();
        // The deciding roll comes last, after those the search itself draws. A 49 spends a percent
        // and leaves 49; a 50 keeps the charge at 50.
        var rolls = scene.Rolls(JournalScene.SearchCost.Append(roll).ToArray());

        scene.Search();
        // The charge is checked only after a frame has followed the search.
        scene.game.Frame();

        Assert.Equal((0, left), (rolls.Pending, scene.Data.radioEnergy));
    }

    [Fact]
    public void TheLastPercentGoesWithASearchAndSwitchesTheRadioOff()
    {
        var (scene, radio) = Scene(charge: 1);
        Tune(scene, radio, 99);

        Search(scene);

        Assert.Equal(0, scene.Data.radioEnergy);
        // Reaching 0 by a search has its own message, different from the one for opening the tab
        // with an empty battery.
        Assert.Equal(("Low charge", "The batteries in the radio are low."), (scene.Popups.Single().nameText.text, scene.Popups.Single().descText.text));
        Assert.Equal("Off", radio.waveName.text);
        Assert.Empty(Heard(scene));
        Assert.False(SoundManager.muteMusic);
        Assert.Equal(Radio.Locked, radio.slider.value);
        Assert.False(radio.slider.interactable);

        // A further use at 0 must not take the charge below zero or raise a second popup.
        radio.UseEnergy();
        Assert.Equal(0, scene.Data.radioEnergy);
        Assert.Single(scene.Popups);
    }

    [Theory]
    [InlineData("ENG", 2, true, "Success", "I inserted new batteries in the radio.")]
    [InlineData("RUS", 1, true, "Успешно", "Я вставил новые Батарейки в радио.")]
    [InlineData("ENG", 0, false, "Error", "There are no batteries in my inventory.")]
    [InlineData("RUS", 0, false, "Ошибка", "В моем инвентаре нет Батарейки.")]
    public void NewBatteriesComeOutOfTheBackpackOneAtATime(string language, int packs, bool changed, string title, string text)
    {
        var (scene, radio) = Scene(language, charge: 0);
        OpenTab(scene);
        // Opening the tab with no charge has raised the error popup. It is closed and a frame is
        // run, so that the single popup read later is the one about changing batteries.
        scene.Popups.Single().CloseMessage();
        scene.game.Frame();
        // The packs weigh nothing, so the hero's carrying limit has no part in the result.
        for (int i = 0; i < packs; i++) scene.Give(ItemWorld.Template<Stuff>(Radio.Batteries, weight: 0));

        radio.ChangeBatteries();
        scene.game.Frame();

        Assert.Equal((title, text), (scene.Popups.Single().nameText.text, scene.Popups.Single().descText.text));
        Assert.Equal(changed ? 100 : 0, scene.Data.radioEnergy);
        Assert.Equal(changed, radio.slider.interactable);
        // One pack is used up for a full charge: 2 leave 1 and 1 leaves 0. Without a pack nothing
        // is taken, and Max keeps the expected count from being -1.
        Assert.Equal(Math.Max(0, packs - 1), scene.BackpackNames().Count(name => name == Radio.Batteries));
        Assert.Equal(changed ? "<color=#C6C6C5>100%</color>" : "<color=#EC5A45>0%</color>", radio.energy.text);
    }

    [Fact]
    public void TheGaugeGlidesATwentiethOfTheWayEachFrame()
    {
        var (scene, radio) = Scene(charge: 100);
        radio.batterySlider2.value = 0;

        scene.game.Frame();

        // One frame covers a twentieth of what is left: from 0 towards 100 that is 5. The steps
        // shrink as the gap does, so after three seconds the value is compared only to the nearest
        // whole number.
        Assert.Equal(5f, radio.batterySlider2.value, 3);
        scene.game.Run(3f);
        Assert.Equal(100f, radio.batterySlider2.value, 0);
    }

    /// <summary>The station and the tuning come back after a restart, as the battery does; a radio left off stays off.</summary>
    [Theory]
    [InlineData(102, "Radio Union")]
    [InlineData(98, "NO SIGNAL!")]
    [InlineData(93, "")]
    public void TheTuningIsKeptAcrossARestart(int tuning, string name)
    {
        var game = new HeroTests.SavedGame(withContent: true);
        game.Data.language = "ENG";
        var radio = game.game.Engine.FindObjectOfType<Radio>();
        radio.slider.value = tuning;
        // Nothing here saves by hand; the tuning has to be stored by the game itself during this
        // time.
        game.Run(1.5f);
        string shown = radio.waveName.text;

        game = game.Restart(withContent: true);
        game.Data.language = "ENG";
        game.Run(0.1f);
        // The restart builds a new game, so the radio found earlier belongs to the old one and
        // must be looked up again.
        radio = game.game.Engine.FindObjectOfType<Radio>();

        Assert.Equal(tuning, radio.slider.value);
        Assert.Equal(shown, radio.waveName.text);
        // The row for 93 gives no name: for a radio left off it is enough that the label matches
        // the one before the restart.
        if (name.Length > 0) Assert.Equal(name, radio.waveName.text);
    }
}
