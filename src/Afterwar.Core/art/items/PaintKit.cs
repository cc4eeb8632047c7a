using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// What the item painters share: shades varied by the item's own random numbers, the metal and furniture a
/// modifier asks for, glints, seams, spots of wear, tins and trigger guards.
/// </summary>
static class PaintKit
{
    public static Color Vary(Random r, Color c, float amount = 0.08f) => Shade(c, 1f + ((float)r.NextDouble() * 2f - 1f) * amount);

    public static Color Pick(Random r, params Color[] colors) => colors[r.Next(colors.Length)];

    public static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    /// <summary>The seed of an item's random numbers, from its English name, the same on every run.</summary>
    public static int NameSeed(string s)
    {
        uint h = 2166136261;
        foreach (char ch in s) h = (h ^ ch) * 16777619;
        return (int)(h & 0x7fffffff);
    }

    public static Color Metal(Random r, HashSet<string> m)
    {
        if (m.Contains("gold")) return Gold;
        if (m.Contains("chrome")) return Chrome;
        if (m.Contains("rust")) return Rust;
        if (m.Contains("white")) return Hex("#d9dcd6");
        return Vary(r, Pick(r, Steel, Blued, Gunmetal, Parker));
    }

    public static Color Furniture(Random r, HashSet<string> m)
    {
        if (m.Contains("wood")) return Vary(r, Wood);
        if (m.Contains("dark") || m.Contains("gold")) return Polymer;
        if (m.Contains("white")) return Hex("#8d9496");
        return Vary(r, Pick(r, Wood, DarkWood, Polymer, Olive, Tan));
    }

    public static void Glint(PictureCanvas c, float x1, float y1, float x2, float y2, float width = 1.2f, float alpha = 0.55f)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, width, White.WithAlpha(alpha));
        c.flat = false;
    }

    public static void Seam(PictureCanvas c, float x1, float y1, float x2, float y2, float width = 0.9f, float alpha = 0.45f)
    {
        c.flat = true;
        c.Line(x1, y1, x2, y2, width, Ink.WithAlpha(alpha));
        c.flat = false;
    }

    /// <summary>Flat blots over what is drawn in the box: rust, stains, camouflage.</summary>
    public static void Spots(PictureCanvas c, Random r, int count, float x0, float y0, float x1, float y1, float rMin, float rMax, params Color[] colors)
    {
        c.atop = true;
        c.flat = true;
        for (int i = 0; i < count; i++)
            c.Ellipse(Range(r, x0, x1), Range(r, y0, y1), Range(r, rMin, rMax), Range(r, rMin, rMax) * 0.7f, Pick(r, colors));
        c.flat = false;
        c.atop = false;
    }

    /// <summary>A tin standing upright: its label, its rim and the lid seen from a little above.</summary>
    public static void Tin(PictureCanvas c, float x, float y, float w, float h, Color metal, Color label)
    {
        c.Rect(x, y, w, h, 2.5f, metal);
        c.atop = true;
        c.Rect(x, y + h * 0.2f, w, h * 0.62f, 0, label);
        c.atop = false;
        c.Ellipse(x + w / 2, y, w / 2, 3.6f, Shade(metal, 1.1f));
        c.flat = true;
        c.Ellipse(x + w / 2, y + 0.3f, w / 2 - 1.8f, 2.4f, Shade(metal, 0.8f));
        c.Ellipse(x + w / 2, y + 0.8f, w / 2 - 2.6f, 1.6f, Shade(metal, 0.95f));
        c.flat = false;
        Glint(c, x + 3, y + 3, x + 3, y + h - 3, 1.4f, 0.45f);
    }

    public static void TriggerGuard(PictureCanvas c, float x, float y, float r, Color metal)
    {
        c.Ring(x, y, r, 1.5f, Shade(metal, 0.8f));
        Seam(c, x - 0.5f, y - r + 0.5f, x - 1.2f, y + 0.5f, 1.3f, 0.8f);
    }
}
