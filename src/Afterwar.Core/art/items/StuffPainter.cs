/*
 * Paints explosives, power sources and kit for the item pictures; Looks maps each look's name to
 * its painter. A painter builds its object from back to front, hiding joints under later shapes,
 * and usually ends with a Glint. Colour choices come from the Random, but several objects take no
 * random number and look the same for every item. The canvas switches flat and atop stay in force
 * until reset, so each painter turns them off again before it returns.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// Explosives, power and kit: grenades, a Molotov cocktail, dynamite, gunpowder, batteries, a fuel cell, a
/// canister, an oil can, a rifle scope and a sleeping bag.
/// </summary>
static class StuffPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["grenade"] = Grenade, ["molotov"] = Molotov, ["tnt"] = Tnt, ["powder"] = Powder, ["battery"] = Battery,
        ["carbattery"] = CarBattery, ["fuelcell"] = FuelCell, ["canister"] = Canister, ["oilcan"] = OilCan,
        ["scope"] = Scope, ["sleepingbag"] = SleepingBag,
    };

    static void Grenade(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.flat = true;
        // The wires go first, so that the tin's lid covers the lower end of the one starting at
        // (27, 24).
        foreach (var (x1, y1, x2, y2) in new[] { (20f, 30f, 14f, 27f), (20f, 40f, 13f, 41f), (44f, 33f, 51f, 30f), (44f, 44f, 51f, 46f), (27f, 24f, 25f, 18f) })
            c.Line(x1, y1, x2, y2, 1.3f, Steel);
        c.flat = false;
        // Tin draws its body with whatever flat holds on entry, hence the reset just above, and
        // returns with flat off.
        Tin(c, 20, 25, 24, 28, Vary(r, Steel), Hex("#3f6fb8"));
        c.Line(32, 23, 36, 14, 1.8f, Hex("#3a3028"));
        c.Line(36, 14, 40, 11, 1.8f, Hex("#3a3028"));
        c.flat = true;
        c.Circle(41, 10, 3, Yellow);
        c.Circle(41, 10, 1.5f, White);
        c.Line(41, 4, 41, 6.5f, 1, Yellow);
        c.Line(46, 8, 44, 9, 1, Yellow);
        c.Line(46, 13, 44, 11.5f, 1, Yellow);
        c.flat = false;
    }

    static void Molotov(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Polygon(Hex("#5a8a4a").WithAlpha(0.85f), 3f, 24, 30, 40, 30, 42, 36, 42, 58, 22, 58, 22, 36);
        // The liquid fills the bottle from y 42 to 57, inside the glass that runs from 30 to 58.
        // Neck, rag and flame follow, each overlapping the one before.
        c.Polygon(Hex("#c08a30").WithAlpha(0.85f), 2f, 23, 42, 41, 42, 41, 57, 23, 57);
        c.Rect(28, 15, 8, 17, 2, Hex("#5a8a4a").WithAlpha(0.85f));
        c.Polygon(Hex("#d8ccb0"), 1.5f, 27, 18, 37, 18, 38, 10, 34, 12, 31, 8, 28, 12);
        c.flat = true;
        c.Polygon(Orange, 2f, 33, 9, 28, 2, 33, -2, 35, 2, 40, 0, 38, 6);
        c.Polygon(Yellow, 1f, 33, 8, 31, 3, 34, 1, 37, 4, 36, 7);
        c.flat = false;
        Glint(c, 26, 34, 26, 55, 1.4f, 0.5f);
    }

    static void Tnt(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(10, 28, 44, 24, 2, Hex("#c8a060"));
        c.atop = true;
        c.Rect(22, 28, 20, 24, 0, Hex("#a87a40"));
        c.atop = false;
        c.flat = true;
        c.Rect(26, 36, 12, 2, 0.4f, Ink.WithAlpha(0.7f));
        c.Rect(26, 41, 8, 2, 0.4f, Ink.WithAlpha(0.7f));
        c.flat = false;
        // The cap reaches 2 units down into the block, whose top is at y 28, and the fuse starts
        // at the middle of the cap's upper edge.
        c.Rect(29, 21, 6, 9, 1, Steel);
        c.Line(32, 21, 38, 12, 1.6f, Hex("#c04a30"));
        c.Line(38, 12, 48, 10, 1.6f, Hex("#c04a30"));
    }

    static void Powder(PictureCanvas c, Random r, HashSet<string> m)
    {
        var tin = Vary(r, Pick(r, Hex("#4a6a4a"), Hex("#6a4a3a")));
        c.Dome(50, 57, 10, 5, Hex("#3a3a3c"));
        Tin(c, 12, 28, 34, 22, tin, Cream);
        c.flat = true;
        // Centred on the label: the tin's middle is 12 + 34 / 2 = 29, and Tin puts the label from
        // y 32.4 to about 46.
        c.Circle(29, 39, 4, Red);
        c.flat = false;
    }

    static void Battery(PictureCanvas c, Random r, HashSet<string> m)
    {
        var colours = new[] { (Hex("#c87a3a"), Ink), (Blue, White), (Red, Ink), (Green, Ink) };
        // Chosen once, before the loop, so both cells match; a colours the top 14 units and b the
        // rest of the body.
        var (a, b) = colours[r.Next(colours.Length)];
        foreach (float x in new[] { 17f, 34f })
        {
            c.Rect(x + 3.5f, 13, 6, 4, 1, Steel);
            c.Rect(x, 16, 13, 38, 3, b);
            c.atop = true;
            c.Rect(x, 16, 13, 14, 0, a);
            c.atop = false;
            // Has to be set again in each pass, because the Glint that closes a pass leaves flat
            // off. The plus sign is centred on x + 6.5, half the cell's width of 13.
            c.flat = true;
            c.Rect(x + 4, 21.8f, 5, 1.4f, 0.3f, White);
            c.Rect(x + 5.8f, 20, 1.4f, 5, 0.3f, White);
            c.flat = false;
            Glint(c, x + 2.5f, 19, x + 2.5f, 51, 1.2f, 0.45f);
        }
    }

    static void CarBattery(PictureCanvas c, Random r, HashSet<string> m)
    {
        // The terminals reach down to y 22 and the case, drawn later, starts at 20, which hides
        // their feet.
        c.Rect(15, 14, 8, 8, 1.5f, Hex("#c04040"));
        c.Rect(41, 14, 8, 8, 1.5f, Hex("#4a4a4a"));
        c.Rect(9, 20, 46, 34, 3, Hex("#3a3c40"));
        c.Rect(9, 20, 46, 8, 2, Hex("#505458"));
        c.atop = true;
        c.Rect(9, 36, 46, 8, 0, Vary(r, Pick(r, Yellow, Blue, Red)));
        c.atop = false;
        Glint(c, 12, 23, 52, 23, 1.2f, 0.35f);
    }

    static void FuelCell(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rect(22, 10, 20, 46, 9, Cyan.WithAlpha(0.55f));
        c.Rect(27, 16, 10, 34, 5, Hex("#d8fbff"));
        // The end caps come after the tube and cover its ends: the tube runs from y 10 to 56, the
        // caps over 8 to 14 and 52 to 58.
        c.Rect(20, 8, 24, 6, 2, Gunmetal);
        c.Rect(20, 52, 24, 6, 2, Gunmetal);
        c.Rect(20, 22, 24, 3.5f, 1.5f, Steel);
        c.Rect(20, 41, 24, 3.5f, 1.5f, Steel);
        Glint(c, 25, 15, 25, 50, 1.3f, 0.6f);
    }

    static void Canister(PictureCanvas c, Random r, HashSet<string> m)
    {
        var paint = Vary(r, Pick(r, Red, Hex("#4a6a3a")));
        c.Rect(40, 8, 8, 9, 2, Steel);
        // Handle and spout are drawn before the body, which starts at y 16 and covers their lower
        // edges; the two dark squares read as gaps in the handle.
        c.Rect(15, 10, 22, 9, 3, Shade(paint, 0.85f));
        c.flat = true;
        c.Rect(19, 12.5f, 4, 4, 1, Ink.WithAlpha(0.9f));
        c.Rect(26, 12.5f, 4, 4, 1, Ink.WithAlpha(0.9f));
        c.flat = false;
        c.Rect(13, 16, 38, 42, 4, paint);
        c.flat = true;
        c.Line(18, 22, 46, 52, 1.6f, Shade(paint, 1.25f));
        c.Line(46, 22, 18, 52, 1.6f, Shade(paint, 1.25f));
        c.flat = false;
        Glint(c, 16, 20, 16, 54, 1.3f, 0.35f);
    }

    static void OilCan(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Vary(r, Pick(r, Hex("#c8a040"), Steel, Red));
        // The handle ring and the spout precede the body and the cone, which hide where they join.
        // The drop at (57, 16) hangs just below the spout's tip at (56, 12).
        c.Ring(14, 40, 7, 2.4f, Shade(metal, 0.8f));
        c.Line(34, 30, 56, 12, 3, Shade(metal, 0.85f));
        c.Ellipse(30, 44, 16, 12, metal);
        c.Polygon(Shade(metal, 0.9f), 1f, 20, 36, 40, 36, 35, 27, 25, 27);
        c.flat = true;
        c.Ellipse(57, 16, 1.5f, 2.2f, Hex("#c08a30"));
        c.flat = false;
        Glint(c, 19, 40, 24, 36, 1.4f, 0.45f);
    }

    static void Scope(PictureCanvas c, Random r, HashSet<string> m)
    {
        c.Rotate(-20);
        c.Rect(18, 36, 5, 6, 1, Gunmetal);
        c.Rect(38, 36, 5, 6, 1, Gunmetal);
        // Tube, front bell and eyepiece share the axis y 32 (27 to 37, 23 to 41, 25 to 39); keep
        // that when resizing one of them. The tube also covers the top unit of the two mounts.
        c.Rect(6, 27, 50, 10, 5, Ink);
        c.Rect(42, 23, 18, 18, 4, Ink);
        c.Rect(3, 25, 10, 14, 3, Ink);
        c.Rect(26, 19, 8, 9, 2, Polymer);
        c.flat = true;
        c.Ellipse(59.5f, 32, 1.8f, 7.5f, Hex("#7fb6d6"));
        c.flat = false;
        Glint(c, 8, 29, 40, 29, 1.1f, 0.4f);
    }

    static void SleepingBag(PictureCanvas c, Random r, HashSet<string> m)
    {
        var cloth = Vary(r, Pick(r, Olive, Hex("#3f6a8a"), Hex("#8a4a3a")));
        c.Rect(8, 20, 42, 28, 7, cloth);
        // The round end has the roll's full height, 34 - 14 = 20 to 34 + 14 = 48, so the outlines
        // meet. The straps stick out 2 units above and below it.
        c.Ellipse(50, 34, 8, 14, Shade(cloth, 1.05f));
        c.Ring(50, 34, 4, 1.3f, Shade(cloth, 0.7f));
        c.Ring(50, 34, 8.5f, 1, Shade(cloth, 0.7f));
        c.Rect(18, 18, 4, 32, 1, Ink.WithAlpha(0.85f));
        c.Rect(36, 18, 4, 32, 1, Ink.WithAlpha(0.85f));
        c.Rect(17, 31, 6, 6, 1, Steel);
        c.Rect(35, 31, 6, 6, 1, Steel);
        Glint(c, 11, 23, 44, 23, 1.3f, 0.3f);
    }
}
