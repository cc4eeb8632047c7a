using FontStashSharp;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// The game's type: the Inter face that Myra carries (it covers Cyrillic), in every size the screens ask
/// for, and a heavier cut for bold texts. Glyphs are drawn on demand, so any character shows.
/// </summary>
internal sealed class FontLibrary
{
    static FontLibrary shared;

    readonly FontSystem regular;
    readonly FontSystem bold;
    readonly Dictionary<(int size, bool bold), SpriteFontBase> fonts = new();

    FontLibrary()
    {
        byte[] face = ReadFace();
        regular = new FontSystem();
        regular.AddFont(face);
        bold = new FontSystem(new FontSystemSettings { GlyphRenderer = Embolden });
        bold.AddFont(face);
    }

    /// <summary>One library per process: the glyph atlases live on the one graphics device.</summary>
    public static FontLibrary Shared => shared ??= new FontLibrary();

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
