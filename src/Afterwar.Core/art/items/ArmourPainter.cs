/*
 * Paints each garment as a stack of shapes on a canvas laid out in units of roughly 0 to 64,
 * mirrored about x = 32. Looks maps a look's name to its painter, which receives the canvas, a
 * random source and a set of marks that can change colours or details. A painter settles its main
 * colour first and derives most other tones from it with Shade, then draws from back to front, so
 * the order of calls decides what covers what. The flat and atop switches belong to the canvas and
 * stay set until cleared, so each painter turns them off again after use.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// Clothing and body armour, laid out flat from the front: jackets and coats, vests and rigs, suits, plate
/// armour, an exoskeleton and a cloak.
/// </summary>
static class ArmourPainter
{
    /// <summary>
    /// Keys are matched exactly, including case, and indexing with a name that is not listed
    /// throws. A new painter must have this same signature and be added here to be found.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["jacket"] = Jacket, ["quilted"] = Quilted, ["coat"] = Coat, ["vest"] = Vest, ["rig"] = Rig, ["suit"] = Suit,
        ["hazmat"] = Hazmat, ["armoursuit"] = ArmourSuit, ["exo"] = Exo, ["cloak"] = Cloak,
    };

    /// <summary>
    /// Shared base of the jacket, quilted jacket and coat. The sleeves go first so that the body
    /// covers their inner edges, and bottom is the y of the hem, which callers must match when they
    /// place hems and seams.
    /// </summary>
    static void Torso(PictureCanvas c, Color cloth, bool sleeves, float bottom = 55)
    {
        if (sleeves)
        {
            c.Polygon(Shade(cloth, 0.9f), 1.5f, 16, 14, 6, 21, 3, 50, 11, 51, 17, 30);
            c.Polygon(Shade(cloth, 0.9f), 1.5f, 48, 14, 58, 21, 61, 50, 53, 51, 47, 30);
        }
        c.Polygon(cloth, 2f, 16, 13, 26, 11, 38, 11, 48, 13, 50, bottom, 14, bottom);
    }

    static void Jacket(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Pick runs before Vary, as its argument. Adding or moving a call that draws from r
        // changes what later calls get, and so the picture a given seed yields.
        var cloth = Vary(r, Pick(r, Hex("#5e6f86"), Hex("#6e5240"), Hex("#3f4a3c"), Hex("#8a3f3b"), Hex("#4a4a4e")));
        Torso(c, cloth, true);
        c.Polygon(Shade(cloth, 0.75f), 1f, 25, 11, 32, 20, 39, 11, 37, 8, 27, 8);
        Seam(c, 32, 20, 32, 55, 1.1f, 0.55f);
        c.Rect(3, 46, 8, 5, 1.5f, Shade(cloth, 0.75f));
        c.Rect(53, 46, 8, 5, 1.5f, Shade(cloth, 0.75f));
        Seam(c, 19, 40, 27, 40, 1f, 0.4f);
        Seam(c, 37, 40, 45, 40, 1f, 0.4f);
        // The waistband spans y 51 to 55 and so ends exactly on Torso's default hem.
        c.Rect(14, 51, 36, 4, 1.5f, Shade(cloth, 0.8f));
        Glint(c, 18, 16, 20, 44, 1.4f, 0.25f);
    }

    static void Quilted(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#4a5240"), Hex("#3d4148"), Hex("#56483c")));
        Torso(c, cloth, true);
        // The stitch rows run from 0 to 64, wider than the garment, so they depend on atop to stay
        // on the cloth already painted. Both switches must be off again before the seam, buttons
        // and collar.
        c.flat = true; c.atop = true;
        for (float y = 17; y < 55; y += 5) c.Line(0, y, 64, y + 1, 0.9f, Ink.WithAlpha(0.45f));
        c.flat = false; c.atop = false;
        Seam(c, 32, 14, 32, 55, 1.1f, 0.6f);
        for (int i = 0; i < 4; i++) c.Circle(34.5f, 20 + i * 9, 1.3f, Shade(cloth, 0.6f));
        c.Rect(24, 9, 16, 5, 2, Shade(cloth, 0.8f));
    }

    static void Coat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#2f3a52"), Hex("#33363b")));
        Torso(c, cloth, true, 59);
        // The lapels mirror each other about x = 32 and end near y = 28, where the front seam
        // starts; the seam runs to 59, the hem given to Torso.
        c.Polygon(Shade(cloth, 0.8f), 1f, 24, 11, 31, 28, 27, 32, 20, 14);
        c.Polygon(Shade(cloth, 0.8f), 1f, 40, 11, 33, 28, 37, 32, 44, 14);
        foreach (float y in new[] { 32f, 40f, 48f })
        {
            c.Circle(27, y, 1.6f, Gold);
            c.Circle(37, y, 1.6f, Gold);
        }
        Seam(c, 32, 28, 32, 59, 1f, 0.5f);
    }

    static void Vest(PictureCanvas c, Random r, HashSet<string> m)
    {
        bool pockets = m.Contains("pockets");
        // With pockets the colour starts from Khaki and Pick is not called, so the two kinds of
        // vest draw differently from r.
        var cloth = pockets ? Vary(r, Khaki) : Vary(r, Pick(r, Hex("#3e4a36"), Hex("#2f3338"), Hex("#5a6478"), Olive));
        c.Polygon(cloth, 2.5f, 17, 12, 25, 10, 28, 20, 36, 20, 39, 10, 47, 12, 50, 24, 49, 56, 15, 56, 14, 24);
        if (pockets)
        {
            // Rows start at y 30 and 41 and are 9 high, which leaves a gap of 2 between them.
            for (int row = 0; row < 2; row++)
            {
                c.Rect(18, 30 + row * 11, 11, 9, 1.5f, Shade(cloth, 0.9f));
                c.Rect(35, 30 + row * 11, 11, 9, 1.5f, Shade(cloth, 0.9f));
            }
            Seam(c, 32, 20, 32, 56, 1f, 0.5f);
        }
        else
        {
            c.Rect(18, 24, 28, 26, 4, Shade(cloth, 1.08f));
            Seam(c, 18, 37, 46, 37, 0.9f, 0.35f);
            c.Rect(14, 42, 6, 8, 1.5f, Shade(cloth, 0.7f));
            c.Rect(44, 42, 6, 8, 1.5f, Shade(cloth, 0.7f));
            // The patch is looked for only in this branch, so a vest with pockets ignores it. It
            // sits at y 27 to 32, clear of the seam at 37.
            if (m.Contains("patch")) c.Rect(22, 27, 20, 5, 1, Yellow.WithAlpha(0.9f));
        }
        Glint(c, 19, 14, 17, 40, 1.3f, 0.25f);
    }

    static void Rig(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Hex("#5a5f45"), Tan));
        c.Polygon(cloth, 2.5f, 17, 12, 25, 10, 28, 20, 36, 20, 39, 10, 47, 12, 50, 24, 49, 54, 15, 54, 14, 24);
        // Spots come before the pouches and belt, which therefore stay plain on top of the
        // pattern.
        Spots(c, r, 10, 14, 10, 50, 54, 2, 5, Shade(cloth, 0.75f), Shade(cloth, 1.15f));
        for (int i = 0; i < 3; i++)
        {
            // Pouches start at x 17, 27.5 and 38, each 9 wide with 1.5 between; the darker
            // rectangle over the top 4 units forms the flap.
            c.Rect(17 + i * 10.5f, 34, 9, 14, 2, Shade(cloth, 0.85f));
            c.Rect(17 + i * 10.5f, 34, 9, 4, 1.5f, Shade(cloth, 0.7f));
        }
        c.Rect(14, 50, 36, 4, 1, Shade(cloth, 0.6f));
        c.Rect(29.5f, 50, 5, 4, 0.8f, Gunmetal);
    }

    static void Suit(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = m.Contains("camo") ? Vary(r, Hex("#c9c7b8")) : Vary(r, Pick(r, Hex("#3b5a8a"), Hex("#56603e"), Hex("#6b4f3a"), Hex("#5c6266")));
        c.Polygon(Shade(cloth, 0.9f), 1.5f, 17, 12, 7, 18, 4, 42, 11, 43, 17, 26);
        c.Polygon(Shade(cloth, 0.9f), 1.5f, 47, 12, 57, 18, 60, 42, 53, 43, 47, 26);
        c.Polygon(Shade(cloth, 0.92f), 1.5f, 17, 42, 31, 42, 30, 61, 18, 61);
        c.Polygon(Shade(cloth, 0.92f), 1.5f, 33, 42, 47, 42, 46, 61, 34, 61);
        // Drawn after the legs, the body hides their tops from y 42 to 46.
        c.Polygon(cloth, 2f, 17, 11, 26, 9, 38, 9, 47, 11, 48, 46, 16, 46);
        // Camouflage goes on once all the large cloth pieces are down, so it can cross from body
        // to limbs, while the collar, belt and pockets drawn later keep a plain shade.
        if (m.Contains("camo")) Spots(c, r, 18, 4, 8, 60, 62, 2, 5, Hex("#2f2f2a"), Hex("#6f7a58"), Hex("#9aa07a"));
        c.Polygon(Shade(cloth, 0.75f), 1f, 25, 9, 32, 16, 39, 9, 37, 6, 27, 6);
        c.Rect(16, 40, 32, 4, 1, Shade(cloth, 0.6f));
        Seam(c, 32, 16, 32, 40, 1f, 0.5f);
        c.Rect(20, 22, 8, 7, 1.5f, Shade(cloth, 0.85f));
        c.Rect(36, 22, 8, 7, 1.5f, Shade(cloth, 0.85f));
    }

    static void Hazmat(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Grey wins when both grey and red are present; only without either is a colour picked
        // from the list.
        var rubber = m.Contains("grey") ? Vary(r, Hex("#9ca3a0")) : m.Contains("red") ? Vary(r, Hex("#c8553a")) : Vary(r, Pick(r, Yellow, Orange, Hex("#d8c94a")), 0.04f);
        c.Polygon(Shade(rubber, 0.9f), 1.5f, 17, 20, 8, 26, 5, 48, 12, 49, 17, 32);
        c.Polygon(Shade(rubber, 0.9f), 1.5f, 47, 20, 56, 26, 59, 48, 52, 49, 47, 32);
        // The gloves are centred on the sleeve ends, midway between x 5 and 12 on the left, and
        // cover the cuffs.
        c.Circle(8.5f, 50, 3.6f, Ink);
        c.Circle(55.5f, 50, 3.6f, Ink);
        c.Polygon(rubber, 2f, 18, 18, 46, 18, 48, 60, 16, 60);
        c.Ellipse(32, 16, 12, 12, Shade(rubber, 1.05f));
        c.Rect(25, 11, 14, 9, 3.5f, Hex("#2a3a48").WithAlpha(0.95f));
        Glint(c, 27, 13, 32, 12.5f, 1.1f, 0.6f);
        // The trim uses the hood's own centre and radius, so the two must be moved or resized
        // together.
        if (m.Contains("fur")) c.Ring(32, 16, 12, 3, Hex("#e8e0d0"));
        c.Rect(16, 38, 32, 4, 1, Shade(rubber, 0.65f));
        // A dark disc with a smaller one in the suit's colour on top leaves a ring 4 - 2.6 = 1.4
        // wide.
        c.flat = true;
        c.Circle(32, 30, 4, Ink.WithAlpha(0.8f));
        c.Circle(32, 30, 2.6f, rubber);
        c.flat = false;
        Seam(c, 32, 42, 32, 60, 1f, 0.45f);
    }

    static void ArmourSuit(PictureCanvas c, Random r, HashSet<string> m)
    {
        var plate = Vary(r, Pick(r, Hex("#5d6b4f"), Hex("#5a6168"), Hex("#3f4a5a")));
        c.Polygon(Shade(plate, 0.85f), 1.5f, 16, 44, 31, 44, 30, 62, 17, 62);
        c.Polygon(Shade(plate, 0.85f), 1.5f, 33, 44, 48, 44, 47, 62, 34, 62);
        c.Polygon(plate, 2.5f, 15, 14, 49, 14, 50, 46, 14, 46);
        c.Ellipse(12, 18, 9, 7, Shade(plate, 1.05f));
        c.Ellipse(52, 18, 9, 7, Shade(plate, 1.05f));
        // Arms follow the shoulder plates and overlap their lower part, since the plates reach
        // down to y 25 and the arms start at 22.
        c.Rect(5, 22, 8, 22, 3.5f, Shade(plate, 0.9f));
        c.Rect(51, 22, 8, 22, 3.5f, Shade(plate, 0.9f));
        c.Rect(22, 8, 20, 8, 3, Shade(plate, 0.8f));
        c.Rect(19, 20, 26, 16, 3, Shade(plate, 1.12f));
        Seam(c, 32, 20, 32, 36, 0.9f, 0.35f);
        c.Rect(14, 40, 36, 5, 1.5f, Shade(plate, 0.6f));
        c.Rect(19, 50, 10, 8, 2, Shade(plate, 1.08f));
        c.Rect(35, 50, 10, 8, 2, Shade(plate, 1.08f));
        Glint(c, 21, 22, 28, 22, 1.3f, 0.4f);
    }

    static void Exo(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Gold skips both Pick and Vary, and nothing else here draws from r, so the gold version
        // has one fixed look.
        var plate = m.Contains("gold") ? Hex("#c9a24a") : Vary(r, Pick(r, Hex("#6e7780"), Hex("#7a6a4c")));
        var core = m.Contains("gold") ? Orange : Cyan;
        // The frame's struts go first so that the armour covers their inner parts; the joints
        // drawn later sit on the strut ends, such as (6, 46).
        c.Line(10, 16, 6, 46, 2.4f, Gunmetal);
        c.Line(54, 16, 58, 46, 2.4f, Gunmetal);
        c.Line(22, 44, 18, 62, 2.4f, Gunmetal);
        c.Line(42, 44, 46, 62, 2.4f, Gunmetal);
        c.Polygon(Shade(plate, 0.85f), 1.5f, 18, 44, 30, 44, 29, 60, 19, 60);
        c.Polygon(Shade(plate, 0.85f), 1.5f, 34, 44, 46, 44, 45, 60, 35, 60);
        c.Polygon(plate, 2.5f, 16, 12, 48, 12, 47, 46, 17, 46);
        c.Circle(11, 16, 6, Shade(plate, 1.05f));
        c.Circle(53, 16, 6, Shade(plate, 1.05f));
        c.Circle(6, 46, 3, Gunmetal);
        c.Circle(58, 46, 3, Gunmetal);
        c.Rect(23, 7, 18, 7, 3, Shade(plate, 0.8f));
        c.Circle(32, 28, 6, Gunmetal);
        c.Circle(32, 28, 4, core.WithAlpha(0.95f));
        c.flat = true;
        c.Circle(32, 28, 2, White.WithAlpha(0.8f));
        c.flat = false;
        Seam(c, 17, 38, 47, 38, 1, 0.45f);
        Glint(c, 19, 15, 26, 15, 1.3f, 0.4f);
    }

    static void Cloak(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = m.Contains("dark") ? Vary(r, Hex("#3a4450")) : Vary(r, Pick(r, Olive, Hex("#66704a")));
        c.Polygon(cloth, 2.5f, 22, 14, 42, 14, 58, 56, 44, 60, 32, 57, 20, 60, 6, 56);
        c.Ellipse(32, 15, 11, 11, Shade(cloth, 1.05f));
        c.flat = true;
        c.Ellipse(32, 17, 6.5f, 7, Ink.WithAlpha(0.9f));
        c.flat = false;
        if (m.Contains("dark"))
        {
            // The streaks fan out with the cloth: the first runs from x 14 to 8, the last from 50
            // to 56.
            c.flat = true; c.atop = true;
            for (int i = 0; i < 5; i++) c.Line(14 + i * 9, 24, 8 + i * 12, 60, 2, Cyan.WithAlpha(0.18f));
            c.flat = false; c.atop = false;
        }
        else Spots(c, r, 14, 6, 8, 58, 60, 2, 5, Shade(cloth, 0.7f), Shade(cloth, 1.2f), Hex("#4a4030"));
        Seam(c, 26, 26, 18, 58, 1, 0.35f);
        Seam(c, 38, 26, 46, 58, 1, 0.35f);
        Seam(c, 32, 27, 32, 57, 1, 0.35f);
        // The clasp comes last to cover the top of the middle seam, which starts at y 27.
        c.Circle(32, 27, 1.8f, Gunmetal);
    }
}
