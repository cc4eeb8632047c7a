/*
 * Paints four settings in coordinates that span 320 by 180, from back to front, so the order of
 * the calls decides what covers what. PlacePainter joins the Looks table with others, lays down
 * sky and clouds, calls the chosen painter and then finishes the picture. The painters start with
 * the backdrop and leave the nearest things for last, calling the helpers lower down for grass,
 * cottages and vehicles. They share the canvas in s.c with its flat and atop switches. Whoever
 * sets a switch clears it to false rather than to its former value, so a helper called inside such
 * a stretch can end it.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The places at the edge of town: the home bunker in its grassy mound, the garage cooperative, the dacha
/// village and the collective farm.
/// </summary>
static class OutskirtScenes
{
    /// <summary>
    /// Keys must differ from those in the other tables, because PlacePainter joins them with
    /// ToDictionary, which throws on a duplicate. The key "bunker" has to stay: Paint falls back to
    /// it for a null or unknown look and then indexes the joined table with it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (PlaceSky sky, Action<Scene> paint)> Looks = new Dictionary<string, (PlaceSky, Action<Scene>)>
    {
        ["bunker"] = (PlaceSky.Dusk, Bunker),
        ["garages"] = (PlaceSky.Overcast, Garages),
        ["dachas"] = (PlaceSky.Dusk, Dachas),
        ["collectiveFarm"] = (PlaceSky.Overcast, CollectiveFarm),
    };

    /// <summary>A concrete portal in an overgrown mound, its blast door open on a warm light inside: home.</summary>
    static void Bunker(Scene s)
    {
        var c = s.c;
        s.Sun(262, 104, 7, SunHalo);
        s.Backdrop(5, 18);
        var turf = Lerp(s.ground, Hex("#3a4a2a"), 0.35f);
        c.Dome(156, 156, 128, 52, turf);
        // Follows the dome's outline: the same centre at 156 and the same top at 104, but a
        // half-width of 126 against 128, so the blades root just inside the mound.
        Grass(s, 30, 282, 104, 156, turf);
        var concrete = s.Dark(2.1f);
        c.Rect(63, 112, 8, 26, 1, s.Dark(1.6f));
        c.Rect(60, 108, 14, 5, 1.5f, s.Dark(1.9f));
        c.Rect(236, 120, 6, 20, 1, s.Dark(1.6f));
        c.Rect(234, 117, 10, 4, 1.5f, s.Dark(1.9f));
        // Comes after the grass so that the concrete hides the blades sown where the portal
        // stands.
        c.Polygon(concrete, 1, 104, 158, 112, 110, 200, 110, 208, 158);
        c.Rect(106, 102, 100, 11, 1, Shade(concrete, 1.1f));
        s.RimLight(107, 102.5f, 205, 102.5f, 0.5f);
        c.flat = true;
        c.atop = true;
        // Nine slanted stripes, yellow on even i and ink on odd. Each is 6 wide, shifts 4 to the
        // left on its way down and starts 10 after the last, which leaves 4 of concrete between
        // them. The first has its top edge at 112 to 118, the ninth at 192 to 198.
        for (int i = 0; i < 9; i++) c.Polygon(i % 2 == 0 ? Shade(Yellow, 0.55f) : Ink, 0, 112 + i * 10, 104, 118 + i * 10, 104, 114 + i * 10, 111, 108 + i * 10, 111);
        c.atop = false;
        c.flat = false;
        c.Circle(156, 92, 7, Shade(Blue, 0.6f));
        c.flat = true;
        c.Polygon(Shade(Yellow, 0.8f), 0, 156, 87, 161.5f, 96, 150.5f, 96);
        c.flat = false;

        c.Rect(130, 118, 52, 40, 1, Hex("#1a1210"));
        // Lays the inner light over the dark opening pixel by pixel. Strength fades sideways from
        // x = 152 and grows towards the floor: the top row gets 0.12 throughout, the bottom row
        // about 0.56 in the middle and 0.24 at x = 132. The loop leaves two columns dark on each
        // side as a frame.
        for (int y = 118; y < 158; y++)
            for (int x = 132; x < 180; x++)
                c.Blend(x, y, LitWindow, 0.12f + 0.45f * MathF.Exp(-((x - 152) * (x - 152)) / 300f) * ((y - 118) / 40f));
        s.Light(152, 146, 26, LitWindow, 0.35f);
        // The open door leaf is painted after the glow and the light, so it stands in front of
        // them at the right edge of the opening.
        c.Polygon(Lerp(Gunmetal, s.dark, 0.6f), 1, 180, 118, 198, 113, 198, 160, 180, 158);
        c.Ring(189, 136, 5, 1.4f, Lerp(Steel, s.dark, 0.5f));
        c.Line(184, 136, 194, 136, 1, Lerp(Steel, s.dark, 0.55f));
        c.Polygon(s.Dark(1.7f), 1, 124, 158, 188, 158, 204, 178, 108, 178);
        c.flat = true;
        // Three cross lines at y 163, 168 and 173. Both ends move out by 5 each time, so the lines
        // widen with the apron towards the viewer.
        for (int i = 1; i < 4; i++) c.Line(124 - i * 5, 158 + i * 5, 188 + i * 5, 158 + i * 5, 0.8f, s.Dark(1.2f));
        c.flat = false;
        Sandbags(s, 78, 160, 4);
        Sandbags(s, 214, 162, 3);
        s.Tree(276, 150, 66, 3);
        s.Tree(34, 148, 44, 5);
        s.Rubble(8);
    }

    /// <summary>A row of brick garage boxes with mismatched doors, one open on a fire inside, a wrecked car in front.</summary>
    static void Garages(Scene s)
    {
        var c = s.c;
        s.Backdrop(8, 24);
        s.Block(18, 124, 58, 52, s.Dark(1.15f), ruined: true);
        // The window areas end on the base line given to the blocks: 80 + 44 here and 62 + 62
        // below both make 124. Move a block and its windows have to move with it.
        s.Windows(18, 80, 58, 44, 6, 5);
        s.Block(236, 124, 72, 62, s.Dark(1.1f));
        s.Windows(236, 62, 72, 62, 7, 6);
        var brick = Lerp(s.Dark(1.8f), Rust, 0.22f);
        c.Rect(6, 116, 308, 40, 0.5f, brick);
        c.Rect(2, 111, 316, 7, 1, s.Dark(1.3f));
        s.RimLight(3, 111.5f, 317, 111.5f, 0.4f);
        var doors = new[] { Hex("#3f5a48"), Hex("#48566e"), Hex("#6e4a34"), Hex("#55585a"), Hex("#5a3f3a"), Hex("#3f5a48"), Hex("#6a6040") };
        // Eight boxes 30 wide at a pitch of 38.5, from x = 12 to 311.5, which keeps them inside
        // the brick wall that runs from 6 to 314.
        for (int i = 0; i < 8; i++)
        {
            float x = 12 + i * 38.5f;
            if (i == 5)
            {
                // The open box gets a dark interior, a fire and a shape in front of it. The
                // continue matters: without it the closed door below would be painted over them.
                c.Rect(x, 122, 30, 34, 0.5f, Hex("#130e0c"));
                s.FireBarrel(x + 22, 156);
                c.Polygon(s.Dark(0.9f), 2, x + 2, 156, x + 3, 140, x + 12, 137, x + 16, 156);
                continue;
            }
            // The remainder wraps the colour list, so box 7 takes the colour of box 0.
            var door = Lerp(doors[i % doors.Length], s.dark, 0.45f);
            c.Rect(x, 122, 30, 34, 0.5f, door);
            c.flat = true;
            c.Line(x + 15, 123, x + 15, 155, 0.8f, Ink.WithAlpha(0.6f));
            c.Rect(x + 4, 126, 6, 3, 0, Shade(Bone, 0.55f).WithAlpha(0.7f));
            c.atop = true;
            // Four rust spots for each door. The second index runs in separate bands of four for
            // x, y, width and height, so that no two of these share a random draw.
            for (int k = 0; k < 4; k++)
                c.Ellipse(x + 3 + 24 * s.random.Unit(i, k), 130 + 24 * s.random.Unit(i, k + 4), 1.5f + 2.5f * s.random.Unit(i, k + 8), 1.2f + s.random.Unit(i, k + 12), Lerp(Rust, s.dark, 0.5f).WithAlpha(0.45f));
            c.atop = false;
            c.flat = false;
            c.Rect(x + 12, 138, 2, 4, 0.5f, Shade(Steel, 0.5f));
        }
        c.flat = true;
        c.Line(100, 111, 104, 90, 1, s.Dark(0.9f));
        c.Line(96, 94, 112, 94, 1, s.Dark(0.9f));
        c.Line(98, 98, 110, 98, 1, s.Dark(0.9f));
        c.flat = false;
        // Pole returns the point where the wire starts, so pole and wire stay joined if the pole
        // is moved.
        var (wx, wy) = s.Pole(300, 160, 70, -0.04f);
        s.Wire(wx, wy, 240, 62, 10);
        Car(s, 40, 170, Lerp(Hex("#6a4a3a"), s.dark, 0.5f));
        s.Puddle(200, 168, 60);
        s.Puddle(120, 176, 36);
    }

    /// <summary>Wooden cottages behind a picket fence, a greenhouse frame, a well sweep and bare apple trees.</summary>
    static void Dachas(Scene s)
    {
        var c = s.c;
        s.Sun(70, 110, 6, SunHalo);
        s.Backdrop(4, 12);
        Treeline(s, 12);
        // Far to near: as the base line drops from 128 to 150, the size grows from 0.6 to 1.2. The
        // last cottage overlaps the first between x = 216 and 223.6, so the order shows.
        Cottage(s, 196, 128, 0.6f, Hex("#5a4a3a"), lit: false);
        Cottage(s, 30, 138, 0.9f, Hex("#4e5a3e"), lit: true);
        Cottage(s, 216, 150, 1.2f, Hex("#6a4638"), lit: false);
        c.flat = true;
        c.Dome(152, 150, 22, 16, Lerp(Glass, s.glow, 0.5f).WithAlpha(0.12f));
        // The arch is a half ellipse of 12 chords, 15 degrees each, from (174, 150) over (152,
        // 134) to (130, 150). The sine is subtracted because y grows downwards.
        for (int i = 0; i < 12; i++)
        {
            float a0 = MathF.PI * i / 12, a1 = MathF.PI * (i + 1) / 12;
            c.Line(152 + 22 * MathF.Cos(a0), 150 - 16 * MathF.Sin(a0), 152 + 22 * MathF.Cos(a1), 150 - 16 * MathF.Sin(a1), 0.9f, s.Dark(1.8f));
        }
        c.atop = true;
        for (int i = -2; i <= 2; i++) c.Line(152 + i * 9, 150, 152 + i * 9, 130, 0.8f, s.Dark(1.8f));
        c.atop = false;
        c.Polygon(Lerp(Glass, s.glow, 0.3f).WithAlpha(0.3f), 0, 160, 137, 170, 142, 168, 150, 158, 150);
        c.Line(100, 150, 100, 112, 2, s.Dark(0.9f));
        // The beam crosses the post at about y = 114, just under the post's top at 112. The long
        // left arm carries the rope over the well, the short right arm ends in the weight.
        c.Line(70, 104, 114, 118.7f, 1.4f, s.Dark(0.9f));
        c.Line(70, 104, 70, 138, 0.6f, s.Dark(0.9f));
        c.flat = false;
        c.Rect(110, 116, 6, 6, 1, s.Dark(1.2f));
        c.Rect(64, 140, 13, 10, 1, s.Dark(1.5f));
        s.Tree(118, 152, 50, 7);
        s.Tree(290, 156, 60, 9);
        var wood = Lerp(Wood, s.dark, 0.62f);
        // Pickets 4 wide with gaps of 2. The last one starts at 314 and ends at 318. The two rails
        // come afterwards and run across them.
        for (float x = 2; x < 320; x += 6)
            c.Polygon(wood, 0.4f, x, 172, x, 158, x + 2, 155, x + 4, 158, x + 4, 172);
        c.Rect(0, 161, 320, 2.4f, 0.4f, Shade(wood, 0.85f));
        c.Rect(0, 168, 320, 2.4f, 0.4f, Shade(wood, 0.85f));
        s.RimLight(0, 155.5f, 320, 155.5f, 0.15f);
    }

    /// <summary>Furrowed fields up to a long cowshed, a water tower on its column and a rusted tractor.</summary>
    static void CollectiveFarm(Scene s)
    {
        var c = s.c;
        s.Backdrop(3, 9);
        Treeline(s, 8);
        var barn = s.Dark(1.5f);
        c.Rect(40, 106, 150, 22, 0.5f, barn);
        c.Polygon(s.Dark(1.1f), 0.5f, 36, 107, 60, 94, 170, 94, 194, 107);
        c.flat = true;
        foreach (float x in new[] { 90f, 128f }) c.Polygon(Lerp(s.glow, s.dark, 0.4f), 0, x, 96, x + 14, 96, x + 10, 104, x + 2, 103);
        c.flat = false;
        s.RimLight(60, 94.5f, 170, 94.5f, 0.4f);
        s.Windows(44, 110, 142, 10, 12, 1, lit: 0, blown: 0.3f);
        c.Rect(100, 112, 26, 8, 0.5f, Lerp(Red, s.dark, 0.55f));
        var tower = s.Dark(1.3f);
        c.Polygon(tower, 0.5f, 234, 128, 238, 76, 244, 76, 248, 128);
        c.Rect(226, 58, 30, 20, 4, Shade(tower, 1.15f));
        c.Dome(241, 58, 15, 8, Shade(tower, 1.1f));
        c.flat = true;
        c.Line(226, 66, 256, 66, 0.7f, Shade(tower, 0.8f));
        c.flat = false;
        s.RimLight(228, 51, 238, 49, 0.6f);
        var (px, py) = s.Pole(290, 130, 40, 0.03f);
        // This wire runs to x = 330, past the right edge, so that it leaves the picture rather
        // than ending in the air.
        s.Wire(px, py, 330, 98, 6);
        s.Wire(px, py, 200, 100, 8);

        var soil = Lerp(s.ground, Rust, 0.18f);
        // Barn wall and tower both end at y = 128, where this field begins, so it can be blended
        // in after them. The tractor must follow, or furrows would cross it.
        for (int y = 128; y < 180; y++)
            for (int x = 0; x < 320; x++)
            {
                // Furrows are rays from a vanishing point at (160, 112). The point lies above the
                // first row, so the divisor runs from 16 to 67 and can't be zero. One furrow is
                // about 7 pixels wide at the top row and 30 at the bottom.
                float across = (x - 160) / (float)(y - 112);
                float furrow = 0.5f + 0.5f * MathF.Sin(across * 14f);
                c.Blend(x, y, Shade(soil, 0.7f + 0.5f * furrow), 0.55f);
            }
        Tractor(s, 84, 160);
        s.Rubble(5);
    }

    // ------------------------------------------------------------------ pieces

    static void Grass(Scene s, float x0, float x1, float yTop, float yBase, Color turf)
    {
        var c = s.c;
        c.flat = true;
        for (int i = 0; i < 140; i++)
        {
            // Each property of a blade reads its own random column, 60 to 64, so that place,
            // height, lean and tone vary independently.
            float x = x0 + s.random.Unit(i, 60) * (x1 - x0);
            float along = (x - (x0 + x1) / 2) / ((x1 - x0) / 2);
            // Height of a half ellipse above the base at this x. On the bunker's mound x = 93
            // gives along = -0.5 and a top near 111. The Max keeps rounding at the ends from
            // putting a negative number under the root.
            float top = yBase - (yBase - yTop) * MathF.Sqrt(MathF.Max(0, 1 - along * along));
            float y = top + s.random.Unit(i, 61) * (yBase - top);
            float h = 2 + 4 * s.random.Unit(i, 62);
            c.Line(x, y, x + (s.random.Unit(i, 63) - 0.5f) * 3, y - h, 0.6f, Shade(turf, 1.3f + 0.4f * s.random.Unit(i, 64)));
        }
        c.flat = false;
    }

    /// <summary>
    /// Stacks a pyramid whose lowest row has rows + 1 bags and whose top row has two: 4 rows make 5
    /// + 4 + 3 + 2 = 14. Each row sits 5 higher and half a bag to the right, so the bags bridge the
    /// joints below.
    /// </summary>
    static void Sandbags(Scene s, float x, float y, int rows)
    {
        var cloth = Lerp(Khaki, s.dark, 0.6f);
        for (int row = 0; row < rows; row++)
            for (int i = 0; i < rows - row + 1; i++)
                s.c.Ellipse(x + i * 9 + row * 4.5f - rows * 4, y - row * 5, 5, 3, Shade(cloth, 0.9f + 0.05f * ((i + row) % 3)));
    }

    /// <summary>The dark edge of the forest on the horizon.</summary>
    static void Treeline(Scene s, int height)
    {
        var forest = Lerp(s.far, s.dark, 0.5f);
        for (int x = 0; x < Scene.Width; x++)
        {
            float n = Noise.Fractal(x / 7f, 1.5f, 3, 1 << 12, 77);
            // The cast drops the fraction: height 12 with n = 0.5 gives 10 pixels. The column is
            // then filled upwards from the horizon with Set, so buildings have to be drawn later.
            int h = (int)(height * (0.4f + n));
            for (int y = 0; y < h; y++) s.c.Set(x, Scene.Horizon - y, forest);
        }
    }

    /// <summary>
    /// x is the left wall and baseY the ground. Positions inside scale with size, so 0.9 gives a
    /// wall 41.4 wide and 21.6 high. The roof overhangs by 4 units times size and reaches one pixel
    /// into the wall, which closes the seam.
    /// </summary>
    static void Cottage(Scene s, float x, float baseY, float size, Color paint, bool lit)
    {
        var c = s.c;
        var wall = Lerp(paint, s.dark, 0.55f);
        float w = 46 * size, h = 24 * size;
        c.Rect(x, baseY - h, w, h, 0.5f, wall);
        c.Polygon(Lerp(s.Dark(1.2f), Rust, 0.15f), 0.6f, x - 4 * size, baseY - h + 1, x + w / 2, baseY - h - 20 * size, x + w + 4 * size, baseY - h + 1);
        s.RimLight(x - 3 * size, baseY - h, x + w / 2, baseY - h - 20 * size, 0.5f);
        c.flat = true;
        c.atop = true;
        for (float yy = baseY - h + 3 * size; yy < baseY; yy += 3 * size) c.Line(x, yy, x + w, yy, 0.5f, Shade(wall, 0.75f));
        c.atop = false;
        var pane = lit ? LitWindow : Lerp(s.glow, s.dark, 0.6f);
        c.Rect(x + 8 * size, baseY - h + 7 * size, 9 * size, 9 * size, 0, Shade(wall, 1.3f));
        c.Rect(x + 9 * size, baseY - h + 8 * size, 7 * size, 7 * size, 0, pane);
        c.Line(x + 12.5f * size, baseY - h + 8 * size, x + 12.5f * size, baseY - h + 15 * size, 0.6f, Shade(wall, 1.3f));
        c.Polygon(Shade(wall, 1.2f), 0, x + w / 2 - 3 * size, baseY - h - 9 * size, x + w / 2 + 3 * size, baseY - h - 9 * size, x + w / 2, baseY - h - 14 * size);
        c.flat = false;
        c.Rect(x + 28 * size, baseY - 16 * size, 9 * size, 16 * size, 0.5f, Shade(wall, 0.7f));
        // The light is centred on the pane, which spans 9 to 16 across and 8 to 15 down at size 1.
        // It comes last so that the glow falls on the finished wall.
        if (lit) s.Light(x + 12.5f * size, baseY - h + 11.5f * size, 10 * size, LitWindow, 0.3f);
    }

    /// <summary>
    /// x is the left end of a body 72 long. The wheels are drawn over it and reach 2 below baseY.
    /// </summary>
    static void Car(Scene s, float x, float baseY, Color paint)
    {
        var c = s.c;
        c.Polygon(paint, 2, x, baseY - 5, x + 2, baseY - 14, x + 18, baseY - 15, x + 26, baseY - 24, x + 50, baseY - 24, x + 58, baseY - 15, x + 70, baseY - 14, x + 72, baseY - 5);
        c.flat = true;
        c.Polygon(Lerp(s.glow, s.dark, 0.55f), 0.5f, x + 28, baseY - 22, x + 37, baseY - 22, x + 37, baseY - 16, x + 23, baseY - 16);
        c.Polygon(Lerp(s.glow, s.dark, 0.7f), 0.5f, x + 40, baseY - 22, x + 49, baseY - 22, x + 54, baseY - 16, x + 40, baseY - 16);
        c.flat = false;
        foreach (float wx in new[] { x + 14, x + 58 })
        {
            c.Circle(wx, baseY - 4, 6, Hex("#151312"));
            c.Circle(wx, baseY - 4, 2.4f, s.Dark(1.6f));
        }
        s.RimLight(x + 26, baseY - 24, x + 50, baseY - 24, 0.5f);
        c.atop = true;
        c.flat = true;
        for (int i = 0; i < 5; i++)
            c.Ellipse(x + 30 + 36 * s.random.Unit(i, 30), baseY - 6 - 10 * s.random.Unit(i, 31), 1.5f + 3 * s.random.Unit(i, 32), 1 + 1.5f * s.random.Unit(i, 33), Lerp(Rust, s.dark, 0.45f).WithAlpha(0.5f));
        c.atop = false;
        c.flat = false;
    }

    static void Tractor(Scene s, float x, float baseY)
    {
        var c = s.c;
        var paint = Lerp(Hex("#7a3a2a"), s.dark, 0.68f);
        // The big wheel goes first so that hood and cab cover its upper part, while the small one
        // is drawn over the hood. Their centres lie one radius above baseY, 13 and 7, so both
        // stand on the ground.
        c.Circle(x + 34, baseY - 13, 13, Hex("#141210"));
        c.Circle(x + 34, baseY - 13, 5, Shade(paint, 1.1f));
        c.Rect(x + 2, baseY - 24, 30, 12, 2, paint);
        c.Rect(x + 22, baseY - 40, 18, 18, 1.5f, Shade(paint, 0.9f));
        c.flat = true;
        c.Rect(x + 25, baseY - 37, 12, 9, 0.5f, Lerp(s.glow, s.dark, 0.6f));
        c.Line(x + 8, baseY - 24, x + 8, baseY - 34, 2, Ink);
        c.flat = false;
        c.Circle(x + 8, baseY - 7, 7, Hex("#141210"));
        c.Circle(x + 8, baseY - 7, 2.6f, Shade(paint, 1.1f));
        s.RimLight(x + 22, baseY - 40, x + 40, baseY - 40, 0.5f);
    }
}
