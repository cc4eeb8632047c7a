/*
 * Turns the machine entries of the content file into AdsBoxKind records on one inert template,
 * registered under AdsBoxContents.ResourcePath. Items looks the prize names up in the registry, so
 * the item templates must be there before Read runs. Whether any machine was read is judged in a
 * check handed to the reader.
 */
namespace Afterwar;

/// <summary>
/// Reads the advertising machines from content/world/adsbox.json: each with its name in both languages and the
/// candidates of its five prizes ("prize1" to "prize5") by English name, of any kind; each prize needs one at least.
/// </summary>
public static class AdsBoxLoader
{
    public const string File = "world/adsbox.json";
    static readonly string[] Members = { "nameRus", "nameEng", "prize1", "prize2", "prize3", "prize4", "prize5" };

    public static AdsBoxContents Read(ContentReader reader, ResourceRegistry resources)
    {
        var contents = GameObject.NewTemplate("AdsBoxContents").AddComponent<AdsBoxContents>();
        reader.ReadList(File, "nameEng", json =>
        {
            json.AllowOnly(Members, "member of an advertising machine");
            var kind = new AdsBoxKind
            {
                nameAdsBoxRus = json.Required<string>("nameRus"),
                nameAdsBoxEng = json.Required<string>("nameEng"),
            };
            // The prizes follow the two names in Members, so i = 0 reads index 2, "prize1", and i
            // = 4 index 6, "prize5"; reordering Members would shift them.
            for (int i = 0; i < AdsBox.Prizes; i++) kind.itemLists[i] = Items(Members[2 + i], json, resources);
            contents.kinds.Add(kind);
        });
        bool fileGiven = System.IO.File.Exists(Path.Combine(reader.Folder, File));
        reader.AddCheck("a search can find an advertising machine", () =>
        {
            if (fileGiven && contents.kinds.Count == 0) reader.Error(File, null, null, "names no machine");
        });
        resources.AddTemplate(AdsBoxContents.ResourcePath, contents.gameObject);
        return contents;
    }

    static ItemMain[] Items(string member, ContentEntry json, ResourceRegistry resources)
    {
        var list = new List<ItemMain>();
        foreach (var name in json.Required<List<string>>(member) ?? new List<string>())
        {
            // Kinds are tried in order of their enum values and the first template found wins.
            var template = Enum.GetValues<ItemType>().Select(kind => resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(kind, name))).FirstOrDefault(t => t);
            if (template) list.Add(template);
            else json.Error(member, $"\"{name}\" is no item");
        }
        // An empty list, or one of unknown names only, ends here; an absent member does not.
        if (list.Count == 0 && json.Json.Property(member) != null) json.Error(member, "names no item");
        return list.ToArray();
    }
}
