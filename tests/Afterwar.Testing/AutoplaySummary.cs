using System.Text;

namespace Afterwar.Tests;

/// <summary>What an autoplay run came to: how far the hero got, how the fights went, and what was found.</summary>
public sealed class AutoplaySummary
{
    public int Seed;
    public int Searches;
    public int Day;
    public int Level;
    public int HighestLevel;
    public int Rubles;
    public int BattlesWon;
    public int BattlesFled;
    public int SightingsLeft;
    /// <summary>Locked boxes found, locks picked, boxes forced (whatever came of it).</summary>
    public int LockBoxes;
    public int AdsBoxes;
    public int LocksPicked;
    public int LockBoxesForced;
    public int Deaths;
    public List<int> DaysAtDeath = new();
    public SortedDictionary<string, int> DeathCauses = new();
    public int Trips;
    /// <summary>Special events met, and the choices of them that brought a fight.</summary>
    public int SpecialEvents;
    public int EventFights;
    public int Meals;
    public int Nights;
    public int Treatments;
    public int ThrownAway;
    public int Sold;
    public int Bought;
    public int RublesFromSales;
    public int RublesSpentAtStall;
    public SortedDictionary<string, int> DeathChoices = new();
    /// <summary>Game days gone by over every hero of the run.</summary>
    public int DaysPlayed;
    /// <summary>The rubles held at the end of each day of <see cref="DaysPlayed"/>.</summary>
    public SortedDictionary<int, int> RublesOnDay = new();
    public int LevelThreeSearch = -1;
    public int FirstRareSearch = -1;
    public int FirstLegendarySearch = -1;
    /// <summary>The perks learned, each with the search it came after.</summary>
    public List<(string perk, int search)> PerksLearned = new();
    /// <summary>The search that first found a place beyond the home; -1 while only the home is known.</summary>
    public int FirstDiscoverySearch = -1;
    public Dictionary<ItemQuality, int> Found = Enum.GetValues<ItemQuality>().ToDictionary(q => q, _ => 0);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"seed {Seed}: {Searches} searches, day {Day}, level {Level} (highest {HighestLevel}), {Rubles} rubles");
        text.AppendLine($"  battles won {BattlesWon}, fled {BattlesFled}, sightings left {SightingsLeft}, deaths {Deaths}"
            + (DaysAtDeath.Count > 0 ? $" (on days {string.Join(", ", DaysAtDeath)}; {string.Join(", ", DeathCauses.Select(c => $"{c.Key} {c.Value}"))})" : ""));
        text.AppendLine($"  lock boxes {LockBoxes}: picked {LocksPicked}, forced {LockBoxesForced}");
        text.AppendLine($"  advertising machines {AdsBoxes}");
        text.AppendLine($"  meals {Meals}, nights {Nights}, treatments {Treatments}, thrown away {ThrownAway}, trips {Trips}, special events {SpecialEvents} (fights {EventFights})");
        text.AppendLine($"  stall: sold {Sold} for {RublesFromSales} rubles, bought {Bought} for {RublesSpentAtStall}"
            + (DeathChoices.Count > 0 ? $"; ways on after death: {string.Join(", ", DeathChoices.Select(c => $"{c.Key} {c.Value}"))}" : ""));
        text.AppendLine($"  {DaysPlayed} days; rubles held {(RublesOnDay.Count > 0 ? (int)RublesOnDay.Values.Average() : 0)} on average; by day: "
            + string.Join(", ", RublesOnDay.Where(d => d.Key % 5 == 0 && d.Key > 0).Select(d => $"{d.Key}: {d.Value}")));
        text.AppendLine("  found: " + string.Join(", ", Found.Select(f => $"{f.Key} {f.Value}")));
        if (PerksLearned.Count > 0) text.AppendLine("  perks: " + string.Join(", ", PerksLearned.Select(p => $"{p.perk} at {p.search}")));
        text.Append($"  level 3 at search {LevelThreeSearch}, first rare at {FirstRareSearch}, first legendary at {FirstLegendarySearch}, first place found at {FirstDiscoverySearch}");
        return text.ToString();
    }
}
