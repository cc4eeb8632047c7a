namespace Afterwar.Platform;

/// <summary>A pointer moved by a test: position, button state and the object a hit test finds.</summary>
public sealed class TestPointer : IPointer
{
    public Vector2 Position { get; set; }
    public bool IsDown { get; set; }
    public GameObject Under { get; set; }
    public GameObject HitTest(Vector2 point) => Under;
}
