namespace Afterwar.Tests;

/// <summary>What the headless player does with the perks beyond the first two.</summary>
public enum AutoplayPerks
{
    /// <summary>Keeps its skill points, as a player who never opens the tab.</summary>
    None,
    /// <summary>Spends the points on them, the skill each asks for first, the lowest level first.</summary>
    Learn,
    /// <summary>Has every one of them from the start (each new hero too): the most they can give.</summary>
    All,
}
