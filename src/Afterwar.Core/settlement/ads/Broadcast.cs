namespace Afterwar;

/// <summary>One pre-war broadcast: its picture, its length, and its title and captions read in the player's language when shown.</summary>
public sealed class Broadcast(string name, float seconds, Func<string> title, Func<IReadOnlyList<string>> captions)
{
    public readonly string name = name;
    public readonly float seconds = seconds;
    public string Picture => BroadcastPictures.Folder + name;
    public string Title => title();

    /// <summary>The caption on screen <paramref name="elapsed"/> seconds in: the captions share the length evenly.</summary>
    public string CaptionAt(float elapsed)
    {
        var lines = captions();
        if (lines.Count == 0) return "";
        int i = (int)(Math.Clamp(elapsed / seconds, 0f, 0.999f) * lines.Count);
        return lines[i];
    }
}
