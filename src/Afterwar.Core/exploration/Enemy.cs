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
    /// <summary>The key of the enemy's picture, by its kind and quality.</summary>
    public string picture;
    /// <summary>A line or two of lore for the enemy's card.</summary>
    public string informationRus;
    public string informationEng;
}
