/*
 * Builds the enemy and place templates from two JSON files and checks that they fit together. Read
 * goes through the enemies first, because ReadLocation resolves a place's enemy ids against the
 * dictionary they fill, and the loot needs the item catalogue to be registered already. ReadEnemy
 * and ReadLocation check one entry at a time through Number, Chance and Fraction, noting faults
 * and carrying on with a usable value. Rules that span several entries wait for CheckTutorial,
 * CheckMap and CheckPictures, which Read queues on the reader with the source entries they need
 * for their messages.
 */
using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// Reads the world from content/world: the enemy templates (registered at "Enemies/" + id, their loot found in
/// the item catalogue by English name) and the places of the map in map order, as <see cref="Location"/>
/// templates that name their enemies. Registers the whole as one <see cref="World"/> at
/// <see cref="World.ResourcePath"/>. Every fault is noted with the file, the entry and the member; the checks of
/// the map as a whole (its size, its home, the faction numbers) run once all content is read.
/// </summary>
public static class WorldLoader
{
    public const string LocationsFile = "world/locations.json";
    public const string EnemiesFile = "world/enemies.json";

    static readonly string[] Qualities = { "common", "rare", "legend", "myth" };
    /// <summary>
    /// Compared with the fraction letter for letter, so "UP" is accepted and "up" is not. The
    /// lower-case names in Strengths are member names of a place and serve a different purpose.
    /// </summary>
    static readonly string[] Factions = { "COMMUNE", "UP", "NNATO", "NCR", "SIN" };

    static readonly string[] EnemyMembers =
    {
        "kind", "nameRus", "nameEng", "informationRus", "informationEng", "health", "maxHealth", "minDamage", "maxDamage",
        "quality", "loot", "rank", "fraction", "tutorial",
    };

    /// <summary>
    /// DropChances, QualityChances and Strengths must stay above LocationMembers, which joins them
    /// while the static fields are initialised in written order; moved below it, they would still
    /// be null and Concat would throw.
    /// </summary>
    static readonly string[] DropChances =
    {
        "medicinesDropChance", "foodDropChance", "consumablesDropChance", "weaponDropChance", "headDropChance",
        "bodyDropChance", "backpackDropChance", "stuffDropChance",
    };

    static readonly string[] QualityChances = { "chanceCommon", "chanceRare", "chanceLegend", "chanceMyth" };
    static readonly string[] Strengths = { "commune", "up", "nnato", "ncr", "sin" };

    /// <summary>
    /// AllowOnly holds a place to these names, so a new member read in ReadLocation must be added
    /// here or to one of the joined lists.
    /// </summary>
    static readonly string[] LocationMembers = new[]
    {
        "nameRus", "nameEng", "informationRus", "informationEng", "look", "locNum", "livingLocation", "tradNameRus",
        "tradNameEng", "tradAva", "enemyChance", "radiation", "enemyList", "mapX", "mapY", "labelSide",
    }.Concat(DropChances).Concat(QualityChances).Concat(Strengths).ToArray();

    /// <summary>
    /// Pairs a template with the entry it was read from, so the checks that run after the reading
    /// can note a fault at the right place.
    /// </summary>
    sealed record Place(Location template, ContentEntry source);

    /// <summary>Where the enemy templates are registered among the resources.</summary>
    public const string EnemyFolder = "Enemies/";

    /// <summary>The resource path of an enemy template.</summary>
    public static string EnemyPath(string id) => EnemyFolder + id;

    public static World Read(ContentReader reader, ResourceRegistry resources)
    {
        var world = GameObject.NewTemplate("World").AddComponent<World>();
        var enemies = new Dictionary<string, Enemy>();
        var enemyEntries = new Dictionary<Enemy, ContentEntry>();
        // Collects each marked entry, since world.tutorialEnemy can hold just one and
        // CheckTutorial has to see whether there were more.
        var tutorial = new List<ContentEntry>();
        reader.ReadEntries(EnemiesFile, json =>
        {
            var enemy = ReadEnemy(json, resources);
            enemies[json.Key] = enemy;
            enemyEntries[enemy] = json;
            resources.AddTemplate(EnemyPath(json.Key), enemy.gameObject);
            if (json.Optional("tutorial", false))
            {
                tutorial.Add(json);
                world.tutorialEnemy = enemy;
            }
        });

        // Pictures are chosen after the whole file is read, when world.tutorialEnemy is settled.
        // The tutorial's enemy has a picture of its own; the others get theirs from kind and
        // quality.
        foreach (var enemy in enemies.Values)
            enemy.picture = enemy == world.tutorialEnemy ? WorldPictures.TutorialRatPath : WorldPictures.EnemyPath(enemy.kind, enemy.quality);

        var places = new List<Place>();
        // The order of the list is kept in both places and world.locations, and it carries
        // meaning: CheckMap takes index 0 for the home and the index Location.SinPlace for SIN's
        // place. Moving an entry in the file can therefore break the map.
        reader.ReadList(LocationsFile, "nameEng", json =>
        {
            var location = ReadLocation(json, enemies);
            places.Add(new Place(location, json));
            world.locations.Add(location);
        });

        resources.AddTemplate(World.ResourcePath, world.gameObject);
        reader.AddCheck("one tutorial enemy", () => CheckTutorial(reader, tutorial));
        reader.AddCheck("the map's places, its home and its faction numbers", () => CheckMap(reader, places));
        reader.AddCheck("the world's pictures", () => CheckPictures(resources, enemyEntries, places));
        return world;
    }

    static Enemy ReadEnemy(ContentEntry json, ResourceRegistry resources)
    {
        json.AllowOnly(EnemyMembers, "member of an enemy");
        var rank = json.Optional<string>("rank");
        var fraction = json.Optional<string>("fraction");
        var template = GameObject.NewTemplate(json.Key);
        Enemy enemy;
        // Either member alone is enough to make the enemy an EnemyNps. Both are then required, so
        // an entry with a rank but no fraction is noted as incomplete and does not pass for a
        // plain enemy.
        if (rank != null || fraction != null)
        {
            var fighter = template.AddComponent<EnemyNps>();
            fighter.rank = json.Required<string>("rank");
            fighter.fraction = json.Required<string>("fraction");
            if (fighter.fraction != null && !Factions.Contains(fighter.fraction))
                json.Error("fraction", $"\"{fighter.fraction}\" is no faction (expected one of {string.Join(", ", Factions)})");
            enemy = fighter;
        }
        else enemy = template.AddComponent<Enemy>();

        enemy.kind = json.Required<string>("kind");
        enemy.nameRus = json.Required<string>("nameRus");
        enemy.nameEng = json.Required<string>("nameEng");
        // The displayed name starts out as the English one, whatever the language.
        enemy.names = enemy.nameEng;
        enemy.informationRus = json.Required<string>("informationRus");
        enemy.informationEng = json.Required<string>("informationEng");

        if (Number(json, "health") is { } health)
        {
            enemy.health = health;
            if (health <= 0) json.Error("health", $"must be above 0, not {health}");
        }
        // Health has to be read before this, because the two are compared: health 40 with
        // maxHealth 50 is noted. The value is stored all the same.
        if (Number(json, "maxHealth") is { } maxHealth)
        {
            enemy.maxHealth = maxHealth;
            if (maxHealth != enemy.health) json.Error("maxHealth", $"a fight starts at full health: {maxHealth} must equal the health {enemy.health}");
        }
        var minDamage = Number(json, "minDamage");
        var maxDamage = Number(json, "maxDamage");
        enemy.minDamage = minDamage ?? 0;
        enemy.maxDamage = maxDamage ?? 0;
        // The values stay nullable for these tests: a comparison with null is false, so a missing
        // number is noted once by Number and not again here. Equal values are refused because the
        // maximum is not rolled: 5 to 5 leaves nothing to roll, while 5 to 6 gives 5.
        if (minDamage <= 0) json.Error("minDamage", $"must be above 0, not {minDamage}");
        else if (minDamage >= maxDamage) json.Error("maxDamage", $"must be above the minimum damage {minDamage}, not {maxDamage} (the maximum itself is never rolled)");

        var quality = json.Required<string>("quality");
        if (quality != null && !Qualities.Contains(quality))
            json.Error("quality", $"\"{quality}\" is no enemy quality (expected one of {string.Join(", ", Qualities)})");
        // A missing quality falls back to "common" so that a picture path can be built; an unknown
        // one is kept as given, and CheckPictures leaves it out.
        enemy.quality = quality ?? "common";

        var loot = json.Required<List<string>>("loot");
        if (loot is { Count: 0 }) json.Error("loot", "is empty, and a kill hands out one of its entries");
        foreach (var name in loot ?? new List<string>())
        {
            // FindItem tries the path of each ItemType in turn and takes the first template found,
            // so loot is named without its type. It gives null when no type has the name.
            var item = FindItem(resources, name);
            if (!item) json.Error("loot", $"\"{name}\" is no item of the catalogue");
            else if (enemy.loot.Contains(item)) json.Error("loot", $"\"{name}\" is given more than once");
            else enemy.loot.Add(item);
        }
        return enemy;
    }

    /// <summary>An item template by its English name, whatever its kind.</summary>
    public static ItemMain FindItem(ResourceRegistry resources, string nameEng) =>
        Enum.GetValues<ItemType>().Select(type => resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(type, nameEng))).FirstOrDefault(item => item);

    static Location ReadLocation(ContentEntry json, Dictionary<string, Enemy> enemies)
    {
        json.AllowOnly(LocationMembers, "member of a place");
        var location = GameObject.NewTemplate<Panel>("Location").AddComponent<Location>();
        location.nameRus = json.Required<string>("nameRus");
        location.nameEng = json.Required<string>("nameEng");
        // The template is created before its English name is read, so it is renamed here, and
        // keeps the general name if that member is missing.
        location.gameObject.name = location.nameEng ?? "Location";
        location.names = location.nameEng;
        location.informationRus = json.Required<string>("informationRus");
        location.informationEng = json.Required<string>("informationEng");
        location.look = json.Required<string>("look");
        location.livingLocation = json.Required<bool>("livingLocation");
        location.tradNameRus = json.Required<string>("tradNameRus");
        location.tradNameEng = json.Required<string>("tradNameEng");
        location.tradAva = json.Required<string>("tradAva");

        // A missing number is noted by Number and then counts as 0, a place without a sector,
        // which passes the range test and so is not noted twice.
        location.locNum = Number(json, "locNum") ?? 0;
        if (location.locNum is < 0 or > Location.FactionNumbers)
            json.Error("locNum", $"a faction number runs from 1 to {Location.FactionNumbers}, or 0 for a place without a sector; not {location.locNum}");

        location.medicinesDropChance = Chance(json, "medicinesDropChance");
        location.foodDropChance = Chance(json, "foodDropChance");
        location.consumablesDropChance = Chance(json, "consumablesDropChance");
        location.weaponDropChance = Chance(json, "weaponDropChance");
        location.headDropChance = Chance(json, "headDropChance");
        location.bodyDropChance = Chance(json, "bodyDropChance");
        location.backpackDropChance = Chance(json, "backpackDropChance");
        location.stuffDropChance = Chance(json, "stuffDropChance");
        location.enemyChance = Chance(json, "enemyChance");
        location.chanceCommon = Chance(json, "chanceCommon");
        location.chanceRare = Chance(json, "chanceRare");
        location.chanceLegend = Chance(json, "chanceLegend");
        location.chanceMyth = Chance(json, "chanceMyth");
        location.commune = Chance(json, "commune");
        location.up = Chance(json, "up");
        location.nnato = Chance(json, "nnato");
        location.ncr = Chance(json, "ncr");
        location.sin = Chance(json, "sin");
        // The sum is tested only when all five strengths are whole numbers. Otherwise 30, 30, 20
        // and 10 with the fifth missing would also be noted as adding up to 90. The quiet reading
        // avoids repeating what Chance has just noted.
        if (Strengths.All(s => Number(json, s, quiet: true) != null))
        {
            int sum = location.commune + location.up + location.nnato + location.ncr + location.sin;
            if (sum != 100) json.Error(null, $"the factions' strengths add up to {sum}, not 100");
        }

        location.radiation = Number(json, "radiation") ?? 0;
        if (location.radiation < 0) json.Error("radiation", $"cannot be below 0, not {location.radiation}");

        location.mapX = Fraction(json, "mapX");
        location.mapY = Fraction(json, "mapY");
        // An absent side means "right". An unknown word turns into null below, is noted, and
        // leaves the template's own labelSide untouched.
        var side = json.Optional("labelSide", "right");
        LabelSide? labelSide = side switch
        {
            "right" => LabelSide.Right,
            "left" => LabelSide.Left,
            "above" => LabelSide.Above,
            "below" => LabelSide.Below,
            _ => null,
        };
        if (labelSide is { } given) location.labelSide = given;
        else json.Error("labelSide", $"\"{side}\" is no side of a pin (expected one of right, left, above, below)");

        var ids = json.Required<List<string>>("enemyList") ?? new List<string>();
        foreach (var id in ids)
        {
            if (enemies.TryGetValue(id, out var enemy)) location.enemyList.Add(enemy);
            else json.Error("enemyList", $"\"{id}\" is no enemy of {EnemiesFile}");
        }
        // Counts the ids as written and not the enemies found, so a list holding only unknown ids
        // is noted for those ids and not called empty as well.
        if (location.enemyChance > 0 && ids.Count == 0)
            json.Error("enemyList", $"is empty, and an enemy turns up in {location.enemyChance} % of the searches here");
        return location;
    }

    /// <summary>A whole number; a member that is absent or not a whole number is noted (unless quiet) and gives null.</summary>
    static int? Number(ContentEntry json, string member, bool quiet = false)
    {
        var given = json.Json.Property(member);
        // An explicit null in the file is treated like an absent member.
        if (given == null || given.Value.Type == JTokenType.Null)
        {
            if (!quiet) json.Error(member, "is missing");
            return null;
        }
        // The quiet path accepts integer tokens only: 20 gives 20, while 20.5 or "20" gives null
        // without a message.
        if (quiet) return given.Value.Type == JTokenType.Integer ? (int?)(int)given.Value : null;
        return json.TryRead(given, typeof(int), out var value) ? (int)value : null;
    }

    static int Chance(ContentEntry json, string member)
    {
        var chance = Number(json, member);
        // A null chance matches neither bound, so a missing one is noted by Number alone and
        // becomes 0. One out of range is noted but returned unchanged: 120 stays 120, unlike an
        // amount in SpecialEventsLoader, which becomes 0.
        if (chance is < 0 or > 100) json.Error(member, $"a chance runs from 0 to 100 %, not {chance}");
        return chance ?? 0;
    }

    static float Fraction(ContentEntry json, string member)
    {
        var value = json.Required<float>(member);
        // Both edges of the map are allowed, and a value outside them is noted but still returned.
        if (value is < 0f or > 1f) json.Error(member, $"a spot on the map runs from 0 to 1 across it, not {value}");
        return value;
    }

    /// <summary>Every picture the places and enemies name is one the game draws.</summary>
    static void CheckPictures(ResourceRegistry resources, Dictionary<Enemy, ContentEntry> enemies, List<Place> places)
    {
        var drawn = resources.PicturePaths.ToHashSet();
        // An enemy without a kind or with an unknown quality is reported where it is read.
        var named = enemies.Where(e => e.Key.kind != null && Qualities.Contains(e.Key.quality));
        foreach (var (enemy, source) in named.Where(e => !drawn.Contains(e.Key.picture)))
            source.Error("kind", $"no picture is drawn for \"{enemy.picture}\" (its kind and quality)");
        // A missing look or tradAva was noted when the place was read, so only names that were
        // given are compared with the drawn pictures.
        foreach (var (template, source) in places)
        {
            if (template.look != null && !drawn.Contains(WorldPictures.PlacePath(template.look)))
                source.Error("look", $"no picture is drawn for \"{WorldPictures.PlacePath(template.look)}\"");
            if (template.tradAva != null && !drawn.Contains(WorldPictures.TraderPath(template.tradAva)))
                source.Error("tradAva", $"no picture is drawn for \"{WorldPictures.TraderPath(template.tradAva)}\"");
        }
    }

    static void CheckTutorial(ContentReader reader, List<ContentEntry> tutorial)
    {
        if (tutorial.Count == 0)
            reader.Error(EnemiesFile, null, null, "no enemy is marked \"tutorial\", and the tutorial's first battle needs one");
        // The first marked enemy in file order is taken as the rightful one, and each later one is
        // noted with its name: three marked enemies give two faults.
        foreach (var extra in tutorial.Skip(1))
            extra.Error("tutorial", $"the tutorial enemy is already {tutorial[0].Name}");
    }

    static void CheckMap(ContentReader reader, List<Place> places)
    {
        if (places.Count != World.PlaceCount)
            reader.Error(LocationsFile, null, null, $"the map holds {World.PlaceCount} places, one for each discovered flag of the hero's record, not {places.Count}");
        if (places.Count > 0 && !places[0].template.livingLocation)
            places[0].source.Error("livingLocation", "the first place is the home bunker the hero starts in and sleeps at, and must be inhabited");

        // The first place with a name stays in the dictionary, so each later duplicate is noted
        // against that first one. Places without a name are left out, as that fault is noted in
        // ReadLocation.
        var byName = new Dictionary<string, Place>();
        foreach (var place in places.Where(p => p.template.nameEng != null))
        {
            if (byName.TryGetValue(place.template.nameEng, out var other))
                place.source.Error("nameEng", $"the place is known by its English name, and {other.source.Name} has it already");
            else byName[place.template.nameEng] = place;
        }

        var holders = new Dictionary<int, Place>();
        for (int i = 0; i < places.Count; i++)
        {
            var (template, source) = places[i];
            int number = template.locNum;
            // Skips 0, which several places may share, and numbers out of range, which
            // ReadLocation has noted.
            if (number is < 1 or > Location.FactionNumbers) continue;
            // A number goes to the first place that may hold it. A claim to SIN's number from the
            // wrong index is noted but not recorded in holders, so the place at the right index
            // can still take it afterwards.
            if (holders.TryGetValue(number, out var other))
                source.Error("locNum", $"faction number {number} already belongs to {other.source.Name}");
            else if (number == Location.SinPlace && i != Location.SinPlace)
                source.Error("locNum", $"faction number {Location.SinPlace} is SIN's for good and belongs to the place at index {Location.SinPlace}, not {i}");
            else holders[number] = places[i];
        }
        // The reverse of the test in the loop: that one catches SIN's number at another index,
        // this one another number at SIN's index. The count is compared first because a short list
        // has no such index.
        if (places.Count > Location.SinPlace && places[Location.SinPlace].template.locNum != Location.SinPlace)
            places[Location.SinPlace].source.Error("locNum", $"the place at index {Location.SinPlace} is SIN's for good and needs faction number {Location.SinPlace}");

        // Numbers whose claims were refused above count as unheld too, so a single wrong locNum
        // can show up both at its place and in this summary.
        var unheld = Enumerable.Range(1, Location.FactionNumbers).Where(n => !holders.ContainsKey(n)).ToList();
        if (unheld.Count > 0)
            reader.Error(LocationsFile, "faction numbers", null,
                $"no place has {string.Join(", ", unheld)}, and the hero's record names a holder for each of 1 to {Location.FactionNumbers}");
    }
}
