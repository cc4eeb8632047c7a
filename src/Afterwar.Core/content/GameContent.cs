namespace Afterwar;

/// <summary>
/// The game's content, read from the content folder into the resources and checked as a whole. Each kind is
/// read in turn and notes its own faults; then the checks the kinds added run, the names the code refers to
/// last. Any fault ends the load with one <see cref="ContentException"/> listing them all.
/// A new kind of content adds its read below and its checks where it reads.
/// </summary>
public sealed class GameContent
{
    GameContent(ItemStorage catalogue, World world, TextTable texts, Dictionary<string, Dictionary<string, string>> localization, string summary)
    {
        Catalogue = catalogue;
        World = world;
        Texts = texts;
        Localization = localization;
        Summary = summary;
    }

    public ItemStorage Catalogue { get; }

    /// <summary>The places of the map in map order and the tutorial's enemy.</summary>
    public World World { get; }

    /// <summary>Every text the player reads, by key, in both languages.</summary>
    public TextTable Texts { get; }

    /// <summary>The localization table's texts by key and language.</summary>
    public Dictionary<string, Dictionary<string, string>> Localization { get; }

    /// <summary>What was loaded, counted: "177 item templates, 18 places, 40 enemies, 41 special events, 12 perks, ...".</summary>
    public string Summary { get; }

    public static GameContent Load(ResourceRegistry resources, string folder)
    {
        if (!Directory.Exists(folder)) throw new ContentException(new[] { new ContentError(folder, null, null, "the content folder does not exist") });
        var reader = new ContentReader(folder);
        var texts = TextTable.Read(reader);
        var catalogue = ItemCatalogueLoader.Read(reader, resources);
        var world = WorldLoader.Read(reader, resources);
        DialogueLoader.Read(reader, world);
        var events = SpecialEventsLoader.Read(reader, resources);
        SpecialStockLoader.Read(reader, resources);
        var perks = PerkOffersLoader.Read(reader, resources);
        CraftRecipesLoader.Read(reader, resources);
        LockBoxLoader.Read(reader, resources);
        AdsBoxLoader.Read(reader, resources);
        var localization = LocalizationTable.Read(reader);
        Professions.Read(reader, resources);
        GameLinks.Read(reader, resources);
        reader.AddCheck("every name the code refers to exists", () => CodeReferences.Check(reader, resources));
        reader.AddCheck("every text the code uses is in the table", () => CheckUsedTexts(reader, texts));
        reader.Finish();

        int templates = resources.TemplatePaths.Count(p => p.StartsWith(ItemCatalogueLoader.TemplateFolder, StringComparison.Ordinal) && p != ItemStorage.ResourcePath);
        int enemies = resources.TemplatePaths.Count(p => p.StartsWith(WorldLoader.EnemyFolder, StringComparison.Ordinal));
        string summary = $"{templates} item templates, {world.locations.Count} places, {enemies} enemies, {events.stories.Count} special events, {perks.offers.Count} perks, {texts.Keys.Count} texts, {localization.Count} localization keys, {resources.ClipPaths.Count()} sounds, "
            + $"{resources.PicturePaths.Count()} pictures; {reader.CheckNames.Count()} checks";
        return new GameContent(catalogue, world, texts, localization, summary);
    }

    /// <summary>
    /// The build lists every key the code asks the text table for; one the table lacks (or could not read in both
    /// languages) would stop the game the first time it is shown, so it is a fault of the content.
    /// </summary>
    static void CheckUsedTexts(ContentReader reader, TextTable texts)
    {
        var missing = UsedTextKeys.All.Where(use => !texts.Contains(use.Key)).Select(use => $"\"{use.Key}\" ({use.Value})").ToList();
        if (missing.Count > 0)
            reader.Error(Platform.Texts.Folder, null, null, $"texts the code uses are missing in Russian or English: {string.Join(", ", missing)}");
    }
}
