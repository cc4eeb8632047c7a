namespace Afterwar;

/// <summary>Body armour.</summary>
public class Body : ItemMain
{
}
