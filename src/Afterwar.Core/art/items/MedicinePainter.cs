/*
 * Paints medical items onto the canvas given by ItemPainter.Body, which selects a method through
 * Looks and passes the seeded Random and the modifiers. Modifiers do two kinds of work: some
 * replace a colour, while "blister" and "injector" switch to a different object and return early.
 * A fixed colour usually skips a draw from r, so later colours of the same name can change with
 * the modifier. Labels and bands are painted with atop on, and that setting, like flat, has to be
 * cleared before the next ordinary shape.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>Medicine: pills, vials, bandages, syringes and injectors, first-aid kits and a healing leaf.</summary>
static class MedicinePainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["pills"] = Pills, ["vial"] = Vial, ["bandage"] = Bandage, ["syringe"] = Syringe, ["kit"] = Kit,
        ["leaf"] = Leaf,
    };

    static void Pills(PictureCanvas c, Random r, HashSet<string> m)
    {
        if (m.Contains("blister"))
        {
            var pill = m.Contains("black") ? Hex("#2a2a2a") : Vary(r, Pick(r, White, Hex("#f0c060"), Hex("#e08080")));
            // Only the blister pack is tilted; the bottle below is drawn upright because this
            // branch returns first.
            c.Rotate(-12);
            c.Rect(12, 16, 40, 34, 3, Hex("#c8ccd0"));
            c.Rect(12, 16, 40, 34, 3, Hex("#e0e4e8").WithAlpha(0.5f));
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 4; col++)
                    c.Ellipse(19 + col * 9, 23 + row * 10, 3.4f, 3.4f, pill);
            return;
        }
        var bottle = Vary(r, Pick(r, Hex("#d08a3a"), White, Hex("#e0e0e8")), 0.04f).WithAlpha(0.92f);
        var cap = Vary(r, Pick(r, White, Red, Blue, Orange));
        c.Rect(20, 22, 22, 32, 4, bottle);
        c.Rect(19, 14, 24, 10, 3, cap);
        Seam(c, 20, 17, 42, 17, 0.8f, 0.4f);
        c.atop = true;
        c.Rect(20, 31, 22, 14, 0, White);
        c.atop = false;
        c.flat = true;
        // The two bars of the cross share the centre (31, 37.1), which lies on the bottle's middle
        // line, so they must be moved together.
        c.Rect(27, 36, 8, 2.2f, 0.5f, Red);
        c.Rect(29.9f, 33.1f, 2.2f, 8, 0.5f, Red);
        c.flat = false;
        c.Ellipse(49, 52, 5, 3, White);
        c.Ellipse(46, 45, 4, 2.6f, Hex("#f0d080"));
        Glint(c, 23, 25, 23, 51, 1.3f, 0.45f);
    }

    static void Vial(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The first match wins, so a colour modifier beats "skull" for the liquid. The cap and
        // label test "skull" on their own: "vial+green+skull" gives green liquid with a red cap
        // and a skull.
        var liquid = m.Contains("green") ? Hex("#2fa050") : m.Contains("brown") ? Hex("#7a3a1a") : m.Contains("amber") ? Hex("#c08a30")
            : m.Contains("skull") ? Hex("#8ab0a0") : Vary(r, Pick(r, Hex("#2fa050"), Hex("#7a3a1a")));
        c.Rect(24, 32, 16, 22, 3.5f, liquid);
        c.Rect(23, 24, 18, 31, 4, Glass.WithAlpha(0.4f));
        c.Rect(28, 15, 8, 11, 1.5f, Glass.WithAlpha(0.55f));
        c.Rect(27, 9, 10, 8, 2, m.Contains("skull") ? Red : Vary(r, Pick(r, Hex("#3a3a3a"), Hex("#b08850"))));
        c.atop = true;
        c.Rect(23, 38, 18, 10, 0, Cream);
        c.atop = false;
        if (m.Contains("skull"))
        {
            c.flat = true;
            c.Circle(32, 42, 3.2f, Ink);
            // The eyes use the label's own cream, so they look like holes in the skull.
            c.Circle(30.8f, 41.6f, 0.9f, Cream);
            c.Circle(33.2f, 41.6f, 0.9f, Cream);
            c.flat = false;
        }
        Glint(c, 26, 27, 26, 52, 1.3f, 0.55f);
    }

    static void Bandage(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Polygon(Hex("#e8e8e0"), 1f, 22, 50, 46, 48, 58, 56, 26, 60);
        Seam(c, 30, 55, 52, 53, 0.7f, 0.2f);
        c.Rect(14, 22, 28, 30, 3, White);
        // The roll's end face is centred on the rectangle's right edge at x 42, and its
        // half-height of 15 matches the rectangle's span of y 22 to 52. Resizing one without the
        // other breaks the cylinder. Neither r nor m is used in this method.
        c.Ellipse(42, 37, 8, 15, Hex("#e4e4dc"));
        c.Ring(42, 37, 4.5f, 1, Hex("#c8c8c0"));
        c.Ring(42, 37, 8.5f, 0.8f, Hex("#c8c8c0"));
        c.flat = true;
        for (int i = 0; i < 5; i++) c.Line(17 + i * 5, 24, 17 + i * 5, 50, 0.6f, Hex("#c0c0b8").WithAlpha(0.6f));
        c.flat = false;
    }

    static void Syringe(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Chosen before the branch because both shapes show it: the injector as a band, the
        // syringe as its filling. Orange wins over gold.
        var liquid = m.Contains("orange") ? Orange : m.Contains("gold") ? Gold : Vary(r, Pick(r, Hex("#3fc0d0"), Hex("#d0d040"), Hex("#e05050")));
        c.Rotate(-40);
        if (m.Contains("injector"))
        {
            c.Rect(8, 26, 42, 12, 6, Vary(r, Olive));
            c.Rect(46, 27, 10, 10, 4, Yellow);
            c.atop = true;
            c.Rect(18, 26, 14, 12, 0, liquid);
            c.atop = false;
            Glint(c, 12, 28.5f, 44, 28.5f, 1.3f, 0.4f);
            return;
        }
        c.Rect(4, 30.5f, 12, 4, 1, Steel);
        c.Rect(2, 27, 3, 11, 1, Steel);
        c.Rect(15, 30.5f, 20, 5, 1, liquid);
        // The glass covers x 14 to 44 but the liquid stops at x 35, so the syringe looks partly
        // filled.
        c.Rect(14, 28, 30, 9, 2, Glass.WithAlpha(0.45f));
        c.Rect(12.5f, 24.5f, 3, 16, 1, Hex("#d0d4d8"));
        c.Rect(44, 30, 5, 5, 1, Hex("#d0d4d8"));
        c.Line(49, 32.5f, 62, 32.5f, 0.9f, Steel);
        c.flat = true;
        for (int i = 0; i < 5; i++) c.Line(20 + i * 5, 28, 20 + i * 5, 31, 0.6f, Ink.WithAlpha(0.6f));
        c.flat = false;
        Glint(c, 16, 29.4f, 42, 29.4f, 1f, 0.6f);
    }

    static void Kit(PictureCanvas c, Random r, HashSet<string> m)
    {
        var box = m.Contains("green") ? Hex("#5a7048") : m.Contains("orange") ? Orange : Vary(r, White, 0.03f);
        // The cross turns white on a green or orange box and stays red on the white one, so that
        // it always contrasts.
        var cross = m.Contains("green") || m.Contains("orange") ? White : Red;
        c.Rect(24, 14, 16, 8, 3, Polymer);
        c.Rect(27, 17, 10, 5, 1.5f, box);
        c.Rect(10, 20, 44, 34, 4, box);
        Seam(c, 10, 28, 54, 28, 1, 0.35f);
        c.flat = true;
        c.Rect(27.5f, 31, 9, 20, 1, cross);
        // Both bars are centred on (32, 41); keep that point common if either size changes.
        c.Rect(22, 36.5f, 20, 9, 1, cross);
        c.flat = false;
        c.Rect(13, 26, 4, 5, 1, Gunmetal);
        c.Rect(47, 26, 4, 5, 1, Gunmetal);
        Glint(c, 13, 23, 51, 23, 1.3f, 0.4f);
    }

    static void Leaf(PictureCanvas c, Random r, HashSet<string> m)
    {
        var green = Vary(r, Green, 0.06f);
        c.Rotate(-35);
        c.Line(6, 33, 16, 32, 2, Shade(green, 0.8f));
        c.Ellipse(36, 32, 22, 12, green);
        c.flat = true;
        // Five veins fan out from the stem end at (16, 32) to y 27.6, 29.8, 32, 34.2 and 36.4, all
        // inside the leaf, whose right tip is at x 58.
        for (int i = -2; i <= 2; i++) c.Line(16, 32, 56, 32 + i * 2.2f, 0.7f, Shade(green, 1.35f).WithAlpha(0.7f));
        c.flat = false;
    }
}
