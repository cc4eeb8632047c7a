/*
 * Runs the game's content registration over real files on disk and checks the lock boxes it
 * yields. One test reads the repository's content as it is; the other spoils the lock box file in
 * a private temporary copy and compares the reported errors. xUnit builds a new instance for each
 * test, so the copy is made before and deleted after both.
 */
namespace Afterwar.Tests.Settlement;

/// <summary>The kinds of locked boxes in the content: each has both names and something to give at every rank.</summary>
public sealed class LockBoxLoaderTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "afterwar-lockboxes-" + Guid.NewGuid().ToString("N"));

    public LockBoxLoaderTests()
    {
        foreach (var file in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(RepositoryFolder.Content, file));
            // The relative path may have subfolders, and File.Copy does not create them. The first
            // pass also creates the temporary folder itself.
            Directory.CreateDirectory(Path.GetDirectoryName(copy));
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheGamesBoxesEachGiveSomethingAtEveryRank()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        var boxes = resources.Load<LockBoxContents>(LockBoxContents.ResourcePath).boxes;

        Assert.True(boxes.Count >= 2);
        Assert.All(boxes, box =>
        {
            Assert.False(string.IsNullOrWhiteSpace(box.nameBoxRus) || string.IsNullOrWhiteSpace(box.nameBoxEng));
            Assert.NotEmpty(box.commonItemList);
            Assert.NotEmpty(box.rareItemList);
            Assert.NotEmpty(box.legendItemList);
        });
    }

    [Fact]
    public void AWrongBoxIsNamedWithWhatIsWrong()
    {
        // An empty list and an absent one are different faults: "rare": [] names no item, while
        // the absent "legend" is missing. Both entries keep nameEng, which the expected labels
        // quote.
        File.WriteAllText(Path.Combine(folder, LockBoxLoader.File), """
        [
          { "nameRus": "Ящик", "nameEng": "Box", "common": ["Nails", "Golden nail"], "rare": [], "legend": ["TNT block"], "colour": "red" },
          { "nameEng": "Crate", "common": ["Nails"], "rare": ["Gun oil"] }
        ]
        """);

        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), folder));

        Assert.Equal(new[]
        {
            ("entry 0 (\"Box\")", "colour", "is no member of a lock box (expected one of nameRus, nameEng, common, rare, legend)"),
            ("entry 0 (\"Box\")", "common", "\"Golden nail\" is no item"),
            ("entry 0 (\"Box\")", "rare", "names no item"),
            ("entry 1 (\"Crate\")", "nameRus", "is missing"),
            ("entry 1 (\"Crate\")", "legend", "is missing"),
        }, error.Errors.Where(e => e.File == LockBoxLoader.File).Select(e => (e.Entry, e.Member, e.Problem)));
    }
}
