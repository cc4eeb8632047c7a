namespace Afterwar;

/// <summary>
/// An enemy of the journal's battles. Templates come from the world's content; every battle fights a copy,
/// and the copy takes its name in the player's language and its strength from the difficulty.
/// </summary>
public class Enemy : Component
{
    /// <summary>Where the enemies' silhouettes are drawn: folder + kind.</summary>
    public const string PictureFolder = "Enemies/";

    /// <summary>The name shown, in the player's language; set when the copy is made.</summary>
    public string names;
    public string nameRus;
    public string nameEng;
    public int health;
    public int maxHealth;
    /// <summary>The range of one hit; <see cref="maxDamage"/> itself is never rolled.</summary>
    public int minDamage;
    public int maxDamage;
    /// <summary>"common", "rare", "legend" or "myth".</summary>
    public string quality = "common";
    /// <summary>One of these is the reward of a kill.</summary>
    public List<ItemMain> loot = new();
    /// <summary>Which silhouette pictures the enemy: <see cref="PictureFolder"/> + kind.</summary>
    public string kind;
    /// <summary>The key of the enemy's picture, by its kind and quality, that the battle panels show; null for none.</summary>
    public string picture;
    /// <summary>A line or two of lore for the enemy's card.</summary>
    public string informationRus;
    public string informationEng;

    /// <summary>The item quality whose colours the enemy wears; a quality word it does not know looks common.</summary>
    public ItemQuality Quality => quality switch
    {
        "rare" => ItemQuality.Rare,
        "legend" => ItemQuality.Legendary,
        "myth" => ItemQuality.Mythic,
        _ => ItemQuality.Common,
    };

    public string QualityHex => Theme.Quality(Quality).hex;

    public Color QualityColor => Theme.Quality(Quality).color;

    /// <summary>The name in its quality colour, the way every journal line names the enemy.</summary>
    public string Tag => Texts.Get("enemyTag", ("enemyColor", QualityHex), ("name", names));

    /// <summary>The copy a battle fights: named in the player's language, halved on easy, doubled on hard and online.</summary>
    public static Enemy CopyOf(Enemy template)
    {
        var copy = Instantiate(template);
        copy.names = Texts.Russian ? copy.nameRus : copy.nameEng;
        int difficulty = Hero.data.difficulty;
        if (difficulty < 0) copy.Scale(half: true);
        else if (difficulty > 0) copy.Scale(half: false);
        return copy;
    }

    void Scale(bool half)
    {
        health = half ? health / 2 : health * 2;
        maxHealth = half ? maxHealth / 2 : maxHealth * 2;
        minDamage = half ? minDamage / 2 : minDamage * 2;
        maxDamage = half ? maxDamage / 2 : maxDamage * 2;
    }
}
