/*
 * Holds two floats with component-wise sum and difference, compared by value; Image keeps its
 * TextureOffset as one.
 */
namespace Afterwar.Platform;

// Equatable, so that comparing two (as every element property set does) never boxes them.
[Serializable]
public struct Vector2 : IEquatable<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public float Length => MathF.Sqrt(x * x + y * y);
    /// <summary>
    /// Float.Equals treats NaN as equal to NaN, unlike ==, so setting a NaN again does not count as
    /// a change.
    /// </summary>
    public bool Equals(Vector2 o) => x.Equals(o.x) && y.Equals(o.y);
    public override bool Equals(object obj) => obj is Vector2 v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y);
    public override string ToString() => $"({x}, {y})";
}
