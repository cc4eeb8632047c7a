/*
 * Guards the names that code uses for items, pictures, sounds and music. The first test runs
 * CodeReferences.Check against an empty registry, so each name it knows must come back as a fault;
 * the second searches the source for names written directly into calls, which that check could not
 * know about.
 */
using System.Text.RegularExpressions;
using Afterwar.Platform;

namespace Afterwar.Tests.Content;

public class CodeReferencesTests
{
    [Fact]
    public void EveryNameTheCodeRefersToIsListedWhenItsResourceIsMissing()
    {
        var reader = new ContentReader(RepositoryFolder.Content);

        // Nothing is registered, so every lookup fails and the reader's errors become the full
        // list of checked names.
        CodeReferences.Check(reader, new ResourceRegistry());

        var faults = reader.Errors.Select(e => (e.File, e.Entry)).ToList();
        Assert.Contains(("items/Weapon.json", "\"Pistol \"Rusty\"\""), faults);
        Assert.Contains(("items/Bag.json", "\"School backpack\""), faults);
        Assert.Contains(("pictures", "\"UI/Concrete\""), faults);
        Assert.Contains(("GameSounds/Sounds", "\"Door\""), faults);
        Assert.Contains(("items/Stuff.json", "\"handmade GRENADE\""), faults);
        Assert.Contains(("GameSounds/Music", "\"ForBattle\""), faults);
        Assert.Equal(faults.Count, faults.Distinct().Count());
        // Sounds and music are counted from their own lists, so a name added there needs no change
        // here; a new reference of another kind does.
        Assert.Equal(10 + 7 + SoundNames.All.Count() + MusicNames.All.Count(), faults.Count);
    }

    /// <summary>A name written out at the call would escape the check above: calls name their resource through a constant.</summary>
    [Fact]
    public void TheCodeNamesSoundsAndResourcesThroughItsConstants()
    {
        // PlaySound("Door") matches, while a call that passes a constant does not. The literal
        // must be followed by a comma or closing bracket, so a path joined from a literal and a
        // variable is let through.
        var literal = new Regex(@"\b(PlaySound|PlayMusic|Load<\w+>|LoadPicture|LoadAtlas|LoadClipAsync)\(\s*""([^""\\]|\\.)*""\s*[,)]"
            + @"|\bsprite\s*=\s*""|\bnew Image\([^,()]*,\s*""");
        var calls = Directory.GetFiles(Path.Combine(RepositoryFolder.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, number: i + 1)))
            .Where(l => literal.IsMatch(l.line))
            .Select(l => $"{Path.GetRelativePath(RepositoryFolder.Root, l.file)}:{l.number}: {l.line.Trim()}");

        // A failure prints each offending call with its path, line number and text.
        Assert.Empty(calls);
    }
}
