/*
 * Runs Search.Run directly on the hero record and checks what it returns and what it takes from
 * and adds to the hero. The constructor builds the place, the texts and the map, World packs them
 * with a case's settings into a SearchWorld, and the scripted rolls decide which outcome comes up.
 * Describe then flattens the outcome into one string, so that a case can state its whole result as
 * text. The test framework makes a new instance for each case, so the set-up is repeated every
 * time.
 */
using Afterwar.Platform;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// The search as a rule, with no playing scene: a bare hero record wearing nothing, a place whose chances are all
/// 50 (a roll of 0 comes up, 99 does not), one ordinary line, and a catalogue that finds a bandage for medicines only.
/// </summary>
public class SearchRuleTests
{
    /// <summary>The rolls of the cost up to the outcome: radiation +0, parts 10, 4 and 1, rubles 35, experience 10, 30 minutes.</summary>
    static readonly int[] Cost = { 0, 10, 4, 1, 35, 10, 30 };

    /// <summary>
    /// Field initialisers run in order before the constructor body, so the game exists before the
    /// template below is made and before Hero.data is written to.
    /// </summary>
    readonly TestGame game = new();
    readonly Location place;
    readonly EventStorage texts;
    readonly Enemy rat;
    readonly ItemMain bandage = ItemWorld.Template<Consumables>("Bandage");

    public SearchRuleTests()
    {
        place = new GameObject("Place").AddComponent<Location>();
        (place.medicinesDropChance, place.foodDropChance, place.weaponDropChance, place.headDropChance) = (50, 50, 50, 50);
        (place.bodyDropChance, place.backpackDropChance, place.stuffDropChance, place.enemyChance) = (50, 50, 50, 50);
        rat = new GameObject("Rat").AddComponent<Enemy>();
        place.enemyList.Add(rat);
        texts = new GameObject("Texts").AddComponent<EventStorage>();
        // One line in each list means a draw from it can only be 0, which is the last roll of the
        // cases that end in such a line.
        texts.ordinaryEvent = new List<string> { "Тихо." };
        texts.lootEventConsumables = new List<string> { "Нашёл" };
        // The map's own screen never starts: the search only reads its places.
        var mapObject = new GameObject("Map");
        mapObject.SetActive(false);
        var map = mapObject.AddComponent<Map>();
        // One spot for each place the record can know, so that a discovered number also has an
        // entry on the map.
        for (int i = 0; i < Hero.Data.Places; i++)
        {
            var spot = new GameObject("Spot").AddComponent<Location>();
            spot.names = "Место " + i;
            map.locationList.Add(spot);
        }
        Hero.data.map = map;
    }

    static int[] Missed(int count) => Enumerable.Repeat(99, count).ToArray();

    public static TheoryData<string, int[], bool, int, bool, string> Cases => new()
    {
        // name, rolls after the cost, backpack has room, special event panels, advertising machine, outcome
        { "a find goes into the backpack with its line", [0, 0], true, 1, true, "found Bandage | Нашёл" },
        { "a kind with nothing to find writes an ordinary line", [99, 0, 0], true, 1, true, "line Тихо." },
        { "an enemy attacks", [.. Missed(7), 0, 0], true, 1, true, "attacker Rat" },
        { "an enemy is only sighted", [.. Missed(8), 0, 0], true, 1, true, "sighted Rat" },
        { "a new place is discovered", [.. Missed(9), 0], true, 1, true, "discovered" },
        { "a special event is drawn from the panels", [.. Missed(10), 0, 1], true, 2, true, "special 1" },
        { "no special event panel writes an ordinary line", [.. Missed(10), 0, 0], true, 0, true, "line Тихо." },
        { "a lock box", [.. Missed(11), 0, 0], true, 1, true, "lockbox 0" },
        { "the advertising machine", [.. Missed(12), 0], true, 1, true, "ads" },
        { "the machine not allowed writes an ordinary line", [.. Missed(12), 0, 0], true, 1, false, "line Тихо." },
        { "nothing comes up", [.. Missed(13), 0], true, 1, true, "line Тихо." },
        { "a full backpack finds nothing", [], false, 1, true, "line Мой рюкзак забит полностью. Нужно что-то с этим сделать и продолжить поиск." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASearchPaysAndTurnsUpTheFirstOutcomeThatComesUp(string name, int[] rolls, bool room, int specialEvents, bool ads, string expected)
    {
        var hero = Hero.data;
        var scripted = game.Rolls([.. Cost, .. rolls]);

        var outcome = Search.Run(hero, 0, World(room, specialEvents, ads));

        // Assert.True is used for its message, which names the failing case and what came up
        // instead.
        Assert.True(expected == Describe(outcome), $"{name}: {Describe(outcome)}");
        // Too few rolls fail by themselves; this catches a search that drew fewer than scripted.
        Assert.Equal(0, scripted.Pending);
        // The price and pay are the same for every case, the full backpack included. The last
        // detail kind gains 1 without a roll.
        Assert.Equal((2000 + 35, 10, 4, 1, 1), (hero.rubles, hero.commonDetails, hero.rareDetails, hero.legendDetails, hero.mythDetails));
        Assert.Equal((96, 97, 96, 96), (hero.energy, hero.hungry, hero.thirst, hero.vigor));
        Assert.Equal(new Vector3(1, 9, 30), hero.time);
        // Only the discovery case may open place 1, the first one not yet known.
        Assert.Equal(name == "a new place is discovered", hero.locationList[1]);
    }

    [Fact]
    public void ASearchWhoseCostKillsTheHeroEndsThereWithoutItsPayOrTime()
    {
        var hero = Hero.data;
        (hero.health, hero.energy) = (5, 0);
        int searches = 0;
        hero.events.SearchFinished += _ => searches++;
        // An empty script makes any draw fail, so the death must come before even the radiation
        // roll. Energy is paid first: hunger is still 100 at the end.
        var scripted = game.Rolls();

        var outcome = Search.Run(hero, 0, World(true, 1, true));

        Assert.True(outcome.Died);
        Assert.True(hero.Dead);
        Assert.Equal(0, scripted.Pending);
        Assert.Equal(new Vector3(1, 9, 0), hero.time);
        Assert.Equal(0, searches);
        Assert.Empty(outcome.Lines);
        Assert.Equal((2000, 0, 100), (hero.rubles, hero.commonDetails, hero.hungry));
    }

    SearchWorld World(bool room, int specialEvents, bool ads) => new(place, texts,
        kind => kind == LootKind.Medicines ? bandage : null, () => room, specialEvents, 1, ads);

    static string Describe(SearchOutcome outcome)
    {
        var parts = new List<string>();
        // Single() demands exactly one line with a find, and the cut at '<' keeps its opening and
        // drops the coloured item name.
        if (outcome.Found) parts.Add("found " + outcome.Found.nameEng + " | " + outcome.Lines.Single().Split('<')[0]);
        else if (outcome.Lines.Count > 0) parts.Add("line " + string.Join(" / ", outcome.Lines));
        if (outcome.Attacker) parts.Add("attacker " + outcome.Attacker.gameObject.name);
        if (outcome.Sighted) parts.Add("sighted " + outcome.Sighted.gameObject.name);
        if (outcome.Discovered) parts.Add("discovered");
        // Index 0 is a real panel, so a negative number stands for none. Every outcome present is
        // added, so two at once would show up as a mismatch.
        if (outcome.SpecialEvent >= 0) parts.Add("special " + outcome.SpecialEvent);
        if (outcome.LockBox >= 0) parts.Add("lockbox " + outcome.LockBox);
        if (outcome.AdsBox) parts.Add("ads");
        return string.Join(", ", parts);
    }
}
