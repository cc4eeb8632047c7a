/*
 * Turns each entry of the events file into a SpecialEventStory, reporting faults through the
 * reader and reading on, so that one load can show several of them. Read takes the entries in
 * turn: ReadStory fills in the texts, ReadCondition the sector and karma, and ReadChoice builds a
 * template button for each choice, with Amount and Items checking numbers and item names. A faulty
 * value falls back to a default or is left out, and the story is still added. The pictures are
 * compared separately, in a check that Read hands to the reader.
 */
using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// Reads the special events from content/world/events.json, an object of events by id, into one
/// <see cref="SpecialEvents"/> at <see cref="SpecialEvents.ResourcePath"/>. Each choice's outcome becomes a
/// template button holding its <see cref="SpecialEventOption"/>, its items and enemy found by name. A fault
/// names the event, the choice and the member: an unknown item or enemy, an amount that is no whole number or
/// out of its range, a text missing in one language, too few or too many choices.
/// </summary>
public static class SpecialEventsLoader
{
    public const string EventsFile = "world/events.json";

    /// <summary>The enemy word that sends one of the current place's own enemies.</summary>
    public const string PlaceEnemy = "place";

    /// <summary>A panel has room for three choices, keys 1 to 3; one choice would be no choice.</summary>
    public const int MinChoices = 2;
    public const int MaxChoices = 3;

    /// <summary>Needs and money move within these; a larger amount is a slip of the keyboard.</summary>
    const int NeedLimit = 200;
    /// <summary>
    /// Bounds karma and the faction standings alike. It equals the -100 to 100 that a new
    /// SpecialEventStory starts with, so the fallbacks in ReadCondition match an event that names
    /// no karma.
    /// </summary>
    const int StandingLimit = 100;
    const int RublesLimit = 100_000;

    /// <summary>
    /// ReadStory hands this list to AllowOnly, so a member newly read there or in ReadCondition
    /// must be named here too.
    /// </summary>
    static readonly string[] EventMembers = { "look", "titleRus", "titleEng", "storyRus", "storyEng", "choices", "sector", "karmaAtLeast", "karmaAtMost" };

    static readonly string[] Needs = { "health", "energy", "hungry", "thirst", "radiation" };
    static readonly string[] Standings = { "karma", "commune", "up", "nnato", "ncr", "sin" };

    /// <summary>
    /// Must stay below Needs and Standings: static fields are initialised in the order they are
    /// written, and Concat would throw on a list that is still null.
    /// </summary>
    static readonly string[] ChoiceMembers = new[] { "textRus", "textEng", "resultRus", "resultEng", "rubles", "items", "demands", "enemy" }
        .Concat(Needs).Concat(Standings).ToArray();

    public static SpecialEvents Read(ContentReader reader, ResourceRegistry resources)
    {
        var events = GameObject.NewTemplate("SpecialEvents").AddComponent<SpecialEvents>();
        // Remembers which entry each story came from, so that CheckPictures can report a missing
        // picture against the right event.
        var sources = new Dictionary<SpecialEventStory, ContentEntry>();
        reader.ReadEntries(EventsFile, json =>
        {
            var story = ReadStory(reader, json, resources);
            events.stories.Add(story);
            sources[story] = json;
        });
        resources.AddTemplate(SpecialEvents.ResourcePath, events.gameObject);
        // Registered as a check rather than run here, so the picture paths are taken from the
        // registry when the check runs.
        reader.AddCheck("the special events' pictures", () => CheckPictures(resources, sources));
        return events;
    }

    /// <summary>
    /// Returns a story, not null, even for a faulty entry; without a list of choices it comes back
    /// with its choices empty.
    /// </summary>
    static SpecialEventStory ReadStory(ContentReader reader, ContentEntry json, ResourceRegistry resources)
    {
        json.AllowOnly(EventMembers, "member of a special event");
        var story = new SpecialEventStory
        {
            id = json.Key,
            look = json.Required<string>("look"),
            titleRus = json.Required<string>("titleRus"),
            titleEng = json.Required<string>("titleEng"),
            storyRus = json.Required<string>("storyRus"),
            storyEng = json.Required<string>("storyEng"),
        };
        ReadCondition(json, story);
        var choices = json.Json.Property("choices");
        if (choices?.Value is not JArray list)
        {
            // Property gives null only when the member is absent, which tells a missing list from
            // a value of another kind.
            json.Error("choices", choices == null ? "is missing" : "must be a list of choices");
            return story;
        }
        // A wrong count is reported but does not end the reading, so faults inside the choices are
        // still found.
        if (list.Count is < MinChoices or > MaxChoices)
            json.Error("choices", $"an event offers {MinChoices} to {MaxChoices} choices, not {list.Count}");
        for (int i = 0; i < list.Count; i++)
        {
            // Numbered by position in the list, from 1. If the second of three is no object it is
            // skipped, and the others remain choices 1 and 3.
            string name = $"{json.Name} choice {i + 1}";
            if (list[i] is not JObject choice)
            {
                reader.Error(json.File, name, null, "a choice must be an object");
                continue;
            }
            // The choice gets an entry of its own under the name made above, so a fault inside it
            // points to the event and the choice.
            story.choices.Add(ReadChoice(new ContentEntry(reader, json.File, json.Key, name, choice), resources, i + 1));
        }
        return story;
    }

    /// <summary>
    /// Builds the button template and the option on it together; the effects go into the option,
    /// while the choice keeps its own texts and a reference to that option.
    /// </summary>
    static SpecialEventChoice ReadChoice(ContentEntry json, ResourceRegistry resources, int number)
    {
        json.AllowOnly(ChoiceMembers, "member of a choice");
        var button = GameObject.NewTemplate<Button>("Choice " + number);
        var option = button.AddComponent<SpecialEventOption>();
        var choice = new SpecialEventChoice
        {
            textRus = json.Required<string>("textRus"),
            textEng = json.Required<string>("textEng"),
            option = option,
        };
        option.resultRus = json.Required<string>("resultRus");
        option.resultEng = json.Required<string>("resultEng");
        option.health = Amount(json, "health", -NeedLimit, NeedLimit);
        option.energy = Amount(json, "energy", -NeedLimit, NeedLimit);
        option.hungry = Amount(json, "hungry", -NeedLimit, NeedLimit);
        option.thirst = Amount(json, "thirst", -NeedLimit, NeedLimit);
        option.radiation = Amount(json, "radiation", -NeedLimit, NeedLimit);
        option.rubles = Amount(json, "rubles", -RublesLimit, RublesLimit);
        option.karma = Amount(json, "karma", -StandingLimit, StandingLimit);
        option.commune = Amount(json, "commune", -StandingLimit, StandingLimit);
        option.up = Amount(json, "up", -StandingLimit, StandingLimit);
        option.nnato = Amount(json, "nnato", -StandingLimit, StandingLimit);
        option.ncr = Amount(json, "ncr", -StandingLimit, StandingLimit);
        option.sin = Amount(json, "sin", -StandingLimit, StandingLimit);

        // A repeated item is reported and added once, so itemList holds no item twice.
        foreach (var item in Items(json, "items", resources))
            if (option.itemList.Contains(item)) json.Error("items", $"\"{item.nameEng}\" is given more than once");
            else option.itemList.Add(item);

        var demands = Items(json, "demands", resources);
        // Items has already dropped unknown names, so this counts the items found. Past two, the
        // fault is reported and only the first two are kept below.
        if (demands.Count > 2) json.Error("demands", $"a choice asks for one of at most two items, not {demands.Count}");
        else if (demands.Count == 2 && demands[0] == demands[1]) json.Error("demands", $"\"{demands[0].nameEng}\" is asked for twice");
        if (demands.Count > 0) (option.desiredItemRus1, option.desiredItemEng1) = (demands[0].nameRus, demands[0].nameEng);
        if (demands.Count > 1) (option.desiredItemRus2, option.desiredItemEng2) = (demands[1].nameRus, demands[1].nameEng);
        choice.demandNamesEng = demands.Take(2).Select(d => d.EnglishName).ToList();

        // Absent means no enemy. The word for the place's own is tested before the registry is
        // asked, so it is not looked up as an enemy's name.
        var enemy = json.Json.Property("enemy") == null ? null : json.Required<string>("enemy");
        if (enemy == PlaceEnemy) option.enemyOfThePlace = true;
        else if (enemy != null)
        {
            option.enemy = resources.Load<Enemy>(WorldLoader.EnemyPath(enemy));
            if (!option.enemy) json.Error("enemy", $"\"{enemy}\" is no enemy of {WorldLoader.EnemiesFile}, nor \"{PlaceEnemy}\" for one of the place's own");
        }
        return choice;
    }

    /// <summary>Where and to whom the event may happen: a faction's sector, a range of karma; absent members leave it open.</summary>
    static void ReadCondition(ContentEntry json, SpecialEventStory story)
    {
        if (json.Json.Property("sector") != null)
        {
            var faction = json.Required<string>("sector");
            // IndexOf gives -1 for an unknown name, so adding 1 yields 0, which means anywhere;
            // "NNATO" at index 2 becomes code 3. The order of Factions therefore fixes the codes.
            story.sector = Array.IndexOf(SpecialEventStory.Factions, faction) + 1;
            if (faction != null && story.sector == 0)
                json.Error("sector", $"\"{faction}\" is no faction (expected one of {string.Join(", ", SpecialEventStory.Factions)})");
        }
        // The fallback is the open end of the range, not 0: a karmaAtLeast of 120 is reported and
        // becomes -100, which cannot then set off the comparison below as well.
        if (json.Json.Property("karmaAtLeast") != null) story.karmaAtLeast = Amount(json, "karmaAtLeast", -StandingLimit, StandingLimit, -StandingLimit);
        if (json.Json.Property("karmaAtMost") != null) story.karmaAtMost = Amount(json, "karmaAtMost", -StandingLimit, StandingLimit, StandingLimit);
        // Equal ends are allowed: from 20 to 20 admits a karma of exactly 20. An end left out
        // takes part with its default.
        if (story.karmaAtLeast > story.karmaAtMost)
            json.Error("karmaAtMost", $"no karma lies from {story.karmaAtLeast} to {story.karmaAtMost}, so the event could never happen");
    }

    /// <summary>A whole number within its range; an absent member is 0.</summary>
    static int Amount(ContentEntry json, string member, int min, int max, int absent = 0)
    {
        var given = json.Json.Property(member);
        // A value that cannot be read as an int takes the same fallback as an absent member.
        if (given == null || !json.TryRead(given, typeof(int), out var value)) return absent;
        int amount = (int)value;
        // Both ends count as inside. With a limit of 200, 200 is kept, while 201 is reported and
        // replaced by the fallback.
        if (amount >= min && amount <= max) return amount;
        json.Error(member, $"runs from {min} to {max}, not {amount}");
        return absent;
    }

    /// <summary>The items a member names, found in the catalogue by English name; an absent member names none.</summary>
    static List<ItemMain> Items(ContentEntry json, string member, ResourceRegistry resources)
    {
        var found = new List<ItemMain>();
        if (json.Json.Property(member) == null) return found;
        var names = json.Required<List<string>>(member);
        // Only a list that is present and empty is a fault; an absent member has already returned
        // above.
        if (names is { Count: 0 }) json.Error(member, "is empty: leave it out instead");
        // A null list is treated as empty. Unknown names are reported and skipped, so the result
        // can be shorter than the list, and the rest keep their order.
        foreach (var name in names ?? new List<string>())
        {
            var item = WorldLoader.FindItem(resources, name);
            if (item) found.Add(item);
            else json.Error(member, $"\"{name}\" is no item of the catalogue");
        }
        return found;
    }

    static void CheckPictures(ResourceRegistry resources, Dictionary<SpecialEventStory, ContentEntry> sources)
    {
        // Collected once as a set, so each story costs one lookup. A story without a look is
        // passed over, having no path to compare.
        var drawn = resources.PicturePaths.ToHashSet();
        foreach (var (story, source) in sources)
            if (story.look != null && !drawn.Contains(WorldPictures.PlacePath(story.look)))
                source.Error("look", $"no picture is drawn for \"{WorldPictures.PlacePath(story.look)}\" (the look of a place)");
    }
}
