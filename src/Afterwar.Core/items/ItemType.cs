namespace Afterwar;

/// <summary>The kind of an item; stored as its number.</summary>
public enum ItemType
{
    Bag = 0,
    Body = 1,
    Consumable = 2,
    Head = 3,
    Stuff = 4,
    Weapon = 5,
}
