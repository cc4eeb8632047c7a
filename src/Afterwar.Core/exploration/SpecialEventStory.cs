namespace Afterwar;

/// <summary>
/// A special event as content gives it: its picture (the look of a place), its title and story in both languages,
/// and its two or three choices. The playing scene builds one journal panel from each.
/// </summary>
public sealed class SpecialEventStory
{
    public string id;
    public string look;
    public string titleRus;
    public string titleEng;
    public string storyRus;
    public string storyEng;
    public List<SpecialEventChoice> choices = new();
}
