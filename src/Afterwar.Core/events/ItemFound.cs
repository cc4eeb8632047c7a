namespace Afterwar;

/// <summary>A search put an item into the backpack.</summary>
public readonly record struct ItemFound(ItemMain Item);
