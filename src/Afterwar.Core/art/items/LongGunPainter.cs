/*
 * Paints one long gun onto a canvas prepared by ItemPainter.Body, which finds the method in Looks
 * by the first part of the look and passes it the canvas, a Random seeded from the English name
 * and the set of modifiers. Each method settles its main colours, rotates the canvas, then lays
 * the gun out as if it were level, butt at low x and muzzle at high x, with later shapes covering
 * earlier ones. The Random is shared by the whole picture, so adding, removing or reordering a
 * draw from it changes how existing names look.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// Long guns laid diagonally across the cell, butt at the lower left: rifles, assault rifles, a sniper rifle,
/// shotguns, machine guns, a grenade launcher and a gauss rifle.
/// </summary>
static class LongGunPainter
{
    /// <summary>
    /// ItemPainter merges this table with those of the other painters through ToDictionary, which
    /// throws on a duplicate key, so a name used here must not appear in another painter. The keys
    /// are base looks without modifiers: "rifle+scope" is looked up as "rifle", and "scope" arrives
    /// in m.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["rifle"] = Rifle, ["assault"] = Assault, ["sniper"] = Sniper, ["shotgun"] = Shotgun, ["sawnoff"] = SawnOff,
        ["machinegun"] = MachineGun, ["launcher"] = Launcher, ["gauss"] = Gauss,
    };

    static void Rifle(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        // Depth of the butt below its top corner at y 28: a value of 10 puts the lower corner at y
        // 38, and 13 puts it at y 41.
        float butt = Range(r, 10, 13);
        c.Rotate(-32);
        c.Polygon(wood, 1.5f, 0, 28, 20, 27, 22, 33, 14, 35, 0, 28 + butt);
        TriggerGuard(c, 27, 33.5f, 2.8f, metal);
        c.Rect(20, 25.5f, 18, 6, 1.5f, metal);
        c.Line(31, 31, 32, 35, 1.6f, metal);
        c.Circle(32.3f, 35.6f, 1.5f, Shade(metal, 0.85f));
        c.Rect(35, 27, 18, 4.8f, 1.5f, wood);
        c.Rect(50, 27.6f, 14, 2.4f, 1, Shade(metal, 0.85f));
        c.Rect(60, 25.4f, 1.6f, 2.5f, 0.4f, Shade(metal, 0.7f));
        if (m.Contains("bayonet"))
        {
            // The barrel ends at x 64 (50 + 14), so the blade starts beneath it at x 56 and its
            // tip at x 69 stands 5 units clear of the muzzle.
            c.Polygon(Steel, 0.3f, 56, 30.5f, 66, 30.5f, 69, 31.5f, 66, 32.5f, 56, 32.5f);
            Glint(c, 57, 31, 66, 31, 0.6f);
        }
        if (m.Contains("scope"))
        {
            c.Rect(23, 21, 16, 4, 2, Ink);
            c.Rect(37, 20.3f, 4, 5.4f, 1.5f, Ink);
        }
        Glint(c, 21, 26.5f, 37, 26.5f);
        Glint(c, 2, 29.5f, 18, 28.5f, 1f, 0.3f);
    }

    static void Assault(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        // Gold wins over rust when both modifiers are set. Neither of those branches draws from r
        // here, while the plain case picks one of three colours and then varies it, so a modifier
        // can also shift the random values that later steps receive.
        var mag = m.Contains("gold") ? Gold : m.Contains("rust") ? Shade(Rust, 0.9f) : Vary(r, Pick(r, Shade(metal, 0.85f), Hex("#b5582e"), Polymer));
        c.Rotate(-30);
        c.Polygon(wood, 1.5f, 0, 27, 18, 27.5f, 20, 32, 1, 38);
        c.Polygon(Polymer, 1.2f, 24, 31, 29, 31, 28, 40, 23, 39);
        // The furniture colour goes on as a slightly smaller panel, leaving a thin polymer rim
        // around the grip. When the furniture is polymer itself the panel would not stand out, so
        // it is skipped.
        if (wood != Polymer) c.Polygon(wood, 1.2f, 24.5f, 31.5f, 28.5f, 31.5f, 27.6f, 39.3f, 23.6f, 38.5f);
        TriggerGuard(c, 31.5f, 33.5f, 2.8f, metal);
        c.Polygon(mag, 1f, 33, 31, 39, 31, 42, 38, 43, 46, 37, 47, 35, 39);
        Seam(c, 35.5f, 34, 40, 34, 0.7f, 0.35f);
        c.Rect(18, 25, 21, 7, 1.5f, metal);
        Seam(c, 20, 27.2f, 37, 27.2f, 0.6f, 0.35f);
        c.Rect(39, 26.5f, 12, 5, 1.5f, wood);
        c.Rect(39, 23.8f, 14, 2.4f, 1, Shade(metal, 0.85f));
        c.Rect(51, 27.5f, 9, 2.5f, 1, Shade(metal, 0.85f));
        c.Rect(59, 26.8f, 5, 3.8f, 1, Shade(metal, 0.6f));
        c.Rect(55, 23.8f, 1.6f, 3.8f, 0.4f, Shade(metal, 0.7f));
        c.Rect(35, 23.2f, 3, 2, 0.5f, Shade(metal, 0.7f));
        Glint(c, 19, 26, 38, 26);
        // Spots come last so that they lie over the finished metal and furniture and not beneath
        // them.
        if (m.Contains("rust")) Spots(c, r, 7, 18, 24, 60, 32, 0.8f, 2, Shade(Rust, 0.8f), Rust);
    }

    static void Sniper(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        c.Rotate(-33);
        c.Polygon(wood, 1.5f, -1, 28, 20, 26.5f, 23, 33, 9, 34, 7, 40, -1, 41);
        // flat is a setting of the canvas, not of one shape, so it must go back to false after the
        // stock opening or the rest of the rifle would be drawn in that mode too.
        c.flat = true;
        c.Ellipse(14, 31, 3, 1.6f, Ink.WithAlpha(0.55f));
        c.flat = false;
        TriggerGuard(c, 27, 33.5f, 2.8f, metal);
        c.Rect(20, 25.5f, 18, 6, 1.5f, metal);
        c.Line(31, 31, 32, 35, 1.5f, metal);
        c.Circle(32.3f, 35.5f, 1.4f, Shade(metal, 0.85f));
        // The "wood" modifier chooses between two fronts: a wooden fore-end here, or the two bipod
        // legs further down. The fore-end is painted before the barrel, so the barrel runs across
        // it and wood shows above and below.
        if (m.Contains("wood")) c.Rect(36, 27, 22, 4.6f, 1.6f, wood);
        c.Rect(36, 27.4f, 27, 2.6f, 1, Shade(metal, 0.85f));
        // Covers the barrel from x 50 and reaches x 64, one unit past the barrel's end at x 63, so
        // no bare muzzle shows.
        if (m.Contains("silencer")) c.Rect(50, 26, 14, 5.4f, 2.6f, Polymer);
        if (!m.Contains("wood"))
        {
            c.Line(47, 30, 43, 41, 1.4f, Shade(metal, 0.7f));
            c.Line(48.5f, 30, 52, 41, 1.4f, Shade(metal, 0.7f));
        }
        // "white" changes the scope body here and also turns the lens below from blue to green;
        // the rifle's own colours come separately from Metal and Furniture.
        var scope = m.Contains("white") ? Hex("#e8ecee") : Ink;
        c.Rect(25, 23.3f, 2.5f, 3, 0.5f, Shade(metal, 0.7f));
        c.Rect(35, 23.3f, 2.5f, 3, 0.5f, Shade(metal, 0.7f));
        c.Rect(22, 19, 20, 4.6f, 2.2f, scope);
        c.Rect(40, 17.8f, 6, 7, 2, scope);
        c.Rect(19, 19.5f, 4, 3.6f, 1, scope);
        c.flat = true;
        c.Ellipse(46, 21.3f, 0.9f, 3, (m.Contains("white") ? Hex("#62d86e") : Hex("#7fb6d6")).WithAlpha(0.9f));
        c.flat = false;
        Glint(c, 23, 19.9f, 40, 19.9f, 0.9f, 0.45f);
        Glint(c, 21, 26.4f, 37, 26.4f);
    }

    static void Shotgun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        c.Rotate(-30);
        c.Polygon(wood, 1.8f, 0, 28, 20, 26.5f, 22, 32, 1, 40);
        TriggerGuard(c, 26, 33.5f, 3f, metal);
        c.Rect(19, 24.5f, 13, 8, 2, metal);
        // Three layouts share the stock and receiver: pump, drum, and two stacked barrels when
        // neither modifier is present. With both modifiers the drum wins, because the inner tests
        // look for "drum" first.
        if (m.Contains("pump") || m.Contains("drum"))
        {
            c.Rect(31, 25.2f, 32, 3.2f, 1.4f, Shade(metal, 0.9f));
            // The tube under the barrel is cut to 14 units with a drum, ending at x 45, and
            // otherwise runs 27 units to x 58 so that it shows beyond the pump grip, which ends at
            // x 51.
            c.Rect(31, 28.6f, m.Contains("drum") ? 14 : 27, 2.8f, 1.2f, Shade(metal, 0.75f));
            if (m.Contains("drum"))
            {
                c.Circle(31, 39, 7.5f, Shade(metal, 0.85f));
                c.Ring(31, 39, 4.5f, 1, Shade(metal, 0.6f));
            }
            else
            {
                c.Rect(38, 27.8f, 13, 5, 1.8f, wood);
                // Grooves fall at x 40, 42.8, 45.6 and 48.4, inside the grip's span of 38 to 51.
                for (int i = 0; i < 4; i++) Seam(c, 40 + i * 2.8f, 28.2f, 40 + i * 2.8f, 32.4f, 0.8f, 0.4f);
            }
        }
        else
        {
            c.Rect(31, 24.6f, 33, 3.1f, 1.3f, metal);
            // Starts at y 27.6 while the upper barrel ends at 27.7; the small overlap prevents a
            // gap, and the darker shade keeps the two barrels apart.
            c.Rect(31, 27.6f, 33, 3.1f, 1.3f, Shade(metal, 0.88f));
            c.Rect(33, 29.6f, 13, 3.8f, 1.6f, wood);
        }
        Glint(c, 20, 25.6f, 62, 25.6f);
    }

    static void SawnOff(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        // A gold gun keeps a dark wood grip instead of asking Furniture for a colour, so the gold
        // plate added below contrasts with it.
        var wood = m.Contains("gold") ? Vary(r, DarkWood) : Furniture(r, m);
        c.Rotate(-18);
        c.Polygon(wood, 2f, 8, 27, 23, 26.5f, 24, 33, 17, 34, 13, 46, 5, 45, 9, 33);
        TriggerGuard(c, 27, 34, 3f, metal);
        c.Rect(21, 24.5f, 11, 8, 2, metal);
        c.Rect(31, 24.6f, 23, 3.3f, 1.2f, metal);
        c.Rect(31, 27.8f, 23, 3.3f, 1.2f, Shade(metal, 0.88f));
        c.Rect(33, 30, 10, 3.8f, 1.5f, wood);
        // The bores sit on the barrel ends at x 54 (31 + 23), close to the middle height of each
        // barrel. Changing the barrel length means moving both.
        c.Ellipse(54, 26.2f, 0.9f, 1.3f, Ink);
        c.Ellipse(54, 29.4f, 0.9f, 1.3f, Ink);
        if (m.Contains("gold")) c.Rect(12, 38, 5, 3, 0.8f, Gold);
        Glint(c, 22, 25.6f, 53, 25.6f);
    }

    static void MachineGun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        bool rotary = m.Contains("rotary");
        c.Rotate(-27);
        c.Polygon(wood, 1.5f, -1, 27, 16, 26, 17, 34, -1, 39);
        c.Polygon(Polymer, 1.2f, 20, 32, 25, 32, 24, 41, 19, 40);
        TriggerGuard(c, 27, 35, 3f, metal);
        c.Rect(26, 33, 12, 10, 1.5f, Vary(r, Olive));
        c.flat = true;
        // Four cartridges step down and to the right from the ammunition box's edge, from (38, 32)
        // to (44.6, 35.6).
        for (int i = 0; i < 4; i++) c.Rect(38 + i * 2.2f, 32 + i * 1.2f, 1.6f, 3, 0.5f, Gold.WithAlpha(0.95f));
        c.flat = false;
        // Painted after the grip and belt so that its lower edge at y 33 hides the top of the
        // grip, which starts at y 32.
        c.Rect(16, 22.5f, 23, 10.5f, 2, metal);
        c.Line(24, 19.5f, 33, 19.5f, 2, Shade(metal, 0.7f));
        c.Line(24, 19.5f, 24, 23, 1.6f, Shade(metal, 0.7f));
        c.Line(33, 19.5f, 33, 23, 1.6f, Shade(metal, 0.7f));
        if (rotary)
        {
            c.Rect(38, 22.5f, 5, 10, 1.5f, Shade(metal, 0.7f));
            // Three barrels at y 23.3, 26.3 and 29.3, shaded 0.95, 0.87 and 0.79, so the lower
            // ones look further from the light. The two collars follow because they must cross all
            // three.
            for (int i = 0; i < 3; i++) c.Rect(42, 23.3f + i * 3, 22, 2.4f, 1, Shade(metal, 0.95f - i * 0.08f));
            c.Rect(52, 22.5f, 2.6f, 10, 1, Shade(metal, 0.6f));
            c.Rect(60, 22.5f, 2.6f, 10, 1, Shade(metal, 0.6f));
        }
        else
        {
            c.Rect(38, 24.5f, 18, 6.5f, 2, Shade(metal, 0.7f));
            c.flat = true;
            for (int i = 0; i < 4; i++) c.Circle(41 + i * 4, 27.7f, 1.1f, Ink.WithAlpha(0.7f));
            c.flat = false;
            c.Rect(56, 26.6f, 8, 2.6f, 1, Shade(metal, 0.85f));
        }
        c.Line(49, 31, 45, 43, 1.5f, Shade(metal, 0.65f));
        c.Line(51, 31, 55, 43, 1.5f, Shade(metal, 0.65f));
        Glint(c, 17, 23.8f, 38, 23.8f);
    }

    /// <summary>
    /// No modifier has an effect here: m is not read, and variety comes only from the two colours
    /// varied through r.
    /// </summary>
    static void Launcher(PictureCanvas c, Random r, HashSet<string> m)
    {
        var tube = Vary(r, Pick(r, Olive, Khaki, Hex("#6c7a5c")));
        c.Rotate(-30);
        c.Polygon(Polymer, 1.2f, 19, 32, 24, 32, 23, 41, 18, 40);
        c.Polygon(Polymer, 1.2f, 33, 32, 37, 32, 37, 39, 33, 39);
        c.Rect(1, 24.5f, 7, 10, 2, Shade(tube, 0.7f));
        c.Rect(5, 25.8f, 40, 7.4f, 3.2f, tube);
        c.Rect(23, 20.5f, 6, 5.4f, 1, Polymer);
        c.Rect(44, 26.2f, 4, 6.6f, 1, Shade(tube, 0.6f));
        c.Polygon(Vary(r, Hex("#5e6b48")), 1f, 47, 24.5f, 54, 22.5f, 63, 29.5f, 54, 36.5f, 47, 34.5f);
        Seam(c, 54, 23.5f, 54, 35.5f, 1f, 0.4f);
        Glint(c, 7, 27, 43, 27, 1.3f, 0.4f);
        Glint(c, 50, 25.5f, 57, 26.5f, 1f, 0.35f);
    }

    static void Gauss(PictureCanvas c, Random r, HashSet<string> m)
    {
        var shell = Vary(r, Hex("#d4d9dc"), 0.04f);
        c.Rotate(-30);
        c.Polygon(Polymer, 1.5f, 0, 27, 16, 26, 17, 33, 2, 39);
        c.Polygon(Polymer, 1.2f, 22, 32, 27, 32, 26, 41, 21, 40);
        c.Rect(14, 23.5f, 30, 10, 4, shell);
        c.Rect(42, 23.6f, 22, 2.6f, 1, Gunmetal);
        c.Rect(42, 30.8f, 22, 2.6f, 1, Gunmetal);
        // Coils start at x 45, 49.6, 54.2 and 58.8, and the last ends at 61.4, within the rails
        // that end at x 64. Each is tall enough to overlap both rails and bridge the gap between
        // them.
        for (int i = 0; i < 4; i++)
        {
            c.Rect(45 + i * 4.6f, 25.6f, 2.6f, 5.8f, 1, Copper);
            // Toggled inside the loop because the next coil's copper body must again be drawn with
            // flat off.
            c.flat = true;
            c.Circle(46.3f + i * 4.6f, 28.5f, 1.3f, Cyan.WithAlpha(0.9f));
            c.flat = false;
        }
        c.Rect(20, 27, 14, 3.2f, 1.6f, Cyan.WithAlpha(0.85f));
        c.Rect(24, 19.5f, 12, 4, 2, Polymer);
        Glint(c, 16, 24.8f, 42, 24.8f);
    }
}
