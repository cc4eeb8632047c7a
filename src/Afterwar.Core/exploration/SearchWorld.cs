namespace Afterwar;

/// <summary>
/// What a search reads of the world: the place searched, the journal's texts, the catalogue's drop of a kind
/// (the item lands in the backpack, or none), whether the backpack has a free cell, how many special events may
/// happen here and how many lock box panels there are to draw from, and whether the advertising machine may
/// appear and has a panel.
/// </summary>
public sealed record SearchWorld(
    Location Place,
    EventStorage Texts,
    Func<LootKind, ItemMain> Drop,
    Func<bool> BackpackHasRoom,
    int SpecialEvents,
    int LockBoxes,
    bool AdsBox);
