/*
 * Paints drink containers, each by a method listed in Looks under the name that selects it.
 * Colours come either from tags or from the random source, which is read in call order, so an
 * added or moved draw changes what later draws give for the same seed. Shapes are then stacked
 * from back to front at fixed coordinates around x 32. Bottle and EmptyBottle share BottleShape
 * for the outline and add their own details on top.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// Drinks and what holds them: cans and bottles (an empty one too, kept as crafting stuff), a hip flask, a
/// canteen and a thermos.
/// </summary>
static class DrinkPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["sodacan"] = SodaCan, ["bottle"] = Bottle, ["emptybottle"] = EmptyBottle, ["soda"] = Soda,
        ["flask"] = Flask, ["canteen"] = Canteen, ["thermos"] = Thermos,
    };

    static void SodaCan(PictureCanvas c, Random r, HashSet<string> m)
    {
        var label = Vary(r, Pick(r, Hex("#2f2f8a"), Red, Hex("#222428")));
        Tin(c, 22, 14, 20, 40, Chrome, label);
        c.Rect(29, 10.5f, 6, 3, 1.2f, Steel);
        c.flat = true;
        c.Polygon(Yellow, 0f, 34, 20, 26, 35, 31, 35, 28, 48, 38, 31, 33, 31, 37, 20);
        c.flat = false;
    }

    /// <summary>
    /// Builds the outline around x 32: with the defaults the body spans 22 to 42 and the neck 28 to
    /// 36, reaching two units into the body so that no gap shows. Callers put label, cap and glints
    /// at fixed coordinates that fit these defaults, so a change of size here must be carried over
    /// to them.
    /// </summary>
    static void BottleShape(PictureCanvas c, Color glass, float neck = 8, float body = 20)
    {
        float x = 32 - body / 2;
        c.Polygon(glass, 3f, x + 2, 28, x + body - 2, 28, x + body, 34, x + body, 56, x, 56, x, 34);
        c.Rect(32 - neck / 2, 10, neck, 20, 2.5f, glass);
    }

    static void Bottle(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool plastic = m.Contains("plastic");
        // The first matching tag wins, in the order clear, brown, blue. The label and cap test
        // blue on their own, so clear and blue together give clear glass with a blue label and
        // cap. Only an untagged bottle spends random draws on its glass.
        var glass = m.Contains("clear") ? Hex("#d8e8ee").WithAlpha(0.8f)
            : m.Contains("brown") ? Hex("#8a5a2a").WithAlpha(0.95f)
            : m.Contains("blue") ? Hex("#8fc8e8").WithAlpha(0.85f)
            : Vary(r, Pick(r, Hex("#4f8a4a"), Hex("#8a5a2a"))).WithAlpha(0.92f);
        BottleShape(c, glass);
        var label = m.Contains("blue") ? Hex("#3f7fd0") : Vary(r, Pick(r, White, Cream, Yellow, Red));
        c.atop = true;
        // The label runs from x 20 to 44, two units past the body on either side, and relies on
        // atop being set.
        c.Rect(20, 36, 24, 12, 0, label);
        if (m.Contains("clear")) c.Rect(20, 44, 24, 3, 0, Red);
        c.atop = false;
        c.Rect(27.5f, 7.5f, 9, 5, 1.5f, plastic || m.Contains("blue") ? Blue : Steel);
        Glint(c, 25, 31, 25, 53, 1.6f, 0.55f);
        Glint(c, 30, 13, 30, 26, 1f, 0.4f);
    }

    static void EmptyBottle(PictureCanvas c, Random r, HashSet<string> m)
    {
        var glass = Vary(r, Pick(r, Hex("#cfe3ea"), Hex("#7fb07a")));
        // Only the outline gets the translucent colour; the lip and base below are shaded from the
        // glass colour before its alpha is lowered.
        BottleShape(c, glass.WithAlpha(0.55f));
        c.Rect(27, 9, 10, 4, 1.5f, Shade(glass, 0.9f));
        c.Rect(22, 52, 20, 4, 2, Shade(glass, 0.8f));
        Glint(c, 25, 31, 25, 53, 1.6f, 0.6f);
        Glint(c, 30, 12, 30, 26, 1f, 0.5f);
        c.flat = true;
        c.Ellipse(32, 53, 8, 2, Hex("#8fa8a0").WithAlpha(0.5f));
        c.flat = false;
    }

    static void Soda(PictureCanvas c, Random r, HashSet<string> m)
    {
        var glow = Hex("#b8f03a");
        c.Polygon(Hex("#cde8d8").WithAlpha(0.7f), 3f, 26, 26, 38, 26, 42, 34, 39, 43, 42, 56, 22, 56, 25, 43, 22, 34);
        c.Rect(28.5f, 10, 7, 18, 2.5f, Hex("#cde8d8").WithAlpha(0.7f));
        // The liquid follows the waisted glass a little inside it: 24 to 40 within 22 to 42 at the
        // top, 26.5 to 37.5 within 25 to 39 at the waist.
        c.Polygon(glow.WithAlpha(0.9f), 2f, 24, 35, 40, 35, 37.5f, 43, 40, 55, 24, 55, 26.5f, 43);
        c.Rect(27.5f, 7, 9, 5, 1.2f, Gold);
        c.flat = true;
        c.Circle(32, 47, 5, Yellow);
        for (int i = 0; i < 3; i++)
        {
            // Three blades stand 120 degrees apart, the first pointing up because y grows
            // downwards. Each spans 0.5 radians either side of its angle; for i = 0 the outer
            // corners fall near 29.9, 43.1 and 34.1, 43.1. Their reach of 4.4 leaves a rim of the
            // disc of radius 5.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 3;
            c.Polygon(Ink, 0f, 32, 47, 32 + MathF.Cos(a - 0.5f) * 4.4f, 47 + MathF.Sin(a - 0.5f) * 4.4f, 32 + MathF.Cos(a + 0.5f) * 4.4f, 47 + MathF.Sin(a + 0.5f) * 4.4f);
        }
        c.Circle(32, 47, 1.2f, Yellow);
        c.flat = false;
        Glint(c, 26, 30, 26, 40, 1.4f, 0.6f);
    }

    static void Flask(PictureCanvas c, Random r, HashSet<string> m)
    {
        var glass = Hex("#a8602a").WithAlpha(0.95f);
        c.Rect(15, 24, 34, 32, 9, glass);
        c.Rect(28, 11, 8, 15, 2, glass);
        c.Rect(27, 7, 10, 6, 1.5f, Gold);
        c.atop = true;
        c.Rect(15, 34, 34, 13, 0, Cream);
        c.atop = false;
        c.flat = true;
        // The stars sit at x 22, 27, 32, 37 and 42, centred on the flask, and at y 40.5, halfway
        // down the label.
        for (int i = 0; i < 5; i++) c.Star(22 + i * 5, 40.5f, 2, Gold);
        c.flat = false;
        Glint(c, 19, 28, 19, 52, 1.6f, 0.5f);
    }

    static void Canteen(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Khaki));
        c.flat = true;
        c.Line(8, 12, 20, 30, 2.4f, Shade(cloth, 0.6f));
        c.Line(56, 12, 44, 30, 2.4f, Shade(cloth, 0.6f));
        c.flat = false;
        c.Rect(13, 24, 38, 34, 13, cloth);
        c.Rect(26, 15, 12, 11, 3, Gunmetal);
        c.Rect(25, 11, 14, 6, 2, Steel);
        c.flat = true;
        c.Line(39, 14, 45, 24, 0.9f, Steel);
        c.flat = false;
        c.Rect(13, 37, 38, 4, 1, Shade(cloth, 0.7f));
        c.Rect(29, 35.5f, 6, 7, 1.2f, Gunmetal);
        // The seam is split in two, stopping at y 35 and resuming at 43, to leave room for the
        // buckle between 35.5 and 42.5.
        Seam(c, 32, 26, 32, 35, 0.9f, 0.35f);
        Seam(c, 32, 43, 32, 56, 0.9f, 0.35f);
        Glint(c, 17, 29, 17, 52, 1.4f, 0.3f);
    }

    static void Thermos(PictureCanvas c, Random r, HashSet<string> m)
    {
        var body = Vary(r, Pick(r, Hex("#c0453a"), Hex("#3f6fa8"), Hex("#5f8a4a")));
        c.Rect(22, 16, 20, 42, 5, body);
        c.Rect(21, 8, 22, 11, 3, Steel);
        c.atop = true; c.flat = true;
        c.Rect(22, 34, 20, 8, 0, White.WithAlpha(0.85f));
        c.atop = false;
        c.Circle(32, 38, 2.5f, Red);
        c.flat = false;
        Glint(c, 25, 20, 25, 54, 1.4f, 0.4f);
    }
}
