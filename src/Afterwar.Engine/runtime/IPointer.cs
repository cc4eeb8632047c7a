namespace Afterwar.Platform;

/// <summary>The pointer as the host sees it this frame, and a hit test of the element under a point.</summary>
public interface IPointer
{
    Vector2 Position { get; }
    bool IsDown { get; }
    /// <summary>The topmost enabled element under the point, walking from the top widget down.</summary>
    GameObject HitTest(Vector2 point);
}
