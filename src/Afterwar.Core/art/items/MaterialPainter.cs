/*
 * Paints crafting materials onto the canvas that ItemPainter.Body supplies, one method per base
 * look in Looks, with Gear and Hexagon as shared shape helpers. The methods build a picture from
 * back to front, so the order of calls decides what hides what. Variety between items comes from
 * r, whose draws must keep their order for a name to keep its picture. Only Circuit reads the
 * modifiers. The canvas settings flat and atop stay in force until changed, so each method that
 * turns them on turns them off again before it returns.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// Crafting material: scrap, bolts and nails, tape, cloth and tarpaulin, rope and wire, electronics, circuit
/// boards, tools and chemicals.
/// </summary>
static class MaterialPainter
{
    /// <summary>
    /// "scrap" must stay in this table: ItemPainter falls back to it when a look is unknown and the
    /// item type has no default of its own, and that second lookup throws if the key is missing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["scrap"] = Scrap, ["bolts"] = Bolts, ["nails"] = Nails, ["tape"] = Tape, ["cloth"] = Cloth, ["tarp"] = Tarp,
        ["rope"] = Rope, ["wire"] = Wire, ["electronics"] = Electronics, ["circuit"] = Circuit, ["tools"] = Tools,
        ["chemicals"] = Chemicals,
    };

    static void Scrap(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Polygon(Vary(r, Rust), 1f, 8, 40, 30, 34, 38, 48, 12, 54);
        Spots(c, r, 5, 8, 34, 38, 54, 1, 2.5f, Shade(Rust, 0.7f));
        // The two strokes share the point (34, 20) and so form one bent bar. Each makes its own
        // Vary call, so its halves may differ in tint.
        c.Line(20, 24, 34, 20, 4.5f, Vary(r, Steel));
        c.Line(34, 20, 44, 30, 4.5f, Vary(r, Steel));
        Gear(c, 45, 44, 8, Vary(r, Gunmetal));
        c.Circle(16, 20, 3, Gunmetal);
    }

    /// <summary>
    /// Draws eight teeth 45 degrees apart, then the disc over their inner ends, then the hole. With
    /// radius 8 the teeth run from 4.8 to 10 units from the centre, so they stand 2 units proud of
    /// the disc. It leaves flat false, so a caller that had flat on must set it again.
    /// </summary>
    static void Gear(PictureCanvas c, float cx, float cy, float radius, Color metal)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.Line(cx + MathF.Cos(a) * radius * 0.6f, cy + MathF.Sin(a) * radius * 0.6f, cx + MathF.Cos(a) * (radius + 2), cy + MathF.Sin(a) * (radius + 2), 3.4f, metal);
        }
        c.Circle(cx, cy, radius, metal);
        c.flat = true;
        c.Circle(cx, cy, radius * 0.35f, Ink.WithAlpha(0.85f));
        c.flat = false;
    }

    /// <summary>
    /// Fills pts with x, y pairs, one corner each 60 degrees starting at angle 0, so corners point
    /// left and right while the top and bottom edges are level. For centre (22, 46) and radius 8
    /// the first corner is (30, 46) and the second about (26, 52.9).
    /// </summary>
    static void Hexagon(PictureCanvas c, float cx, float cy, float radius, Color color)
    {
        var pts = new float[12];
        for (int i = 0; i < 6; i++)
        {
            pts[2 * i] = cx + MathF.Cos(i * MathF.PI / 3) * radius;
            pts[2 * i + 1] = cy + MathF.Sin(i * MathF.PI / 3) * radius;
        }
        c.Polygon(color, 0.6f, pts);
    }

    static void Bolts(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Vary(r, Steel);
        c.Rect(14, 25, 30, 6, 1, metal);
        c.flat = true;
        // Ten thread strokes, at x 20 to 41.6 in steps of 2.4, each leaning 1.2 units left across
        // the full height of the shank (y 25 to 31). The bound of 43 keeps them short of the
        // shank's end at x 44.
        for (float x = 20; x < 43; x += 2.4f) c.Line(x, 25, x - 1.2f, 31, 0.6f, Ink.WithAlpha(0.45f));
        c.flat = false;
        c.Rect(8, 21, 8, 14, 1.5f, Shade(metal, 0.9f));
        foreach (var (x, y) in new[] { (22f, 46f), (42f, 48f) })
        {
            Hexagon(c, x, y, 8, Shade(metal, 0.85f));
            c.flat = true;
            c.Circle(x, y, 3.2f, Ink.WithAlpha(0.9f));
            c.flat = false;
        }
        Hexagon(c, 50, 27, 5, Shade(metal, 0.9f));
    }

    static void Nails(PictureCanvas c, Random r, HashSet<string> m)
    {
        for (int i = 0; i < 6; i++)
        {
            // Fans the nails out around the middle of the row: the first starts at x 18 and leans
            // 4 units left, the last starts at x 45.5 and leans 4 units right.
            float x = 18 + i * 5.5f, tilt = (i - 2.5f) * 1.6f;
            c.Line(x, 14, x + tilt, 54, 2, Steel);
            c.Ellipse(x, 13, 3.2f, 1.4f, Shade(Steel, 1.1f));
        }
        // Drawn last so that it passes in front of the nails like a band holding them. It is also
        // the only part whose colour varies with the name.
        c.Rect(14, 32, 36, 5, 1, Vary(r, Tan));
    }

    static void Tape(PictureCanvas c, Random r, HashSet<string> m)
    {
        var tape = Vary(r, Hex("#2f63b8"), 0.05f);
        // The loose strip precedes the roll so that the ring covers the end where they join.
        c.Polygon(tape, 0.5f, 42, 42, 56, 52, 54, 56, 38, 48);
        c.Ring(30, 34, 13, 10, tape);
        c.Ring(30, 34, 8, 2.4f, Tan);
        Glint(c, 20, 28, 24, 23, 1.6f, 0.45f);
    }

    static void Cloth(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The front cloth's colour is drawn from r before the back cloth's, although the back
        // cloth is painted first. Swapping these two lines would recolour existing items.
        var a = Vary(r, Pick(r, Hex("#b8a888"), Hex("#9a7a7a"), Hex("#7a8a9a")));
        var b = Vary(r, Pick(r, Hex("#c8c0a8"), Hex("#6a7a5a"), Hex("#a85a4a")));
        c.Polygon(b, 2.5f, 30, 14, 52, 10, 58, 22, 50, 34, 54, 44, 36, 40, 28, 26);
        c.Polygon(a, 3f, 8, 30, 20, 20, 34, 26, 44, 22, 50, 36, 46, 50, 30, 56, 12, 50, 14, 40);
        // The stripes begin at x 6, left of the cloth's outermost corner at x 8, so atop is on to
        // hold them to what is already painted. It has to be off again before the fringe, which
        // hangs below the hem.
        c.atop = true; c.flat = true;
        c.Line(6, 36, 52, 46, 3, Shade(b, 0.85f).WithAlpha(0.9f));
        c.Line(6, 42, 52, 52, 1.4f, Shade(b, 0.85f).WithAlpha(0.9f));
        c.atop = false; c.flat = false;
        Seam(c, 18, 28, 28, 46, 1.2f, 0.35f);
        Seam(c, 36, 28, 40, 48, 1.2f, 0.3f);
        Seam(c, 36, 16, 50, 28, 1.1f, 0.3f);
        c.flat = true;
        // Seven threads whose tops drop from y 52 to 55.6 as x goes from 14 to 41, following the
        // slanting hem.
        for (int i = 0; i < 7; i++) c.Line(14 + i * 4.5f, 52 + i * 0.6f, 13 + i * 4.5f, 57 + i * 0.6f, 1, a);
        c.flat = false;
        Glint(c, 12, 32, 20, 24, 1.3f, 0.3f);
    }

    static void Tarp(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Hex("#5a6a7a"), Khaki));
        // The folds are stacked from the bottom up, each overlapping the one below by 2 units (y
        // 40 to 54, 28 to 42, 16 to 30) and each lighter than the last. The strap then crosses all
        // three and sticks out 2 units at both ends.
        c.Rect(9, 40, 46, 14, 3, Shade(cloth, 0.9f));
        c.Rect(11, 28, 42, 14, 3, cloth);
        c.Rect(9, 16, 46, 14, 3, Shade(cloth, 1.08f));
        c.Rect(29, 14, 5, 42, 1, Tan);
        c.Ring(14, 21, 1.8f, 1, Steel);
        c.Ring(50, 21, 1.8f, 1, Steel);
    }

    static void Rope(PictureCanvas c, Random r, HashSet<string> m)
    {
        var rope = Vary(r, Pick(r, Hex("#c8b080"), Hex("#9aa0a8")));
        c.Line(44, 46, 58, 58, 3.6f, rope);
        c.Ring(31, 32, 17, 5, Shade(rope, 0.9f));
        c.Ring(31, 32, 11.5f, 5, rope);
        c.Ring(31, 32, 6, 4.5f, Shade(rope, 0.85f));
        c.flat = true;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            // Sixteen strand marks, 22.5 degrees apart, cross only the outer coil, from radius 15
            // to 19 around its radius of 17. The outer end is turned 0.2 radians further, which
            // gives the slant of twisted rope: the first goes from (46, 32) to about (49.6, 35.8).
            c.Line(31 + MathF.Cos(a) * 15, 32 + MathF.Sin(a) * 15, 31 + MathF.Cos(a + 0.2f) * 19, 32 + MathF.Sin(a + 0.2f) * 19, 0.7f, Shade(rope, 0.6f).WithAlpha(0.6f));
        }
        c.flat = false;
    }

    /// <summary>
    /// Uses neither r nor m, so the coil itself is the same for every name.
    /// </summary>
    static void Wire(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Line(10, 48, 4, 58, 1.6f, Copper);
        for (int i = 0; i < 7; i++) c.Ring(18 + i * 4.5f, 34, 12, 2.2f, Shade(Copper, 1f - (i % 2) * 0.12f));
        c.Line(46, 22, 58, 10, 1.6f, Copper);
    }

    static void Electronics(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(10, 46, 18, 9, 2, Polymer);
        c.Rect(10, 16, 18, 32, 8, Glass.WithAlpha(0.45f));
        c.flat = true;
        c.Rect(15, 26, 8, 16, 1, Gunmetal.WithAlpha(0.85f));
        c.Line(19, 24, 19, 44, 0.8f, Orange);
        c.flat = false;
        Glint(c, 13, 22, 13, 42, 1.3f, 0.6f);
        c.Line(33, 44, 60, 44, 1.4f, Steel);
        c.Rect(40, 40, 13, 8, 4, Hex("#d8c8a0"));
        c.flat = true;
        c.Rect(43, 40, 1.6f, 8, 0, Red);
        c.Rect(46, 40, 1.6f, 8, 0, Ink);
        c.Rect(49, 40, 1.6f, 8, 0, Gold);
        c.flat = false;
        c.Line(42, 30, 42, 38, 1.2f, Steel);
        c.Line(48, 30, 48, 38, 1.2f, Steel);
        // Painted after its two legs to hide their tops: the body ends at y 32 and the legs start
        // at y 30. It is the only part here whose colour varies.
        c.Rect(38, 12, 14, 20, 6, Vary(r, Blue));
    }

    static void Circuit(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool gold = m.Contains("gold");
        c.Rect(7, 14, 50, 36, 2.5f, gold ? Hex("#2a3a2a") : Vary(r, Hex("#3f8a4a")));
        c.flat = true;
        var trace = gold ? Gold.WithAlpha(0.9f) : Hex("#a8e0a0").WithAlpha(0.7f);
        for (int i = 0; i < 5; i++)
        {
            // Traces lie at y 19 to 45 in steps of 6.5. Each bends 3 units further right than the
            // one above and then drops 4 units, so the lowest ends at y 49, just inside the
            // board's edge at y 50.
            float y = 19 + i * 6.5f;
            c.Line(10, y, 24 + i * 3, y, 0.9f, trace);
            c.Line(24 + i * 3, y, 30 + i * 3, y + 4, 0.9f, trace);
            c.Circle(10, y, 1.3f, Gold);
        }
        c.flat = false;
        // Everything about the main chip is placed from this centre. Its legs reach from 6 to 9
        // units on either side, while the chip, drawn after them, covers up to 7, leaving 2 units
        // of each leg visible.
        float cx = gold ? 40 : 38;
        for (int i = 0; i < 4; i++)
        {
            c.Rect(cx - 9, 21 + i * 4, 3, 1.6f, 0.3f, Steel);
            c.Rect(cx + 6, 21 + i * 4, 3, 1.6f, 0.3f, Steel);
        }
        c.Rect(cx - 7, 19, 14, 17, 1, gold ? Gold : Ink);
        if (!gold) c.Rect(16, 38, 8, 8, 1, Ink);
        Glint(c, cx - 5, 21, cx + 5, 21, 1, 0.45f);
    }

    static void Tools(PictureCanvas c, Random r, HashSet<string> m)
    {
        var box = Vary(r, Pick(r, Red, Hex("#3f6fa8"), Hex("#5a6a4a")));
        c.Rect(22, 22, 20, 9, 3, Gunmetal);
        c.flat = true;
        c.Rect(26, 25, 12, 4, 1.5f, Ink);
        c.flat = false;
        c.Rect(8, 34, 48, 22, 3, box);
        c.Rect(8, 29, 48, 8, 2, Shade(box, 1.1f));
        c.Rect(29, 36, 6, 4, 1, Steel);
        c.Line(14, 24, 40, 12, 4, Steel);
        c.Circle(44, 10, 5, Steel);
        c.flat = true;
        // Cuts the open jaw into the spanner's head: the dark block spans x 44 to 49, from the
        // centre of the circle to its right edge.
        c.Rect(44, 7, 5, 5, 0.5f, Ink.WithAlpha(0.85f));
        c.flat = false;
        Glint(c, 11, 40, 11, 52, 1.3f, 0.35f);
    }

    static void Chemicals(PictureCanvas c, Random r, HashSet<string> m)
    {
        var liquid = Vary(r, Pick(r, Hex("#c050d0"), Hex("#40b0e0"), Hex("#e0a030")));
        var tube = Vary(r, Pick(r, Hex("#40d060"), Hex("#e04040")));
        // The liquid is painted first and the translucent glass over it, so it shows through. The
        // glass outline is slightly larger on each side, which leaves a clear rim; the tube on the
        // right is built the same way.
        c.Polygon(liquid, 2f, 15, 40, 33, 40, 38, 54, 10, 54);
        c.Polygon(Glass.WithAlpha(0.45f), 2f, 20, 14, 28, 14, 28, 28, 40, 55, 8, 55, 20, 28);
        c.Rect(19, 11, 10, 4, 1, Glass.WithAlpha(0.7f));
        Glint(c, 17, 34, 12, 50, 1.3f, 0.5f);
        c.Rect(44, 30, 10, 24, 5, tube);
        c.Rect(43, 12, 12, 44, 6, Glass.WithAlpha(0.4f));
        c.flat = true;
        // The bubbles sit at y 26 and 20, above the liquid's surface at y 30 but inside the glass.
        c.Circle(48, 26, 1.6f, White.WithAlpha(0.7f));
        c.Circle(51, 20, 1.1f, White.WithAlpha(0.6f));
        c.flat = false;
    }
}
