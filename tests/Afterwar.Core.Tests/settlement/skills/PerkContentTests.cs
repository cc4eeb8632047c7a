/*
 * Checks the perks at three points: the offers file as content registration reads it, the Perks
 * tab built from it, and the hero's saved data after a restart. The tests of faults change one
 * member of one offer in a temporary copy of the content and compare the places named by the
 * ContentException. PerksSlots.Known is the common measure, since the file and the tab must both
 * list the perks in its order.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Settlement;

/// <summary>The perks content/perks offers, its checks one fault at a time, and the skills and perks a saved game keeps.</summary>
public class PerkContentTests
{
    static Element Named(Element element, string name)
    {
        if (element.name == name) return element;
        for (int i = 0; i < element.ChildCount; i++)
            if (Named((Element)element.GetChild(i), name) is { } found) return found;
        return null;
    }

    [Fact]
    public void TheTabOffersEveryPerkOfTheContentInItsOrder()
    {
        var saved = new SavedGame(withContent: true);
        MainScreen.ShowTab("Perks");
        saved.game.Frame();

        var perks = MainScreen.instance.Tab("Perks").GetComponentInChildren<Perks>();
        Assert.Equal(PerksSlots.Known, perks.slots.Select(s => s.perk_nameEng));
        // The named fields for the first two perks must point at the very objects of the first two
        // slots, so the order of the offers matters to code that uses those fields.
        Assert.Same(perks.slots[0].gameObject, perks.perks_cowboy);
        Assert.Same(perks.slots[1].gameObject, perks.perks_economical);
        Assert.Equal(("Ковбой", "Экономный"), (perks.slots[0].nameText.text, perks.slots[1].nameText.text));
    }

    /// <summary>The tutorial teaches the cowboy to a hero of its own making: the level it gives, the points that brings, no skill raised.</summary>
    [Fact]
    public void TheTutorialsHeroCanLearnTheCowboyAtItsStage()
    {
        var saved = new SavedGame(withContent: true);
        // The tutorial is made by hand and put straight at stage 24, then given to the cowboy's
        // slot below; learning the perk has to move it on to 25.
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        (tutorial.isInTutorial, tutorial.CurrentStage) = (true, 24);
        // The experience alone must bring the level and the points the perk asks for, since no
        // skill or point is set here.
        saved.Data.GetExperience(1000);
        MainScreen.ShowTab("Perks");
        saved.game.Frame();
        var cowboy = MainScreen.instance.Tab("Perks").GetComponentInChildren<Perks>().slots[0];
        cowboy.Tutorial = tutorial;

        ((Button)cowboy.gameObject).Click();
        var card = MainScreen.instance.messager.gameObject.GetComponentsInChildren<PerksMessage>().Single();
        card.useButton.Click();

        Assert.True(saved.Data.cowboy);
        Assert.Equal(25, tutorial.CurrentStage);
    }

    [Fact]
    public void TheSkillsThePointsTheMaximaTheChancesAndThePerksComeBackAfterARestart()
    {
        var saved = new SavedGame();
        var d = saved.Data;
        (d.strength, d.medicine, d.endurance, d.carrying, d.agility, d.lightWeapon) = (3, 4, 5, 6, 7, 8);
        (d.mediumWeapon, d.heavyWeapon, d.intelligence, d.charisma, d.luck, d.points) = (9, 10, 11, 12, 13, 14);
        (d.maxHealth, d.maxEnergy, d.maxWeight, d.cowboy, d.economical) = (109, 115, 52, true, true);
        d.perks.AddRange(new[] { PerksSlots.Tinkerer, PerksSlots.Radioman });
        MainScreen.ShowTab("Perks");
        saved.game.Frame();
        // The game saves by itself at this interval, so a full one must pass before the restart.
        saved.Run(Hero.SaveInterval);

        var again = saved.Restart().Data;

        Assert.Equal(Skills.Names.Select(s => Skills.SkillOf(d, s)), Skills.Names.Select(s => Skills.SkillOf(again, s)));
        Assert.Equal((14, 109, 115, 52, true, true), (again.points, again.maxHealth, again.maxEnergy, again.maxWeight, again.cowboy, again.economical));
        // The test never sets the four chances; the game works them out, and they must be right
        // after the restart too.
        Assert.Equal((59, 28, 8, 3), (again.chanceCommon, again.chanceRare, again.chanceLegend, again.chanceMyth));
        Assert.Equal(new[] { PerksSlots.Tinkerer, PerksSlots.Radioman }, again.perks);
    }

    /// <summary>A copy of the game's content whose perks file the test changes, removed when disposed.</summary>
    sealed class ContentCopy : IDisposable
    {
        /// <summary>
        /// Each copy has a folder of its own, so changing the perks file touches neither the
        /// repository nor another test.
        /// </summary>
        public readonly string Folder = Directory.CreateTempSubdirectory("afterwar-perks-").FullName;

        public ContentCopy()
        {
            foreach (var source in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(Folder, Path.GetRelativePath(RepositoryFolder.Content, source));
                Directory.CreateDirectory(Path.GetDirectoryName(copy));
                File.Copy(source, copy);
            }
        }

        public string PerksFile => Path.Combine(Folder, "perks", "perks.json");

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The last argument lists the expected faults, split by semicolons, as the entry's label, a
    /// bar and the member. A label with no entry number is a known perk that is no longer offered.
    /// Renaming entry 1 to "cowboy" therefore gives three: the repeated name, a skill that does not
    /// suit the cowboy, and the missing "economical".
    /// </summary>
    [Theory]
    [InlineData(0, "perk_nameEng", "\"sharpshooter\"", "entry 0 (\"sharpshooter\")|perk_nameEng;\"cowboy\"|")]
    [InlineData(1, "perk_nameEng", "\"cowboy\"", "entry 1 (\"cowboy\")|perk_nameEng;entry 1 (\"cowboy\")|perk_skill;\"economical\"|")]
    [InlineData(0, "perk_skill", "\"mediumWeapon\"", "entry 0 (\"cowboy\")|perk_skill")]
    [InlineData(2, "perk_skill", null, "entry 2 (\"scrounger\")|perk_skill")]
    [InlineData(2, "perk_skill", "\"stealth\"", "entry 2 (\"scrounger\")|perk_skill")]
    [InlineData(0, "perk_skills", "31", "entry 0 (\"cowboy\")|perk_skills")]
    [InlineData(0, "perk_skills", "\"ten\"", "entry 0 (\"cowboy\")|perk_skills")]
    [InlineData(0, "perk_points", "-1", "entry 0 (\"cowboy\")|perk_points")]
    [InlineData(0, "perk_level", "0", "entry 0 (\"cowboy\")|perk_level")]
    [InlineData(0, "perk_level", null, "entry 0 (\"cowboy\")|perk_level")]
    [InlineData(1, "sprite", "\"Perks/lasso\"", "entry 1 (\"economical\")|sprite")]
    [InlineData(1, "informationEng", null, "entry 1 (\"economical\")|informationEng")]
    [InlineData(1, "price", "5", "entry 1 (\"economical\")|price")]
    public void EveryFaultOfAnOfferIsNamedWhereItIs(int entry, string member, string json, string faults)
    {
        using var content = new ContentCopy();
        var offers = JArray.Parse(File.ReadAllText(content.PerksFile));
        var offer = (JObject)offers[entry];
        // A null removes the member altogether. Other values are parsed as JSON, so text needs its
        // own quotes: 31 is a number, while "ten" in quotes is a string of the wrong kind.
        if (json == null) offer.Remove(member);
        else offer[member] = JToken.Parse(json);
        File.WriteAllText(content.PerksFile, offers.ToString());

        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), content.Folder));

        // The rest of the copy is untouched, so an error naming another file would mean that the
        // change had spread.
        Assert.All(error.Errors, e => Assert.Equal(PerkOffersLoader.OffersFile, e.File));
        // Both sides are sorted the same way, so the order of reporting is free, but a missing,
        // extra or repeated fault still fails.
        Assert.Equal(faults.Split(';').Order(StringComparer.Ordinal), error.Errors.Select(e => e.Entry + "|" + (e.Member ?? "")).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheGamesOffersAreSound()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);

        var offers = resources.Load<PerkOffers>(PerkOffers.ResourcePath).offers;
        // The names are compared as a sequence, so a perk that is absent, doubled or out of place
        // fails. The sprite path below must be the perk's name under Perks/.
        Assert.Equal(PerksSlots.Known, offers.Select(o => o.perk_nameEng));
        Assert.Equal(PerksSlots.Known.Select(p => "Perks/" + p), offers.Select(o => o.sprite));
        Assert.All(offers, o => Assert.False(string.IsNullOrWhiteSpace(o.perk_nameRus + o.informationRus + o.informationEng)));
    }
}
