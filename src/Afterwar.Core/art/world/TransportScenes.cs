/*
 * Paints three abandoned transport places onto a scene's canvas from fixed coordinates, with y
 * growing downward. Looks is the way in: it pairs a place's key with a sky and the private method
 * that paints it. Those methods work mostly from back to front, because later shapes cover earlier
 * ones, and BusDepot and Airfield leave their vehicles to Bus and Wreck. The canvas switches flat
 * and atop stay as last set, so each method turns off what it switched on before it returns, and
 * the two helpers are called with both off.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// Where the town's traffic stopped: the bus depot, the marshalling yard and the airfield.
/// </summary>
static class TransportScenes
{
    /// <summary>
    /// Lookup is case-sensitive: "busdepot" would not find the depot.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (PlaceSky sky, Action<Scene> paint)> Looks = new Dictionary<string, (PlaceSky, Action<Scene>)>
    {
        ["busDepot"] = (PlaceSky.Overcast, BusDepot),
        ["railYard"] = (PlaceSky.Dusk, RailYard),
        ["airfield"] = (PlaceSky.Ash, Airfield),
    };

    /// <summary>The depot's arched shed with its gaping bays, a rusting bus before it, a burnt one beside, a stop shelter.</summary>
    static void BusDepot(Scene s)
    {
        var c = s.c;
        s.Backdrop(8, 24);
        var shed = s.Dark(1.4f);
        c.Rect(70, 90, 240, 38, 0.5f, shed);
        // The dome's base at y 91 lies one unit inside the wall, whose top is 90, so no gap opens
        // under the roof. The peak is at 91 - 22 = 69.
        c.Dome(190, 91, 124, 22, Shade(shed, 1.1f));
        s.RimLight(100, 75, 190, 69.5f, 0.45f);
        c.flat = true;
        c.atop = true;
        // Nine ribs from x 86 to 294, their tops following the arch: y 80 at either end and 72 for
        // i = 4, at the dome's centre x 190.
        for (int i = 0; i < 9; i++) c.Line(86 + i * 26, 72 + MathF.Abs(i - 4) * 2, 86 + i * 26, 91, 0.6f, Shade(shed, 0.8f));
        c.atop = false;
        c.flat = false;
        // Bays 40 wide, centred on x 106, 162, 218 and 274, stand on the shed's bottom edge, 90 +
        // 38 = 128. The fire glows in the third.
        for (int i = 0; i < 4; i++)
        {
            float x = 86 + i * 56;
            c.Dome(x + 20, 128, 20, 28, Hex("#110d0c"));
            if (i == 2) s.Light(x + 20, 118, 14, FireGlow, 0.15f);
        }
        // The bodies span x 112 to 208 and 226 to 322, so neither covers the other. The smaller
        // baseY sets the burnt bus further back.
        Bus(s, 112, 162, Lerp(Hex("#a8843a"), s.dark, 0.62f), burnt: false);
        Bus(s, 226, 150, Lerp(Rust, s.dark, 0.72f), burnt: true);
        var post = s.Dark(1.6f);
        c.Rect(8, 130, 3, 36, 0.5f, post);
        c.Rect(56, 130, 3, 36, 0.5f, post);
        // Drawn after the posts and down to y 132, so the roof hides their tops at 130.
        c.Polygon(s.Dark(1.8f), 0.5f, 4, 126, 64, 126, 62, 132, 6, 132);
        c.flat = true;
        c.Rect(12, 134, 44, 24, 0, Lerp(Glass, s.glow, 0.6f).WithAlpha(0.15f));
        c.Line(18, 136, 30, 152, 0.5f, White.WithAlpha(0.25f));
        c.flat = false;
        c.Rect(14, 152, 40, 3, 0.5f, Lerp(Wood, s.dark, 0.6f));
        c.flat = true;
        c.Line(72, 166, 72, 118, 1.4f, post);
        c.flat = false;
        // The sign spans y 112 to 121 and is painted after its pole, whose top end at 118 it
        // covers.
        c.Rect(66, 112, 12, 9, 1, Lerp(Hex("#e0c050"), s.dark, 0.55f));
        s.Puddle(170, 174, 80);
    }

    /// <summary>Tracks running off to the horizon, a train of wagons on them, a signal at red and the catenary masts.</summary>
    static void RailYard(Scene s)
    {
        var c = s.c;
        // The sun goes in before the backdrop, so the skyline can cover it.
        s.Sun(230, 108, 7, SunHalo);
        s.Backdrop(5, 16);
        var tower = s.Dark(1.4f);
        c.Polygon(tower, 0.5f, 40, 124, 44, 74, 52, 74, 56, 124);
        c.Rect(32, 58, 32, 18, 3, Shade(tower, 1.1f));
        s.RimLight(33, 58.5f, 63, 58.5f, 0.45f);
        c.flat = true;
        var steel = Lerp(Steel, s.dark, 0.6f);
        // Seven tracks fan out around x 160. Their centres are 14 apart at the horizon and 120
        // apart at y 180, while the rails of one track spread from 6 to 40.
        for (int k = -3; k <= 3; k++)
        {
            float far = 160 + k * 14, near = 160 + k * 120;
            c.Line(far - 3, Scene.Horizon + 2, near - 20, 180, 1, steel);
            c.Line(far + 3, Scene.Horizon + 2, near + 20, 180, 1, steel);
        }
        // The power crowds the sleepers towards the horizon: halfway through, i = 8 gives t = 0.29
        // instead of 0.5.
        for (int i = 0; i < 16; i++)
        {
            float t = MathF.Pow(i / 16f, 1.8f), y = Scene.Horizon + 3 + t * 56;
            for (int k = -3; k <= 3; k++)
            {
                // The spacing 14 + t * 106 runs from the rails' far 14 to their near 120, so these
                // numbers must change together with the rails. The half-width, 4 growing towards
                // 26, keeps the sleepers wider than the rails' 3 to 20.
                float x = 160 + k * (14 + t * 106), half = 4 + t * 22;
                c.Line(x - half, y, x + half, y, 0.6f + t * 1.5f, s.Dark(0.8f).WithAlpha(0.8f));
            }
        }
        c.flat = false;
        var wagons = new[] { Hex("#6a3a2c"), Hex("#4a4a3e"), Hex("#6a3a2c"), Hex("#3e4a52") };
        // Wagons 58 wide every 62 units leave a gap of 4. The loop count must match the colours
        // above, and the last index is the tank wagon.
        for (int i = 0; i < 4; i++)
        {
            float x = 8 + i * 62;
            var paint = Lerp(wagons[i], s.dark, 0.55f);
            if (i == 3)
            {
                // A corner radius of 11 is half the height of 22, which rounds the ends fully.
                c.Rect(x + 2, 100, 54, 22, 11, paint);
                c.Rect(x + 24, 95, 10, 6, 1, Shade(paint, 1.1f));
            }
            else
            {
                c.Rect(x, 94, 58, 28, 0.5f, paint);
                c.flat = true;
                c.atop = true;
                for (int k = 1; k < 8; k++) c.Line(x + k * 7.2f, 94, x + k * 7.2f, 122, 0.6f, Shade(paint, 0.75f));
                c.atop = false;
                // Comes after the planks so that the door hides the one at x + 28.8.
                c.Rect(x + 22, 100, 14, 20, 0, Shade(paint, 0.7f));
                c.flat = false;
            }
            s.RimLight(x + 1, 94.5f, x + 57, 94.5f, 0.4f);
            foreach (float wx in new[] { x + 10, x + 48 }) c.Circle(wx, 124, 4, Hex("#141110"));
        }
        foreach (float x in new[] { 262f, 300f })
        {
            c.flat = true;
            c.Line(x, 128, x, 70, 1.6f, s.Dark(0.9f));
            c.Line(x - 14, 74, x + 6, 74, 1, s.Dark(0.9f));
            c.flat = false;
        }
        // The wire starts at the tip of the first mast's arm, 262 - 14 = 248.
        s.Wire(248, 76, 320, 74, 3);
        c.flat = true;
        c.Line(276, 168, 276, 120, 2, s.Dark(1.2f));
        c.flat = false;
        c.Rect(271, 104, 10, 18, 3, s.Dark(0.8f));
        c.flat = true;
        c.Circle(276, 109, 2.2f, Red);
        // Darkened so that it reads as unlit; the glow below belongs to the red lamp alone.
        c.Circle(276, 116, 2.2f, Shade(Green, 0.3f));
        c.flat = false;
        s.Light(276, 109, 6, Red, 0.5f);
    }

    /// <summary>The runway running off into the ash, the control tower with its glass cab, a hangar, a wreck's tail fin, a windsock.</summary>
    static void Airfield(Scene s)
    {
        var c = s.c;
        s.Sun(250, 56, 7, Hex("#d8d0b0"));
        s.Backdrop(3, 10);
        var tarmac = Lerp(s.ground, s.far, 0.35f);
        c.flat = true;
        c.Polygon(tarmac, 0, 150, Scene.Horizon + 2, 170, Scene.Horizon + 2, 300, 180, 20, 180);
        // Each centre-line dash fills 45% of its step before the power adds perspective. The first
        // comes out about 0.5 long, the last about 5.6 and four times as thick.
        for (int i = 0; i < 7; i++)
        {
            float t0 = MathF.Pow(i / 7f, 1.7f), t1 = MathF.Pow((i + 0.45f) / 7f, 1.7f);
            c.Line(160, Scene.Horizon + 3 + t0 * 56, 160, Scene.Horizon + 3 + t1 * 56, 0.6f + t0 * 2.4f, Lerp(Bone, s.dark, 0.5f));
        }
        // The edge lines keep inside the tarmac, by 2 units at the horizon and 8 at the bottom.
        c.Line(152, Scene.Horizon + 2, 28, 180, 0.8f, Lerp(Bone, s.dark, 0.6f));
        c.Line(168, Scene.Horizon + 2, 292, 180, 0.8f, Lerp(Bone, s.dark, 0.6f));
        c.flat = false;
        var hangar = s.Dark(1.4f);
        c.Rect(200, 98, 100, 28, 0.5f, hangar);
        c.Dome(250, 99, 52, 16, Shade(hangar, 1.1f));
        c.Rect(220, 104, 60, 22, 0.5f, Hex("#120e0d"));
        s.RimLight(222, 88, 250, 83.5f, 0.45f);
        var tower = s.Dark(1.7f);
        c.Rect(52, 70, 18, 56, 0.5f, tower);
        c.Polygon(Shade(tower, 1.1f), 0.5f, 44, 60, 78, 60, 74, 72, 48, 72);
        c.flat = true;
        c.Polygon(Lerp(s.glow, s.dark, 0.4f), 0, 47, 62, 75, 62, 72.5f, 70, 49.5f, 70);
        // The bars lean inwards with the glass: i = 1 runs from x 52.6 to 53.5 and i = 4 mirrors
        // it about x 61, from 69.4 to 68.5.
        for (int i = 1; i < 5; i++) c.Line(47 + i * 5.6f, 62, 48.5f + i * 5, 70, 0.6f, tower);
        c.flat = false;
        c.Rect(42, 56, 38, 5, 1, Shade(tower, 1.2f));
        c.flat = true;
        c.Line(61, 56, 61, 44, 1, tower);
        c.flat = false;
        s.Light(61, 44, 3, Red, 0.4f);
        // Same x and width as the tower's shaft, so moving one means moving the other.
        s.Windows(52, 76, 18, 46, 2, 5);
        c.Rect(80, 108, 40, 18, 0.5f, s.Dark(1.3f));
        Wreck(s, 64, 160);
        c.flat = true;
        c.Line(292, 164, 292, 130, 1.2f, s.Dark(1.2f));
        c.flat = false;
        c.Polygon(Lerp(Orange, s.dark, 0.4f), 0.5f, 292, 130, 312, 133, 312, 136, 292, 138);
        c.flat = true;
        c.atop = true;
        // Both bands are taller than the sock, y 128 to 140 against 130 to 138 at its widest, and
        // so rely on atop being on.
        c.Rect(299, 128, 4, 12, 0, Lerp(White, s.dark, 0.4f));
        c.Rect(307, 128, 4, 12, 0, Lerp(White, s.dark, 0.4f));
        c.atop = false;
        c.flat = false;
        s.Rubble(6);
    }

    // ------------------------------------------------------------------ pieces

    /// <summary>A broken-backed transport plane lying in the grass: its fuselage, a crumpled wing and the tail fin standing up.</summary>
    static void Wreck(Scene s, float x, float baseY)
    {
        var c = s.c;
        var skin = Lerp(Hex("#6a7270"), s.dark, 0.55f);
        // The wing is painted first so that the fuselage covers its root.
        c.Polygon(Shade(skin, 0.85f), 1, x + 30, baseY - 6, x + 70, baseY - 2, x + 90, baseY + 6, x + 40, baseY + 4);
        c.Polygon(skin, 4, x, baseY - 4, x + 8, baseY - 14, x + 60, baseY - 16, x + 62, baseY - 4);
        c.Polygon(Shade(skin, 0.95f), 3, x + 66, baseY - 5, x + 66, baseY - 16, x + 104, baseY - 20, x + 112, baseY - 14, x + 108, baseY - 8);
        c.Polygon(Shade(skin, 1.05f), 1, x + 96, baseY - 18, x + 104, baseY - 44, x + 114, baseY - 44, x + 114, baseY - 16);
        c.Polygon(Shade(skin, 0.9f), 1, x + 92, baseY - 16, x + 124, baseY - 22, x + 124, baseY - 17, x + 100, baseY - 12);
        c.flat = true;
        // Fills the break between the front part, which ends at x + 62, and the tail part, which
        // starts at x + 66.
        c.Polygon(Hex("#0e0c0b"), 1, x + 60, baseY - 15, x + 66, baseY - 16, x + 66, baseY - 5, x + 61, baseY - 4);
        for (int i = 0; i < 5; i++) c.Circle(x + 14 + i * 9, baseY - 11, 1.6f, Lerp(s.glow, s.dark, 0.55f));
        c.atop = true;
        c.Star(x + 108, baseY - 32, 4.5f, Lerp(Red, s.dark, 0.35f));
        c.atop = false;
        c.flat = false;
        s.RimLight(x + 8, baseY - 14.5f, x + 60, baseY - 16, 0.45f);
        s.RimLight(x + 104, baseY - 44, x + 114, baseY - 44, 0.5f);
    }

    /// <summary>
    /// The body is 96 wide from x, and the wheels reach 2 below baseY. A burnt bus loses its
    /// stripe, hubs and lit panes and gains scorch marks.
    /// </summary>
    static void Bus(Scene s, float x, float baseY, Color paint, bool burnt)
    {
        var c = s.c;
        c.Rect(x, baseY - 34, 96, 28, 5, paint);
        c.flat = true;
        for (int i = 0; i < 7; i++)
        {
            // On an intact bus the third pane is mixed only 0.3 towards the dark, against 0.6 for
            // the others, so it looks lit.
            var pane = burnt ? Hex("#0e0b0a") : i == 2 ? Lerp(s.glow, s.dark, 0.3f) : Lerp(s.glow, s.dark, 0.6f);
            c.Rect(x + 6 + i * 12.5f, baseY - 30, 10, 10, 1, pane);
        }
        // The door must follow the panes: it covers most of the seventh, which starts at x + 81.
        c.Rect(x + 84, baseY - 30, 8, 22, 1, Shade(paint, 0.6f));
        if (!burnt) c.Rect(x, baseY - 17, 96, 2.5f, 0, Shade(paint, 0.7f));
        c.flat = false;
        foreach (float wx in new[] { x + 18, x + 74 })
        {
            c.Circle(wx, baseY - 5, 7, Hex("#110f0e"));
            if (!burnt) c.Circle(wx, baseY - 5, 2.6f, s.Dark(1.6f));
        }
        s.RimLight(x + 4, baseY - 34, x + 92, baseY - 34, 0.45f);
        if (burnt)
        {
            c.atop = true;
            c.flat = true;
            // The second argument differs for x, y, width and height, so the four are drawn
            // separately. Values of 0 to 1 put the centres within x + 8 to x + 88 and 8 to 26
            // above baseY.
            for (int i = 0; i < 6; i++)
                c.Ellipse(x + 8 + 80 * s.random.Unit(i, 80), baseY - 8 - 18 * s.random.Unit(i, 81), 3 + 5 * s.random.Unit(i, 82), 2 + 2 * s.random.Unit(i, 83), Shade(paint, 0.6f).WithAlpha(0.7f));
            c.atop = false;
            c.flat = false;
        }
    }
}
