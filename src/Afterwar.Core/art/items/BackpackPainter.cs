/*
 * Paints four kinds of upright bag, each by a method that the Looks table binds to a name. A
 * painter takes a canvas, a random source and a set of tags, mixes its main colour first, then
 * lays down shapes from back to front, so the order of calls decides what hides what. The flat and
 * atop switches live on the canvas and outlast a call, so a painter that sets one clears it again
 * before it ends.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>Backpacks and bags, standing upright.</summary>
static class BackpackPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["backpack"] = BackpackLook, ["rucksack"] = Rucksack, ["bag"] = Bag, ["sack"] = Sack,
    };

    static void BackpackLook(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool school = m.Contains("school");
        var cloth = school ? Vary(r, Pick(r, Hex("#d9534a"), Hex("#4f8fd8"), Hex("#e2a93b"))) : Vary(r, Pick(r, Hex("#5c6e4c"), Hex("#8a6a45"), Hex("#4a6080"), Khaki));
        // The straps go down before the body, which spans x 14 to 50 and covers their inner part:
        // of the left one, 11 to 17, only 11 to 14 stays in view.
        c.Rect(11, 18, 6, 30, 3, Shade(cloth, 0.6f));
        c.Rect(47, 18, 6, 30, 3, Shade(cloth, 0.6f));
        c.Ring(32, 12, 4.5f, 2, Shade(cloth, 0.6f));
        c.Rect(14, 14, 36, 44, 8, cloth);
        c.Rect(14, 12, 36, 17, 7, Shade(cloth, 0.88f));
        c.Rect(20, 35, 24, 17, 4, Shade(cloth, 0.9f));
        c.Rect(22, 26, 5, 6, 1, Gunmetal);
        c.Rect(37, 26, 5, 6, 1, Gunmetal);
        Seam(c, 22, 40, 42, 40, 0.9f, 0.4f);
        if (school)
        {
            c.flat = true;
            c.Circle(27, 46, 3, Yellow);
            c.Star(38, 46, 3.5f, White);
            c.flat = false;
        }
        Glint(c, 17, 18, 17, 50, 1.3f, 0.3f);
    }

    static void Rucksack(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#556343"), Hex("#7d5f3f"), Hex("#3d5874"), Hex("#8c3f34")));
        var mat = Vary(r, Pick(r, Blue, Orange, Hex("#6e7b50")));
        c.Rect(9, 30, 8, 20, 3, Shade(cloth, 0.85f));
        c.Rect(47, 30, 8, 20, 3, Shade(cloth, 0.85f));
        c.Rect(15, 16, 34, 45, 7, cloth);
        c.Rect(15, 15, 34, 14, 6, Shade(cloth, 0.88f));
        c.Rect(10, 6, 44, 10, 5, mat);
        Seam(c, 20, 7, 20, 15, 1, 0.4f);
        Seam(c, 44, 7, 44, 15, 1, 0.4f);
        c.Rect(20, 38, 24, 16, 4, Shade(cloth, 0.9f));
        c.flat = true;
        // The two straps run between the same heights in opposite directions, so they cross in the
        // middle of the pack at 32, 32.
        c.Line(15, 34, 49, 30, 1.2f, Tan);
        c.Line(15, 30, 49, 34, 1.2f, Tan);
        c.flat = false;
        if (m.Contains("pouches"))
        {
            c.Rect(6, 22, 8, 10, 2, Shade(cloth, 0.75f));
            c.Rect(50, 22, 8, 10, 2, Shade(cloth, 0.75f));
            c.Ring(32, 57, 4, 1.5f, Tan);
        }
        Glint(c, 18, 20, 18, 55, 1.3f, 0.3f);
    }

    static void Bag(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#d8d8d0"), Hex("#c9cbd6")), 0.03f);
        // Both rings are centred on the bag's top edge at y 22, so the body painted next hides
        // their lower halves and leaves two handles.
        c.Ring(23, 22, 7, 2.6f, Polymer);
        c.Ring(41, 22, 7, 2.6f, Polymer);
        c.Rect(7, 22, 50, 34, 4, cloth);
        c.flat = true; c.atop = true;
        var a = Vary(r, Pick(r, Red, Blue)).WithAlpha(0.6f);
        var b = Vary(r, Pick(r, Hex("#2f4f8f"), Hex("#8f2f3f"))).WithAlpha(0.5f);
        // Seven stripes start at x 7, 15 and so on up to 55; the last would end at 58.5, past the
        // bag's edge at 57, and is painted while atop is set. Both colours are translucent, so the
        // crossings show a mix.
        for (float x = 7; x < 57; x += 8) c.Rect(x, 22, 3.5f, 34, 0, a);
        for (float y = 24; y < 56; y += 8) c.Rect(7, y, 50, 3.5f, 0, b);
        c.flat = false; c.atop = false;
        Seam(c, 9, 26, 55, 26, 1.1f, 0.6f);
        c.Rect(48, 24.5f, 4, 3, 1, Gunmetal);
        Glint(c, 10, 30, 10, 52, 1.2f, 0.3f);
    }

    static void Sack(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#7d7b4e"), Khaki, Hex("#8a7c5a")));
        c.flat = true;
        c.Line(28, 14, 8, 48, 2.6f, Shade(cloth, 0.6f));
        c.flat = false;
        c.Polygon(cloth, 5f, 17, 24, 47, 24, 53, 55, 11, 55);
        c.Polygon(Shade(cloth, 0.9f), 2f, 25, 13, 39, 13, 44, 25, 20, 25);
        // The tie covers the joint between the neck, which ends at y 25, and the body, which
        // starts at 24.
        c.Rect(21, 22, 22, 4, 2, Shade(cloth, 0.7f));
        Seam(c, 26, 15, 28, 23, 0.8f, 0.35f);
        Seam(c, 37, 15, 35, 23, 0.8f, 0.35f);
        c.Line(46, 23, 56, 30, 2.2f, Shade(cloth, 0.65f));
        Seam(c, 20, 34, 24, 50, 1, 0.3f);
        Seam(c, 44, 34, 40, 50, 1, 0.3f);
        Glint(c, 17, 30, 15, 50, 1.4f, 0.3f);
    }
}
