/*
 * Plays searches through the journal screen and checks their price, pay, outcome, journal line,
 * sounds, popups and panels. A test builds a JournalScene, scripts the rolls in the exact order
 * the game draws them, and fills the search bar, which sets off the whole search at once. It then
 * checks that no roll is left over and reads the results from the hero record and the journal.
 * Because running out of rolls also fails, the script fixes both the number and the order of
 * draws, so a draw added to or taken from the search breaks many tests here.
 */
using Afterwar.UI;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// The chances are rolled in a fixed order, and the count given to Missed picks one: 0 to 6 are the
/// finds (medicines, food, weapon, head, body, backpack, stuff), 7 an attack, 8 a sighting, 9 a
/// discovery, 10 a special event, 11 a lock box and 12 the advertising machine. Thirteen misses
/// leave an ordinary line, whose index is the next roll.
/// </summary>
public class SearchTests
{
    /// <summary>
    /// The stamp of a line written by a first search: the clock starts at 09:00 and the scripted
    /// cost ends with a roll of 30 minutes.
    /// </summary>
    const string At0930 = "<color=yellow>[09:30]\n</color> - ";

    /// <summary>The rolls of the outcomes before the one wanted, each missing its chance.</summary>
    static int[] Missed(int outcomesBefore) => Enumerable.Repeat(99, outcomesBefore).ToArray();

    /// <summary>
    /// The limit is strict: 99 does nothing and 99.5 searches. In the first case the script is
    /// empty, so a search started too early would fail on its first draw.
    /// </summary>
    [Theory]
    [InlineData(99f, false)]
    [InlineData(99.5f, true)]
    public void TheBarSearchesOnlyOncePastNinetyNine(float value, bool searched)
    {
        var scene = new JournalScene();
        var rolls = searched ? scene.SearchRolls(Missed(13).Append(0).ToArray()) : scene.Rolls();

        scene.SearchBar.value = value;

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(searched ? 96 : 100, scene.Data.energy);
        Assert.Equal(searched ? At0930 + "Ничего не нашел." : "", scene.Newest);
    }

    /// <summary>
    /// The button is never released here. After half a second the bar is about half full and
    /// nothing is paid; within the next second it fills, searches and drops back to 0. The script
    /// covers one search only, so a second one during the remaining time would run out of rolls.
    /// </summary>
    [Fact]
    public void HoldingTheSearchFillsTheBarSearchesOnceAndPutsTheBarBack()
    {
        var scene = new JournalScene();
        var rolls = scene.SearchRolls(Missed(13).Append(0).ToArray());
        var controller = scene.SearchBar.GetComponent<SliderController>();

        scene.SearchButton.RaisePressedChanged(true);
        scene.game.Run(0.5f);
        // A range, since the exact value depends on how the half second is cut into frames.
        Assert.InRange(scene.SearchBar.value, 40f, 60f);
        Assert.Equal(100, scene.Data.energy);
        scene.game.Run(1f);

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(96, scene.Data.energy);
        Assert.False(controller.touch);
        Assert.Equal(0f, scene.SearchBar.value);
        Assert.Equal(new[] { "move_next_journal" }, scene.game.Analytics.Events.Where(e => e.StartsWith("move")));
    }

    /// <summary>
    /// A weight of 40 is still allowed and 41 is not. The refusal comes before any cost: no roll,
    /// no time, no rubles and no SearchFinished, only a popup.
    /// </summary>
    [Theory]
    [InlineData(41, false)]
    [InlineData(40, true)]
    public void AnOverweightHeroIsRefusedAndPaysNothing(int weight, bool searched)
    {
        var scene = new JournalScene();
        int searches = 0;
        scene.Data.events.SearchFinished += _ => searches++;
        scene.Data.weight = weight;
        var rolls = searched ? scene.SearchRolls(Missed(13).Append(0).ToArray()) : scene.Rolls();
        var controller = scene.SearchBar.GetComponent<SliderController>();
        // Set by hand as if the bar were being held, so that the check below can see both a search
        // and a refusal let go of it.
        controller.touch = true;

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.False(controller.touch);
        Assert.Equal(0f, scene.SearchBar.value);
        Assert.Equal(searched ? 1 : 0, searches);
        if (searched)
        {
            Assert.Empty(scene.PopupTitles);
            Assert.Equal(96, scene.Data.energy);
        }
        else
        {
            Assert.Equal(new[] { "Перегруз" }, scene.PopupTitles);
            Assert.Equal("Я не могу столько нести на себе. Нужно продать лишние вещи из рюкзака.", scene.Popups[0].descText.text);
            Assert.Equal(100, scene.Data.energy);
            Assert.Equal(2000, scene.Data.rubles);
            Assert.Equal(new Vector3(1, 9, 0), scene.Data.time);
        }
    }

    // Wear rolls: normal wears jacket then cap by 1 or 2; hard and online wear the pistol by 1 and jacket, cap and
    // bag by 1 to 3; easy wears jacket and cap by 1 without a roll.
    [Theory]
    [InlineData(-1, new int[0], 97, 98, 97, 97, 2099, 100, 99, 99, 100)]
    [InlineData(0, new[] { 2, 1 }, 96, 97, 96, 96, 2079, 100, 99, 98, 100)]
    [InlineData(1, new[] { 3, 1, 2 }, 95, 96, 95, 95, 2059, 99, 99, 97, 98)]
    [InlineData(2, new[] { 1, 3, 2 }, 94, 95, 94, 94, 2039, 99, 97, 99, 98)]
    public void ASearchCostsAndPaysByTheDifficulty(int difficulty, int[] wear, int energy, int hunger, int thirst, int vigor, int rubles,
        int weapon, int head, int body, int backpack)
    {
        var scene = new JournalScene(difficulty: difficulty);
        var rolls = scene.Rolls(new[] { 1, 19, 5, 3, 79 }.Concat(wear).Concat(new[] { 13, 54 }).Concat(Missed(13)).Append(0).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        var data = scene.Data;
        Assert.Equal((energy, hunger, thirst, vigor), (data.energy, data.hungry, data.thirst, data.vigor));
        Assert.Equal(rubles, data.rubles);
        // The fourth kind of part has no roll and comes as a fixed 1.
        Assert.Equal((19, 5, 3, 1), (data.commonDetails, data.rareDetails, data.legendDetails, data.mythDetails));
        Assert.Equal(1, data.rads);
        Assert.Equal(13, data.exp);
        Assert.Equal(new Vector3(1, 9, 54), data.time);
        Assert.Equal((weapon, head, body, backpack), (data.weapon.durability, data.head.durability, data.body.durability, data.backpack.durability));
        // The filter keeps the order of play, so this also fixes that the pay is heard before the
        // radiation.
        Assert.Equal(new[] { "Coins", "Radiation" }, scene.Heard.Where(n => n is "Coins" or "Radiation"));
    }

    /// <summary>
    /// Both bonuses are added to the rolled amounts without a draw of their own, so the usual cost
    /// script still fits. Rubles take the luck and the place's number in full: 35 + 30 + 4.
    /// </summary>
    [Fact]
    public void LuckAndThePlaceRaiseThePay()
    {
        var scene = new JournalScene();
        scene.Data.luck = 30;
        scene.Data.currentLocationNum = 4;
        var rolls = scene.SearchRolls(Missed(13).Append(0).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal((10 + 5, 4 + 3, 1 + 3, 1 + 2), (scene.Data.commonDetails, scene.Data.rareDetails, scene.Data.legendDetails, scene.Data.mythDetails));
        Assert.Equal(2000 + 35 + 30 + 4, scene.Data.rubles);
    }

    /// <summary>
    /// A roll must be below 3 plus the place's number: at place 0 a 2 opens the box and a 3 misses,
    /// at place 4 the limit is 7, so 6 opens it and 7 misses.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(4, 6, true)]
    [InlineData(4, 7, false)]
    public void TheLockBoxChanceGrowsWithThePlacesNumber(int placeNumber, int roll, bool opened)
    {
        var scene = new JournalScene();
        scene.Data.currentLocationNum = placeNumber;
        var box = new Panel("Lock box");
        box.SetActive(false);
        scene.journal.lockBoxEvent.Add(box);
        // After the box: the box's own draw, or the advertising machine's miss and an ordinary line.
        var rolls = scene.SearchRolls(Missed(11).Append(roll).Concat(opened ? new[] { 0 } : new[] { 99, 0 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(opened, box.ActiveSelf);
    }

    [Fact]
    public void ASearchWhoseCostKillsTheHeroEndsThereWithNoTimePassingAndNoOutcome()
    {
        var scene = new JournalScene();
        (scene.Data.energy, scene.Data.health) = (1, 5);
        var time = scene.Data.time;
        // These rolls are there to be left untouched: a draw made before the death would lower the
        // count of pending ones.
        var rolls = scene.Rolls(JournalScene.SearchCost[..^1]);

        scene.Search();

        // The energy killed him first: nothing after it, not even the radiation, is drawn.
        Assert.Equal(JournalScene.SearchCost.Length - 1, rolls.Pending);
        Assert.True(scene.screen.loseTab.gameObject.ActiveSelf);
        Assert.Equal(time, scene.Data.time);
        // No enemy was involved, so the death must leave no killer in the preferences.
        Assert.False(scene.game.Preferences.HasKey(Hero.Data.KillerKey));
    }

    /// <summary>
    /// The journal keeps the difficulty it started with, 0, for the needs and rubles: 96 and 2035,
    /// where 1 would give 95 and 2015. Wear reads the record at the time of the search, now 1, so
    /// the pistol loses 1 and three wear rolls are drawn instead of two.
    /// </summary>
    [Fact]
    public void TheCostsFollowTheDifficultyTheJournalStartedWithAndTheWearTheDifficultyAsItIsNow()
    {
        var scene = new JournalScene(difficulty: 0);
        scene.Data.difficulty = 1;
        var rolls = scene.Rolls(new[] { 0, 10, 4, 1, 35, 1, 1, 1, 10, 30 }.Concat(Missed(13)).Append(0).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal((96, 2035), (scene.Data.energy, scene.Data.rubles));
        Assert.Equal(99, scene.Data.weapon.durability);
    }

    /// <summary>
    /// The search takes 4 vigor before experience is rolled, so the cases land on 50, 49, -49 and
    /// -50, the two sides of each limit. The gain is the roll itself, and the bar and its text must
    /// show it.
    /// </summary>
    [Theory]
    [InlineData(54, 13, 13)]
    [InlineData(53, 5, 5)]
    [InlineData(-45, 4, 4)]
    [InlineData(-46, 2, 2)]
    public void ExperienceFollowsTheVigorLeftAfterTheSearch(int vigor, int roll, int gained)
    {
        var scene = new JournalScene();
        scene.Data.vigor = vigor;
        var rolls = scene.Rolls(new[] { 0, 10, 4, 1, 35, 1, 1, roll, 30 }.Concat(Missed(13)).Append(0).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(gained, scene.Data.exp);
        Assert.Equal(((float)gained, 300f), (scene.journal.expSlider.value, scene.journal.expSlider.maxValue));
        Assert.Equal("Опыт: " + gained + " / 300", scene.journal.expText.text);
    }

    /// <summary>
    /// Unlike the overweight hero, this one is not turned away: he pays, time passes and
    /// SearchFinished is raised, but no outcome is rolled. The stones that fill the cells weigh
    /// nothing, so the weight limit does not step in first.
    /// </summary>
    [Fact]
    public void AFullBackpackHasPaidForTheSearchButRollsNothing()
    {
        var scene = new JournalScene();
        scene.FillBackpack();
        int searches = 0;
        scene.Data.events.SearchFinished += _ => searches++;
        var rolls = scene.SearchRolls();

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At0930 + "Мой рюкзак забит полностью. Нужно что-то с этим сделать и продолжить поиск.", scene.Newest);
        var data = scene.Data;
        Assert.Equal((96, 97, 96, 96), (data.energy, data.hungry, data.thirst, data.vigor));
        Assert.Equal((2035, 10, 10), (data.rubles, data.commonDetails, data.exp));
        Assert.Equal(new Vector3(1, 9, 30), data.time);
        Assert.Equal(1, searches);
    }

    /// <summary>
    /// After the hit, qualities are tried from common upwards at one roll each until the list holds
    /// an item of that quality; then one roll picks the item and the last picks the opening line. A
    /// common bandage thus takes 0, 0, 2, the rare Sawn-off one roll more and the legendary Vest
    /// two more.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 2 }, "Влез в чью-то довоенную квартиру и нашёл: <color=#7a9c65>\n - [Bandage (рус)]</color>", "FoundAConsumable", "Bandage")]
    [InlineData(1, new[] { 0, 0, 3 }, "Вынес это из Пятерочки: <color=#7a9c65>\n - [Canned meat (рус)]</color>", "FoundAConsumable", "Canned meat")]
    [InlineData(2, new[] { 0, 0, 0, 1 }, "Нашёл эту пушку в заброшенном оружейном магазине: <color=#37a49d>\n - [Sawn-off (рус)]</color>", "FoundAWeapon", "Sawn-off")]
    [InlineData(3, new[] { 0, 0, 2 }, "Влез в чью-то довоенную квартиру. В шкафу нашёл это: <color=#7a9c65>\n - [Helmet (рус)]</color>", "FoundAWeapon", "Helmet")]
    [InlineData(4, new[] { 0, 0, 0, 0, 2 }, "Влез в чью-то довоенную квартиру и нашёл: <color=#c1599e>\n - [Vest (рус)]</color>", "FoundAWeapon", "Vest")]
    [InlineData(5, new[] { 0, 0, 1 }, "Эта сумка принадлежала трупу. Думаю ему она без надобности: <color=#7a9c65>\n - [Rucksack (рус)]</color>", "FoundAWeapon", "Rucksack")]
    [InlineData(6, new[] { 0, 0, 0 }, "В магазине ХОЗТОВАРОВ нашёл это: <color=#7a9c65>\n - [Nails (рус)]</color>", "FoundAConsumable", "Nails")]
    public void TheFindsComeFirstInTheirOrderEachWithItsSoundLineAndItem(int outcomesBefore, int[] dropAndOpening, string line, string sound, string item)
    {
        var scene = new JournalScene();
        (scene.Data.chanceRare, scene.Data.chanceLegend) = (100, 100);
        var rolls = scene.SearchRolls(Missed(outcomesBefore).Append(0).Concat(dropAndOpening).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At0930 + line, scene.Newest);
        Assert.Equal(new[] { item }, scene.BackpackNames());
        // The pay is heard before the find. Clothes and bags share the weapon's sound, while stuff
        // shares that of the consumables.
        Assert.Equal(new[] { "Coins", sound }, scene.Heard.Where(n => n is "Coins" or "FoundAConsumable" or "FoundAWeapon"));
        // A stuff find brings a lock pick on top of its item, raising the starting 5 to 6.
        Assert.Equal(item == "Nails" ? 6 : 5, scene.Data.lockpicks);
        var icon = scene.journal.GettedItemIcon;
        Assert.True(icon.Parent.ActiveSelf);
        Assert.Equal(scene.Inventory.inventory[0].item.PictureKey, icon.sprite);
    }

    [Fact]
    public void TheReceivedItemHidesAsTheNextSearchStarts()
    {
        var scene = new JournalScene();
        // The first search finds the bandage: medicines hit, then quality, item and opening line,
        // all 0.
        scene.SearchRolls(0, 0, 0, 0);
        scene.Search();
        scene.Data.time = new Vector3(1, 9, 0);
        var rolls = scene.SearchRolls(Missed(13).Append(0).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        // The second search finds nothing, so the icon of the first find must go, while its line
        // moves down one place.
        Assert.False(scene.journal.GettedItemIcon.Parent.ActiveSelf);
        Assert.Equal(At0930 + "Пробрался в логово бандитов и вынес: <color=#7a9c65>\n - [Bandage (рус)]</color>", scene.Older);
    }

    /// <summary>
    /// The lock pick belongs to the outcome and not to the item, so it is given even when the
    /// catalogue comes back empty. The last roll, 1, then picks the second ordinary line.
    /// </summary>
    [Fact]
    public void AStuffFindWithNothingToFindStillGivesItsLockPickAndWritesAnOrdinaryLine()
    {
        var scene = new JournalScene();
        scene.storage.stuff.Clear();
        // The catalogue's four quality rolls find nothing to give.
        var rolls = scene.SearchRolls(Missed(6).Concat(new[] { 0, 0, 0, 0, 0, 1 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(6, scene.Data.lockpicks);
        Assert.Empty(scene.BackpackNames());
        Assert.Equal(At0930 + "Видел стаю мутировавших собак. Незаметно прокрался мимо. ", scene.Newest);
    }

    [Theory]
    [InlineData(true, "На меня напал <color=#7a9c65>[Крыса]</color>. \n\n У него <color=grey>[40]</color> здоровья и <color=red>[5-9]</color> урона.")]
    [InlineData(false, "Я обнаружил <color=#7a9c65>[Крыса]</color>. \n\n У него <color=grey>[40]</color> здоровья\n и <color=red>[5-9]</color> урона.")]
    public void AnEnemyAttacksAtOnceOrIsOnlySighted(bool attacks, string line)
    {
        var scene = new JournalScene();
        // A second enemy makes the pick a real choice; the last roll of 0 takes the common rat, as
        // the colour in the line shows.
        scene.place.enemyList.Add(JournalScene.Rat("rare"));
        var rolls = scene.SearchRolls(Missed(attacks ? 7 : 8).Concat(new[] { 0, 0 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At0930 + line, scene.Newest);
        var journal = scene.journal;
        Assert.Equal("Крыса", journal.currentEnemy.names);
        // Both meetings hide the search controls and each shows its own set instead. The block
        // checked next stands in both, but the battle track starts only with an attack.
        Assert.Equal((attacks, !attacks, false), (journal.battleInterface.ActiveSelf, journal.detectedInterface.ActiveSelf, journal.standartInterface.ActiveSelf));
        Assert.True(journal.blockInBattle1.ActiveSelf);
        Assert.Equal("Крыса", scene.game.Preferences.GetString("enemyName"));
        Assert.Equal(attacks ? new[] { "Background", "ForBattle" } : new[] { "Background" }, scene.Music);
    }

    /// <summary>
    /// The chance still hits and uses its roll, but with an empty list there is no draw for an
    /// enemy, so the 4 goes straight to the ordinary line.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void AnEnemyRollWithNoEnemiesAtThePlaceWritesAnOrdinaryLine(int outcomesBefore)
    {
        var scene = new JournalScene();
        scene.place.enemyList.Clear();
        var rolls = scene.SearchRolls(Missed(outcomesBefore).Concat(new[] { 0, 4 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At0930 + "Увидел бандитов пинающих информационного робота Единой партии. Не стал вмешиваться. ", scene.Newest);
        Assert.Null(scene.journal.currentEnemy);
        Assert.True(scene.journal.standartInterface.ActiveSelf);
    }

    /// <summary>
    /// A discovery draws nothing more and writes no line; the flashing map button tells of it. With
    /// every place known the hit falls back to an ordinary line, which takes one more roll, here 2.
    /// </summary>
    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, At0930 + "Нашел неразрушенное здание Макдональдса. К сожалению, внутри уже кто-то успел побывать. ")]
    public void ADiscoveryOpensTheNextPlaceUnlessEveryPlaceIsKnown(bool allKnown, bool discovered, string line)
    {
        var scene = new JournalScene();
        if (allKnown) Array.Fill(scene.Data.locationList, true);
        // A map that is never shown: only its places' names are read.
        var mapObject = new GameObject("Map");
        mapObject.SetActive(false);
        scene.Data.map = mapObject.AddComponent<Map>();
        // Places are added in the order of the record's flags, because the same index is used for
        // both.
        for (int i = 0; i < scene.Data.locationList.Length; i++)
        {
            var placeObject = new GameObject("Place " + i);
            placeObject.SetParent(mapObject);
            var place = placeObject.AddComponent<Location>();
            place.names = "Place " + i;
            scene.Data.map.locationList.Add(place);
        }
        int knownBefore = scene.Data.locationList.Count(known => known);
        var rolls = scene.SearchRolls(Missed(9).Append(0).Concat(allKnown ? new[] { 2 } : Array.Empty<int>()).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(line, scene.Newest);
        Assert.Equal(knownBefore + (discovered ? 1 : 0), scene.Data.locationList.Count(known => known));
        Assert.Equal(discovered, scene.journal.flashMapButton.ActiveSelf);
    }

    /// <summary>
    /// The panel replaces the journal and its search controls, and no line is written. Special
    /// events send no event_ report, the other two do.
    /// </summary>
    [Theory]
    [InlineData("special event", 10, null)]
    [InlineData("lock box", 11, "event_lockBox")]
    [InlineData("advertising machine", 12, "event_adsBox")]
    public void AnEventPanelTakesThePlaceOfTheJournal(string kind, int outcomesBefore, string reported)
    {
        var scene = new JournalScene();
        var journal = scene.journal;
        var panel = new Panel(kind);
        panel.SetActive(false);
        // With two panels in the list the last roll, 1, must open the second. The advertising
        // machine has a single panel and draws nothing.
        var other = new Panel("another " + kind);
        switch (kind)
        {
            case "special event": journal.specialEvent.AddRange(new[] { other, panel }); break;
            case "lock box": journal.lockBoxEvent.AddRange(new[] { other, panel }); break;
            default: journal.adsBoxEvent = panel; break;
        }
        var rolls = scene.SearchRolls(Missed(outcomesBefore).Append(0).Concat(kind == "advertising machine" ? Array.Empty<int>() : new[] { 1 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.True(panel.ActiveSelf);
        Assert.False(journal.journal.ActiveSelf);
        Assert.False(journal.standartInterface.ActiveSelf);
        Assert.Equal("", scene.Newest);
        Assert.Equal(reported == null ? Array.Empty<string>() : new[] { reported }, scene.game.Analytics.Events.Where(e => e.StartsWith("event_")));

        // JournalOn is the way back from a panel: it shows the journal and the search controls
        // again.
        journal.JournalOn();
        Assert.True(journal.journal.ActiveSelf);
        Assert.True(journal.standartInterface.ActiveSelf);
    }

    /// <summary>
    /// The scene has no panels by default. The chance is still rolled and hit, but no panel is
    /// drawn and nothing is reported; the next roll, 1, picks the ordinary line.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void AnEventWithoutItsPanelsWritesAnOrdinaryLine(int outcomesBefore)
    {
        var scene = new JournalScene();
        var rolls = scene.SearchRolls(Missed(outcomesBefore).Concat(new[] { 0, 1 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At0930 + "Видел стаю мутировавших собак. Незаметно прокрался мимо. ", scene.Newest);
        Assert.True(scene.journal.journal.ActiveSelf);
        Assert.DoesNotContain(scene.game.Analytics.Events, e => e.StartsWith("event_"));
    }

    [Fact]
    public void WithTheAdvertisingMachineBrokenAFoodRollAtTheEndWritesAnOrdinaryLine()
    {
        var scene = new JournalScene();
        var machine = new Panel("advertising machine");
        machine.SetActive(false);
        scene.journal.adsBoxEvent = machine;
        // The panel is in place, so only this preference keeps it shut. It is written after the
        // scene has opened, which means it has to be read when the search runs. The hit still uses
        // its roll, and the last 0 picks the line.
        scene.game.Preferences.SetString("adsboxon", "no");
        var rolls = scene.SearchRolls(Missed(12).Concat(new[] { 0, 0 }).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.False(machine.ActiveSelf);
        Assert.Equal(At0930 + "Ничего не нашел.", scene.Newest);
    }

    /// <summary>
    /// The same kind of roll indexes a different list for each language; 21 is the last of the 22
    /// English lines.
    /// </summary>
    [Theory]
    [InlineData("RUS", 4, "Увидел бандитов пинающих информационного робота Единой партии. Не стал вмешиваться. ")]
    [InlineData("ENG", 21, "Rain again! I have to hide somewhere.")]
    public void NothingFoundWritesAnOrdinaryLineOfThePlayersLanguage(string language, int index, string line)
    {
        var scene = new JournalScene(language);
        var rolls = scene.SearchRolls(Missed(13).Append(index).ToArray());

        scene.Search();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At0930 + line, scene.Newest);
    }

    [Theory]
    [InlineData("RUS", 25, 3)]
    [InlineData("ENG", 22, 3)]
    public void TheActiveListsAreThoseOfThePlayersLanguage(string language, int ordinary, int helmets)
    {
        var scene = new JournalScene(language);
        var texts = scene.journal.eventStorage;
        bool russian = language == "RUS";

        // Assert.Same checks that the active list is the language's own list and not one that
        // merely has equal lines.
        Assert.Same(russian ? texts.ordinaryEventRus : texts.ordinaryEventEng, texts.ordinaryEvent);
        Assert.Same(russian ? texts.leaveEventRus : texts.leaveEventEng, texts.leaveEvent);
        Assert.Equal(ordinary, texts.ordinaryEvent.Count);
        Assert.Equal(helmets, texts.lootEventHead.Count);
        Assert.Equal("Climbed into pre-War flat and found: ", texts.lootEventConsumablesEng[2]);
        Assert.Equal(2, texts.escapeEvent.Count);
        Assert.Equal(10, texts.leaveEvent.Count);
    }

    /// <summary>A Russian player meets as many different lines as an English one, in every list the journal draws from.</summary>
    [Theory]
    [InlineData("journal.json")]
    [InlineData("combat.json")]
    public void EveryJournalListHasAtLeastAsManyRussianVariantsAsEnglish(string file)
    {
        var table = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryFolder.Content, "texts", file)));
        // Entries with a single text instead of a list are left out, as they have no variants to
        // count.
        var lists = table.Properties().Where(p => p.Value["rus"] is Newtonsoft.Json.Linq.JArray).ToList();

        // Assert.All passes on an empty sequence, so without this a renamed key or an emptied file
        // would go unnoticed.
        Assert.NotEmpty(lists);
        Assert.All(lists, p => Assert.True(p.Value["rus"].Count() >= p.Value["eng"].Count(), $"{p.Name}: {p.Value["rus"].Count()} Russian, {p.Value["eng"].Count()} English"));
    }

    [Fact]
    public void TheJournalKeepsTwoLinesTheNewestOnTop()
    {
        var scene = new JournalScene();

        scene.journal.WriteEvent("one");
        scene.journal.WriteEvent("two");
        // Moves the clock on by five minutes, despite its name. The line "two" must keep its
        // 09:00, since a stamp is fixed when the line is written.
        scene.Data.GetTime(5);
        scene.journal.WriteEvent("three");

        // Three lines are written into two places, so "one" has dropped out.
        Assert.Equal("<color=yellow>[09:05]\n</color> - three", scene.Newest);
        Assert.Equal("<color=yellow>[09:00]\n</color> - two", scene.Older);
    }

    [Fact]
    public void TheRadioIsToldOfEverySearchAfterItsTimeHasPassed()
    {
        var scene = new JournalScene();
        var seenAt = new List<Vector3>();
        // The time is copied inside the handler, because reading it after the search could not
        // show whether the event came before or after the clock moved. The single entry also
        // proves one event per search.
        scene.Data.events.SearchFinished += _ => seenAt.Add(scene.Data.time);
        scene.SearchRolls(Missed(13).Append(0).ToArray());

        scene.Search();

        Assert.Equal(new[] { new Vector3(1, 9, 30) }, seenAt);
    }
}
