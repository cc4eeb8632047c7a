/*
 * Paints printed matter for the item pictures; Looks leads from a look's name to Book or Magazine.
 * Both take their colours from the item's Random first and then stack shapes from back to front,
 * while the modifier words add details or, for a magazine, choose the emblem that CoverPicture
 * draws. Since colours come from one sequence of random numbers, an extra draw placed early
 * changes what the later ones yield for the same seed.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>Things to read: books, and journals whose cover picture tells what they teach.</summary>
static class PrintPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["book"] = Book, ["magazine"] = Magazine,
    };

    static void Book(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cover = Vary(r, Pick(r, Hex("#8a2f2f"), Hex("#2f4f7a"), Hex("#3f6a3f"), Hex("#6a4a2a"), Hex("#4a3a5a")));
        c.Rotate(-8);
        // The page block lies 4 units further right and 3 lower than the cover drawn over it, so
        // only its right and bottom edges show. The page marks near x 50 stay visible because the
        // cover ends at 48.
        c.Rect(16, 14, 36, 44, 2, Cream);
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(50 + i * 0.1f, 17 + i * 10, 50, 22 + i * 10, 0.5f, Tan);
        c.flat = false;
        c.Rect(12, 11, 36, 44, 2.5f, cover);
        c.Rect(12, 11, 7, 44, 2.5f, Shade(cover, 0.75f));
        c.Rect(23, 18, 20, 9, 1, Gold);
        c.flat = true;
        c.Rect(25, 21, 16, 1.2f, 0.3f, Shade(cover, 0.7f));
        c.Rect(25, 23.8f, 11, 1.2f, 0.3f, Shade(cover, 0.7f));
        // The emblem uses the draw after the two spent on the cover colour; 3 falls to the
        // default, a plain block.
        switch (r.Next(4))
        {
            case 0: c.Circle(33, 40, 5, Gold.WithAlpha(0.7f)); break;
            case 1: c.Star(33, 40, 6, Gold.WithAlpha(0.75f)); break;
            case 2: c.Ring(33, 40, 5, 1.4f, Gold.WithAlpha(0.75f)); break;
            default: c.Rect(26, 36, 14, 8, 1, Gold.WithAlpha(0.6f)); break;
        }
        // Sits at y 46 to 51, under the emblem, and takes no random number, so the word leaves the
        // rest of the book as it was.
        if (m.Contains("secret")) c.Rect(24, 46, 18, 5, 1, Red.WithAlpha(0.9f));
        c.flat = false;
        Glint(c, 21, 13, 45, 13, 1.2f, 0.35f);
    }

    static void Magazine(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cover = Vary(r, Pick(r, Hex("#d84a3a"), Hex("#3a8ad8"), Hex("#e8b830"), Hex("#4ab060"), Hex("#c050a0")), 0.05f);
        var band = Vary(r, Pick(r, White, Ink, Yellow));
        c.Rotate(7);
        if (m.Contains("stack"))
        {
            // The lower copies go first, the deepest darkest. Against the top cover at (16, 10)
            // they are shifted by (3, 5) and (1.5, 3), which leaves two steps showing at the right
            // and bottom.
            c.Rect(19, 15, 32, 44, 1, Shade(cover, 0.7f));
            c.Rect(17.5f, 13, 32, 44, 1, Shade(cover, 0.85f));
        }
        c.Rect(16, 10, 32, 44, 1, cover);
        c.atop = true;
        c.flat = true;
        c.Rect(16, 10, 32, 10, 0, band);
        c.flat = false;
        c.atop = false;
        c.flat = true;
        c.Rect(19, 13, 20, 3.5f, 0.5f, cover);
        // CoverPicture leaves flat alone and so paints with the value set above. A Glint or Seam
        // inside it would switch flat off for the text line that follows.
        CoverPicture(c, r, m, band);
        c.Rect(19, 48, 18, 1.4f, 0.3f, Ink.WithAlpha(0.5f));
        c.flat = false;
        Glint(c, 18, 22, 18, 52, 1.2f, 0.45f);
    }

    /// <summary>The cover picture of a journal, by the emblem named in its look (a heart for health, a cross for medicine ...).</summary>
    static void CoverPicture(PictureCanvas c, Random r, HashSet<string> m, Color band)
    {
        // The tests run in order and the first word found wins: a set with both "heart" and
        // "cross" gives a heart. With no known word the star at the end is drawn. The emblems stay
        // between the band, which ends at y 20, and the text line at 48.
        var ink = White.WithAlpha(0.92f);
        if (m.Contains("heart"))
        {
            c.Circle(28, 33, 5, ink); c.Circle(36, 33, 5, ink);
            // At y 35 the circles of radius 5 reach x 23.4 and 40.6, so the triangle's upper
            // corners meet their edges and the heart has no notch.
            c.Polygon(ink, 0f, 23.4f, 35, 40.6f, 35, 32, 45);
        }
        else if (m.Contains("cross"))
        {
            c.Rect(29, 27, 6, 18, 1, ink); c.Rect(23, 33, 18, 6, 1, ink);
        }
        else if (m.Contains("runner"))
        {
            c.Circle(35, 27, 3, ink);
            c.Line(33, 31, 29, 40, 2.6f, ink); c.Line(29, 40, 23, 44, 2.2f, ink); c.Line(29, 40, 34, 46, 2.2f, ink);
            c.Line(32, 33, 26, 34, 2, ink); c.Line(32, 33, 38, 37, 2, ink);
        }
        else if (m.Contains("weight"))
        {
            c.Line(20, 36, 44, 36, 2, ink);
            c.Rect(20, 29, 4, 14, 1, ink); c.Rect(40, 29, 4, 14, 1, ink);
            c.Rect(24.5f, 31, 3, 10, 1, ink); c.Rect(36.5f, 31, 3, 10, 1, ink);
        }
        else if (m.Contains("hoop"))
        {
            c.Ring(32, 36, 9, 2.2f, ink);
            c.Star(32, 36, 4, ink);
        }
        else if (m.Contains("shell"))
        {
            c.Rect(28, 31, 8, 15, 1, ink);
            c.Polygon(ink, 0.5f, 28, 31, 36, 31, 32, 23);
            // In the band's colour, so that it stands out on the shell; it is one unit wider on
            // each side. The tent's opening uses band for the same reason.
            c.Rect(27, 44, 10, 2.5f, 0.5f, band);
        }
        else if (m.Contains("target"))
        {
            c.Ring(32, 36, 9, 1.8f, ink); c.Ring(32, 36, 5, 1.8f, ink); c.Circle(32, 36, 1.8f, ink);
        }
        else if (m.Contains("atom"))
        {
            c.Ring(32, 36, 9, 1.4f, ink);
            c.Ellipse(32, 36, 2.6f, 2.6f, ink);
            c.Line(24, 31, 40, 41, 1.4f, ink); c.Line(24, 41, 40, 31, 1.4f, ink);
        }
        else if (m.Contains("tie"))
        {
            c.Polygon(ink, 0.5f, 29, 26, 35, 26, 33.5f, 30, 30.5f, 30);
            c.Polygon(ink, 0.5f, 30.5f, 30, 33.5f, 30, 36, 44, 32, 47, 28, 44);
        }
        else if (m.Contains("rifle"))
        {
            c.Line(20, 42, 44, 30, 2.4f, ink);
            c.Polygon(ink, 0.5f, 18, 41, 25, 38, 26, 43, 19, 46);
        }
        else if (m.Contains("tent"))
        {
            c.Polygon(ink, 0.5f, 20, 44, 32, 26, 44, 44);
            c.Polygon(band, 0f, 29, 44, 32, 36, 35, 44);
        }
        else c.Star(32, 36, 9, ink);
    }
}
