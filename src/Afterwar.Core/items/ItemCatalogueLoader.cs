using System.Reflection;

namespace Afterwar;

/// <summary>
/// Reads the item templates from content/items: one file per kind (the file name is the kind's folder), each
/// a list of templates in catalogue order. Registers every template at "Items/" + folder + "/" + English name,
/// its picture under the path its kind looks for, and the loot categories as an inert <see cref="ItemStorage"/> that each playing scene copies.
/// Anything the game could not play with is noted with the file and the entry named; the checks of the whole
/// catalogue (its lists, and the sounds and looks its templates name) run once all content is read.
/// </summary>
public static class ItemCatalogueLoader
{
    public const string Folder = "items";
    /// <summary>Where the templates are registered among the resources.</summary>
    public const string TemplateFolder = "Items/";

    /// <summary>The readable English name of an item whose lookup name is not one; content only, never stored.</summary>
    const string DisplayNameMember = "displayNameEng";

    /// <summary>Members of a template entry that are not item fields.</summary>
    const string ListsMember = "lists";
    const string LookMember = "look";

    sealed record Entry(ItemMain template, string look, List<string> lists, ContentEntry source);

    /// <summary>The resource path of a template.</summary>
    public static string PathOf(ItemType type, string nameEng) => TemplateFolder + type + "/" + nameEng;

    /// <summary>The file that holds the templates of a kind, relative to the content folder.</summary>
    public static string FileOf(ItemType type) => Folder + "/" + type + ".json";

    public static ItemStorage Read(ContentReader reader, ResourceRegistry resources)
    {
        var catalogue = GameObject.NewTemplate("ItemStorage").AddComponent<ItemStorage>();
        var entries = new List<Entry>();
        var owners = new Dictionary<string, ContentEntry>();
        foreach (var file in reader.Files(Folder))
        {
            var folder = Path.GetFileNameWithoutExtension(file);
            if (!Enum.TryParse<ItemType>(folder, ignoreCase: false, out var type) || type.ToString() != folder)
            {
                reader.Error(file, null, null, $"\"{folder}\" is no kind of item (expected one of {string.Join(", ", Enum.GetNames<ItemType>())})");
                continue;
            }
            reader.ReadList(file, "nameEng", json =>
            {
                var entry = ReadEntry(json, type);
                if (entry == null) return;
                var path = PathOf(type, entry.template.nameEng);
                if (owners.TryGetValue(path, out var owner))
                {
                    json.Error("nameEng", $"the path \"{path}\" is taken by {owner.Name}");
                    return;
                }
                owners[path] = json;
                resources.AddTemplate(path, entry.template.gameObject);
                entries.Add(entry);
                catalogue.templates.Add(entry.template);
                foreach (var listName in entry.lists)
                {
                    if (catalogue.List(listName) is { } list) list.Add(entry.template);
                    else json.Error(ListsMember, $"\"{listName}\" is no item list (expected one of {string.Join(", ", ItemStorage.ListNames)})");
                }
            });
        }

        RegisterPictures(resources, entries);
        resources.AddTemplate(ItemStorage.ResourcePath, catalogue.gameObject);
        reader.AddCheck("every item list has a common template", () => CheckLists(reader, catalogue));
        reader.AddCheck("the sounds the items name exist", () => CheckSounds(resources, entries));
        reader.AddCheck("the looks the items name are drawn", () => CheckLooks(entries));
        return catalogue;
    }

    /// <summary>The template of one entry, or null when it has no name to be found by; every fault is noted on the entry.</summary>
    static Entry ReadEntry(ContentEntry json, ItemType type)
    {
        var template = NewTemplate(type);
        // A template's copies carry these codes into their records, where a code wins over the numbers.
        template.quality = "";
        template.types = "";
        string look = null;
        var lists = new List<string>();
        var fields = StoredFields(template.GetType());

        foreach (var member in json.Members)
        {
            switch (member.Name)
            {
                case ListsMember:
                    lists = json.Optional(ListsMember, lists);
                    continue;
                case LookMember:
                    look = json.Optional<string>(LookMember);
                    continue;
                case DisplayNameMember:
                    template.displayNameEng = json.Optional<string>(DisplayNameMember);
                    continue;
                case "_type":
                    json.Error(member.Name, "is given by the file's name, not by the entry");
                    continue;
            }
            if (!fields.TryGetValue(member.Name, out var field)) json.Error(member.Name, $"is no field of {template.GetType().Name}");
            else if (json.TryRead(member, field.FieldType, out var value)) field.SetValue(template, value);
        }

        if (string.IsNullOrWhiteSpace(template.nameRus)) json.Error("nameRus", "the Russian name is missing");
        if (template is Backpack { slotsCount: > InventoryScreen.CellCount or < 0 } bag)
            json.Error("slotsCount", $"a backpack opens at most {InventoryScreen.CellCount} cells, not {bag.slotsCount}");
        CheckLegacyCodes(template, type, json);
        CheckRanges(template, json);

        var name = template.nameEng;
        if (string.IsNullOrWhiteSpace(name))
        {
            json.Error("nameEng", "the English name is missing, and the template is found by it");
            return null;
        }
        if (name.Contains('%'))
        {
            json.Error("nameEng", "an English name may not contain \"%\" (packages between players use it as a separator)");
            return null;
        }
        template.gameObject.name = name;
        template.names = name;
        return new Entry(template, look ?? "", lists, json);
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

    /// <summary>
    /// A template holds to the ranges its stored copies are held to (no negative weight or price, a weapon's
    /// maximum damage not below its minimum): a copy of it read back from a save would come back otherwise.
    /// </summary>
    static void CheckRanges(ItemMain template, ContentEntry json) =>
        template.MendLoaded(new LoadCheck((member, fault) =>
        {
            // A backpack's cells and a picture's number have checks of their own, which say more.
            if (member is not (nameof(Backpack.slotsCount) or nameof(Weapon.numberWpn) or nameof(Armour.number))) json.Error(member, fault);
        }));

    /// <summary>Legacy codes may only repeat what the numbers say, or a stored copy would come back as something else.</summary>
    static void CheckLegacyCodes(ItemMain template, ItemType type, ContentEntry json)
    {
        if (!string.IsNullOrEmpty(template.types) && !(ItemMain.TryParseLegacyType(template.types, out var t) && t == type))
            json.Error("types", $"\"{template.types}\" does not match the kind {type}");
        if (!string.IsNullOrEmpty(template.quality) && !(ItemMain.TryParseLegacyQuality(template.quality, out var q) && q == template.Quality))
            json.Error("quality", $"\"{template.quality}\" does not match the quality {template.Quality}");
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

    static void CheckLists(ContentReader reader, ItemStorage catalogue)
    {
        foreach (var listName in ItemStorage.ListNames)
            if (!catalogue.List(listName).Any(t => t.Quality == ItemQuality.Common))
                reader.Error(Folder, $"list \"{listName}\"", null, "has no common template, and every drop falls back to the common ones");
    }

    /// <summary>A weapon's shot and a consumable's use play the sound the item names; an empty name plays the default.</summary>
    static void CheckSounds(ResourceRegistry resources, List<Entry> entries)
    {
        var clips = resources.ClipPaths.ToHashSet();
        foreach (var (template, _, _, source) in entries)
        {
            var (member, sound) = template switch
            {
                Weapon weapon => ("shootMode", weapon.shootMode),
                Consumables consumable => ("audioName", consumable.audioName),
                _ => (null, null),
            };
            if (!string.IsNullOrEmpty(sound) && !clips.Contains(SoundLibrary.SoundFolder + sound))
                source.Error(member, $"there is no sound \"{sound}\" under {SoundLibrary.SoundFolder}");
        }
    }

    /// <summary>A look's first word is its silhouette; one the painter does not know would quietly draw the kind's default.</summary>
    static void CheckLooks(List<Entry> entries)
    {
        foreach (var (_, look, _, source) in entries)
        {
            var silhouette = look.Split('+', StringSplitOptions.TrimEntries)[0];
            if (look.Length > 0 && !ItemPainter.Looks.Contains(silhouette))
                source.Error(LookMember, $"\"{silhouette}\" is no look the item painter draws");
        }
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
            if (item is Weapon weapon) AddToAtlas(atlases, unique ? Weapon.UniqueAtlas : Weapon.Atlas, weapon.numberWpn, "numberWpn", entry);
            else if (unique && item is Head head) AddToAtlas(atlases, Weapon.UniqueAtlas, head.number, "number", entry);
            else if (unique && item is Body body) AddToAtlas(atlases, Weapon.UniqueAtlas, body.number, "number", entry);
            else
            {
                var path = folder + item.nameEng;
                resources.AddPicture(path, () => Paint(entry, path), size => Paint(entry, path, size));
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
                var key = atlasPath + "/" + i;
                if (byIndex.TryGetValue(i, out var e)) resources.AddPicture(key, () => resources.LoadAtlas(atlasPath)[index], size => Paint(e, key, size));
                else resources.AddPicture(key, () => resources.LoadAtlas(atlasPath)[index]);
            }
        }
    }

    static void AddToAtlas(Dictionary<string, SortedDictionary<int, Entry>> atlases, string atlasPath, int index, string member, Entry entry)
    {
        if (index < 0)
        {
            entry.source.Error(member, $"the picture number {index} of \"{atlasPath}\" is below 0");
            return;
        }
        if (!atlases.TryGetValue(atlasPath, out var byIndex)) atlases[atlasPath] = byIndex = new SortedDictionary<int, Entry>();
        if (byIndex.TryGetValue(index, out var other))
        {
            entry.source.Error(member, $"picture {index} of \"{atlasPath}\" already belongs to \"{other.template.nameEng}\"");
            return;
        }
        byIndex[index] = entry;
    }

    /// <summary>An item's picture, at the size the backpack's cells show it at 100 % unless another is asked for.</summary>
    static Picture Paint(Entry entry, string key, int size = InventoryScreen.PictureSize)
    {
        var item = entry.template;
        var picture = ItemPainter.Paint(item.Type, item.Quality, entry.look, item.nameEng, size);
        picture.name = key;
        return picture;
    }
}
