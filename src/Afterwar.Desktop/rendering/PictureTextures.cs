using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Pictures by key turned into textures once and kept, at their own size or drawn for a size in pixels. Small
/// ones go into the texture the regular type shares (see <see cref="FontLibrary"/>), so that a screen of them is
/// drawn in few calls; large ones, and any once that texture is full, get a texture of their own. A key that
/// names no picture draws nothing and is logged once.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    /// <summary>The largest side of a picture that shares the texture: the start screen's city does not.</summary>
    const int LargestShared = 512;

    readonly GraphicsDevice device;
    readonly Platform.IResources resources;
    readonly ILogger log;
    readonly Dictionary<string, TextureRegion> pictures = new();
    readonly Dictionary<(string, int), TextureRegion> sized = new();
    readonly List<Texture2D> ownTextures = new();

    public PictureTextures(GraphicsDevice device, Platform.IResources resources, ILogger log)
    {
        this.device = device;
        this.resources = resources;
        this.log = log;
    }

    public TextureRegion Get(string key)
    {
        if (key == null) return null;
        if (pictures.TryGetValue(key, out var region)) return region;
        var picture = resources?.LoadPicture(key);
        if (picture == null) log.LogWarning("No picture is registered under \"{Key}\"", key);
        region = picture == null ? null : Upload(picture);
        pictures[key] = region;
        return region;
    }

    bool placedShared;

    TextureRegion Upload(Platform.Picture picture)
    {
        var pixels = Premultiplied(picture);
        if (picture.width <= LargestShared && picture.height <= LargestShared
            && FontLibrary.Shared.Place(pixels, picture.width, picture.height) is { } shared)
        {
            placedShared = true;
            return shared;
        }
        var texture = new Texture2D(device, picture.width, picture.height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        ownTextures.Add(texture);
        return new TextureRegion(texture);
    }

    /// <summary>The picture drawn for <paramref name="size"/> pixels where it can be, else at its own size.</summary>
    /// <remarks>The picture at its own size is uploaded only when that is the size drawn, never beside the sized one.</remarks>
    public TextureRegion Get(string key, int size)
    {
        if (key == null || size <= 0) return Get(key);
        if (sized.TryGetValue((key, size), out var region)) return region;
        var own = resources?.LoadPicture(key);
        var picture = own == null || size == Math.Max(own.width, own.height) ? own : resources.LoadPicture(key, size);
        region = picture == own || (picture.width == own.width && picture.height == own.height) ? Get(key) : Upload(picture);
        sized[(key, size)] = region;
        return region;
    }

    // Sprite drawing blends premultiplied colours; pictures are drawn with straight alpha.
    static byte[] Premultiplied(Platform.Picture picture)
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
        return pixels;
    }

    /// <summary>Moves on each <see cref="Forget"/>: a region fetched in an earlier generation is to be fetched again.</summary>
    public int Generation { get; private set; }

    /// <summary>Lets go of every texture made so far; each picture is fetched and uploaded again when next drawn.</summary>
    public void Forget()
    {
        Dispose();
        Generation++;
    }

    public void Dispose()
    {
        foreach (var texture in ownTextures) texture.Dispose();
        ownTextures.Clear();
        sized.Clear();
        pictures.Clear();
        if (placedShared) FontLibrary.Shared.ForgetPictures();
        placedShared = false;
    }
}
