/*
 * Paints four side-view industrial places as pixel scenes. A caller looks a place up in Looks,
 * gets a sky and a paint method, and runs that method on a Scene. Each painter works back to front
 * with fixed coordinates on a canvas 320 wide and about 180 high, so later shapes cover earlier
 * ones and the order of calls is the depth order. The canvas flags flat and atop are state shared
 * by every drawing call; painters and pieces switch them on round a group of marks and leave both
 * false. CoolingTower, Pylon, Van and Barrel are pieces placed by the height of their ground line.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The works around the town: the bread factory with its flour silos, the chemical works under a yellow sky,
/// the hydroelectric dam across the river and the nuclear power plant with its cooling towers.
/// </summary>
static class IndustryScenes
{
    /// <summary>
    /// The painters are private, so this table is the way in from outside. Keys are matched by
    /// exact case, and because the initializer assigns by index, repeating a key would silently
    /// replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (PlaceSky sky, Action<Scene> paint)> Looks = new Dictionary<string, (PlaceSky, Action<Scene>)>
    {
        ["breadFactory"] = (PlaceSky.Dusk, BreadFactory),
        ["chemicalWorks"] = (PlaceSky.Toxic, ChemicalWorks),
        ["dam"] = (PlaceSky.Overcast, Dam),
        ["powerPlant"] = (PlaceSky.Ash, PowerPlant),
    };

    /// <summary>A sawtooth-roofed hall, a banded brick chimney, flour silos joined by a conveyor, a bread van at the dock.</summary>
    static void BreadFactory(Scene s)
    {
        var c = s.c;
        s.Backdrop(6, 18);
        var brick = Lerp(s.Dark(1.6f), Rust, 0.2f);
        // The chimney tapers from 10 wide at y 26 to 18 wide at its foot on y 126.
        c.Polygon(brick, 0.5f, 70, 26, 80, 26, 84, 126, 66, 126);
        c.flat = true;
        c.atop = true;
        // The bands run from x 60 to 90, wider than the brickwork at any height, and are drawn
        // with atop on, so one width serves all three despite the taper.
        foreach (float y in new[] { 34f, 60f, 86f }) c.Rect(60, y, 30, 3, 0, Shade(brick, 0.7f));
        c.atop = false;
        c.flat = false;
        s.RimLight(70.5f, 27, 66.5f, 124, 0.4f);
        s.Smoke(75, 26, 26, 0.8f, 3);
        var hall = s.Dark(1.4f);
        c.Rect(20, 96, 170, 34, 0.5f, hall);
        // Seven teeth of 24.3 make 170.1, which fills the hall's width of 170. Changing the count
        // or the hall means changing this step too.
        for (int i = 0; i < 7; i++)
        {
            float x = 20 + i * 24.3f;
            // Each tooth slopes up to the right and ends in an upright face. Its base sits at 97,
            // one below the hall's top edge, so no gap shows between them.
            c.Polygon(Shade(hall, 1.12f), 0.3f, x, 97, x + 24.3f, 97, x + 24.3f, 82);
            c.flat = true;
            // The narrow glazing lies against the upright face, and only the fourth tooth is lit.
            c.Polygon(i == 3 ? LitWindow : Lerp(s.glow, s.dark, 0.5f), 0, x + 21.5f, 84.5f, x + 23.3f, 84, x + 23.3f, 96, x + 21.5f, 96);
            c.flat = false;
            s.RimLight(x + 1, 96.5f, x + 24, 82.5f, 0.4f);
        }
        s.Windows(24, 104, 162, 22, 12, 2, lit: 0.05f);
        var silo = s.Dark(1.9f);
        foreach (float x in new[] { 214f, 240f, 266f })
        {
            c.Rect(x, 64, 22, 62, 2, silo);
            c.Polygon(Shade(silo, 1.1f), 0.5f, x, 65, x + 11, 54, x + 22, 65);
            s.RimLight(x + 1, 64, x + 11, 54.5f, 0.5f);
            c.flat = true;
            c.atop = true;
            for (int k = 0; k < 4; k++) c.Line(x, 76 + k * 13, x + 22, 76 + k * 13, 0.6f, Shade(silo, 0.8f));
            c.atop = false;
            c.flat = false;
        }
        // The conveyor comes after the hall and silos because it overlaps both: it starts at x
        // 186, inside the hall's right edge at 190, and climbs to the first silo's cone.
        c.Polygon(s.Dark(1.2f), 0.5f, 186, 100, 222, 58, 226, 62, 190, 104);
        // The dock spans y 118 to 128 and so hides the silo feet, which end at 126.
        c.Rect(204, 118, 88, 10, 0.5f, s.Dark(1.3f));
        Van(s, 224, 160);
        s.Puddle(110, 170, 70);
        s.Rubble(7);
    }

    /// <summary>Columns with their platforms, round tanks on legs, pipe racks and a flare burning on its stack.</summary>
    static void ChemicalWorks(Scene s)
    {
        var c = s.c;
        s.Backdrop(5, 16);
        var steel = s.Dark(1.5f);
        // Each entry is left edge, top and width. The height is taken as 126 minus the top, so
        // every column stands on the same line whatever its top.
        foreach (var (x, top, w) in new[] { (42f, 40f, 12f), (62f, 56f, 9f), (110f, 30f, 14f), (246f, 48f, 11f) })
        {
            c.Rect(x, top, w, 126 - top, w / 2, steel);
            c.Dome(x + w / 2, top + 2, w / 2, 5, Shade(steel, 1.1f));
            c.flat = true;
            // Platforms start 14 below the top and repeat every 18 while above y 120. The column
            // with top 40 gets four, at 54, 72, 90 and 108.
            for (float y = top + 14; y < 120; y += 18)
            {
                c.Line(x - 4, y, x + w + 4, y, 1, Shade(steel, 0.8f));
                c.Line(x - 4, y, x - 4, y - 5, 0.6f, Shade(steel, 0.8f));
                c.Line(x + w + 4, y, x + w + 4, y - 5, 0.6f, Shade(steel, 0.8f));
            }
            c.flat = false;
            s.RimLight(x + 1, top + 3, x + 1, 124, 0.35f);
        }
        c.flat = true;
        // The flame below starts at this line's upper end, 196, 16, so stack and fire must move
        // together.
        c.Line(196, 126, 196, 16, 3, Shade(steel, 0.9f));
        c.flat = false;
        s.Fire(196, 16, 5);
        s.Smoke(196, 8, 40, 0.7f, 5, Hex("#8a8a5a"));
        s.Smoke(118, 30, 30, 0.9f, 7, Hex("#9a9a60"));
        // Here the pair is centre and radius. The centre height is 104 less a fifth of the radius:
        // radius 20 gives 100, so that tank spans y 80 to 120.
        foreach (var (x, r) in new[] { (160f, 20f), (290f, 16f) })
        {
            c.flat = true;
            // The two values of k, -1 and 1, put a leg on either side. The legs run up past the
            // tank's lower edge and are drawn first, so the circle hides their tops.
            for (int k = -1; k <= 1; k += 2) c.Line(x + k * r * 0.6f, 126, x + k * r * 0.6f, 108 - r * 0.2f, 2, Shade(steel, 0.8f));
            c.flat = false;
            c.Circle(x, 104 - r * 0.2f, r, Lerp(steel, Bone, 0.08f));
            c.flat = true;
            c.atop = true;
            c.Line(x - r, 104 - r * 0.2f, x + r, 104 - r * 0.2f, 0.7f, Shade(steel, 0.8f));
            c.atop = false;
            c.flat = false;
        }
        c.flat = true;
        // The pipes cross the full width after the columns and tanks, which puts them in front.
        // Each gets a faint rim-coloured line one pixel higher as its lit edge.
        foreach (float y in new[] { 112f, 117f, 121f })
        {
            c.Line(0, y, 320, y + 1, 1.8f, Shade(steel, 0.95f));
            c.Line(0, y - 1, 320, y, 0.5f, s.rim.WithAlpha(0.25f));
        }
        for (float x = 8; x < 320; x += 30) c.Line(x, 124, x, 110, 1.2f, Shade(steel, 0.75f));
        c.flat = false;
        var slime = Lerp(Hex("#a8b040"), s.ground, 0.3f);
        c.flat = true;
        c.Ellipse(90, 160, 40, 5, slime.WithAlpha(0.45f));
        c.Ellipse(232, 170, 34, 4, slime.WithAlpha(0.4f));
        // This small pale ellipse lies inside the first pool and serves as its sheen, so it has to
        // follow it.
        c.Ellipse(84, 159, 16, 1.2f, Lerp(slime, White, 0.3f).WithAlpha(0.5f));
        c.flat = false;
        // Barrels are placed in order of rising ground line, so the nearest, at 170, overlaps the
        // one at 164.
        Barrel(s, 150, 164, Hex("#a08a30"));
        Barrel(s, 160, 166, Hex("#4a6a5a"));
        Barrel(s, 144, 170, Hex("#a08a30"));
        s.Rubble(8);
    }

    /// <summary>The dam seen from the river below: its concrete wall, piers and gates, water falling from two of them, pylons on the banks.</summary>
    static void Dam(Scene s)
    {
        var c = s.c;
        s.FarSkyline(3, 10);
        s.Haze(Scene.Horizon - 30, Scene.Horizon + 6, 0.3f);
        s.Ground();
        var concrete = Lerp(s.Dark(2.4f), Bone, 0.05f);
        // Both banks run past the canvas edges, to -4 and 324, so no outline shows at the sides;
        // the wall is then laid over their inner ends.
        c.Polygon(Shade(concrete, 0.8f), 1, -4, 60, 40, 62, 30, 150, -4, 150);
        c.Polygon(Shade(concrete, 0.8f), 1, 280, 62, 324, 60, 324, 150, 290, 150);
        c.Polygon(concrete, 0.5f, 30, 64, 290, 64, 300, 146, 20, 146);
        c.Rect(26, 58, 268, 8, 1, Shade(concrete, 1.1f));
        s.RimLight(27, 58.5f, 293, 58.5f, 0.5f);
        c.flat = true;
        // Thirteen posts 22 apart run from x 30 to 294, ending exactly where the handrail ends.
        for (int i = 0; i < 13; i++) c.Line(30 + i * 22, 52, 30 + i * 22, 58, 0.8f, s.Dark(1.2f));
        c.Line(26, 52, 294, 52, 0.7f, s.Dark(1.2f));
        c.flat = false;
        c.Rect(120, 36, 6, 22, 0.5f, Lerp(Rust, s.dark, 0.5f));
        c.Rect(194, 36, 6, 22, 0.5f, Lerp(Rust, s.dark, 0.5f));
        c.Rect(116, 32, 88, 6, 0.5f, Lerp(Rust, s.dark, 0.45f));
        // Each bay is 40 wide: a pier of 10, a gap of 2, then a gate of 26. The last gate ends at
        // 284, still inside the wall's top edge at 290.
        for (int i = 0; i < 6; i++)
        {
            float x = 46 + i * 40;
            c.Rect(x, 66, 10, 80, 0.5f, Shade(concrete, 1.1f));
            c.Rect(x + 12, 70, 26, 22, 0.5f, Lerp(Gunmetal, s.dark, 0.5f));
            s.RimLight(x, 66, x + 10, 66, 0.4f);
        }
        var water = Lerp(s.glow, Hex("#3a5060"), 0.5f);
        foreach (int gate in new[] { 1, 4 })
        {
            // Repeats the gate position from the bay loop, so the two must change together. Gates
            // 1 and 4 give x 98 and 218, and the water starts at y 92, the gate's lower edge.
            float x = 46 + gate * 40 + 12;
            for (int y = 92; y < 150; y++)
                for (int dx = 0; dx < 26; dx++)
                {
                    // The noise is stretched, changing quickly across and slowly down, which gives
                    // long vertical streaks; the dx term slants them a little. A streak of 0
                    // blends at 0.55 opacity, and 1 gives almost white at 0.95.
                    float streak = Noise.Value((x + dx) / 2.2f, y / 14f - dx * 0.1f, 1 << 12, 31);
                    c.Blend((int)x + dx, y, Lerp(water, White, streak * 0.6f), 0.55f + 0.4f * streak);
                }
        }
        // The river is painted pixel by pixel from y 146, after the falls, which reach row 149, so
        // their foot is lost in the water. Depth goes from 0 at the wall to nearly 1 at the bottom
        // row, darkening the water and fading the ripples. Squaring the ripple keeps only its
        // peaks bright.
        for (int y = 146; y < 180; y++)
        {
            float depth = (y - 146) / 34f;
            for (int x = 0; x < 320; x++)
            {
                float ripple = Noise.Value(x / 12f, y / 2.5f, 1 << 12, 33);
                var tone = Lerp(Lerp(water, s.dark, 0.35f + depth * 0.4f), White, ripple * ripple * 0.25f * (1 - depth));
                c.Set(x, y, tone);
            }
        }
        c.flat = true;
        foreach (float x in new[] { 70f, 210f }) c.Ellipse(x, 149, 22, 3, White.WithAlpha(0.35f));
        c.flat = false;
        Pylon(s, 12, 150, 110);
        Pylon(s, 306, 150, 104);
        // The ends are worked out from the pylons: 150 - 110 gives the left tip at 40 and 150 -
        // 104 the right at 46. The second wire joins the outer ends of the upper arms, 12 out and
        // 8 down. Moving a pylon means moving both wires.
        s.Wire(12, 40, 306, 46, 8);
        s.Wire(0, 48, 318, 54, 7);
    }

    /// <summary>Two cooling towers under the ash, one still steaming, the reactor block and its striped stack, pylons marching off.</summary>
    static void PowerPlant(Scene s)
    {
        var c = s.c;
        s.Sun(64, 60, 8, Hex("#d8d0b0"));
        s.Backdrop(3, 10);
        var concrete = Lerp(s.Dark(2.2f), Bone, 0.05f);
        foreach (var (x, w, h) in new[] { (150f, 70f, 86f), (236f, 62f, 74f) })
        {
            CoolingTower(s, x, 126, w, h, concrete);
        }
        // Starts at y 40, the first tower's rim: foot 126 less height 86.
        s.Smoke(170, 40, 40, 1.6f, 11, Hex("#b8b4a8"));
        var block = s.Dark(1.6f);
        c.Rect(34, 86, 84, 42, 0.5f, block);
        c.Rect(52, 70, 48, 18, 0.5f, Shade(block, 1.1f));
        s.RimLight(52, 70.5f, 100, 70.5f, 0.45f);
        s.Windows(38, 92, 76, 30, 8, 3, lit: 0, blown: 0.2f);
        c.Rect(96, 20, 10, 52, 1, concrete);
        c.flat = true;
        c.atop = true;
        // The stripes are wider than the stack and drawn with atop on. The last ends at y 67,
        // above the block's roof at 70.
        for (int i = 0; i < 5; i++) c.Rect(90, 22 + i * 10, 22, 5, 0, Lerp(Red, s.dark, 0.35f));
        c.atop = false;
        c.Line(94, 22, 108, 22, 1, s.Dark(1.2f));
        c.flat = false;
        // Centred over the stack, 96 plus half of 10, and two pixels above its top.
        s.Light(101, 18, 4, Red, 0.4f);
        var sick = Hex("#9fd67a");
        s.Light(70, 120, 40, sick, 0.08f);
        Pylon(s, 286, 150, 70);
        Pylon(s, 20, 140, 60);
        s.Wire(20, 82, 130, 116, 10);
        s.Wire(286, 82, 330, 70, 6);
        s.Tree(210, 160, 40, 19);
        s.Tree(40, 166, 52, 23);
        c.Circle(150, 160, 8, Lerp(Hex("#c8a830"), s.dark, 0.35f));
        c.flat = true;
        c.Circle(150, 160, 1.6f, Ink);
        for (int i = 0; i < 3; i++)
        {
            // Blades point at -90, 30 and 150 degrees. Since y grows downward, the first points
            // up. Each is a four-sided patch half a radian to either side of its angle, between
            // radius 2.6 and 6.5, inside the disc of radius 8.
            float a = -MathF.PI / 2 + i * MathF.PI * 2 / 3;
            c.Polygon(Ink, 0, 150 + MathF.Cos(a - 0.5f) * 2.6f, 160 + MathF.Sin(a - 0.5f) * 2.6f, 150 + MathF.Cos(a - 0.5f) * 6.5f, 160 + MathF.Sin(a - 0.5f) * 6.5f,
                150 + MathF.Cos(a + 0.5f) * 6.5f, 160 + MathF.Sin(a + 0.5f) * 6.5f, 150 + MathF.Cos(a + 0.5f) * 2.6f, 160 + MathF.Sin(a + 0.5f) * 2.6f);
        }
        c.flat = false;
        c.Line(150, 168, 150, 180, 1.6f, s.Dark(1.2f));
        s.Rubble(6);
    }

    // ------------------------------------------------------------------ pieces

    /// <summary>A cooling tower's waisted shell from its base up, <paramref name="width"/> across the foot.</summary>
    static void CoolingTower(Scene s, float x, float baseY, float width, float height, Color concrete)
    {
        var xy = new List<float>();
        const int Steps = 10;
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps, half = Waist(width, t);
            xy.Add(x - half);
            xy.Add(baseY - height * (1 - t));
        }
        for (int i = Steps; i >= 0; i--)
        {
            float t = i / (float)Steps, half = Waist(width, t);
            xy.Add(x + half);
            xy.Add(baseY - height * (1 - t));
        }
        s.c.Polygon(concrete, 0.5f, xy.ToArray());
        s.c.flat = true;
        s.c.atop = true;
        s.c.Rect(x - width, baseY - height + 4, width * 2, 3, 0, Shade(concrete, 0.8f));
        s.c.Rect(x + width * 0.05f, baseY - height, width, height, 0, Shade(concrete, 0.75f).WithAlpha(0.5f));
        s.c.atop = false;
        s.c.flat = false;
        // Index 2 * Steps / 2 is 10, the x of the sixth left-hand point, so the light runs from
        // the rim to half height. Steps must stay even, or this index would land on a y value.
        s.RimLight(xy[0], xy[1], xy[2 * Steps / 2], xy[2 * Steps / 2 + 1], 0.4f);
    }

    /// <summary>Half the width of a cooling tower at <paramref name="fromTop"/> (0 the rim, 1 the foot): narrowest a little below the rim.</summary>
    static float Waist(float width, float fromTop)
    {
        // A parabola with its lowest point at 0.72 of the height. For width 70 the half width is
        // about 22.5 at the rim, 20.3 at 0.28 from the top, and exactly 35 at the foot.
        float u = (1 - fromTop - 0.72f) / 0.72f;
        return width / 2 * (0.58f + 0.42f * u * u);
    }

    /// <summary>A lattice pylon: two tapering legs, cross-bracing and two arms.</summary>
    static void Pylon(Scene s, float x, float baseY, float height)
    {
        var c = s.c;
        var metal = s.Dark(0.9f);
        float top = baseY - height;
        c.flat = true;
        c.Line(x - height * 0.14f, baseY, x - 2, top, 1.2f, metal);
        c.Line(x + height * 0.14f, baseY, x + 2, top, 1.2f, metal);
        for (int i = 0; i < 6; i++)
        {
            float t0 = i / 6f, t1 = (i + 1) / 6f;
            // The same straight taper as the legs, taken at both ends of a panel, so each brace
            // meets them. At height 110 the half width goes from 15.4 at the foot to 8.7 halfway
            // up.
            float w0 = height * 0.14f * (1 - t0) + 2 * t0, w1 = height * 0.14f * (1 - t1) + 2 * t1;
            c.Line(x - w0, baseY - height * t0, x + w1, baseY - height * t1, 0.5f, metal);
            c.Line(x + w0, baseY - height * t0, x - w1, baseY - height * t1, 0.5f, metal);
        }
        // The arms sit at fixed distances below the tip and do not scale with height.
        c.Line(x - 12, top + 8, x + 12, top + 8, 1, metal);
        c.Line(x - 9, top + 16, x + 9, top + 16, 1, metal);
        c.flat = false;
    }

    /// <summary>
    /// The x is the left edge of the box, and the cab reaches 66 to the right. Wheels come after
    /// the body so that they cover its lower edge.
    /// </summary>
    static void Van(Scene s, float x, float baseY)
    {
        var c = s.c;
        var paint = Lerp(Hex("#6a7a6a"), s.dark, 0.55f);
        c.Rect(x, baseY - 30, 50, 26, 2, paint);
        c.Polygon(Shade(paint, 0.9f), 2, x + 50, baseY - 22, x + 60, baseY - 20, x + 66, baseY - 8, x + 66, baseY - 4, x + 50, baseY - 4);
        c.flat = true;
        c.Rect(x + 54, baseY - 19, 7, 7, 0.5f, Lerp(s.glow, s.dark, 0.5f));
        c.Ellipse(x + 24, baseY - 18, 11, 6, Lerp(Wood, s.dark, 0.3f));
        for (int i = 0; i < 3; i++) c.Line(x + 18 + i * 6, baseY - 22, x + 20 + i * 6, baseY - 14, 0.8f, Lerp(Wood, s.dark, 0.6f));
        c.flat = false;
        foreach (float wx in new[] { x + 12, x + 54 })
        {
            c.Circle(wx, baseY - 4, 5.5f, Hex("#121010"));
            c.Circle(wx, baseY - 4, 2, s.Dark(1.5f));
        }
        s.RimLight(x + 2, baseY - 30, x + 48, baseY - 30, 0.45f);
    }

    /// <summary>
    /// The x is the centre and baseY the bottom. The paint is mixed halfway to the scene's dark
    /// tone, so barrels suit whichever sky is used.
    /// </summary>
    static void Barrel(Scene s, float x, float baseY, Color paint)
    {
        var color = Lerp(paint, s.dark, 0.5f);
        s.c.Rect(x - 4.5f, baseY - 12, 9, 12, 1.5f, color);
        s.c.flat = true;
        s.c.Line(x - 4.5f, baseY - 8, x + 4.5f, baseY - 8, 0.6f, Shade(color, 0.7f));
        s.c.Line(x - 4.5f, baseY - 4, x + 4.5f, baseY - 4, 0.6f, Shade(color, 0.7f));
        s.c.flat = false;
    }
}
