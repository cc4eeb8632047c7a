using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.TextureAtlases;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// The game's type: the Inter face that Myra carries (it covers Cyrillic), in every size the screens ask
/// for, and a heavier cut for bold texts. Glyphs are drawn on demand, so any character shows.
/// The regular type's first texture is shared: its upper part holds a white block that plain fills draw from
/// and the small pictures, the lower part the glyphs. A sprite batch draws a run of sprites of one texture
/// in one call, and the interface goes from fill to type to picture all the time: with one texture for the
/// three, a screen is a few draw calls instead of a hundred and more.
/// </summary>
internal sealed class FontLibrary
{
    const int SharedSize = 2048, PictureRows = 1024;
    /// <summary>A clear pixel around each picture, so that a stretched one never picks up its neighbour's edge.</summary>
    const int Gutter = 1;

    static FontLibrary shared;

    readonly FontSystem regular;
    readonly FontSystem bold;
    readonly Dictionary<(int size, bool bold), SpriteFontBase> fonts = new();
    readonly Texture2D sharedTexture;
    FontAtlas pictureSpace;

    FontLibrary(GraphicsDevice device)
    {
        sharedTexture = new Texture2D(device, SharedSize, SharedSize, false, SurfaceFormat.Color);
        var block = EmptyPictureSpace();
        White = new TextureRegion(sharedTexture, new XnaRectangle(block.Bounds.X + 1, block.Bounds.Y + 1, 2, 2));

        byte[] face = ReadFace();
        regular = new FontSystem(new FontSystemSettings
        {
            ExistingTexture = sharedTexture,
            ExistingTextureUsedSpace = new XnaRectangle(0, 0, SharedSize, PictureRows),
        });
        regular.AddFont(face);
        bold = new FontSystem(new FontSystemSettings { GlyphRenderer = Embolden });
        bold.AddFont(face);
    }

    /// <summary>One library per process: the glyph atlases live on the one graphics device.</summary>
    public static FontLibrary Shared => shared ??= new FontLibrary(MyraEnvironment.Game.GraphicsDevice);

    /// <summary>A white area of the shared texture: plain fills are this, tinted.</summary>
    public TextureRegion White { get; }

    /// <summary>The picture room emptied but for the white block, which lands where it always does.</summary>
    TextureRegion EmptyPictureSpace()
    {
        pictureSpace = new FontAtlas(SharedSize, PictureRows, 256, sharedTexture);
        return Place(Enumerable.Repeat(byte.MaxValue, 4 * 4 * 4).ToArray(), 4, 4);
    }

    /// <summary>
    /// Gives the pictures' room back when the window that filled it closes. A run has one window; tests open one
    /// after another, and each would otherwise find the room taken by the ones before.
    /// </summary>
    public void ForgetPictures() => EmptyPictureSpace();

    public SpriteFontBase Get(int size, bool isBold)
    {
        size = Math.Clamp(size, 6, 200);
        if (!fonts.TryGetValue((size, isBold), out var font))
        {
            font = (isBold ? bold : regular).GetFont(size);
            fonts[(size, isBold)] = font;
        }
        return font;
    }

    /// <summary>
    /// Copies a picture (premultiplied RGBA bytes) into the shared texture and returns where it lies there; null
    /// when it has no room left. The room is kept for the life of the process.
    /// </summary>
    public TextureRegion Place(byte[] pixels, int width, int height)
    {
        int x = 0, y = 0;
        if (!pictureSpace.AddRect(width + 2 * Gutter, height + 2 * Gutter, ref x, ref y)) return null;
        // Written with its clear border: a new texture's memory is not cleared on every driver.
        int paddedWidth = width + 2 * Gutter, paddedHeight = height + 2 * Gutter;
        var padded = new XnaColor[paddedWidth * paddedHeight];
        for (int row = 0; row < height; row++)
        for (int column = 0; column < width; column++)
        {
            int i = (row * width + column) * 4;
            padded[(row + Gutter) * paddedWidth + column + Gutter] = new XnaColor(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
        sharedTexture.SetData(0, new XnaRectangle(x, y, paddedWidth, paddedHeight), padded, 0, padded.Length);
        return new TextureRegion(sharedTexture, new XnaRectangle(x + Gutter, y + Gutter, width, height));
    }

    static byte[] ReadFace()
    {
        var assembly = typeof(Myra.MyraEnvironment).Assembly;
        using var stream = assembly.GetManifestResourceStream("Myra.Resources.Inter-Regular.ttf")
                           ?? throw new InvalidOperationException("The Inter font is missing from the Myra assembly.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    // Thickens every stroke by a pixel to the left, and for large type by more on both sides: a plain,
    // legible bold from the regular face.
    static void Embolden(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int width = options.Size.X, height = options.Size.Y;
        int reach = height / 28;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            byte alpha = 0;
            for (int dx = Math.Max(0, x - reach - 1); dx <= Math.Min(width - 1, x + reach); dx++)
                alpha = Math.Max(alpha, input[y * width + dx]);
            int o = (y * width + x) * 4;
            byte shade = options.PremultiplyAlpha ? alpha : (byte)255;
            output[o] = shade;
            output[o + 1] = shade;
            output[o + 2] = shade;
            output[o + 3] = alpha;
        }
    }
}
