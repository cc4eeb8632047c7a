namespace Afterwar.Platform;

/// <summary>A picture drawn by the game's own code: straight RGBA bytes, row by row from the top.</summary>
public sealed class Picture
{
    public string name;
    public readonly int width;
    public readonly int height;
    public readonly byte[] pixels;

    public Picture(string name, int width, int height, byte[] pixels = null)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
    }
}
