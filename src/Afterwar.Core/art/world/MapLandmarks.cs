/*
 * Draws small top-down landmarks on a map canvas, one per place. Paint looks the name up in
 * Painters and hands the canvas and spot to the matching method, which places its shapes by
 * offsets from that spot, so a landmark moves as a whole. Shapes go down in order with shadows
 * first, since later ones cover earlier ones. Building and Fence are the shared pieces, and the
 * colours at the top are shared by many landmarks, so changing one alters several places.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// What each place looks like from above on the map, drawn round its spot: the bunker's mound, the rows of
/// garages, the stadium's ring, the runway, the cooling towers. Buildings cast a short shadow to the lower right.
/// </summary>
static class MapLandmarks
{
    /// <summary>
    /// Shadow is the one translucent colour here, at 0.55, so the ground still shows through it.
    /// </summary>
    static readonly Color Roof = new(0.35f, 0.33f, 0.29f), DarkRoof = new(0.22f, 0.21f, 0.19f), Concrete = new(0.45f, 0.43f, 0.38f),
        Shadow = new(0.04f, 0.04f, 0.03f, 0.55f), Tarmac = new(0.27f, 0.26f, 0.24f), Turf = new(0.20f, 0.26f, 0.15f);

    /// <summary>
    /// Names are matched by exact case. Four of them, breadFactory, dam, chemicalWorks and
    /// powerPlant, are also keys of IndustryScenes.Looks, so renaming one means changing both
    /// tables.
    /// </summary>
    static readonly IReadOnlyDictionary<string, Action<PictureCanvas, float, float>> Painters = new Dictionary<string, Action<PictureCanvas, float, float>>
    {
        ["bunker"] = Bunker, ["garages"] = Garages, ["dachas"] = Dachas, ["busDepot"] = BusDepot, ["market"] = Market,
        ["breadFactory"] = BreadFactory, ["collectiveFarm"] = CollectiveFarm, ["metro"] = Metro, ["railYard"] = RailYard,
        ["hospital"] = Hospital, ["dam"] = Dam, ["chemicalWorks"] = ChemicalWorks, ["tvCentre"] = TvCentre,
        ["armyDepots"] = ArmyDepots, ["garrison"] = Garrison, ["airfield"] = Airfield, ["institute"] = Institute,
        ["powerPlant"] = PowerPlant,
    };

    /// <summary>
    /// An unknown look draws nothing and raises no error, so a misspelt name shows up only as a
    /// bare spot on the map. A null look throws from the dictionary lookup.
    /// </summary>
    public static void Paint(PictureCanvas c, string look, float x, float y)
    {
        if (Painters.TryGetValue(look, out var paint)) paint(c, x, y);
    }

    /// <summary>
    /// Here x and y are the upper left corner, not the centre as in the landmark methods. The
    /// shadow is the same rectangle moved by 2 both ways, so the roof must follow it and leave just
    /// a strip at the right and bottom. The brighter line on the top edge suggests light from
    /// above.
    /// </summary>
    static void Building(PictureCanvas c, float x, float y, float w, float h, Color roof)
    {
        c.Rect(x + 2, y + 2, w, h, 0.5f, Shadow);
        c.Rect(x, y, w, h, 0.5f, roof);
        c.Line(x, y + 0.5f, x + w, y + 0.5f, 0.8f, Shade(roof, 1.3f));
    }

    /// <summary>
    /// Dashes of 2.5 with gaps of 2.5, laid separately along each side. A width of 68 gives 14
    /// dashes, the last starting at 65 and ending at 67.5.
    /// </summary>
    static void Fence(PictureCanvas c, float x, float y, float w, float h)
    {
        var wire = new Color(0.5f, 0.47f, 0.4f, 0.6f);
        for (float t = 0; t < w; t += 5) c.Line(x + t, y, x + t + 2.5f, y, 0.8f, wire);
        for (float t = 0; t < w; t += 5) c.Line(x + t, y + h, x + t + 2.5f, y + h, 0.8f, wire);
        for (float t = 0; t < h; t += 5) c.Line(x, y + t, x, y + t + 2.5f, 0.8f, wire);
        for (float t = 0; t < h; t += 5) c.Line(x + w, y + t, x + w, y + t + 2.5f, 0.8f, wire);
    }

    static void Bunker(PictureCanvas c, float x, float y)
    {
        c.Circle(x + 2, y + 2, 15, Shadow);
        c.Circle(x, y, 15, Turf);
        // The lighter circle is set off to the upper left, opposite the shadow, which makes the
        // flat disc read as a mound.
        c.Circle(x - 3, y - 3, 9, Shade(Turf, 1.25f));
        // The entrance begins inside the mound and runs to y + 20, past its edge at 15; the bright
        // door then covers its outer end.
        c.Rect(x - 5, y + 8, 10, 12, 0.5f, Concrete);
        c.Rect(x - 3, y + 14, 6, 6, 0.5f, new Color(0.75f, 0.55f, 0.3f));
        c.Circle(x + 9, y - 8, 2, Concrete);
        c.Circle(x - 10, y + 4, 1.6f, Concrete);
    }

    static void Garages(PictureCanvas c, float x, float y)
    {
        for (int row = 0; row < 3; row++)
        {
            Building(c, x - 30, y - 16 + row * 12, 60, 7, row == 1 ? DarkRoof : Roof);
            // Nine dividers 6 apart split each 60-wide roof into ten garages. They run from -16 to
            // -9, the roof's depth of 7, so both numbers follow the Building call above.
            for (int i = 1; i < 10; i++) c.Line(x - 30 + i * 6, y - 16 + row * 12, x - 30 + i * 6, y - 9 + row * 12, 0.6f, Shade(Roof, 0.6f));
        }
    }

    static void Dachas(PictureCanvas c, float x, float y)
    {
        // The seed is fixed and each draw is keyed by the plot's column and row, not by a running
        // sequence.
        var random = new Noise(101);
        for (int j = 0; j < 4; j++)
            for (int i = 0; i < 5; i++)
            {
                // Plots measure 11 by 10 on a pitch of 12 by 11, which leaves a one-pixel path
                // between neighbours.
                float px = x - 28 + i * 12, py = y - 20 + j * 11;
                c.Rect(px, py, 11, 10, 0, new Color(0.22f + 0.06f * random.Unit(i, j), 0.24f, 0.15f));
                c.Line(px, py, px + 11, py, 0.6f, new Color(0.4f, 0.34f, 0.24f, 0.8f));
                c.Line(px, py, px, py + 10, 0.6f, new Color(0.4f, 0.34f, 0.24f, 0.8f));
                // Row j + 9 gives 9 to 12, clear of the 0 to 3 used for the soil colour, so house
                // position and colour do not share a draw. A draw from 0 to 1 shifts the house 2
                // to 6, and at 4 wide it stays inside its plot.
                Building(c, px + 2 + 4 * random.Unit(i, j + 9), py + 2, 4, 4, new Color(0.45f, 0.3f, 0.22f));
            }
    }

    static void BusDepot(PictureCanvas c, float x, float y)
    {
        Building(c, x - 26, y - 18, 52, 18, Roof);
        for (int i = 1; i < 6; i++) c.Line(x - 26 + i * 8.6f, y - 18, x - 26 + i * 8.6f, y, 0.6f, Shade(Roof, 0.7f));
        c.Rect(x - 30, y + 2, 60, 20, 1, Tarmac);
        // The fourth bus gets the dark roof colour, to break up the row.
        for (int i = 0; i < 5; i++) c.Rect(x - 26 + i * 11, y + 5, 4, 14, 1, i == 3 ? DarkRoof : new Color(0.55f, 0.45f, 0.22f));
    }

    static void Market(PictureCanvas c, float x, float y)
    {
        c.Ellipse(x + 2, y + 2, 34, 24, Shadow);
        // Three ellipses, each smaller than the last, leave a concrete rim, a darker band of
        // stands and the turf in the middle. Drawn the other way round, the largest would hide the
        // rest.
        c.Ellipse(x, y, 34, 24, Concrete);
        c.Ellipse(x, y, 27, 17, Shade(Concrete, 0.7f));
        c.Ellipse(x, y, 22, 13, Turf);
        var random = new Noise(103);
        var tarps = new[] { new Color(0.3f, 0.4f, 0.55f), new Color(0.55f, 0.28f, 0.25f), new Color(0.55f, 0.5f, 0.28f), new Color(0.3f, 0.45f, 0.3f) };
        for (int i = 0; i < 26; i++)
        {
            // A random angle and distance for each stall. The distance is capped at 0.9 of an 18
            // by 10 ellipse, so centres stay within 16.2 by 9, on the turf of 22 by 13.
            float a = random.Unit(i, 0) * MathF.PI * 2, r = random.Unit(i, 1) * 0.9f;
            // Subtracting 2 centres the 4-wide stall on its point. The remainder cycles through
            // the four tarpaulin colours in turn.
            c.Rect(x + MathF.Cos(a) * 18 * r - 2, y + MathF.Sin(a) * 10 * r - 2, 4, 4, 0.4f, tarps[i % tarps.Length]);
        }
        foreach (var (dx, dy) in new[] { (-30f, -18f), (30f, -18f), (-30f, 18f), (30f, 18f) }) c.Circle(x + dx, y + dy, 2, Ink);
    }

    static void BreadFactory(PictureCanvas c, float x, float y)
    {
        Building(c, x - 30, y - 14, 40, 26, Roof);
        for (int i = 1; i < 6; i++) c.Line(x - 30, y - 14 + i * 4.4f, x + 10, y - 14 + i * 4.4f, 0.8f, Shade(Roof, 0.75f));
        // Each silo is a shadow, a body and a small highlight up and to the left, in that order.
        foreach (float dy in new[] { -10f, 0f, 10f })
        {
            c.Circle(x + 20, y + dy + 1.5f, 5, Shadow);
            c.Circle(x + 18, y + dy, 5, Concrete);
            c.Circle(x + 17, y + dy - 1, 2, Shade(Concrete, 1.2f));
        }
        c.Circle(x - 22, y + 18, 3.5f, new Color(0.45f, 0.28f, 0.2f));
    }

    static void CollectiveFarm(PictureCanvas c, float x, float y)
    {
        Building(c, x - 24, y - 12, 48, 8, new Color(0.38f, 0.3f, 0.24f));
        Building(c, x - 24, y + 2, 48, 8, new Color(0.36f, 0.28f, 0.22f));
        c.Circle(x + 30, y - 12, 5, Shadow);
        c.Circle(x + 28, y - 14, 5, Concrete);
        c.Rect(x - 8, y - 3, 16, 4, 0, new Color(0.3f, 0.28f, 0.2f));
    }

    static void Metro(PictureCanvas c, float x, float y)
    {
        Building(c, x - 12, y - 8, 24, 16, Concrete);
        c.Rect(x - 6, y - 3, 12, 6, 0.5f, Ink);
        c.Circle(x + 16, y - 10, 5.5f, new Color(0.72f, 0.2f, 0.16f));
        // Ten points trace a letter M, symmetrical about x + 16, the centre of the red disc, so
        // the two must be moved together.
        c.Polygon(White.WithAlpha(0.85f), 0, x + 12.5f, y - 7.5f, x + 13.5f, y - 13, x + 16, y - 10, x + 18.5f, y - 13, x + 19.5f, y - 7.5f, x + 18.3f, y - 7.5f, x + 18, y - 10.5f, x + 16, y - 8.5f, x + 14, y - 10.5f, x + 13.7f, y - 7.5f);
    }

    static void RailYard(PictureCanvas c, float x, float y)
    {
        var rail = new Color(0.1f, 0.1f, 0.1f);
        // Seven parallel rails 4 apart, each dropping 14 over its length of 80.
        for (int i = -3; i <= 3; i++) c.Line(x - 40, y - 4 + i * 4, x + 40, y + 10 + i * 4, 1, rail);
        var random = new Noise(107);
        for (int i = 0; i < 9; i++)
        {
            float t = random.Unit(i, 0) * 60 - 30, track = random.Range(-3, 4, i, 1);
            // Follows the rail formula, so a wagon sits on its track. At t 0 on track 0 it gives y
            // - 4 + 7 = y + 3, the middle of the centre rail. Changing the rails' slope or spacing
            // means changing this line too.
            float px = x + t, py = y - 4 + track * 4 + (t + 40) * 14 / 80;
            // The wagon is a slanted box whose long sides fall 1.8 over 10, close to the rails' 14
            // over 80. Wagons 0, 3 and 6 are rust-coloured.
            c.Polygon(i % 3 == 0 ? new Color(0.4f, 0.24f, 0.18f) : DarkRoof, 0.3f, px - 5, py - 2.4f, px + 5, py - 0.6f, px + 5, py + 1.6f, px - 5, py - 0.2f);
        }
        c.Rect(x - 20, y - 26, 14, 8, 0.5f, Roof);
        c.Circle(x + 30, y - 16, 4, Concrete);
    }

    static void Hospital(PictureCanvas c, float x, float y)
    {
        Building(c, x - 26, y - 6, 52, 12, Concrete);
        // The second wing crosses the first at the middle, and its shadow falls on the first
        // wing's roof because it is drawn later.
        Building(c, x - 6, y - 22, 12, 44, Concrete);
        c.Rect(x - 4, y - 2, 8, 4, 0, Red);
        c.Rect(x - 2, y - 4, 4, 8, 0, Red);
        c.Rect(x + 12, y + 12, 6, 3, 0.5f, new Color(0.6f, 0.6f, 0.56f));
    }

    static void Dam(PictureCanvas c, float x, float y)
    {
        c.Line(x - 24 + 2, y - 8 + 2, x + 22 + 2, y + 10 + 2, 8, Shadow);
        c.Line(x - 24, y - 8, x + 22, y + 10, 8, Concrete);
        for (int i = 0; i < 5; i++)
        {
            // A point on the wall's centre line, which runs 46 across and 18 down. At t 0.5 it is
            // x - 1, y + 1. The five spills lie between 0.2 and 0.8, clear of both ends.
            float t = 0.2f + i * 0.15f, px = x - 24 + 46 * t, py = y - 8 + 18 * t;
            c.Line(px, py, px - 3, py + 6, 2.2f, White.WithAlpha(0.5f));
        }
        c.Line(x - 24, y - 10.5f, x + 22, y + 7.5f, 1, Shade(Concrete, 1.3f));
        Building(c, x + 4, y + 10, 14, 8, Roof);
    }

    static void ChemicalWorks(PictureCanvas c, float x, float y)
    {
        var pipe = new Color(0.5f, 0.47f, 0.4f);
        // Pipes go first so that the tanks and the building cover them where they meet.
        c.Line(x - 30, y + 4, x + 30, y + 4, 1.6f, pipe);
        c.Line(x - 10, y - 20, x - 10, y + 20, 1.6f, pipe);
        foreach (var (dx, dy, r) in new[] { (-20f, -10f, 7f), (0f, -14f, 5f), (14f, -8f, 8f), (-18f, 14f, 6f), (20f, 16f, 5f) })
        {
            c.Circle(x + dx + 2, y + dy + 2, r, Shadow);
            c.Circle(x + dx, y + dy, r, new Color(0.48f, 0.47f, 0.36f));
            // The highlight scales with the tank: at radius 8 it is 2.4 off centre each way and
            // 3.2 in radius, so it never leaves the disc.
            c.Circle(x + dx - r * 0.3f, y + dy - r * 0.3f, r * 0.4f, new Color(0.58f, 0.57f, 0.44f));
        }
        Building(c, x + 2, y + 8, 14, 10, Roof);
        c.Ellipse(x - 2, y + 26, 12, 4, new Color(0.45f, 0.5f, 0.2f, 0.6f));
    }

    static void TvCentre(PictureCanvas c, float x, float y)
    {
        // A far longer shadow than the 2 pixels a Building casts, which is what makes the tower
        // look tall from above. It starts at the tower's centre, so the tower must be drawn after
        // it.
        c.Line(x, y, x + 46, y + 20, 3, Shadow);
        Building(c, x - 24, y + 6, 30, 14, Roof);
        c.Circle(x, y, 6, Concrete);
        c.Circle(x, y, 2.5f, Shade(Concrete, 1.3f));
        c.Circle(x - 14, y + 1, 3, Concrete);
    }

    static void ArmyDepots(PictureCanvas c, float x, float y)
    {
        Fence(c, x - 34, y - 22, 68, 44);
        // Sheds of 17 by 8 on a pitch of 21 by 13 end at x + 29 and y + 16, inside the fence at 34
        // and 22.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3; i++) Building(c, x - 30 + i * 21, y - 18 + row * 13, 17, 8, row == 1 ? DarkRoof : new Color(0.3f, 0.33f, 0.25f));
    }

    static void Garrison(PictureCanvas c, float x, float y)
    {
        Fence(c, x - 34, y - 26, 68, 52);
        Building(c, x - 30, y - 22, 60, 9, Roof);
        Building(c, x - 30, y + 12, 60, 9, Roof);
        Building(c, x - 30, y - 10, 9, 20, DarkRoof);
        c.Rect(x - 16, y - 8, 40, 16, 0, Tarmac);
        // Centred on the square: -16 plus half of 40 is 4.
        c.Star(x + 4, y, 5, Shade(Red, 0.8f));
        c.Rect(x + 14, y - 5, 7, 4, 1, new Color(0.3f, 0.33f, 0.22f));
        c.Rect(x + 14, y + 2, 7, 4, 1, new Color(0.3f, 0.33f, 0.22f));
    }

    static void Airfield(PictureCanvas c, float x, float y)
    {
        // The runway is turned by -0.5 radian, about 29 degrees; as y grows downward, its
        // right-hand end points up.
        float cs = MathF.Cos(-0.5f), sn = MathF.Sin(-0.5f);
        var runway = new[] { (-70f, -6f), (70f, -6f), (70f, 6f), (-70f, 6f) };
        // Turns each corner about the spot and flattens the four pairs into the x, y list that
        // Polygon takes, keeping their order round the edge. Corner (70, -6) lands near x + 58.6,
        // y - 38.8.
        var xy = runway.SelectMany(p => new[] { x + cs * p.Item1 - sn * p.Item2, y + sn * p.Item1 + cs * p.Item2 }).ToArray();
        c.Polygon(Tarmac, 0.5f, xy);
        // Eleven dashes of 6 with gaps of 6 along the centre line, from -62 to 64, inside the
        // runway's ends at 70.
        for (float t = -62; t < 62; t += 12) c.Line(x + cs * t, y + sn * t, x + cs * (t + 6), y + sn * (t + 6), 1, White.WithAlpha(0.6f));
        // The taxiway uses the same turn, from (30, 0) to (30, 22) in runway terms, so it leaves
        // at a right angle.
        c.Line(x + cs * 30, y + sn * 30, x + cs * 30 - sn * 22, y + sn * 30 + cs * 22, 3, Tarmac);
        // The hangar itself is not turned; taking 12, half its width, centres it on the end of the
        // taxiway.
        Building(c, x + cs * 30 - sn * 22 - 12, y + sn * 30 + cs * 22, 24, 12, Roof);
        Building(c, x - 24, y + 16, 8, 8, Concrete);
        c.Polygon(new Color(0.4f, 0.42f, 0.4f), 0.3f, x - 48, y + 20, x - 34, y + 22, x - 36, y + 24, x - 48, y + 22);
    }

    static void Institute(PictureCanvas c, float x, float y)
    {
        Fence(c, x - 32, y - 24, 64, 48);
        Building(c, x - 26, y - 18, 40, 10, Concrete);
        // The second wing starts where the first ends, at y - 8, and the two form an L.
        Building(c, x - 26, y - 8, 10, 26, Concrete);
        c.Circle(x + 14, y + 6, 10, Shadow);
        c.Circle(x + 12, y + 4, 10, Shade(Concrete, 1.1f));
        c.Circle(x + 9, y + 1, 4, Shade(Concrete, 1.35f));
        c.Circle(x - 8, y + 12, 4, new Color(0.55f, 0.55f, 0.5f));
    }

    static void PowerPlant(PictureCanvas c, float x, float y)
    {
        foreach (var (dx, dy) in new[] { (-14f, -10f), (14f, -12f) })
        {
            c.Circle(x + dx + 3, y + dy + 3, 11, Shadow);
            c.Circle(x + dx, y + dy, 11, Concrete);
            // The dark inner disc, 7.5 inside 11, turns a flat circle into an open mouth with a
            // rim of 3.5.
            c.Circle(x + dx, y + dy, 7.5f, Shade(Concrete, 0.45f));
        }
        Building(c, x - 20, y + 6, 26, 14, Roof);
        c.Circle(x + 14, y + 12, 3, new Color(0.7f, 0.3f, 0.25f));
        for (int i = 0; i < 4; i++) c.Line(x + 22, y + 4 + i * 5, x + 34, y + 4 + i * 5, 0.8f, new Color(0.5f, 0.48f, 0.42f));
        // Drawn last and at 0.35 opacity, so the ring tints whatever it crosses instead of hiding
        // it.
        c.Ring(x - 4, y, 38, 1, new Color(0.75f, 0.7f, 0.2f, 0.35f));
    }
}
