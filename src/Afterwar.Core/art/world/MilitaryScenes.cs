/*
 * Paints two military places, each from the farthest layer to the nearest. Looks pairs a place's
 * key with its sky and its paint method, so a caller can find both without knowing the methods.
 * The paint methods draw partly through the scene's own helpers and partly on its canvas, with
 * Crates and Tank as shared-style pieces placed by their ground line. The canvas switches flat and
 * atop stay as they were last set, so each block that turns them on turns them off again before
 * other shapes follow.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The army's places beyond the town: the depots behind their wire and the garrison with its gate and its tank.
/// </summary>
static class MilitaryScenes
{
    public static readonly IReadOnlyDictionary<string, (PlaceSky sky, Action<Scene> paint)> Looks = new Dictionary<string, (PlaceSky, Action<Scene>)>
    {
        ["armyDepots"] = (PlaceSky.Night, ArmyDepots),
        ["garrison"] = (PlaceSky.Dusk, Garrison),
    };

    /// <summary>Rows of arched store sheds behind barbed wire, crates stacked outside, a watchtower sweeping its searchlight.</summary>
    static void ArmyDepots(Scene s)
    {
        var c = s.c;
        s.Moon(40, 24, 6);
        s.Stars(50);
        s.Backdrop(4, 12);
        var shed = s.Dark(2.1f);
        // Each entry is the middle, the width and the ground line of a shed. The two at 124 stand
        // farther back and come first, so the nearer ones overlap them, and the test on y gives
        // the nearer ones a lighter tone.
        foreach (var (x, w, y) in new[] { (150f, 70f, 124f), (236f, 66f, 124f), (70f, 90f, 134f), (200f, 96f, 140f) })
        {
            c.Dome(x, y, w / 2, w * 0.32f, Shade(shed, y > 130 ? 1.1f : 0.9f));
            c.flat = true;
            c.atop = true;
            // Each rib rises to the arch: at i/4 of the half-width the height is the full rise
            // times the root of 1 - (i/4) squared. For the shed 96 wide, the rise is 30.7 and the
            // outermost ribs, 36 from the middle, reach 20.3.
            for (int i = -3; i <= 3; i++) c.Line(x + i * w / 8, y - w * 0.32f * MathF.Sqrt(1 - (i / 4f) * (i / 4f)), x + i * w / 8, y, 0.5f, Shade(shed, 0.75f));
            c.atop = false;
            c.flat = false;
            c.Dome(x, y, w * 0.14f, w * 0.2f, Hex("#0f0c0b"));
            s.RimLight(x - w * 0.3f, y - w * 0.2f, x, y - w * 0.32f, 0.4f);
        }
        var beam = Lerp(White, s.glow, 0.5f);
        for (int y = 20; y < 160; y++)
        {
            // The beam slants down to the left and widens: centre 272 and half-width 2 at the top,
            // 177 and 17 at y = 90. It is drawn after the sheds and before the tower, so it falls
            // across the sheds but not over the tower.
            float t = (y - 20) / 140f, centre = 272 - t * 190, half = 2 + t * 30;
            for (int x = (int)(centre - half); x <= centre + half; x++)
            {
                float across = MathF.Abs(x - centre) / half;
                // Strongest on the centre line, fading towards the sides and to about half
                // strength at the bottom.
                c.Add(x, y, beam, (1 - across * across) * 0.09f * (1 - t * 0.5f));
            }
        }
        var wood = s.Dark(1.2f);
        c.flat = true;
        c.Line(262, 160, 266, 30, 1.6f, wood);
        c.Line(290, 160, 284, 30, 1.6f, wood);
        // Five braces stacked 26 apart, each starting at the height where the one below ended: 150
        // to 124, 124 to 98, up to 20. The cabin drawn next covers the top one.
        for (int i = 0; i < 5; i++) c.Line(263 + i * 0.4f, 150 - i * 26, 288 - i * 0.6f, 124 - i * 26, 0.7f, wood);
        c.flat = false;
        c.Rect(258, 20, 34, 14, 1, Shade(wood, 1.1f));
        c.Polygon(Shade(wood, 0.9f), 0.5f, 254, 21, 275, 12, 296, 21);
        c.flat = true;
        c.Circle(270, 27, 3, Lerp(White, LitWindow, 0.3f));
        c.flat = false;
        s.Light(270, 27, 8, White, 0.3f);
        Crates(s, 20, 170);
        Crates(s, 120, 166);
        // The fence comes last, so the wire stands in front of the sheds and crates.
        s.Fence(0, 320, 176, 22, concrete: false);
    }

    /// <summary>The barracks behind a gate with a red star, a tank parked before it, a torn flag on its pole, a watchtower.</summary>
    static void Garrison(Scene s)
    {
        var c = s.c;
        s.Sun(74, 106, 7, SunHalo);
        s.Backdrop(5, 16);
        var wall = s.Dark(1.6f);
        c.Rect(120, 84, 190, 44, 0.5f, wall);
        c.Polygon(Shade(wall, 0.85f), 0.5f, 116, 85, 128, 76, 302, 76, 314, 85);
        s.RimLight(128, 76.5f, 302, 76.5f, 0.45f);
        s.Windows(124, 88, 182, 38, 14, 3, lit: 0.05f, blown: 0.15f);
        s.Fence(0, 44, 134, 18, concrete: true);
        // The first wall stops at 44 and this one starts at 98. The gate posts cover both ends,
        // and the leaves fill the gap between.
        s.Fence(98, 320, 134, 18, concrete: true);
        var gate = Lerp(Hex("#4a5a3a"), s.dark, 0.5f);
        c.Rect(42, 104, 8, 32, 0.5f, s.Dark(1.8f));
        c.Rect(92, 104, 8, 32, 0.5f, s.Dark(1.8f));
        c.Rect(50, 114, 20, 20, 0.5f, gate);
        // The right leaf is a slanted shape, 20 tall at its left edge and 18 at its right, which
        // makes it look pushed ajar beside the flat left leaf.
        c.Polygon(gate, 0.5f, 72, 114, 90, 118, 90, 136, 72, 134);
        c.Star(60, 124, 5, Lerp(Red, s.dark, 0.3f));
        c.Star(81, 126, 5, Lerp(Red, s.dark, 0.35f));
        c.Rect(40, 100, 62, 5, 1, s.Dark(1.6f));
        c.Star(71, 94, 6, Lerp(Red, s.dark, 0.2f));
        c.flat = true;
        c.Line(20, 134, 20, 50, 1.4f, s.Dark(1.4f));
        c.flat = false;
        // The left edge runs beside the pole at x = 20, while the free edge jumps between 28 and
        // 44 to look torn.
        c.Polygon(Lerp(Red, s.dark, 0.45f), 0.5f, 21, 52, 42, 55, 36, 58, 44, 62, 28, 64, 34, 68, 21, 70);
        Tank(s, 228, 166);
        c.flat = true;
        foreach (float x in new[] { 14f, 110f })
        {
            c.Line(x, 168, x + 2, 150, 1.6f, s.Dark(0.9f));
            c.Line(x + 22, 168, x + 20, 150, 1.6f, s.Dark(0.9f));
        }
        c.flat = false;
        s.Rubble(6);
    }

    // ------------------------------------------------------------------ pieces

    static void Crates(Scene s, float x, float baseY)
    {
        var c = s.c;
        var wood = Lerp(Olive, s.dark, 0.72f);
        // The third crate is raised by 14, exactly one crate's height, and spans the gap between
        // the lower two. The same offset darkens it to 0.86.
        foreach (var (dx, dy, w) in new[] { (0f, 0f, 24f), (26f, 0f, 20f), (8f, -14f, 22f) })
        {
            c.Rect(x + dx, baseY + dy - 14, w, 14, 0.5f, Shade(wood, 1f + dy * 0.01f));
            c.flat = true;
            c.atop = true;
            c.Line(x + dx, baseY + dy - 7, x + dx + w, baseY + dy - 7, 0.6f, Shade(wood, 0.7f));
            c.Rect(x + dx + 3, baseY + dy - 12, 6, 3, 0, Lerp(Bone, s.dark, 0.6f));
            c.atop = false;
            c.flat = false;
        }
    }

    static void Tank(Scene s, float x, float baseY)
    {
        var c = s.c;
        var armour = Lerp(Hex("#4a5236"), s.dark, 0.5f);
        c.Rect(x - 58, baseY - 16, 116, 16, 6, Hex("#151310"));
        c.flat = true;
        // Six wheels from x - 46 to x + 46, spaced evenly about the middle, since 5 × 18.4 = 92.
        // They follow the track and precede the hull.
        for (int i = 0; i < 6; i++) c.Circle(x - 46 + i * 18.4f, baseY - 8, 5, s.Dark(1.4f));
        c.flat = false;
        c.Polygon(armour, 1, x - 64, baseY - 16, x - 56, baseY - 26, x + 56, baseY - 26, x + 66, baseY - 16);
        c.Ellipse(x - 4, baseY - 30, 28, 9, Shade(armour, 1.1f));
        // The barrel starts inside the turret's outline and runs left to x - 96, so the tank needs
        // far more room on that side than on its right.
        c.Line(x - 28, baseY - 32, x - 96, baseY - 38, 3.2f, Shade(armour, 0.95f));
        c.Rect(x - 8, baseY - 42, 14, 5, 1.5f, Shade(armour, 0.9f));
        s.RimLight(x - 30, baseY - 37, x + 20, baseY - 38, 0.5f);
        s.RimLight(x - 56, baseY - 26, x + 56, baseY - 26, 0.3f);
        c.atop = true;
        c.flat = true;
        c.Ellipse(x + 30, baseY - 21, 10, 3, Lerp(Rust, s.dark, 0.4f).WithAlpha(0.6f));
        c.atop = false;
        c.flat = false;
    }
}
