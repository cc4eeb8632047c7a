namespace Afterwar;

/// <summary>Which side of its pin a place's name is written on the map, so that close places keep clear of each other.</summary>
public enum LabelSide { Right, Left, Above, Below }
