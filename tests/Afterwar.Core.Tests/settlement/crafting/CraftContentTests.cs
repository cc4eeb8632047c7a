/*
 * Checks the recipes file from both sides: damaged copies must be refused with the exact place of
 * the fault, and the game's own file must be playable. The fault tests copy the whole content
 * folder, change the recipes as JSON, register the content and compare the errors in the thrown
 * ContentException. The copy is deleted when the test ends, so the repository's content is only
 * read. The last test registers the real folder and compares its recipes with the item lists.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Settlement;

/// <summary>The recipes content/crafting gives the workbench, and the checks of the file one fault at a time.</summary>
public class CraftContentTests
{
    /// <summary>A copy of the game's content whose recipes file the test changes, removed when disposed.</summary>
    sealed class ContentCopy : IDisposable
    {
        /// <summary>
        /// A new folder for each copy, so tests running side by side do not change each other's
        /// recipes.
        /// </summary>
        public readonly string Folder = Directory.CreateTempSubdirectory("afterwar-recipes-").FullName;

        /// <summary>
        /// Copies everything and not just the recipes, because registration reads the whole content
        /// folder and the recipes name items defined elsewhere in it.
        /// </summary>
        public ContentCopy()
        {
            foreach (var source in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(Folder, Path.GetRelativePath(RepositoryFolder.Content, source));
                // File.Copy does not create folders, so the parent is made first; making one that
                // already exists does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(copy));
                File.Copy(source, copy);
            }
        }

        public string RecipesFile => Path.Combine(Folder, "crafting", "recipes.json");

        /// <summary>
        /// Recursive, since deleting a folder that still holds files would throw.
        /// </summary>
        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Each row changes one member of one recipe. The json column is raw JSON, so text carries its
    /// own quotes, and null removes the member. Expected faults read "entry|member", with a
    /// semicolon between several. When craftItem itself is missing the entry has no name to show
    /// and is just "entry 0".
    /// </summary>
    [Theory]
    [InlineData(0, "craftItem", "\"Golden bandage\"", "entry 0 (\"Golden bandage\")|craftItem")]
    [InlineData(0, "craftItem", null, "entry 0|craftItem")]
    [InlineData(0, "craftItem", "\"Machine gun \\\"Parade\\\"\"", "entry 0 (\"Machine gun \"Parade\"\")|craftItem")]
    [InlineData(0, "FirstCraftItemName", "\"Silk\"", "entry 0 (\"Bandage\")|FirstCraftItemName")]
    [InlineData(0, "SecondCraftItemName", "\"Rags\"", "entry 0 (\"Bandage\")|SecondCraftItemName")]
    [InlineData(0, "SecondCraftItemName", "7", "entry 0 (\"Bandage\")|SecondCraftItemName")]
    [InlineData(0, "commonDetailsCraft", "-1", "entry 0 (\"Bandage\")|commonDetailsCraft")]
    [InlineData(0, "rareDetailsCraft", "\"ten\"", "entry 0 (\"Bandage\")|rareDetailsCraft")]
    [InlineData(0, "legendDetailsCraft", "2.5", "entry 0 (\"Bandage\")|legendDetailsCraft")]
    [InlineData(0, "legendDetailsCraft", null, "entry 0 (\"Bandage\")|legendDetailsCraft")]
    [InlineData(0, "mythDetailsCraft", "3", "entry 0 (\"Bandage\")|mythDetailsCraft")]
    [InlineData(0, "group", "4", "entry 0 (\"Bandage\")|group")]
    [InlineData(0, "group", "0", "entry 0 (\"Bandage\")|group")]
    [InlineData(0, "price", "5", "entry 0 (\"Bandage\")|price")]
    public void EveryFaultOfARecipeIsNamedWhereItIs(int entry, string member, string json, string faults)
    {
        // The using declaration deletes the copy even when an assertion below throws.
        using var content = new ContentCopy();
        var recipes = JArray.Parse(File.ReadAllText(content.RecipesFile));
        var recipe = (JObject)recipes[entry];
        // Assigning to a member that the recipe lacks adds it, which is how a row can also test a
        // name the file does not know.
        if (json == null) recipe.Remove(member);
        else recipe[member] = JToken.Parse(json);
        File.WriteAllText(content.RecipesFile, recipes.ToString());

        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), content.Folder));

        // Checked separately, because the comparison below leaves out the file name.
        Assert.All(error.Errors, e => Assert.Equal(CraftRecipesLoader.RecipesFile, e.File));
        // Both sides are sorted the same way, so the order in which faults are reported does not
        // matter, but a missing or an extra one fails. An error without a member compares as
        // "entry|".
        Assert.Equal(faults.Split(';').Order(StringComparer.Ordinal), error.Errors.Select(e => e.Entry + "|" + (e.Member ?? "")).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AWorkbenchLevelWithoutRecipesIsAFault()
    {
        using var content = new ContentCopy();
        var recipes = JArray.Parse(File.ReadAllText(content.RecipesFile));
        // Drops every recipe of group 2 and leaves the others whole, so the empty level is the
        // only fault.
        File.WriteAllText(content.RecipesFile, new JArray(recipes.Where(r => (int)r["group"] != 2)).ToString());

        var error = Assert.Throws<ContentException>(() => GameBoot.RegisterContent(new ResourceRegistry(), content.Folder));

        // Assert.Single runs before the index is read, so an unexpected number of errors fails
        // with a clear message. The fault names the group, since there is no entry to point at.
        Assert.Equal((CraftRecipesLoader.RecipesFile, "group 2"), (Assert.Single(error.Errors).File, error.Errors[0].Entry));
    }

    /// <summary>
    /// Every ingredient can be come by: the catalogue puts it in some list that drops or sells it, or another
    /// recipe makes it. Each level's group offers something worth the climb.
    /// </summary>
    [Fact]
    public void TheGamesRecipesAskForWhatCanBeFoundAndEveryLevelOffersSeveral()
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        var recipes = resources.Load<CraftRecipes>(CraftRecipes.ResourcePath).recipes;
        // Reads the item files directly and keeps the English names of items whose "lists" is a
        // non-empty array; an absent or empty one means that no list offers the item.
        var listed = Directory.GetFiles(Path.Combine(RepositoryFolder.Content, "items"), "*.json")
            .SelectMany(f => JArray.Parse(File.ReadAllText(f)))
            .Where(item => item["lists"] is JArray { Count: > 0 })
            .Select(item => (string)item["nameEng"])
            .ToHashSet();
        var made = recipes.Select(r => r.craftItem.nameEng).ToHashSet();

        // An ingredient is lost only if it is neither listed nor made by a recipe. The check goes
        // one step deep: it does not follow whether the making recipe's own ingredients can be
        // had.
        var lost = recipes.SelectMany(r => new[] { r.FirstCraftItemName, r.SecondCraftItemName }).Where(n => !listed.Contains(n) && !made.Contains(n)).Distinct();
        Assert.Empty(lost);
        // Levels run from 1 to MostCraftLevel, and each group needs at least five recipes.
        Assert.All(Enumerable.Range(1, Hero.Data.MostCraftLevel), level => Assert.True(recipes.Count(r => r.group == level) >= 5, $"level {level}"));
        Assert.All(recipes, r => Assert.Equal(0, r.mythDetailsCraft));
    }
}
