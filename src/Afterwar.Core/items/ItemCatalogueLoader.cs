using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// Reads the item templates from content/items: one file per kind (the file name is the kind's folder), each
/// a list of templates in catalogue order. Registers every template at "Items/" + folder + "/" + English name,
/// its picture under the path its kind looks for, and the loot categories as an inert <see cref="ItemStorage"/> that each playing scene copies.
/// Anything the game could not play with stops the start with the file and the entry named.
/// </summary>
public static class ItemCatalogueLoader
{
    /// <summary>Members of a template entry that are not item fields.</summary>
    const string ListsMember = "lists";
    const string LookMember = "look";

    sealed record Entry(ItemMain template, string look, string where);

    public static ItemStorage Load(ResourceRegistry resources, string itemsFolder)
    {
        if (!Directory.Exists(itemsFolder))
            throw new ContentException($"The item folder \"{itemsFolder}\" does not exist.");

        var catalogue = GameObject.NewTemplate("ItemStorage").AddComponent<ItemStorage>();
        var entries = new List<Entry>();
        var paths = new HashSet<string>();
        foreach (var file in Directory.GetFiles(itemsFolder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var folder = Path.GetFileNameWithoutExtension(file);
            if (!Enum.TryParse<ItemType>(folder, ignoreCase: false, out var type) || type.ToString() != folder)
                throw new ContentException($"{Path.GetFileName(file)}: \"{folder}\" is no kind of item (expected one of {string.Join(", ", Enum.GetNames<ItemType>())}).");
            var array = ReadArray(file);
            for (int i = 0; i < array.Count; i++)
            {
                var where = $"{Path.GetFileName(file)}, entry {i}";
                if (array[i] is not JObject json) throw new ContentException($"{where}: an entry must be an object.");
                if (json["nameEng"] is JValue { Type: JTokenType.String } given && !string.IsNullOrWhiteSpace((string)given))
                    where += $" (\"{(string)given}\")";
                var entry = ReadEntry(json, type, where, catalogue);
                var path = "Items/" + folder + "/" + entry.template.nameEng;
                if (!paths.Add(path)) throw new ContentException($"{where}: the path \"{path}\" is taken by another template.");
                resources.AddTemplate(path, entry.template.gameObject);
                entries.Add(entry);
            }
        }

        foreach (var listName in ItemStorage.ListNames)
            if (!catalogue.List(listName).Any(t => t.Quality == ItemQuality.Common))
                throw new ContentException($"The item list \"{listName}\" has no common template, and every drop falls back to the common ones.");

        RegisterPictures(resources, entries);
        resources.AddTemplate(ItemStorage.ResourcePath, catalogue.gameObject);
        return catalogue;
    }

    static JArray ReadArray(string file)
    {
        try
        {
            using var reader = new JsonTextReader(new StreamReader(file)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            return token as JArray ?? throw new ContentException($"{Path.GetFileName(file)}: the file must hold a list of templates.");
        }
        catch (JsonException e)
        {
            throw new ContentException($"{Path.GetFileName(file)}: {e.Message}", e);
        }
    }

    static Entry ReadEntry(JObject json, ItemType type, string where, ItemStorage catalogue)
    {
        var template = NewTemplate(type);
        // A template's copies carry these codes into their records, where a code wins over the numbers.
        template.quality = "";
        template.types = "";
        string look = null;
        var lists = new List<string>();
        var fields = StoredFields(template.GetType());

        foreach (var member in json.Properties())
        {
            switch (member.Name)
            {
                case ListsMember:
                    lists = Read<List<string>>(member, typeof(List<string>), where) ?? new List<string>();
                    continue;
                case LookMember:
                    look = Read<string>(member, typeof(string), where);
                    continue;
                case "_type":
                    throw new ContentException($"{where}: \"_type\" is given by the file, not by the entry.");
            }
            if (!fields.TryGetValue(member.Name, out var field))
                throw new ContentException($"{where}: \"{member.Name}\" is no field of {template.GetType().Name}.");
            field.SetValue(template, Read<object>(member, field.FieldType, where));
        }

        var name = template.nameEng;
        if (string.IsNullOrWhiteSpace(template.nameRus)) throw new ContentException($"{where}: the Russian name \"nameRus\" is missing.");
        if (string.IsNullOrWhiteSpace(name)) throw new ContentException($"{where}: the English name \"nameEng\" is missing.");
        if (name.Contains('%')) throw new ContentException($"{where}: an English name may not contain \"%\" (packages between players use it as a separator).");
        if (!Enum.IsDefined(template.Quality)) throw new ContentException($"{where}: \"_quality\" {(int)template.Quality} is no quality (0 to 4).");
        CheckLegacyCodes(template, type, where);
        if (template is Backpack { slotsCount: > InventoryScreen.CellCount or < 0 } bag)
            throw new ContentException($"{where}: a backpack opens at most {InventoryScreen.CellCount} cells, not {bag.slotsCount}.");

        template.gameObject.name = name;
        template.names = name;
        foreach (var listName in lists)
        {
            var list = catalogue.List(listName)
                ?? throw new ContentException($"{where}: \"{listName}\" is no item list (expected one of {string.Join(", ", ItemStorage.ListNames)}).");
            list.Add(template);
        }
        return new Entry(template, look ?? "", where);
    }

    static ItemMain NewTemplate(ItemType type)
    {
        ItemMain template = type switch
        {
            ItemType.Bag => ItemMain.NewTemplate<Backpack>("Item"),
            ItemType.Body => ItemMain.NewTemplate<Body>("Item"),
            ItemType.Consumable => ItemMain.NewTemplate<Consumables>("Item"),
            ItemType.Head => ItemMain.NewTemplate<Head>("Item"),
            ItemType.Stuff => ItemMain.NewTemplate<Stuff>("Item"),
            _ => ItemMain.NewTemplate<Weapon>("Item"),
        };
        template.SetType(type);
        return template;
    }

    /// <summary>Legacy codes may only repeat what the numbers say, or a stored copy would come back as something else.</summary>
    static void CheckLegacyCodes(ItemMain template, ItemType type, string where)
    {
        if (!string.IsNullOrEmpty(template.types) && !(ItemMain.TryParseLegacyType(template.types, out var t) && t == type))
            throw new ContentException($"{where}: \"types\" \"{template.types}\" does not match the kind {type}.");
        if (!string.IsNullOrEmpty(template.quality) && !(ItemMain.TryParseLegacyQuality(template.quality, out var q) && q == template.Quality))
            throw new ContentException($"{where}: \"quality\" \"{template.quality}\" does not match the quality {template.Quality}.");
    }

    static T Read<T>(JProperty member, Type fieldType, string where)
    {
        try
        {
            return (T)member.Value.ToObject(fieldType);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            throw new ContentException($"{where}: \"{member.Name}\" cannot hold {member.Value.ToString(Formatting.None)}.", e);
        }
    }

    /// <summary>The fields of an item kind that its stored record has, by name: what a template may set.</summary>
    static Dictionary<string, FieldInfo> StoredFields(Type kind)
    {
        var fields = new Dictionary<string, FieldInfo>();
        for (var t = kind; t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool stored = f.IsPublic ? !f.IsDefined(typeof(NonSerializedAttribute)) : f.IsDefined(typeof(SerializeField));
                if (stored && !typeof(EngineObject).IsAssignableFrom(f.FieldType)) fields[f.Name] = f;
            }
        return fields;
    }

    /// <summary>
    /// Each picture is drawn the first time something shows it. Atlas entries are numbered by the items' picture
    /// index; two items claiming one entry would show one of them with the other's picture.
    /// </summary>
    static void RegisterPictures(ResourceRegistry resources, List<Entry> entries)
    {
        var atlases = new Dictionary<string, SortedDictionary<int, Entry>>();
        foreach (var entry in entries)
        {
            var item = entry.template;
            string folder = item switch
            {
                Weapon => null,
                Head => Head.PictureFolder,
                Body => Body.PictureFolder,
                Backpack => Backpack.PictureFolder,
                Consumables => Consumables.PictureFolder,
                _ => Stuff.PictureFolder,
            };
            bool unique = item.Quality == ItemQuality.Unique;
            if (item is Weapon weapon) AddToAtlas(atlases, unique ? Weapon.UniqueAtlas : Weapon.Atlas, weapon.numberWpn, entry);
            else if (unique && item is Head head) AddToAtlas(atlases, Weapon.UniqueAtlas, head.number, entry);
            else if (unique && item is Body body) AddToAtlas(atlases, Weapon.UniqueAtlas, body.number, entry);
            else
            {
                var path = folder + item.nameEng;
                resources.AddPicture(path, () => Paint(entry, path));
            }
        }

        foreach (var (atlasPath, byIndex) in atlases)
        {
            int count = byIndex.Keys.Max() + 1;
            resources.AddAtlas(atlasPath, () =>
            {
                var pictures = new Picture[count];
                for (int i = 0; i < count; i++)
                {
                    var key = atlasPath + "/" + i;
                    // A number no item uses stays an empty, see-through entry.
                    pictures[i] = byIndex.TryGetValue(i, out var e) ? Paint(e, key) : new Picture(key, 1, 1);
                }
                return pictures;
            });
            for (int i = 0; i < count; i++)
            {
                int index = i;
                resources.AddPicture(atlasPath + "/" + i, () => resources.LoadAtlas(atlasPath)[index]);
            }
        }
    }

    static void AddToAtlas(Dictionary<string, SortedDictionary<int, Entry>> atlases, string atlasPath, int index, Entry entry)
    {
        var where = entry.where;
        if (index < 0) throw new ContentException($"{where}: the picture number {index} of \"{atlasPath}\" is below 0.");
        if (!atlases.TryGetValue(atlasPath, out var byIndex)) atlases[atlasPath] = byIndex = new SortedDictionary<int, Entry>();
        if (byIndex.TryGetValue(index, out var other))
            throw new ContentException($"{where}: picture {index} of \"{atlasPath}\" already belongs to \"{other.template.nameEng}\".");
        byIndex[index] = entry;
    }

    static Picture Paint(Entry entry, string key)
    {
        var item = entry.template;
        var picture = ItemPainter.Paint(item.Type, item.Quality, entry.look, item.nameEng, InventoryScreen.PictureSize);
        picture.name = key;
        return picture;
    }
}
