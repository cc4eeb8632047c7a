/*
 * Feeds the content loader deliberately broken worlds and compares the faults it reports.
 * FaultsWith makes a temporary copy of the content, changes one member through ContentCopy.Set,
 * registers the copy in a new registry and turns the errors of the thrown ContentException into
 * sorted "entry|member" texts. The two theories list such changes for places and for enemies, with
 * the expected faults joined by semicolons. The remaining tests cover content that must load: an
 * empty enemy list where no enemy can appear, and the pictures of the unchanged world.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// The world's checks, one fault at a time: the game's own content with one member of one entry changed, and
/// the faults the load lists for it (entry and member; an empty text for a fault of the whole file or entry).
/// </summary>
public class WorldLoaderTests
{
    /// <summary>
    /// The label the loader gives the first place, made of its index and English name.
    /// </summary>
    const string Bunker = "entry 0 (\"Civil defence bunker\")";

    /// <summary>A copy of the game's content in a folder of its own, removed when disposed.</summary>
    sealed class ContentCopy : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("afterwar-world-").FullName;

        public ContentCopy()
        {
            // Everything is copied, not just the world files, because RegisterContent gets this
            // folder as its only source of content.
            foreach (var source in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(Folder, Path.GetRelativePath(RepositoryFolder.Content, source));
                // Does nothing when the folder exists, so several files of one folder are no
                // problem.
                Directory.CreateDirectory(Path.GetDirectoryName(copy));
                File.Copy(source, copy);
            }
        }

        /// <summary>Sets (or removes, for null) one member of one entry of a world file: by index in a list, by key in an object.</summary>
        public void Set(string file, string entry, string member, string json)
        {
            var path = Path.Combine(Folder, "world", file + ".json");
            var root = JToken.Parse(File.ReadAllText(path));
            // The locations file is a list, so "3" is parsed as an index; the enemies file is an
            // object, so "fatRat" is used as a key.
            var target = (JObject)(root is JArray list ? list[int.Parse(entry)] : root[entry]);
            // A null removes the member altogether, which tests a missing member and not a JSON
            // null.
            if (json == null) target.Remove(member);
            else target[member] = JToken.Parse(json);
            // The file is rewritten at once and read afresh by the next call, so several changes
            // to one copy add up.
            File.WriteAllText(path, root.ToString());
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    static List<string> FaultsWith(string file, string entry, string member, string json)
    {
        using var content = new ContentCopy();
        content.Set(file, entry, member, json);

        // The change must be on disk before this call, and the new registry keeps the broken world
        // out of the other tests.
        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), content.Folder));

        Assert.All(error.Errors, e => Assert.Equal("world/" + file + ".json", e.File));
        // Sorting makes the result independent of the order in which the loader finds faults, so
        // expected texts must be in ordinal order too. Repeats are kept: giving the dam number 9
        // lists its locNum twice.
        return error.Errors.Select(e => (e.Entry ?? "") + "|" + (e.Member ?? "")).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// A fault with nothing after the bar concerns the entry as a whole. Setting sin to 25 breaks
    /// only the sum of the shares, so it gives one such fault; commune at -1 breaks the sum and its
    /// own range, so it gives two. The label uses the changed name, which is why entry 1 is
    /// reported as a second "Civil defence bunker".
    /// </summary>
    [Theory]
    [InlineData("3", "enemyChance", "101", "entry 3 (\"Bus depot No. 2\")|enemyChance")]
    [InlineData("3", "chanceRare", "-1", "entry 3 (\"Bus depot No. 2\")|chanceRare")]
    [InlineData("3", "commune", "-1", "entry 3 (\"Bus depot No. 2\")|;entry 3 (\"Bus depot No. 2\")|commune")]
    [InlineData("3", "sin", "25", "entry 3 (\"Bus depot No. 2\")|")]
    [InlineData("3", "radiation", "-2", "entry 3 (\"Bus depot No. 2\")|radiation")]
    [InlineData("0", "livingLocation", "false", Bunker + "|livingLocation")]
    [InlineData("0", "enemyList", "[]", Bunker + "|enemyList")]
    [InlineData("0", "enemyList", "[\"basementRat\", \"ghost\"]", Bunker + "|enemyList")]
    [InlineData("0", "mapY", "1.2", Bunker + "|mapY")]
    [InlineData("0", "tradAva", null, Bunker + "|tradAva")]
    [InlineData("0", "height", "3", Bunker + "|height")]
    [InlineData("1", "nameEng", "\"Civil defence bunker\"", "entry 1 (\"Civil defence bunker\")|nameEng")]
    [InlineData("2", "locNum", "17", "entry 2 (\"Dacha village \"Dawn\"\")|locNum;faction numbers|")]
    [InlineData("4", "locNum", "10", "entry 4 (\"Stadium market \"Trud\"\")|locNum;faction numbers|")]
    [InlineData("10", "locNum", "9", "entry 10 (\"Hydroelectric dam\")|locNum;entry 10 (\"Hydroelectric dam\")|locNum;faction numbers|")]
    [InlineData("17", "locNum", "16", "entry 17 (\"Nuclear power plant\")|locNum")]
    [InlineData("5", "look", "\"castle\"", "entry 5 (\"Bread factory No. 3\")|look")]
    [InlineData("5", "tradAva", "\"pirate\"", "entry 5 (\"Bread factory No. 3\")|tradAva")]
    [InlineData("5", "labelSide", "\"middle\"", "entry 5 (\"Bread factory No. 3\")|labelSide")]
    public void APlaceOfTheMapIsChecked(string index, string member, string json, string faults)
    {
        Assert.Equal(faults.Split(';'), FaultsWith("locations", index, member, json));
    }

    [Fact]
    public void AnEmptyEnemyListIsAllowedWhereNoEnemyTurnsUp()
    {
        // The counterpart of the "[]" case above: the same empty list is a fault while the bunker
        // still has its own enemy chance.
        using var content = new ContentCopy();
        content.Set("locations", "0", "enemyChance", "0");
        content.Set("locations", "0", "enemyList", "[]");

        var world = GameBoot.RegisterContent(new ResourceRegistry(), content.Folder).World;

        Assert.Empty(world.locations[0].enemyList);
    }

    /// <summary>
    /// Exactly one enemy must be the tutorial one. A second is reported at that enemy, while having
    /// none belongs to no entry and gives a bare "|". Health 0 also upsets maxHealth, hence two
    /// faults from one change.
    /// </summary>
    [Theory]
    [InlineData("basementRat", "minDamage", "0", "\"basementRat\"|minDamage")]
    [InlineData("basementRat", "maxDamage", "2", "\"basementRat\"|maxDamage")]
    [InlineData("basementRat", "health", "0", "\"basementRat\"|health;\"basementRat\"|maxHealth")]
    [InlineData("fatRat", "maxHealth", "30", "\"fatRat\"|maxHealth")]
    [InlineData("fatRat", "quality", "\"epic\"", "\"fatRat\"|quality")]
    [InlineData("fatRat", "loot", "[]", "\"fatRat\"|loot")]
    [InlineData("fatRat", "loot", "[\"Rags\", \"Rags\"]", "\"fatRat\"|loot")]
    [InlineData("fatRat", "loot", "[\"Golden rat\"]", "\"fatRat\"|loot")]
    [InlineData("fatRat", "kind", null, "\"fatRat\"|kind")]
    [InlineData("fatRat", "kind", "\"dragon\"", "\"fatRat\"|kind")]
    [InlineData("fatRat", "tutorial", "true", "\"fatRat\"|tutorial")]
    [InlineData("basementRat", "tutorial", null, "|")]
    [InlineData("upActivist", "fraction", "\"ARMY\"", "\"upActivist\"|fraction")]
    [InlineData("upActivist", "rank", null, "\"upActivist\"|rank")]
    public void AnEnemyIsChecked(string id, string member, string json, string faults)
    {
        Assert.Equal(faults.Split(';'), FaultsWith("enemies", id, member, json));
    }

    [Fact]
    public void EveryEnemyNamesThePictureOfItsKindAndQualityAndTheTutorialRatItsOwn()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        var world = resources.Load<World>(World.ResourcePath);
        // Distinct because places may share an enemy; the tutorial rat is left out since its
        // picture does not follow the kind and quality rule.
        var enemies = world.locations.SelectMany(place => place.enemyList).Distinct().Where(enemy => enemy != world.tutorialEnemy).ToList();

        Assert.Equal(WorldPictures.TutorialRatPath, world.tutorialEnemy.picture);
        Assert.All(enemies, enemy => Assert.Equal(WorldPictures.EnemyPath(enemy.kind, enemy.quality), enemy.picture));
        // A correct path is not enough: the registry must also deliver a picture for it.
        Assert.All(enemies.Append(world.tutorialEnemy), enemy => Assert.NotNull(resources.LoadPicture(enemy.picture)));
    }
}
