namespace Afterwar;

/// <summary>
/// A special event as content gives it: its picture (the look of a place), its title and story in both languages,
/// its two or three choices, and when it may happen: anywhere, or only in a sector one faction holds, or only to a
/// hero whose karma lies in a range. The playing scene builds one journal panel from each.
/// </summary>
public sealed class SpecialEventStory
{
    /// <summary>The factions by their codes 1 to 5, as a sector's holder is numbered.</summary>
    public static readonly string[] Factions = { "COMMUNE", "UP", "NNATO", "NCR", "SIN" };

    public string id;
    public string look;
    public string titleRus;
    public string titleEng;
    public string storyRus;
    public string storyEng;
    public List<SpecialEventChoice> choices = new();
    /// <summary>The code of the faction whose sector the event needs, 1 to 5; 0 for anywhere.</summary>
    public int sector;
    /// <summary>The karma the hero needs, both ends included.</summary>
    public int karmaAtLeast = -100;
    public int karmaAtMost = 100;

    /// <summary>Whether a search by this hero in this place may meet the event.</summary>
    public bool MayHappen(Hero.Data hero, Location place) =>
        hero.karma >= karmaAtLeast && hero.karma <= karmaAtMost && (sector == 0 || place && TraderLock.HolderOf(place) == sector);
}
