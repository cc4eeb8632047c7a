namespace Afterwar;

/// <summary>Food, drink, medicine, books and skill journals.</summary>
public class Consumables : ItemMain
{
}
