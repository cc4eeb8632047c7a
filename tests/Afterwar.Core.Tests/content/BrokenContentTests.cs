/*
 * Loads a fixture folder full of deliberate faults through GameBoot.RegisterContent and checks the
 * single ContentException that collects them. One test compares where the faults are, the next how
 * the message words them, and the last what happens when there is no folder at all. The expected
 * places and the count of 29 belong to the fixture, so a change to its files must be matched in
 * both of the first two tests.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Content;

/// <summary>A content folder with many faults at once: one load lists every one of them, each where it is.</summary>
public class BrokenContentTests
{
    public static string Folder => Path.Combine(RepositoryFolder.Root, "tests", "Afterwar.Core.Tests", "fixtures", "broken-content");

    [Fact]
    public void EveryFaultOfTheFolderIsListedInOneLoad()
    {
        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), Folder));

        // Reduces each error to its place, leaving the wording to the next test. As sets, the two
        // sides are compared without regard to order, so the loader may check files in any
        // sequence.
        var faults = error.Errors.Select(e => (e.File, e.Entry, e.Member)).ToHashSet();
        // A null member means the fault concerns the whole entry, and a null entry as well means
        // the whole file or folder. Entries are named by index and name where the fault lies in a
        // list, and by name alone where something is looked up.
        Assert.Equal(new HashSet<(string, string, string)>
        {
            ("items/Body.json", "entry 1 (\"Raincoat\")", "nameRus"),
            ("items/Head.json", "entry 0 (\"Cap \"Dacha\"\")", "armour"),
            ("items/Weapon.json", "entry 1 (\"Sawn-off\")", "minDamage"),
            ("items/Weapon.json", "entry 2 (\"Knife\")", "nameEng"),
            ("items/Consumable.json", "entry 0 (\"Water\")", "audioName"),
            ("localization.json", "\"Communication.Send\"", "Spanish"),
            ("links.json", "\"news\"", "address"),
            ("items/Weapon.json", "\"Pistol \"Rusty\"\"", null),
            ("items/Consumable.json", "\"First-aid kit\"", null),
            ("items/Bag.json", "\"Backpack \"Tourist\"\"", null),
            ("texts/hero.json", "\"lowHealth\"", "eng"),
            ("texts", null, null),
            ("trader/special.json", null, null),
            ("world/lockboxes.json", null, null),
            ("world/adsbox.json", null, null),
            ("world/enemies.json", "\"rat\"", "loot"),
            ("world/enemies.json", "\"dog\"", "maxDamage"),
            ("world/enemies.json", "\"boar\"", "health"),
            ("world/enemies.json", "\"boar\"", "quality"),
            ("world/locations.json", "entry 0 (\"Bunker\")", "livingLocation"),
            ("world/locations.json", "entry 1 (\"Garages\")", "foodDropChance"),
            ("world/locations.json", "entry 1 (\"Garages\")", "enemyList"),
            ("world/locations.json", "entry 2 (\"Dachas\")", "enemyList"),
            ("world/locations.json", "entry 2 (\"Dachas\")", "locNum"),
            ("world/locations.json", "entry 3 (\"Dam\")", null),
            ("world/locations.json", "entry 3 (\"Dam\")", "mapX"),
            ("world/locations.json", "entry 3 (\"Dam\")", "locNum"),
            ("world/locations.json", null, null),
            ("world/locations.json", "faction numbers", null),
        }, faults);
        // The set would swallow a fault reported twice at one place; equal counts rule that out.
        Assert.Equal(faults.Count, error.Errors.Count);
    }

    [Fact]
    public void TheMessageHasOneLinePerFaultNamingWhereAndWhat()
    {
        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), Folder));

        // Splitting into lines makes each check below match a complete line, indentation included,
        // not a fragment of the message.
        var lines = error.Message.Split('\n');
        // The heading counts the same 29 places that the set above lists.
        Assert.Equal("29 content errors:", lines[0]);
        Assert.Contains("  items/Weapon.json, entry 1 (\"Sawn-off\"), \"minDamage\": cannot hold \"sharp\": expected a whole number", lines);
        Assert.Contains("  items/Weapon.json, \"Pistol \"Rusty\"\": there is no such template, and the code gives it to a new hero's weapon", lines);
        Assert.Contains("  links.json, \"news\", \"address\": \"file:///etc/passwd\" is no whole http or https address", lines);
        Assert.Contains("  world/enemies.json, \"rat\", \"loot\": \"Rat tail\" is no item of the catalogue", lines);
        Assert.Contains("  world/locations.json, entry 3 (\"Dam\"), \"locNum\": faction number 10 is SIN's for good and belongs to the place at index 10, not 3", lines);
        // Number 10 is listed as missing although entry 3 claims it, because a number held at the
        // wrong index does not count.
        Assert.Contains("  world/locations.json, faction numbers: no place has 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, and the hero's record names a holder for each of 1 to 16", lines);
    }

    [Fact]
    public void AMissingContentFolderIsOneFault()
    {
        string missing = Path.Combine(Folder, "no-such-folder");

        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), missing));

        // The whole error is compared, wording included, and Assert.Single shows that a missing
        // folder does not also produce a fault for each file that would have been in it.
        Assert.Equal(new ContentError(missing, null, null, "the content folder does not exist"), Assert.Single(error.Errors));
    }
}
