namespace Afterwar;

/// <summary>The hero's backpack cells.</summary>
public class Inventory : Component
{
}
