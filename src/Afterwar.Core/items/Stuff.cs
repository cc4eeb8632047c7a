namespace Afterwar;

/// <summary>Explosives, equipment and crafting materials.</summary>
public class Stuff : ItemMain
{
}
