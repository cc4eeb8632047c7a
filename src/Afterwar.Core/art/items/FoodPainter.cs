/*
 * Paints food items, one method per name in Looks, all with the same parameters so that they fit
 * the table's delegate type. Tags choose a variant, such as what a jar holds or whether a packet
 * is a box, and the random source varies colours and, for the tin, its size and emblem. Each
 * picture is built from back to front, with translucent or overlapping layers relying on that
 * order. The canvas switches flat and atop stay set until cleared, so they are turned off after
 * the shapes that need them.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>Food: tins, jars, meat and salo, sausage, bread, potatoes, ration packs and a gift hamper.</summary>
static class FoodPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["can"] = Can, ["jar"] = Jar, ["meat"] = Meat, ["salo"] = Salo, ["sausage"] = Sausage, ["bread"] = Bread,
        ["potato"] = Potato, ["packet"] = Packet, ["hamper"] = Hamper,
    };

    static void Can(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The red tag skips the random draws for the label, so the same seed gives a tagged tin
        // other sizes than an untagged one.
        var label = m.Contains("red") ? Red : Vary(r, Pick(r, Red, Hex("#2f6fa8"), Hex("#d9a23a"), Green, Hex("#8a3b2f")));
        float h = Range(r, 24, 32), w = Range(r, 26, 32);
        // Keeps the tin centred on 32, 38 whatever its size: a height of 24 runs from y 26 to 50,
        // one of 32 from 22 to 54. The emblems below are placed by fractions of w and h so that
        // they scale along.
        float x = 32 - w / 2, y = 34 - h / 2 + 4;
        Tin(c, x, y, w, h, Steel, label);
        c.flat = true;
        // Next(3) yields 0, 1 or 2, so default stands for 2 and the three emblems are equally
        // likely.
        switch (r.Next(3))
        {
            case 0:
                c.Ellipse(32, y + h * 0.5f, w * 0.25f, h * 0.14f, White.WithAlpha(0.85f));
                c.Polygon(White.WithAlpha(0.85f), 0f, 32 + w * 0.22f, y + h * 0.5f, 32 + w * 0.36f, y + h * 0.38f, 32 + w * 0.36f, y + h * 0.62f);
                break;
            case 1:
                c.Star(32, y + h * 0.5f, h * 0.17f, Yellow.WithAlpha(0.95f));
                break;
            default:
                c.Rect(x + 3, y + h * 0.42f, w - 6, h * 0.14f, 1, White.WithAlpha(0.85f));
                break;
        }
        c.flat = false;
    }

    static void Jar(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Coffee takes precedence over cherry, and only a jar with neither tag draws a random
        // filling.
        var content = m.Contains("coffee") ? Hex("#4a2e1c") : m.Contains("cherry") ? Hex("#7a1f2e") : Vary(r, Pick(r, Hex("#b98a4a"), Hex("#7a1f2e"), Hex("#8a9a4a")));
        c.Rect(18, 22, 28, 34, 7, content);
        if (m.Contains("mushrooms"))
        {
            c.flat = true;
            for (int i = 0; i < 5; i++)
            {
                // Integer division puts three mushrooms in the first row and two in the second,
                // which is shifted by 4 to sit between them: x 22, 31, 40 at y 33, then 26 and 35
                // at y 43.
                float x = 22 + (i % 3) * 9 + (i / 3) * 4, y = 33 + (i / 3) * 10;
                c.Line(x, y, x, y + 5, 2.4f, Cream);
                c.Dome(x, y + 1, 4.2f, 4, Hex("#7a4a26"));
            }
            c.flat = false;
        }
        if (m.Contains("cherry"))
        {
            c.flat = true;
            for (int i = 0; i < 6; i++) c.Circle(23 + (i % 3) * 8, 38 + (i / 3) * 9, 3, Hex("#b02a3a"));
            c.flat = false;
        }
        // The glass is translucent and two units larger than the filling on each side, so it has
        // to come after the contents to tint them and before the lid that covers its top edge.
        c.Rect(16, 20, 32, 38, 8, Glass.WithAlpha(0.35f));
        c.Rect(18, 13, 28, 8, 2.5f, m.Contains("coffee") ? Red : Vary(r, Pick(r, Gold, Steel, Red)));
        if (m.Contains("coffee"))
        {
            c.atop = true;
            c.Rect(16, 32, 32, 14, 0, Hex("#e8d8b0"));
            c.atop = false;
        }
        Glint(c, 20, 25, 20, 52, 1.8f, 0.55f);
    }

    static void Meat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var flesh = Vary(r, Hex("#c4444a"), 0.06f);
        if (m.Contains("tail"))
        {
            c.Line(46, 44, 54, 50, 1.8f, Hex("#e0a0a8"));
            c.Line(54, 50, 60, 46, 1.4f, Hex("#e0a0a8"));
        }
        // This pale pair of shapes is larger than the flesh pair painted over it, and what sticks
        // out becomes the rim of fat.
        c.Ellipse(30, 33, 21, 15, Hex("#f2dccc"));
        c.Circle(16, 38, 9, Hex("#f2dccc"));
        c.Ellipse(31, 32, 18, 12.5f, flesh);
        c.Circle(18, 37, 7, flesh);
        c.flat = true;
        c.Line(16, 34, 30, 30, 1.1f, Hex("#f4c4c4").WithAlpha(0.75f));
        c.Line(26, 38, 42, 34, 1, Hex("#f4c4c4").WithAlpha(0.6f));
        c.Line(30, 25, 44, 28, 0.9f, Hex("#f4c4c4").WithAlpha(0.6f));
        c.flat = false;
        c.Ellipse(37, 33, 4, 3.4f, Bone);
        c.flat = true;
        c.Ellipse(37, 33, 1.8f, 1.4f, Hex("#c8a890"));
        c.flat = false;
        Glint(c, 16, 27, 26, 22, 1.5f, 0.5f);
    }

    static void Salo(PictureCanvas c, Random r, HashSet<string> m)
    {
        var fat = Hex("#f4ecdc");
        c.Polygon(Hex("#b8b8b0"), 1f, 4, 46, 46, 40, 60, 50, 18, 58);
        c.flat = true;
        // Each line of print starts 10 further right and 1.4 higher, which keeps the row parallel
        // to the sheet's upper edge, rising 6 over 42.
        for (int i = 0; i < 4; i++) c.Line(12 + i * 10, 50 - i * 1.4f, 20 + i * 10, 49 - i * 1.4f, 0.8f, Ink.WithAlpha(0.4f));
        c.flat = false;
        // The slab is a box in three faces: side, top, then the front from x 10 to 46, painted
        // last so that it closes the shared edges.
        c.Polygon(Shade(fat, 0.9f), 1.5f, 46, 30, 56, 22, 56, 38, 46, 48);
        c.Polygon(Hex("#9a6a3a"), 1.5f, 10, 30, 20, 21, 56, 21, 46, 30);
        c.Rect(10, 30, 36, 18, 1.5f, fat);
        c.atop = true; c.flat = true;
        c.Rect(10, 37, 36, 4, 0, Hex("#d88a8a"));
        // Carries the front's stripe round the corner: it starts at x 46 with the same heights, 37
        // to 41, and climbs 8 units like the side's upper edge.
        c.Polygon(Hex("#d88a8a"), 0f, 46, 37, 56, 29, 56, 33, 46, 41);
        c.Rect(10, 30, 36, 2.4f, 0, Hex("#8a5a30"));
        c.atop = false; c.flat = false;
        c.Ellipse(50, 52, 5, 4, Hex("#f6f2e6"));
        Seam(c, 50, 48.5f, 50, 55.5f, 0.7f, 0.3f);
        Glint(c, 13, 34, 24, 34, 1.2f, 0.4f);
    }

    static void Sausage(PictureCanvas c, Random r, HashSet<string> m)
    {
        var skin = Vary(r, Hex("#d98a8a"), 0.05f);
        c.flat = true;
        c.Line(9, 47, 5, 53, 1, Tan);
        c.flat = false;
        c.Line(12, 46, 48, 24, 13, skin);
        // The cut face has a half-height of 6.5, half the thickness of 13 used for the sausage, so
        // the two numbers must change together.
        c.Ellipse(50, 23, 6, 6.5f, Hex("#f0b8b0"));
        c.flat = true;
        c.Circle(49, 21, 0.9f, White);
        c.Circle(52, 25, 0.9f, White);
        c.Circle(48, 26, 0.8f, White);
        c.flat = false;
        Glint(c, 16, 40, 42, 24, 1.6f, 0.45f);
    }

    static void Bread(PictureCanvas c, Random r, HashSet<string> m)
    {
        var crust = Vary(r, Pick(r, Hex("#b07a40"), Hex("#5a3a24")));
        c.Rect(9, 28, 46, 22, 9, crust);
        c.Dome(32, 34, 22, 12, Shade(crust, 1.1f));
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(17 + i * 9, 30, 22 + i * 9, 24, 1.4f, Shade(crust, 0.6f));
        c.flat = false;
        Glint(c, 14, 30, 22, 25, 1.4f, 0.35f);
    }

    static void Potato(PictureCanvas c, Random r, HashSet<string> m)
    {
        var skin = Vary(r, Hex("#9a7048"));
        c.Ellipse(32, 38, 21, 15, skin);
        c.Circle(18, 34, 8, skin);
        c.Circle(44, 44, 8, skin);
        c.flat = true;
        // Each eye takes two draws, x then y, from ranges that lie inside the main ellipse's
        // extent of 11 to 53 by 23 to 53.
        for (int i = 0; i < 5; i++) c.Circle(Range(r, 16, 48), Range(r, 30, 48), 1, Shade(skin, 0.55f));
        c.flat = false;
        Spots(c, r, 5, 14, 26, 50, 52, 1.5f, 3.5f, Hex("#5a5a5a").WithAlpha(0.5f));
        Glint(c, 20, 29, 28, 26, 1.4f, 0.35f);
    }

    static void Packet(PictureCanvas c, Random r, HashSet<string> m)
    {
        if (m.Contains("box"))
        {
            var olive = Vary(r, Olive);
            c.Rect(10, 20, 44, 32, 2.5f, olive);
            c.Rect(10, 20, 44, 7, 2, Shade(olive, 0.85f));
            c.flat = true;
            c.Rect(16, 34, 24, 3, 0.5f, Ink.WithAlpha(0.6f));
            c.Rect(16, 40, 16, 3, 0.5f, Ink.WithAlpha(0.6f));
            c.flat = false;
            c.Star(46, 40, 4.5f, Red);
            // The box is finished here; what follows paints the paper bag instead.
            return;
        }
        var paper = Vary(r, Hex("#c8a878"));
        c.Polygon(paper, 2f, 18, 18, 46, 18, 49, 56, 15, 56);
        c.Rect(17, 13, 30, 8, 1.5f, Shade(paper, 0.85f));
        Seam(c, 18, 20, 46, 20, 1, 0.4f);
        c.flat = true;
        c.Ellipse(32, 38, 8, 6, Hex("#8a5a30").WithAlpha(0.6f));
        c.flat = false;
        Glint(c, 20, 24, 18, 52, 1.3f, 0.3f);
    }

    static void Hamper(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The bottle comes first so that the lid, from y 26 down, hides its lower end and it seems
        // to stand inside.
        c.Rect(40, 8, 7, 22, 2, Hex("#3a6a3a"));
        c.Rect(39.5f, 6, 8, 7, 2, Gold);
        c.Rect(11, 30, 42, 26, 3, Hex("#9a2a2a"));
        c.Rect(9, 26, 46, 8, 2, Hex("#b83232"));
        c.atop = true;
        c.Rect(29, 26, 6, 30, 0, Gold);
        c.atop = false;
        // The two loops meet at x 32, the middle of the ribbon, where the knot painted after them
        // covers the join.
        c.Ellipse(26, 25, 6, 3.5f, Gold);
        c.Ellipse(38, 25, 6, 3.5f, Gold);
        c.Circle(32, 26, 2.5f, Shade(Gold, 0.85f));
        Glint(c, 14, 35, 14, 52, 1.3f, 0.35f);
    }
}
