namespace Afterwar.Platform;

/// <summary>Three floats; the game clock is stored as one (day, hour, minute).</summary>
[Serializable]
public struct Vector3
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }

    public override string ToString() => $"({x}, {y}, {z})";
}
