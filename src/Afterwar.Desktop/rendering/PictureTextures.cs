using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Pictures by key turned into textures once and kept, at their own size or drawn for a size in pixels.
/// A key that names no picture draws nothing and is logged once.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    readonly GraphicsDevice device;
    readonly Platform.IResources resources;
    readonly ILogger log;
    readonly Dictionary<string, Texture2D> textures = new();
    readonly Dictionary<(string, int), Texture2D> sized = new();

    public PictureTextures(GraphicsDevice device, Platform.IResources resources, ILogger log)
    {
        this.device = device;
        this.resources = resources;
        this.log = log;
    }

    public Texture2D Get(string key)
    {
        if (key == null) return null;
        if (textures.TryGetValue(key, out var texture)) return texture;
        var picture = resources?.LoadPicture(key);
        if (picture == null) log.LogWarning("No picture is registered under \"{Key}\"", key);
        texture = picture == null ? null : Upload(picture);
        textures[key] = texture;
        return texture;
    }

    /// <summary>The picture drawn for <paramref name="size"/> pixels where it can be, else at its own size.</summary>
    public Texture2D Get(string key, int size)
    {
        var own = Get(key);
        if (own == null || size <= 0 || size == Math.Max(own.Width, own.Height)) return own;
        if (sized.TryGetValue((key, size), out var texture)) return texture;
        var picture = resources.LoadPicture(key, size);
        texture = picture.width == own.Width && picture.height == own.Height ? own : Upload(picture);
        sized[(key, size)] = texture;
        return texture;
    }

    // Sprite drawing blends premultiplied colours; pictures are drawn with straight alpha.
    Texture2D Upload(Platform.Picture picture)
    {
        var pixels = new byte[picture.pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = picture.pixels[i + 3];
            pixels[i] = (byte)(picture.pixels[i] * alpha / 255);
            pixels[i + 1] = (byte)(picture.pixels[i + 1] * alpha / 255);
            pixels[i + 2] = (byte)(picture.pixels[i + 2] * alpha / 255);
            pixels[i + 3] = (byte)alpha;
        }
        var texture = new Texture2D(device, picture.width, picture.height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in sized.Values)
            if (!textures.ContainsValue(texture)) texture.Dispose();
        sized.Clear();
        foreach (var texture in textures.Values) texture?.Dispose();
        textures.Clear();
    }
}
