/*
 * Paints five fixed places of the town onto a 320 by 180 Scene, each by a painter found under its
 * key in a table that also names the sky whose colours the scene needs. The painters call neither
 * Sky nor Finish: Sky sets every pixel, so it has to run before them, and Finish darkens and
 * grains what they leave. Within a painter, order is depth: moon, stars or sun, then Backdrop,
 * then buildings, then things in front, since later shapes cover earlier ones. The flags flat and
 * atop live on the shared canvas and stay set until cleared, and Scene helpers such as RimLight,
 * Wire and Windows leave flat false, so set it again after calling them.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The places inside the town: the market in the old stadium, the metro entrance, the city hospital, the TV
/// centre under its tower and the research institute with its dome.
/// </summary>
static class TownScenes
{
    /// <summary>
    /// Lookup is by exact key, case included. The sky must reach the Scene constructor before the
    /// painter runs, because far, dark, rim and ground are worked out there from the sky's colours.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (PlaceSky sky, Action<Scene> paint)> Looks = new Dictionary<string, (PlaceSky, Action<Scene>)>
    {
        ["market"] = (PlaceSky.Dusk, Market),
        ["metro"] = (PlaceSky.Night, Metro),
        ["hospital"] = (PlaceSky.Overcast, Hospital),
        ["tvCentre"] = (PlaceSky.Dusk, TvCentre),
        ["institute"] = (PlaceSky.Night, Institute),
    };

    /// <summary>The stadium's stands and floodlight masts over a crowd of stalls under patched awnings.</summary>
    static void Market(Scene s)
    {
        var c = s.c;
        s.Backdrop(6, 20);
        var stand = s.Dark(1.35f);
        c.Polygon(stand, 2, 20, 126, 40, 92, 280, 92, 300, 126);
        c.flat = true;
        // The rows widen by 2.6 pixels a side for every 5 pixels down, close to the slope of the
        // stand: the first runs from 36 to 284 at y 98, the last from 23 to 297 at y 123. Change
        // the stand's corners and these numbers must follow.
        for (int i = 0; i < 6; i++) c.Line(36 - i * 2.6f, 98 + i * 5, 284 + i * 2.6f, 98 + i * 5, 0.8f, s.Dark(1.05f));
        c.flat = false;
        for (int i = 0; i < 14; i++) c.Dome(44 + i * 17.5f, 126, 5.5f, 10, s.Dark(0.7f));
        s.RimLight(40, 92.5f, 280, 92.5f, 0.45f);
        foreach (float x in new[] { 34f, 286f })
        {
            c.flat = true;
            c.Line(x - 3, 124, x, 38, 1.4f, s.Dark(0.9f));
            c.Line(x + 3, 124, x, 38, 1.4f, s.Dark(0.9f));
            // The braces narrow as the two legs close in on (x, 38). The last one ends at y 36.5,
            // above the legs' meeting point, and the lamp box painted next from y 30 to 40 hides
            // that end.
            for (int i = 0; i < 8; i++) c.Line(x - 3 + i * 0.35f, 120 - i * 10.5f, x + 3 - i * 0.35f, 110 - i * 10.5f, 0.6f, s.Dark(0.9f));
            c.flat = false;
            c.Rect(x - 9, 30, 18, 10, 1, s.Dark(1.1f));
            for (int i = 0; i < 6; i++)
            {
                // The mast's own x shifts the pattern of dead lamps. Both 34 and 286 leave 1 when
                // divided by 3, so on both masts lamps 2 and 5, the right-hand column, are dark
                // and four are lit.
                bool on = (i + (int)x) % 3 != 0;
                c.flat = true;
                c.Circle(x - 6 + (i % 3) * 6, 33 + (i / 3) * 4.5f, 1.6f, on ? Lerp(LitWindow, White, 0.5f) : s.Dark(0.6f));
                c.flat = false;
            }
            s.Light(x, 35, 12, LitWindow, 0.3f);
        }
        for (int i = 0; i < 7; i++) s.Wire(40 + i * 38, 132, 78 + i * 38, 132, 4);
        c.flat = true;
        for (int i = 0; i < 40; i++)
        {
            // Repeats the curve that Wire draws, so the bulbs hang on the spans above: start 40,
            // span 38, height 132, and 16 is four times the sag of 4. The first bulb, at x 44, is
            // 4/38 along its span, which gives y 133.5. Change the wires and this line together.
            float x = 44 + i * 6.6f, y = 132 + 16 * (((x - 40) % 38) / 38f) * (1 - ((x - 40) % 38) / 38f);
            c.Circle(x, y + 1.5f, 1, i % 4 == 0 ? s.Dark(0.8f) : LitWindow);
        }
        c.flat = false;
        var awnings = new[] { Hex("#3f5a7a"), Hex("#8a3a32"), Hex("#a08a3a"), Hex("#4a6a4a"), Hex("#6a4a6a") };
        // Odd stalls stand 6 pixels lower and 8 further right, which breaks up the row. There are
        // five awning colours for six stalls, so the modulo gives the last stall the first colour
        // again.
        for (int i = 0; i < 6; i++)
        {
            float x = 6 + i * 52 + (i % 2) * 8, y = 160 + (i % 2) * 6;
            Stall(s, x, y, Lerp(awnings[i % awnings.Length], s.dark, 0.5f), i);
        }
        s.FireBarrel(130, 172);
        Person(s, 118, 174, 1);
        Person(s, 146, 175, 2);
        Person(s, 240, 176, 3);
    }

    /// <summary>A pavilion over the stairs down, a red letter on its post, blocks of flats behind with a few lit windows.</summary>
    static void Metro(Scene s)
    {
        var c = s.c;
        s.Moon(60, 30, 8);
        // Stars are added light scattered over the top 84 rows, so they must come before the
        // blocks, whose tops reach y 54 and y 44; added later, they would shine on the walls.
        s.Stars(60);
        s.Backdrop(8, 26);
        s.Block(10, 124, 90, 70, s.Dark(1.2f), ruined: true);
        // Which panes are lit or blown out depends on the scene's seed and on the grid's
        // whole-number x and y, so moving a grid by a pixel deals its windows anew.
        s.Windows(10, 60, 90, 64, 9, 7, lit: 0.08f);
        s.Block(214, 124, 100, 80, s.Dark(1.15f));
        s.Windows(214, 44, 100, 80, 10, 9, lit: 0.07f);
        var concrete = s.Dark(3.2f);
        c.Rect(86, 100, 148, 9, 1, concrete);
        s.RimLight(86, 100.5f, 234, 100.5f, 0.5f);
        foreach (float x in new[] { 96f, 130f, 190f, 224f }) c.Rect(x - 3, 109, 6, 41, 0.5f, Shade(concrete, 0.85f));
        c.Rect(100, 109, 120, 6, 0.5f, Shade(concrete, 0.7f));
        c.Polygon(Hex("#120e0c"), 0.5f, 136, 150, 184, 150, 178, 122, 142, 122);
        // Light from below, growing with the square of the depth: on the centre line it is 0 at y
        // 122, about 0.09 halfway down and close to 0.35 at the bottom. It also fades to either
        // side of x 160.
        for (int y = 122; y < 150; y++)
            for (int x = 136; x < 184; x++) c.Blend(x, y, LitWindow, 0.35f * MathF.Pow((y - 122) / 28f, 2) * MathF.Exp(-((x - 160) * (x - 160)) / 260f));
        c.flat = true;
        for (int i = 0; i < 7; i++) c.Line(143 - i * 1, 126 + i * 3.6f, 177 + i * 1, 126 + i * 3.6f, 0.7f, Shade(concrete, 0.6f));
        c.flat = false;
        s.Light(160, 146, 16, LitWindow, 0.25f);
        // The side walls come after the light because the blend fills a plain rectangle, while the
        // opening narrows to 142 to 178 at the top. Their inner edges follow the opening and cover
        // the spill in the corners.
        c.Polygon(Shade(concrete, 0.9f), 0.5f, 128, 150, 136, 150, 142, 122, 136, 122);
        c.Polygon(Shade(concrete, 0.9f), 0.5f, 184, 150, 192, 150, 184, 122, 178, 122);

        c.flat = true;
        c.Line(262, 160, 262, 108, 2, s.Dark(1.4f));
        c.flat = false;
        c.Circle(262, 100, 11, s.Dark(0.8f));
        var red = Hex("#d0362c");
        c.flat = true;
        c.Polygon(red, 0.4f, 255, 105, 257, 95, 262, 101, 267, 95, 269, 105, 266.5f, 105, 266, 100, 262, 104.5f, 258, 100, 257.5f, 105);
        c.flat = false;
        s.Light(262, 100, 12, red, 0.35f);
        c.Rect(40, 136, 26, 22, 1, Lerp(Hex("#3a5a6a"), s.dark, 0.6f));
        c.Rect(38, 132, 30, 5, 1, s.Dark(1.4f));
        c.flat = true;
        c.Rect(43, 140, 20, 8, 0, Lerp(s.glow, s.dark, 0.4f));
        c.flat = false;
        // Pole returns the point where the wire hangs, not the tip: leaning -0.05 over 62 pixels
        // it gives x 296.9 and y 108, two below the top at 106.
        var (px, py) = s.Pole(300, 168, 62, -0.05f);
        s.Wire(px, py, 200, 90, 12);
        s.Rubble(9);
    }

    /// <summary>A long hospital block with a red cross, a rusting ambulance at its door, bare trees along the fence.</summary>
    static void Hospital(Scene s)
    {
        var c = s.c;
        s.Backdrop(6, 18);
        var wall = Lerp(s.Dark(2.1f), Bone, 0.06f);
        s.Block(40, 128, 240, 84, wall, ruined: false);
        c.Rect(36, 40, 248, 5, 1, Shade(wall, 0.85f));
        s.RimLight(37, 40.5f, 283, 40.5f, 0.45f);
        s.Windows(44, 48, 232, 72, 16, 7, lit: 0.04f, blown: 0.18f);
        c.atop = true;
        c.flat = true;
        // Laid over the finished windows at 0.8 alpha, so the panes beneath still show faintly.
        c.Polygon(Shade(wall, 0.6f).WithAlpha(0.8f), 0, 210, 44, 250, 44, 246, 70, 232, 90, 220, 66);
        c.flat = false;
        c.atop = false;
        c.Circle(160, 30, 10, Shade(Bone, 0.55f));
        c.flat = true;
        c.Rect(157, 23, 6, 14, 0, Lerp(Red, s.dark, 0.3f));
        c.Rect(153, 27, 14, 6, 0, Lerp(Red, s.dark, 0.3f));
        c.flat = false;
        c.Line(154, 40, 150, 36, 1, s.Dark(1.2f));
        c.Line(166, 40, 170, 36, 1, s.Dark(1.2f));
        // Canopy and doorway are painted over the window grid, which runs down to y 120, and so
        // hide the panes behind them.
        c.Rect(136, 104, 48, 6, 1, Shade(wall, 0.8f));
        c.Rect(146, 110, 28, 18, 0.5f, Hex("#141010"));
        s.Light(160, 122, 10, LitWindow, 0.12f);
        Ambulance(s, 190, 150);
        // Comes after the ambulance so that its wires pass in front of the wheels. Posts stand
        // every 14 pixels, the last at 308, and no wire runs on from there because the next post
        // would fall past 320.
        s.Fence(0, 320, 160, 16, concrete: false);
        s.Tree(24, 160, 70, 11);
        s.Tree(300, 162, 76, 13);
        s.Tree(110, 158, 46, 17);
        s.Puddle(130, 172, 50);
    }

    /// <summary>The TV tower with its pod and broken mast over the studio block and its dishes.</summary>
    static void TvCentre(Scene s)
    {
        var c = s.c;
        // Painted before Backdrop, whose ground overwrites its pixels outright, so the sun's wide
        // halo stays in the sky and leaves no light on the land.
        s.Sun(90, 112, 7, SunHalo);
        s.Backdrop(6, 20);
        var concrete = s.Dark(1.6f);
        c.Polygon(concrete, 0.5f, 196, 126, 202, 40, 208, 40, 214, 126);
        c.Polygon(Shade(concrete, 0.8f), 0.5f, 186, 126, 196, 104, 200, 104, 194, 126);
        c.Polygon(Shade(concrete, 0.8f), 0.5f, 224, 126, 214, 104, 210, 104, 216, 126);
        c.Ellipse(205, 46, 13, 5, Shade(concrete, 1.15f));
        c.Rect(193, 46, 24, 7, 2, Shade(concrete, 0.95f));
        s.Windows(193, 46, 24, 7, 6, 1, lit: 0.2f);
        c.Ellipse(205, 53, 12, 3, Shade(concrete, 0.85f));
        c.Rect(203, 20, 4, 22, 0.5f, Shade(concrete, 0.9f));
        c.flat = true;
        c.Line(205, 20, 214, 6, 1.6f, Shade(concrete, 0.9f));
        c.Line(214, 6, 222, 10, 1, Shade(concrete, 0.9f));
        c.flat = false;
        s.RimLight(202, 41, 202, 120, 0.3f);
        foreach (var (x, y) in new[] { (205f, 34f), (205f, 62f) })
        {
            c.flat = true;
            c.Circle(x, y, 1.3f, Red);
            c.flat = false;
            s.Light(x, y, 4, Red, 0.4f);
        }
        var block = s.Dark(1.3f);
        s.Block(30, 140, 150, 40, block, ruined: true);
        s.Windows(34, 104, 142, 34, 12, 3, lit: 0.05f);
        c.Rect(26, 138, 158, 4, 1, Shade(block, 1.2f));
        Dish(s, 70, 98, 12, -0.5f);
        Dish(s, 130, 100, 9, 0.4f);
        c.Rect(236, 128, 70, 30, 0.5f, s.Dark(1.2f));
        s.Windows(236, 128, 70, 30, 7, 3);
        var (px, py) = s.Pole(16, 170, 60, 0.05f);
        s.Wire(px, py, 120, 96, 10);
        s.Rubble(12);
    }

    /// <summary>The institute's long block with an observatory dome, a great dish, green-lit labs and a gate in the fence.</summary>
    static void Institute(Scene s)
    {
        var c = s.c;
        s.Moon(270, 26, 7);
        s.Stars(70);
        s.Backdrop(5, 16);
        var wall = s.Dark(1.7f);
        c.Rect(30, 80, 190, 50, 0.5f, wall);
        c.Rect(26, 76, 198, 5, 1, Shade(wall, 1.15f));
        s.RimLight(27, 76.5f, 223, 76.5f, 0.4f);
        // With lit at 0 no pane gets the warm light; the green labs below are the only lit windows
        // in this wall.
        s.Windows(34, 84, 182, 44, 18, 4, lit: 0, blown: 0.12f);
        var labLight = Hex("#7fd6a0");
        var random = s.random;
        c.flat = true;
        for (int i = 0; i < 9; i++)
        {
            // Picks a cell of the same 18 by 4 grid: 182 / 18 is about 10.1 wide and 44 / 4 is 11
            // high. The insets of 2.2 and the size of 5.6 by 6 match the panes Windows drew, so a
            // change to that grid must be made here too. Nothing stops two picks from sharing a
            // cell, so fewer than nine may show.
            float x = 34 + random.Range(0, 18, i, 70) * 182 / 18f, y = 84 + random.Range(0, 4, i, 71) * 11;
            c.Rect(x + 2.2f, y + 2.2f, 5.6f, 6, 0, Lerp(labLight, White, 0.2f));
            s.Light(x + 5, y + 5, 9, labLight, 0.12f);
        }
        c.flat = false;
        c.Rect(214, 70, 44, 60, 0.5f, Shade(wall, 0.95f));
        c.Dome(236, 70, 24, 22, Shade(wall, 1.25f));
        c.flat = true;
        c.Polygon(Ink, 0, 232, 49, 240, 49, 240, 70, 232, 70);
        c.Line(236, 60, 246, 38, 2, Shade(Steel, 0.35f));
        c.flat = false;
        s.RimLight(214, 66, 228, 51, 0.55f);
        c.flat = true;
        c.Line(58, 76, 58, 64, 0.8f, Shade(wall, 0.8f));
        c.Line(174, 76, 174, 64, 0.8f, Shade(wall, 0.8f));
        var neon = Lerp(Red, s.dark, 0.35f);
        for (int i = 0; i < 8; i++)
        {
            float x = 62 + i * 14;
            c.Line(x, 74, x, 66, 1, neon);
            c.Line(x, 66, x + 7, 66, 1, neon);
            // Varies eight letter-like shapes without spelling anything: 0 has a full right leg, 3
            // a short one ending at y 70, and 1, 4 and 7 have none.
            if (i % 3 != 1) c.Line(x + 7, 66, x + 7, i % 2 == 0 ? 74 : 70, 1, neon);
        }
        c.flat = false;
        s.Light(118, 70, 30, Red, 0.06f);
        Dish(s, 290, 98, 18, -0.35f);
        // Covers the thin stand that Dish drew from y 98 to 112.4, giving this larger dish a solid
        // pillar.
        c.Rect(286, 98, 8, 28, 0.5f, s.Dark(1.1f));
        // Panels are 18 wide, so seven fill 0 to 126 exactly and stop at the left gatepost. The
        // second run starts at 174, where the right post ends, which leaves the gateway between
        // them.
        s.Fence(0, 126, 150, 18, concrete: true);
        s.Fence(174, 320, 150, 18, concrete: true);
        c.Rect(126, 124, 6, 26, 0.5f, s.Dark(1.6f));
        c.Rect(168, 124, 6, 26, 0.5f, s.Dark(1.6f));
        c.Polygon(Lerp(Gunmetal, s.dark, 0.75f), 0.5f, 132, 130, 150, 132, 150, 150, 132, 150);
        c.flat = true;
        c.Line(150, 150, 170, 140, 1.2f, Lerp(Gunmetal, s.dark, 0.75f));
        c.flat = false;
        s.Rubble(10);
    }

    // ------------------------------------------------------------------ pieces

    static void Stall(Scene s, float x, float baseY, Color awning, int index)
    {
        var c = s.c;
        c.Rect(x + 3, baseY - 22, 40, 22, 0.5f, s.Dark(1.1f));
        c.flat = true;
        for (int i = 0; i < 4; i++)
            c.Rect(x + 6 + i * 9, baseY - 14, 7, 6, 0.5f, Lerp(s.Dark(2f), index % 2 == 0 ? Orange : Green, 0.25f));
        c.flat = false;
        // Covers the top of the stall's back but stops at baseY - 20, clear of the goods, which
        // start at baseY - 14.
        c.Polygon(awning, 1, x - 2, baseY - 20, x + 4, baseY - 32, x + 42, baseY - 32, x + 48, baseY - 20);
        c.atop = true;
        c.flat = true;
        for (int i = 0; i < 5; i++) c.Polygon(Shade(awning, 1.35f), 0, x + 2 + i * 10, baseY - 32, x + 7 + i * 10, baseY - 32, x + 5 + i * 10, baseY - 20, x + i * 10, baseY - 20);
        c.atop = false;
        c.flat = false;
        s.RimLight(x + 4, baseY - 32, x + 42, baseY - 32, 0.35f);
        c.Rect(x, baseY - 6, 46, 6, 0.5f, Lerp(Wood, s.dark, 0.6f));
    }

    /// <summary>
    /// The feet stand on baseY and the head tops out 24 pixels above it. A higher look gives a
    /// lighter coat, from 0.8 of the dark at 1 to full at 3, and 2 alone adds a hat.
    /// </summary>
    static void Person(Scene s, float x, float baseY, int look)
    {
        var c = s.c;
        var coat = s.Dark(0.7f + 0.1f * look);
        c.Polygon(coat, 2, x - 5, baseY, x - 4, baseY - 15, x - 2, baseY - 18, x + 2, baseY - 18, x + 4, baseY - 15, x + 5, baseY);
        c.Circle(x, baseY - 21, 3, coat);
        if (look == 2) c.Rect(x - 4, baseY - 25, 8, 3, 1, coat);
        s.RimLight(x - 3, baseY - 18, x + 3, baseY - 18, 0.4f);
    }

    /// <summary>
    /// Here x is the rear end, and the whole is 72 long: a 62 pixel body and a 10 pixel nose, which
    /// the red stripe spans together. The wheels come last to cover the lower edge, and reach 1.5
    /// pixels below baseY.
    /// </summary>
    static void Ambulance(Scene s, float x, float baseY)
    {
        var c = s.c;
        var paint = Lerp(Bone, s.dark, 0.62f);
        c.Rect(x, baseY - 26, 62, 22, 2.5f, paint);
        c.Polygon(paint, 2, x + 62, baseY - 18, x + 68, baseY - 16, x + 72, baseY - 6, x + 62, baseY - 4);
        c.flat = true;
        c.atop = true;
        c.Rect(x, baseY - 16, 72, 3, 0, Lerp(Red, s.dark, 0.5f));
        c.atop = false;
        c.Rect(x + 8, baseY - 23, 10, 6, 0.5f, Lerp(s.glow, s.dark, 0.5f));
        c.Rect(x + 58, baseY - 16, 8, 6, 0.5f, Lerp(s.glow, s.dark, 0.5f));
        c.Rect(x + 28, baseY - 30, 8, 4, 1, Lerp(Blue, s.dark, 0.4f));
        c.flat = false;
        foreach (float wx in new[] { x + 12, x + 56 })
        {
            c.Circle(wx, baseY - 4, 5.5f, Hex("#121010"));
            c.Circle(wx, baseY - 4, 2, s.Dark(1.6f));
        }
        s.RimLight(x + 2, baseY - 26, x + 60, baseY - 26, 0.45f);
    }

    /// <summary>A dish aerial on a short stand, turned by <paramref name="tilt"/>.</summary>
    static void Dish(Scene s, float x, float y, float radius, float tilt)
    {
        var c = s.c;
        c.flat = true;
        c.Line(x, y, x, y + radius * 0.8f, 1.5f, s.Dark(1.1f));
        c.flat = false;
        var xy = new float[16];
        for (int i = 0; i < 8; i++)
        {
            // Dividing by 7 makes the eight points run from 0 to a full half turn, so both ends of
            // the rim are included. With no tilt and radius 12 they go from x + 12 over a low arch
            // about 5 high to x - 12. The y is subtracted because the canvas counts downward, so a
            // positive tilt lifts the right end.
            float a = MathF.PI * i / 7;
            float px = MathF.Cos(a) * radius, py = MathF.Sin(a) * radius * 0.45f;
            xy[2 * i] = x + px * MathF.Cos(tilt) - py * MathF.Sin(tilt);
            xy[2 * i + 1] = y - (px * MathF.Sin(tilt) + py * MathF.Cos(tilt));
        }
        c.Polygon(s.Dark(1.9f), 0.5f, xy);
        c.flat = true;
        // The feed arm points along the dish's own upward axis, turned by the same tilt, so it
        // stays square to the rim.
        c.Line(x, y - radius * 0.2f, x - MathF.Sin(tilt) * radius * 0.8f, y - radius * 0.2f - MathF.Cos(tilt) * radius * 0.8f, 0.8f, s.Dark(1.1f));
        c.flat = false;
    }
}
