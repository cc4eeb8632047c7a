namespace Afterwar;

/// <summary>The kinds of advertising machines of the content, kept on an inert object the playing scene builds its machine from.</summary>
public class AdsBoxContents : Component
{
    public const string ResourcePath = "AdsBoxes/Contents";

    public List<AdsBoxKind> kinds = new();
}
