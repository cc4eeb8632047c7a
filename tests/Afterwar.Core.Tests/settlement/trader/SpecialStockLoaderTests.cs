/*
 * Checks the special trader's lists from two sides: the repository's own content must load with
 * goods in each list, and a deliberately broken list file must be refused with its faults reported
 * together. The constructor copies the content into a temporary folder, the second test overwrites
 * one file of that copy, and Dispose deletes it. The first test reads the repository's folder
 * directly and leaves the copy alone.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Settlement;

/// <summary>The special trader's lists in the content: each list takes goods of its kinds and quality, priced for caps.</summary>
public sealed class SpecialStockLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives each test its own folder and
    /// tests running side by side can't disturb each other's copy.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "afterwar-special-" + Guid.NewGuid().ToString("N"));

    public SpecialStockLoaderTests()
    {
        foreach (var file in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(RepositoryFolder.Content, file));
            // File.Copy creates no folders, so the nested ones must exist before it runs.
            Directory.CreateDirectory(Path.GetDirectoryName(copy));
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheGameSpecialListsEachHoldGoodsOfTheirQualityPricedForCaps()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        // The stock can be loaded only after RegisterContent has filled this registry.
        var stock = resources.Load<TraderSpecial>(TraderSpecial.ResourcePath);

        Assert.All(TraderSpecial.ListNames, name => Assert.NotEmpty(stock.List(name)));
        Assert.All(TraderSpecial.ListNames.SelectMany(stock.List), item => Assert.True(ItemMain.BuySpecPriceOf(item.price) >= 1, item.nameEng));
    }

    [Fact]
    public void AWrongGoodIsNamedWithItsListAndWhatIsWrong()
    {
        // The rest of the content stays as copied, so goods' names still resolve and the faults
        // come from this file. Correct lists such as "legendHelmet" and "mythWeap" stand among the
        // wrong ones to prove that they raise no error.
        File.WriteAllText(Path.Combine(folder, SpecialStockLoader.File), """
        {
          "legendBody": { "items": ["Suit \"Huntsman\"", "Windbreaker"] },
          "legendHelmet": { "items": ["Helmet \"Assault\""] },
          "legendWeapon": { "items": ["Pistol \"General\""] },
          "legendBackpack": { "items": ["Backpack \"Expedition\""] },
          "mythDef": { "items": ["Helmet \"Zenith\"", "Gauss rifle \"Ray\""] },
          "mythWeap": { "items": ["Gauss rifle \"Ray\""] },
          "uniq1": { "items": ["Pistol \"Engraved\""] },
          "uniq2": { "items": ["AK \"Golden\""] },
          "uniq3": { "items": ["Helmet \"Cosmonaut\""] },
          "uniq4": { "items": [], "price": 3 },
          "uniq5": { "items": ["AK \"Golden\""] }
        }
        """);

        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), folder));

        // The comparison is ordered: the empty "uniq4" is reported last, after the unknown
        // "uniq5", although its unknown member "price" comes before. Filtering by file keeps
        // errors about other content out of the comparison.
        Assert.Equal(new[]
        {
            ("\"legendBody\"", "items", "\"Windbreaker\" is Common, and the list takes Legendary goods"),
            ("\"legendWeapon\"", "items", "\"Pistol \"General\"\" costs 5200 rubles, less than a gold cap (10000)"),
            ("\"mythDef\"", "items", "\"Gauss rifle \"Ray\"\" is no item of the kinds Body, Head"),
            ("\"uniq4\"", "price", "is no member of a special trader's list (expected one of items)"),
            ("\"uniq5\"", null, "is no list of the special trader (expected one of legendBody, legendHelmet, legendWeapon, legendBackpack, mythDef, mythWeap, uniq1, uniq2, uniq3, uniq4)"),
            ("\"uniq4\"", "items", "names no goods"),
        }, error.Errors.Where(e => e.File == SpecialStockLoader.File).Select(e => (e.Entry, e.Member, e.Problem)));
    }
}
