using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// The special events of content/world/events.json: the frame they keep (a way out of every panel, amounts of
/// the size a search deals in, nothing better than rare handed out, every faction at stake), and the faults the
/// load finds in the file, one at a time.
/// </summary>
public class SpecialEventContentTests
{
    static ResourceRegistry Resources => MapScene.Resources;

    static List<SpecialEventStory> Stories => Resources.Load<SpecialEvents>(SpecialEvents.ResourcePath).stories;

    static IEnumerable<(SpecialEventStory story, SpecialEventOption option)> Options =>
        Stories.SelectMany(s => s.choices.Select(c => (s, c.option)));

    static bool Asks(SpecialEventOption o) => o.desiredItemEng1 != "" || o.desiredItemEng2 != "";

    [Fact]
    public void ThereAreAtLeastFortyEventsOfTwoOrThreeChoices()
    {
        Assert.True(Stories.Count >= 40, $"{Stories.Count} events");
        Assert.All(Stories, s => Assert.InRange(s.choices.Count, SpecialEventsLoader.MinChoices, SpecialEventsLoader.MaxChoices));
        Assert.Equal(Stories.Count, Stories.Select(s => s.titleEng).Distinct().Count());
    }

    /// <summary>
    /// The events are met over the whole map: pictures of every tier's places, a sector event of each of the five
    /// factions, and events only a kind hero or only a cruel one meets.
    /// </summary>
    [Fact]
    public void TheEventsSpreadOverTheTiersTheFactionsAndTheKarma()
    {
        var world = Resources.Load<World>(World.ResourcePath);
        var looks = world.locations.Select(l => l.look).ToList();
        foreach (var tier in new[] { (0, 3), (4, 8), (9, 13), (14, 17) })
            Assert.Contains(Stories, s => looks.IndexOf(s.look) is var i && i >= tier.Item1 && i <= tier.Item2);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Stories.Where(s => s.sector != 0).Select(s => s.sector).Distinct().Order());
        Assert.Contains(Stories, s => s.karmaAtLeast > 0);
        Assert.Contains(Stories, s => s.karmaAtMost < 0);
        Assert.True(Stories.Count(s => s.sector == 0 && s.karmaAtLeast == -100 && s.karmaAtMost == 100) >= 24, "most events happen anywhere");
    }

    /// <summary>A panel that only items could close would hold the journal hostage: one choice of each asks for nothing.</summary>
    [Fact]
    public void EveryEventCanBeLeftWithoutAnyItem()
    {
        Assert.All(Stories, s => Assert.Contains(s.choices, c => !Asks(c.option)));
    }

    /// <summary>
    /// The sizes a day of searching deals in: up to 20 health, 25 energy, 40 food or water and 20 radiation, 400
    /// rubles and 20 of karma or standing either way; what is given is common or rare and worth less than 5,000.
    /// </summary>
    [Fact]
    public void TheAmountsKeepToTheBalanceFrame()
    {
        Assert.All(Options, p =>
        {
            var o = p.option;
            string where = p.story.id + ": " + o.resultEng;
            Assert.True(o.health is >= -20 and <= 20, where);
            Assert.True(o.energy is >= -25 and <= 25, where);
            Assert.True(o.hungry is >= -40 and <= 20 && o.thirst is >= -40 and <= 20, where);
            Assert.True(o.radiation is >= 0 and <= 20, where);
            Assert.True(Math.Abs(o.rubles) <= 400, where);
            Assert.All(new[] { o.karma, o.commune, o.up, o.nnato, o.ncr, o.sin }, v => Assert.True(Math.Abs(v) <= 20, where));
            Assert.All(o.itemList, item => Assert.True(item.Quality <= ItemQuality.Rare && item.price < 5000, where + ": " + item.nameEng));
        });
    }

    /// <summary>
    /// Choices trade: none of them only gives, but for the quiet way out (a rest of up to 15 energy or a kindness of
    /// up to 3 karma); and the events as a whole give and take karma, money and every faction's standing.
    /// </summary>
    [Fact]
    public void ChoicesTradeAndEveryFactionIsAtStake()
    {
        static bool Costs(SpecialEventOption o) => o.health > 0 || o.energy > 0 || o.hungry > 0 || o.thirst > 0 || o.radiation > 0
            || o.rubles < 0 || o.karma < 0 || new[] { o.commune, o.up, o.nnato, o.ncr, o.sin }.Any(v => v < 0) || Asks(o) || o.enemy || o.enemyOfThePlace;
        static bool Gives(SpecialEventOption o) => o.health < 0 || o.energy < 0 || o.hungry < 0 || o.thirst < 0 || o.rubles > 0 || o.karma > 0
            || new[] { o.commune, o.up, o.nnato, o.ncr, o.sin }.Any(v => v > 0) || o.itemList.Count > 0;

        static bool Quiet(SpecialEventOption o) => o.itemList.Count == 0 && o.rubles == 0 && o.energy >= -15 && o.karma <= 3
            && o.health == 0 && o.hungry == 0 && o.thirst == 0 && new[] { o.commune, o.up, o.nnato, o.ncr, o.sin }.All(v => v == 0);

        Assert.All(Options.Where(p => Gives(p.option)), p => Assert.True(Costs(p.option) || Quiet(p.option),
            p.story.id + " gives for nothing: " + p.option.resultEng));
        var options = Options.Select(p => p.option).ToList();
        foreach (var standing in new Func<SpecialEventOption, int>[] { o => o.karma, o => o.commune, o => o.up, o => o.nnato, o => o.ncr, o => o.sin, o => o.rubles })
        {
            Assert.Contains(options, o => standing(o) > 0);
            Assert.Contains(options, o => standing(o) < 0);
        }
        Assert.Contains(options, o => o.enemyOfThePlace);
        Assert.Contains(options, Asks);
    }

    /// <summary>A copy of the game's content with one member of one choice (or of the event, for no choice) changed.</summary>
    static List<string> FaultsWith(string id, int? choice, string member, string json)
    {
        var folder = Directory.CreateTempSubdirectory("afterwar-events-").FullName;
        try
        {
            foreach (var source in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(folder, Path.GetRelativePath(RepositoryFolder.Content, source));
                Directory.CreateDirectory(Path.GetDirectoryName(copy));
                File.Copy(source, copy);
            }
            var path = Path.Combine(folder, SpecialEventsLoader.EventsFile);
            var root = JObject.Parse(File.ReadAllText(path));
            var target = (JObject)(choice is { } n ? root[id]["choices"][n - 1] : root[id]);
            if (json == null) target.Remove(member);
            else target[member] = JToken.Parse(json);
            File.WriteAllText(path, root.ToString());

            var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), folder));

            Assert.All(error.Errors, e => Assert.Equal(SpecialEventsLoader.EventsFile, e.File));
            return error.Errors.Select(e => e.Entry + "|" + e.Member).ToList();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1, "items", "[\"Pickled mushrooms\", \"Rat tail\"]", "\"busStop\" choice 1|items")]
    [InlineData(1, "demands", "[\"Bandage\", \"Iodine\", \"Brilliant green\"]", "\"busStop\" choice 1|demands")]
    [InlineData(1, "demands", "[\"Bandage\", \"Bandage\"]", "\"busStop\" choice 1|demands")]
    [InlineData(1, "items", "[]", "\"busStop\" choice 1|items")]
    [InlineData(2, "karma", "\"a lot\"", "\"busStop\" choice 2|karma")]
    [InlineData(2, "karma", "2.5", "\"busStop\" choice 2|karma")]
    [InlineData(2, "karma", "101", "\"busStop\" choice 2|karma")]
    [InlineData(2, "health", "201", "\"busStop\" choice 2|health")]
    [InlineData(2, "rubles", "100001", "\"busStop\" choice 2|rubles")]
    [InlineData(3, "resultEng", null, "\"busStop\" choice 3|resultEng")]
    [InlineData(3, "textRus", "\"  \"", "\"busStop\" choice 3|textRus")]
    [InlineData(3, "enemy", "\"ghost\"", "\"busStop\" choice 3|enemy")]
    [InlineData(3, "luck", "5", "\"busStop\" choice 3|luck")]
    [InlineData(null, "storyEng", null, "\"busStop\"|storyEng")]
    [InlineData(null, "look", "\"castle\"", "\"busStop\"|look")]
    [InlineData(null, "choices", "[]", "\"busStop\"|choices")]
    [InlineData(null, "mood", "\"grim\"", "\"busStop\"|mood")]
    [InlineData(null, "sector", "\"KGB\"", "\"busStop\"|sector")]
    [InlineData(null, "sector", "3", "\"busStop\"|sector")]
    [InlineData(null, "karmaAtLeast", "101", "\"busStop\"|karmaAtLeast")]
    [InlineData(null, "karmaAtMost", "-101", "\"busStop\"|karmaAtMost")]
    public void AFaultOfAnEventIsNamedWhereItIs(int? choice, string member, string json, string fault)
    {
        Assert.Equal(new[] { fault }, FaultsWith("busStop", choice, member, json));
    }

    [Fact]
    public void AKarmaRangeThatHoldsNoKarmaIsAFault()
    {
        Assert.Equal(new[] { "\"widowsTable\"|karmaAtMost" }, FaultsWith("widowsTable", null, "karmaAtMost", "20"));
    }

    [Fact]
    public void FourChoicesAreTooManyForTheKeys()
    {
        var folder = "busStop";
        Assert.Equal(new[] { "\"busStop\"|choices" }, FaultsWith(folder, null, "choices",
            new JArray(Enumerable.Range(0, 4).Select(_ => JObject.Parse("{ \"textRus\": \"а\", \"textEng\": \"a\", \"resultRus\": \"б\", \"resultEng\": \"b\" }"))).ToString()));
    }
}
