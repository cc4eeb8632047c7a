namespace Afterwar;

/// <summary>The quality of an item; stored as its number.</summary>
public enum ItemQuality
{
    Common = 0,
    Rare = 1,
    Legendary = 2,
    Mythic = 3,
    Unique = 4,
}
