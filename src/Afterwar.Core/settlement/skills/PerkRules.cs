namespace Afterwar;

/// <summary>
/// What each perk beyond the cowboy and the economical changes: one small rule apiece, asked for at the point of
/// the game where it applies (the search, the battle, the trader, the night at home, the workbench, the radio, a
/// meal). A hero without the perk gets the amount back unchanged.
/// </summary>
public static class PerkRules
{
    /// <summary>The energy an escape costs without the sprinter.</summary>
    public const int EscapeEnergy = 30;
    /// <summary>The food and water a night at home takes of a homebody.</summary>
    public const int HomebodyNightNeeds = 25;

    public static bool Has(Hero.Data hero, string perk) => hero.perks.Contains(perk);

    /// <summary>Scrounger: half as many again of the common and rare parts a search brings.</summary>
    public static int SearchParts(Hero.Data hero, int parts) => Has(hero, PerksSlots.Scrounger) ? parts + parts / 2 : parts;

    /// <summary>Pathfinder: a search costs one energy less, and always at least one.</summary>
    public static int SearchEnergy(Hero.Data hero, int cost) => Has(hero, PerksSlots.Pathfinder) ? Math.Max(cost - 1, 1) : cost;

    /// <summary>Marksman: a shot that hits deals a fifth more, at least one more.</summary>
    public static int ShotDamage(Hero.Data hero, int damage) =>
        Has(hero, PerksSlots.Marksman) && damage > 0 ? damage + Math.Max(damage / 5, 1) : damage;

    /// <summary>Tough: every hit of an enemy costs two less, and still at least one.</summary>
    public static int HitTaken(Hero.Data hero, int damage) => Has(hero, PerksSlots.Tough) ? Math.Max(damage - 2, 1) : damage;

    /// <summary>Sprinter: running from a battle costs half the energy.</summary>
    public static int EscapeCost(Hero.Data hero) => Has(hero, PerksSlots.Sprinter) ? EscapeEnergy / 2 : EscapeEnergy;

    /// <summary>Haggler: the trader pays a tenth more for what the hero sells.</summary>
    public static int SellPrice(Hero.Data hero, int price) => Has(hero, PerksSlots.Haggler) ? price + price / 10 : price;

    /// <summary>Homebody: a night at home asks and takes less food and water.</summary>
    public static int NightNeeds(Hero.Data hero) => Has(hero, PerksSlots.Homebody) ? HomebodyNightNeeds : MyLocation.NightNeeds;

    /// <summary>Tinkerer: a recipe takes a quarter fewer parts of each grade (rounded in the hero's favour).</summary>
    public static int CraftParts(Hero.Data hero, int parts) => Has(hero, PerksSlots.Tinkerer) ? parts - parts / 4 : parts;

    /// <summary>Radioman: a search with the radio on spends its battery only on one roll in two.</summary>
    public static bool DrainsBattery(Hero.Data hero) => !Has(hero, PerksSlots.Radioman) || Matan.Fortune(50);

    /// <summary>Scavenger: nothing eaten or drunk makes the hero sick; other effects of a meal still come.</summary>
    public static bool CatchesFromMeal(Hero.Data hero, EffectType effect) => effect != EffectType.Disease || !Has(hero, PerksSlots.Scavenger);
}
