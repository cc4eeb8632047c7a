namespace Afterwar;

/// <summary>The kinds of locked boxes of the content, kept on an inert object that each playing scene reads its box panels from.</summary>
public class LockBoxContents : Component
{
    public const string ResourcePath = "LockBoxes/Contents";

    public List<LockBoxKind> boxes = new();
}
