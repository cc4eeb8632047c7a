namespace Afterwar;

/// <summary>
/// Reads the kinds of locked boxes from content/world/lockboxes.json: each with its name in both languages and
/// the items of its three ranks by English name, of any kind. Every rank must hold something, or a box opened
/// at that rank would have nothing to give.
/// </summary>
public static class LockBoxLoader
{
    public const string File = "world/lockboxes.json";
    static readonly string[] Members = { "nameRus", "nameEng", "common", "rare", "legend" };

    public static LockBoxContents Read(ContentReader reader, ResourceRegistry resources)
    {
        var contents = GameObject.NewTemplate("LockBoxContents").AddComponent<LockBoxContents>();
        reader.ReadList(File, "nameEng", json =>
        {
            json.AllowOnly(Members, "member of a lock box");
            var kind = new LockBoxKind
            {
                nameBoxRus = json.Required<string>("nameRus"),
                nameBoxEng = json.Required<string>("nameEng"),
            };
            Fill(kind.commonItemList, "common", json, resources);
            Fill(kind.rareItemList, "rare", json, resources);
            Fill(kind.legendItemList, "legend", json, resources);
            contents.boxes.Add(kind);
        });
        bool fileGiven = System.IO.File.Exists(Path.Combine(reader.Folder, File));
        reader.AddCheck("a search can find at least one kind of locked box", () =>
        {
            if (fileGiven && contents.boxes.Count == 0) reader.Error(File, null, null, "names no box");
        });
        resources.AddTemplate(LockBoxContents.ResourcePath, contents.gameObject);
        return contents;
    }

    static void Fill(List<ItemMain> list, string member, ContentEntry json, ResourceRegistry resources)
    {
        foreach (var name in json.Required<List<string>>(member) ?? new List<string>())
        {
            var template = Enum.GetValues<ItemType>().Select(kind => resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(kind, name))).FirstOrDefault(t => t);
            if (template) list.Add(template);
            else json.Error(member, $"\"{name}\" is no item");
        }
        if (list.Count == 0 && json.Json.Property(member) != null) json.Error(member, "names no item");
    }
}
