namespace Afterwar;

/// <summary>The kinds of find a search rolls for, in the order it rolls them.</summary>
public enum LootKind
{
    Medicines,
    Food,
    Weapon,
    Head,
    Body,
    Backpack,
    Stuff,
}
