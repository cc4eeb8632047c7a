namespace Afterwar;

/// <summary>The player opened a tab of the playing screen, by its panel's name.</summary>
public readonly record struct TabOpened(string Tab);
