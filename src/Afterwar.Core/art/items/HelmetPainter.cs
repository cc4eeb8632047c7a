/*
 * Paints headgear, each piece by a method that Looks lists under its name. Tags and the random
 * source settle the colours, and tags also add or swap parts such as visors, rivets, cracks and
 * filters. Straps, flaps and brims are mostly laid down first, so that the shell or mask painted
 * over them hides where they join, and badges, lenses and highlights follow. Painters set the flat
 * and atop switches on the shared canvas only around the shapes that need them and leave both off
 * at the end.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// What the hero wears on his head, seen from the front: caps and hats, helmets, gas masks and respirators.
/// </summary>
static class HelmetPainter
{
    /// <summary>
    /// Names are matched exactly, including case, and an indexer read with an unlisted name throws.
    /// The values are method references, so building the table paints nothing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["cap"] = Cap, ["ushanka"] = Ushanka, ["beanie"] = Beanie, ["hardhat"] = HardHat, ["helmet"] = Helmet,
        ["firehelmet"] = FireHelmet, ["visorhelmet"] = VisorHelmet, ["gasmask"] = GasMask,
        ["respirator"] = Respirator, ["tankhelmet"] = TankHelmet, ["pilothelmet"] = PilotHelmet,
        ["spacehelmet"] = SpaceHelmet,
    };

    static void Cap(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Hex("#8e9aa6"), Khaki, Hex("#a66c58"), Hex("#6c7d96")));
        c.Dome(30, 40, 20, 19, cloth);
        Seam(c, 30, 22, 20, 39, 0.8f, 0.3f);
        Seam(c, 30, 22, 40, 39, 0.8f, 0.3f);
        c.Circle(30, 22.5f, 2, Shade(cloth, 0.8f));
        c.Rect(10, 36, 40, 6, 2.5f, Shade(cloth, 0.85f));
        // The peak reaches x 58 while the crown is centred on 30 and ends at 50, so the cap seems
        // turned to the right.
        c.Polygon(Shade(cloth, 0.78f), 2f, 34, 39, 56, 40, 58, 44, 40, 46, 30, 43);
        Glint(c, 18, 28, 26, 24, 1.4f, 0.35f);
    }

    static void Ushanka(PictureCanvas c, Random r, HashSet<string> m)
    {
        var fur = Vary(r, Pick(r, Hex("#8d6b4e"), Hex("#9b9388"), Hex("#5f5147")));
        var top = Vary(r, Pick(r, Hex("#4b5560"), Hex("#5c4b3e"), Olive));
        c.Rect(8, 32, 11, 22, 5, fur);
        c.Rect(45, 32, 11, 22, 5, fur);
        c.Dome(32, 36, 21, 20, top);
        Seam(c, 32, 17, 32, 33, 0.8f, 0.3f);
        // The fur band runs from y 29 to 40 and hides both the dome's base at 36 and the upper
        // ends of the ear flaps at 32.
        c.Rect(11, 29, 42, 11, 5, fur);
        c.flat = true;
        for (int i = 0; i < 14; i++) c.Line(13 + i * 2.8f, 31, 12 + i * 2.8f, 37.5f, 0.7f, Shade(fur, 0.7f).WithAlpha(0.5f));
        c.flat = false;
        c.Star(32, 34.5f, 3.6f, Red);
        Glint(c, 20, 22, 28, 19, 1.4f, 0.3f);
    }

    static void Beanie(PictureCanvas c, Random r, HashSet<string> m)
    {
        var wool = Vary(r, Pick(r, Red, Hex("#4f7fbf"), Green, Yellow), 0.05f);
        var stripe = Vary(r, Pick(r, White, Hex("#2e3440")));
        c.Circle(32, 15, 6.5f, stripe);
        c.Dome(32, 42, 19, 24, wool);
        c.flat = true;
        // Seven ribs fan out from the middle: each starts 4.5 and ends 5.5 units further out per
        // step, and the outer ones start lower to follow the dome. For i = 3 the rib runs from
        // 45.5, 27.6 to 48.5, 37, where the turned-up edge painted next covers its end.
        for (int i = -3; i <= 3; i++) c.Line(32 + i * 4.5f, 24 + MathF.Abs(i) * 1.2f, 32 + i * 5.5f, 37, 0.8f, Shade(wool, 0.7f).WithAlpha(0.45f));
        c.flat = false;
        c.Rect(12, 35, 40, 10, 4, Shade(wool, 0.85f));
        c.atop = true; c.flat = true;
        // Uses the bobble's colour again, so the two match whatever was picked.
        c.Rect(12, 38.5f, 40, 3, 0, stripe.WithAlpha(0.9f));
        c.atop = false; c.flat = false;
        Glint(c, 20, 27, 27, 21, 1.4f, 0.3f);
    }

    static void HardHat(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, Pick(r, Orange, Yellow, White, Hex("#d9543a")), 0.04f);
        // The brim is 6 units wider than the shell on each side and comes first, so the shell
        // hides its far edge.
        c.Ellipse(32, 41.5f, 27, 5, Shade(shell, 0.85f));
        c.Dome(32, 41, 21, 22, shell);
        c.Line(32, 20, 32, 39, 4.4f, Shade(shell, 1.08f));
        c.Rect(38, 31, 7, 4, 1, White.WithAlpha(0.85f));
        Glint(c, 19, 32, 25, 24, 1.6f, 0.45f);
    }

    static void Helmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = m.Contains("dark") ? Vary(r, Gunmetal) : Vary(r, Pick(r, Olive, Hex("#6b7a5a"), Hex("#7b8590")));
        c.Ellipse(32, 40, 25, 4.6f, Shade(shell, 0.8f));
        c.Dome(32, 40, 22, 22, shell);
        // Rivets and the star exclude each other; the five rivets run from x 18 to 46, evenly
        // about the middle.
        if (m.Contains("rivets"))
        {
            c.flat = true;
            for (int i = 0; i < 5; i++) c.Circle(18 + i * 7, 35, 1.2f, Shade(shell, 1.3f));
            c.flat = false;
        }
        else c.Star(32, 30, 5, Red);
        Glint(c, 18, 32, 24, 23, 1.6f, 0.4f);
    }

    static void FireHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, Pick(r, Hex("#d6ad52"), Hex("#c8453a")), 0.05f);
        c.Polygon(Shade(shell, 0.8f), 2f, 40, 38, 58, 42, 57, 47, 40, 45);
        c.Ellipse(30, 41, 23, 4.5f, Shade(shell, 0.85f));
        c.Dome(30, 41, 20, 23, shell);
        c.Line(30, 17, 30, 39, 5, Shade(Gold, 0.95f));
        // The badge lies over the comb, so it has to be painted after it.
        c.Circle(30, 31, 5.4f, Gold);
        c.flat = true;
        c.Circle(30, 31, 3, Red);
        c.flat = false;
        Glint(c, 15, 33, 19, 25, 1.5f, 0.45f);
    }

    static void VisorHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = m.Contains("dark") ? Vary(r, Hex("#3f4548")) : Vary(r, Pick(r, Hex("#d6d9d4"), Olive, Hex("#8b949c"), Red, Hex("#3f5f86")));
        c.Ellipse(32, 31, 21, 22, shell);
        c.Rect(15, 40, 34, 12, 5, Shade(shell, 0.85f));
        // Gold changes only the visor and dark only the shell, so the two tags can be combined.
        var visor = m.Contains("gold") ? Gold.WithAlpha(0.95f) : Hex("#2a3a48").WithAlpha(0.95f);
        c.Polygon(visor, 3f, 15, 27, 50, 25, 52, 38, 16, 40);
        Glint(c, 19, 29, 31, 27.5f, 1.6f, 0.55f);
        Glint(c, 36, 27, 42, 26.5f, 1f, 0.35f);
        if (m.Contains("crack"))
        {
            c.flat = true;
            // The three lines meet at 44, 33 and stay within the visor, so they must come after it
            // and move with it if its corners change.
            c.Line(40, 28, 44, 33, 0.8f, White.WithAlpha(0.75f));
            c.Line(44, 33, 42, 38, 0.8f, White.WithAlpha(0.75f));
            c.Line(44, 33, 49, 35, 0.8f, White.WithAlpha(0.75f));
            c.flat = false;
        }
        if (m.Contains("vents"))
        {
            for (int i = 0; i < 3; i++) Seam(c, 24 + i * 6, 45, 24 + i * 6, 49, 1.4f, 0.5f);
        }
        Glint(c, 20, 18, 30, 12, 1.4f, 0.3f);
    }

    static void GasMask(PictureCanvas c, Random r, HashSet<string> m)
    {
        // Dark is tested before gold here, while the rim looks at gold alone and the lens at dark
        // alone. A mask with both tags therefore has dark rubber, a gold rim and red lenses.
        var rubber = m.Contains("dark") ? Hex("#33363a") : m.Contains("gold") ? Hex("#6d5a3d") : Vary(r, Pick(r, Rubber, Hex("#6d7b61"), Hex("#7d8287")));
        var rim = m.Contains("gold") ? Gold : Vary(r, Gunmetal);
        c.flat = true;
        c.Line(9, 24, 55, 24, 3, Shade(rubber, 0.7f));
        c.flat = false;
        c.Ellipse(32, 32, 17, 21, rubber);
        var lens = (m.Contains("dark") ? Hex("#a8303a") : Hex("#9fc4d6")).WithAlpha(0.95f);
        if (m.Contains("panoramic"))
        {
            c.Rect(17, 22, 30, 13, 6, rim);
            // The lens is 2 units smaller than the rim at the sides and 1.8 at top and bottom, and
            // that difference is the visible frame.
            c.Rect(19, 23.8f, 26, 9.4f, 4.6f, lens);
            Glint(c, 22, 26, 30, 25, 1.4f, 0.6f);
        }
        else
        {
            foreach (float x in new[] { 24f, 40f })
            {
                c.Circle(x, 28, 6.4f, rim);
                c.Circle(x, 28, 4.8f, lens);
                Glint(c, x - 2.5f, 26.5f, x - 0.5f, 25, 1.2f, 0.7f);
            }
        }
        if (m.Contains("twin"))
        {
            foreach (float x in new[] { 18f, 46f })
            {
                // Vary is called once per pass, so the two canisters can differ slightly in shade;
                // the rings use the plain olive.
                c.Circle(x, 46, 6.5f, Vary(r, Olive));
                c.Ring(x, 46, 4, 1, Shade(Olive, 0.7f));
            }
            c.Circle(32, 42, 4.5f, rim);
        }
        else
        {
            c.Circle(32, 42, 4.5f, rim);
            // The canister starts at y 45 and covers the lower edge of the valve, which reaches
            // 46.5, so the two look connected.
            c.Rect(25, 45, 14, 13, 4, Vary(r, Pick(r, Olive, Gunmetal, Hex("#4a4d50"))));
            for (int i = 0; i < 3; i++) Seam(c, 26, 49 + i * 3, 38, 49 + i * 3, 0.9f, 0.4f);
        }
    }

    static void Respirator(PictureCanvas c, Random r, HashSet<string> m)
    {
        var mask = Vary(r, Pick(r, Hex("#e6e4dc"), Hex("#9aa3a8")), 0.04f);
        var filter = Vary(r, Pick(r, Hex("#d0587a"), Yellow, Hex("#6aa0c8")));
        c.flat = true;
        // The side straps end at y 34 inside the filter discs, which are painted later and hide
        // the ends.
        c.Line(14, 34, 10, 18, 2, Ink.WithAlpha(0.8f));
        c.Line(50, 34, 54, 18, 2, Ink.WithAlpha(0.8f));
        c.Line(10, 18, 54, 18, 2, Ink.WithAlpha(0.8f));
        c.flat = false;
        c.Polygon(mask, 4f, 20, 26, 44, 26, 46, 42, 32, 50, 18, 42);
        c.Circle(15, 41, 8, filter);
        c.Circle(49, 41, 8, filter);
        c.Ring(15, 41, 5, 1, Shade(filter, 0.7f));
        c.Ring(49, 41, 5, 1, Shade(filter, 0.7f));
        c.Circle(32, 42, 3.5f, Gunmetal);
        c.flat = true;
        for (int i = 0; i < 3; i++) c.Circle(30 + i * 2, 42, 0.6f, Ink.WithAlpha(0.7f));
        c.flat = false;
        Glint(c, 24, 29, 30, 28, 1.3f, 0.4f);
    }

    static void TankHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var leather = Vary(r, Pick(r, Hex("#5a4432"), Hex("#4a4c48"), Leather));
        c.flat = true;
        c.Line(16, 50, 26, 58, 1.6f, Ink.WithAlpha(0.85f));
        c.Line(48, 50, 38, 58, 1.6f, Ink.WithAlpha(0.85f));
        c.flat = false;
        c.Rect(10, 30, 11, 22, 5, Shade(leather, 0.9f));
        c.Rect(43, 30, 11, 22, 5, Shade(leather, 0.9f));
        c.Dome(32, 38, 20, 22, leather);
        foreach (float x in new[] { 22f, 32f, 42f })
            c.Line(x + (x - 32) * 0.15f, 18.5f + MathF.Abs(x - 32) * 0.45f, x + (x - 32) * 0.35f, 36, 6.4f, Shade(leather, 1.12f));
        c.Rect(12, 34, 40, 5, 2, Shade(leather, 0.75f));
        // Each earphone is centred on its flap, as 15.5 is the middle of 10 to 21 and 48.5 that of
        // 43 to 54.
        foreach (float x in new[] { 15.5f, 48.5f })
        {
            c.Circle(x, 43, 5.5f, Polymer);
            c.Circle(x, 43, 3.4f, Shade(Polymer, 1.5f));
        }
        Glint(c, 18, 26, 22, 21, 1.4f, 0.35f);
    }

    static void PilotHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, White, 0.03f);
        c.Dome(32, 34, 20, 20, shell);
        c.Rect(12, 30, 40, 16, 7, shell);
        // The visor spans y 26 to 35 and hides the line where the dome, ending at 34, meets the
        // lower shell, which starts at 30.
        c.Rect(14, 26, 36, 9, 4.5f, Hex("#3a4654"));
        Glint(c, 17, 28, 30, 27.5f, 1.4f, 0.55f);
        c.flat = true;
        // The hose starts at 32, 53, just inside the tip of the mask at y 54, so it must be
        // painted before the mask.
        c.Line(32, 53, 42, 61, 3, Shade(Olive, 0.7f));
        c.flat = false;
        c.Polygon(Vary(r, Olive), 2f, 26, 40, 38, 40, 40, 49, 32, 54, 24, 49);
        c.Circle(32, 47, 2.5f, Gunmetal);
        c.Rect(46, 34, 5, 8, 2, Red);
        Glint(c, 18, 20, 28, 15, 1.4f, 0.35f);
    }

    static void SpaceHelmet(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Circle(32, 31, 24, Hex("#eef0ee"));
        // The collar covers the bottom of the globe, which reaches y 55, so that the helmet rests
        // on it.
        c.Rect(14, 49, 36, 9, 3, Hex("#b9bfc2"));
        c.Ring(32, 32, 16.5f, 3, Hex("#9ea6aa"));
        // Fills the inside of the ring with a slightly flattened gold visor. No random draw or tag
        // is used in this painter, so its colours stay fixed.
        c.Ellipse(32, 32, 15, 14, Gold);
        c.flat = true;
        c.Ellipse(27, 27, 6, 3.5f, White.WithAlpha(0.55f));
        c.Line(36, 36, 42, 39, 1.5f, White.WithAlpha(0.35f));
        c.flat = false;
        c.Circle(50, 15, 3, Hex("#f0e6a0"));
        c.Rect(10, 22, 4, 14, 2, Red);
    }
}
