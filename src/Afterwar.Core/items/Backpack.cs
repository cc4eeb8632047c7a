namespace Afterwar;

/// <summary>A backpack; its cells open the inventory's slots.</summary>
public class Backpack : ItemMain
{
}
