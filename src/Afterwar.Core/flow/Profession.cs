namespace Afterwar;

/// <summary>
/// A profession a new hero can take: its name in both languages (the Russian one is what the record keeps in
/// <c>player_proff</c>, the English one in <c>player_proff_e</c>) and what it adds to the starting attributes.
/// </summary>
public sealed class Profession
{
    /// <summary>The attributes a profession may raise, as the record names them.</summary>
    public static readonly IReadOnlyList<string> Attributes = new[]
    {
        "maxHealth", "maxEnergy", "maxWeight", "strength", "medicine", "endurance", "carrying", "agility",
        "lightWeapon", "mediumWeapon", "heavyWeapon", "intelligence", "charisma", "luck",
    };

    public string nameRus;
    public string nameEng;
    public List<(string attribute, int amount)> bonuses = new();

    /// <summary>The name in the player's language.</summary>
    public string Name => Texts.Russian ? nameRus : nameEng;

    /// <summary>Raises the hero's attributes by the profession's bonuses; current health and energy stay as they are.</summary>
    public void AddBonuses(Hero.Data hero)
    {
        foreach (var (attribute, amount) in bonuses) Attribute(hero, attribute) += amount;
    }

    /// <summary>The bonuses as the player reads them: "Strength +5, Max health +15".</summary>
    public string BonusText() => string.Join(", ", bonuses.Select(b => Texts.Get("professionBonus", ("attribute", AttributeName(b.attribute)), ("amount", b.amount))));

    static ref int Attribute(Hero.Data hero, string attribute)
    {
        switch (attribute)
        {
            case "maxHealth": return ref hero.maxHealth;
            case "maxEnergy": return ref hero.maxEnergy;
            case "maxWeight": return ref hero.maxWeight;
            case "strength": return ref hero.strength;
            case "medicine": return ref hero.medicine;
            case "endurance": return ref hero.endurance;
            case "carrying": return ref hero.carrying;
            case "agility": return ref hero.agility;
            case "lightWeapon": return ref hero.lightWeapon;
            case "mediumWeapon": return ref hero.mediumWeapon;
            case "heavyWeapon": return ref hero.heavyWeapon;
            case "intelligence": return ref hero.intelligence;
            case "charisma": return ref hero.charisma;
            case "luck": return ref hero.luck;
            default: throw new ArgumentException($"A profession cannot raise \"{attribute}\".", nameof(attribute));
        }
    }

    static string AttributeName(string attribute) => attribute switch
    {
        "maxHealth" => Texts.Get("attributeMaxHealth"),
        "maxEnergy" => Texts.Get("attributeMaxEnergy"),
        "maxWeight" => Texts.Get("attributeMaxWeight"),
        "strength" => Texts.Get("attributeStrength"),
        "medicine" => Texts.Get("attributeMedicine"),
        "endurance" => Texts.Get("attributeEndurance"),
        "carrying" => Texts.Get("attributeCarrying"),
        "agility" => Texts.Get("attributeAgility"),
        "lightWeapon" => Texts.Get("attributeLightWeapon"),
        "mediumWeapon" => Texts.Get("attributeMediumWeapon"),
        "heavyWeapon" => Texts.Get("attributeHeavyWeapon"),
        "intelligence" => Texts.Get("attributeIntelligence"),
        "charisma" => Texts.Get("attributeCharisma"),
        _ => Texts.Get("attributeLuck"),
    };
}
