namespace Afterwar;

/// <summary>
/// The short texts the journal builds its lines from, in a Russian and an English list of each kind; as the
/// scene starts, the lists of the player's language become the active ones, and the journal reads only those.
/// </summary>
public class EventStorage : Component
{
    public List<string> ordinaryEvent = new();
    public List<string> lootEventConsumables = new();
    public List<string> lootEventWeapons = new();
    public List<string> lootEventHead = new();
    public List<string> lootEventBody = new();
    public List<string> lootEventBackpack = new();
    public List<string> lootEventStuff = new();
    public List<string> escapeEvent = new();
    public List<string> leaveEvent = new();
}
