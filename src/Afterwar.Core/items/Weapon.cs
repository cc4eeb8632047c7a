namespace Afterwar;

/// <summary>A weapon in hand or in a bag.</summary>
public class Weapon : ItemMain
{
}
