namespace Afterwar;

/// <summary>The special events of content/world/events.json, in file order; the journal draws one uniformly.</summary>
public class SpecialEvents : Component
{
    public const string ResourcePath = "World/Events";

    public List<SpecialEventStory> stories = new();
}
