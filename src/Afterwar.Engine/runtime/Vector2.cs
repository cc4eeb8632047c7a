namespace Afterwar.Platform;

[Serializable]
public struct Vector2
{
    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public float Length => MathF.Sqrt(x * x + y * y);
    public override string ToString() => $"({x}, {y})";
}
