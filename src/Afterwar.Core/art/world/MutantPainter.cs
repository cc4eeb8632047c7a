/*
 * Draws one enemy kind, the mutant, whose look depends on a rank and an accent colour. Kinds
 * exposes the paint method under its key. Mutant wraps the canvas in a Figure and paints from back
 * to front: tentacles, far leg, spikes, body, near leg, arms, head, then the marks of the higher
 * ranks. Each rank test of the form rank >= n adds to what lower ranks have, so extras pile up.
 * Flat and Atop on the Figure last until changed and are reset after use.
 */
using static Afterwar.ArtPalette;
using static Afterwar.EnemyMarks;
using static Afterwar.EnemyPainter;

namespace Afterwar;

/// <summary>
/// What the radiation made: a hunched creature with one thin arm and one swollen claw, facing left. A rare one
/// grows a tentacle from its hump, a legendary one wears the straps and collar of the ward it broke out of, and
/// a mythic one glows through its cracked skin.
/// </summary>
static class MutantPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, int, Color>> Kinds = new Dictionary<string, Action<PictureCanvas, int, Color>>
    {
        ["mutant"] = Mutant,
    };

    static void Mutant(PictureCanvas c, int rank, Color accent)
    {
        // The last argument grows with rank, from 0.88 at rank 0 to 1.03 at rank 3, while the
        // coordinates below are the same for all ranks.
        var f = new Figure(c, Units, 50, Ground, 0.88f + 0.05f * rank);
        var skin = rank == 3 ? Hex("#a3a98e") : Hex("#8a9478");
        var dark = Shade(skin, 0.62f);
        var growth = Hex("#b08476");
        var mouth = Hex("#3a1e1c");

        // Drawn before the body so that the roots at (64, 32) and (58, 30) disappear under the
        // hump's circles.
        if (rank >= 1) Tentacle(f, skin, 64, 32, 76, 18, 88, 20, 92, 32, 86, 40);
        if (rank >= 3) Tentacle(f, skin, 58, 30, 56, 16, 64, 8, 74, 8, 78, 14);

        // The far leg uses the dark tone and goes under the body. The near leg is drawn later in
        // the full skin tone, which sets the two apart in depth.
        f.Taper(9, 6, dark, 58, 62, 65, 74, 62, 88);
        f.Polygon(dark, 1, 56, 86, 68, 87, 70, 90, 56, 90);
        // The spikes go first so that the body and hump painted next hide their bases.
        if (rank >= 2) Spikes(f, 42, 31, 70, 32, 6, 6, Bone);
        f.Polygon(skin, 4, 30, 42, 44, 31, 62, 29, 72, 39, 70, 57, 60, 66, 42, 66, 32, 56);
        f.Circle(64, 33, 10, Shade(skin, 1.05f));
        f.Circle(71, 38, 6, Shade(growth, 0.95f));
        f.Circle(58, 27, 5, Shade(skin, 1.1f));
        f.Flat = true;
        f.Atop = true;
        for (int i = 0; i < 4; i++) f.Line(40 + i * 1.5f, 44 + i * 4.5f, 56 + i * 0.5f, 44 + i * 4.5f, 0.9f, Shade(skin, 0.7f).WithAlpha(0.7f));
        f.Ellipse(52, 62, 14, 5, Shade(skin, 0.75f).WithAlpha(0.5f));
        f.Atop = false;
        f.Flat = false;
        f.Circle(48, 56, 3.2f, growth);
        f.Circle(53, 59, 2, Shade(growth, 0.9f));

        f.Taper(9, 6.5f, skin, 42, 62, 36, 74, 40, 87);
        f.Polygon(skin, 1, 34, 86, 46, 86, 47, 90, 32, 90);
        f.Taper(6, 4.5f, Shade(skin, 0.95f), 34, 44, 24, 58, 22, 75);
        foreach (float dx in new[] { -4f, 0f, 4f }) f.Taper(1.8f, 0.5f, Bone, 22 + dx * 0.5f, 76, 20 + dx, 82, 22 + dx * 1.2f, 85);
        // Both parts of the swollen arm meet at the elbow (79, 56), and the second starts at the
        // width 11 where the first ends, so no step shows. Move the elbow in both calls together.
        f.Taper(13, 11, Shade(skin, 1.02f), 67, 40, 79, 56);
        f.Taper(11, 9, skin, 79, 56, 76, 74);
        f.Ellipse(76, 77, 8, 6.5f, Shade(skin, 0.95f));
        // Three claws from one offset: they start at 71, 76 and 81 and end at 64.5, 72 and 79.5,
        // so they spread as they curve to the left.
        foreach (float dx in new[] { -5f, 0f, 5f }) f.Taper(3, 0.8f, Bone, 76 + dx, 81, 74 + dx * 1.3f, 86, 72 + dx * 1.5f, 90);
        f.Circle(80, 50, 3, growth);

        f.Ellipse(33, 38, 9, 10, skin);
        f.Polygon(Shade(skin, 0.9f), 2, 25, 42, 40, 44, 38, 52, 28, 52);
        f.Flat = true;
        f.Polygon(mouth, 1, 26, 43.5f, 38, 45, 36.5f, 49.5f, 28, 49.5f);
        for (int i = 0; i < 5; i++)
        {
            // Five pairs of teeth, 2.2 apart. The upper tips reach down to 46.6 and the lower ones
            // up to 47.4, which leaves a narrow dark gap in the mouth.
            float x = 27.5f + i * 2.2f;
            f.Polygon(Bone, 0, x, 43.8f, x + 1.5f, 44, x + 0.8f, 46.6f);
            f.Polygon(Bone, 0, x + 0.4f, 49.5f, x + 1.8f, 49.5f, x + 1.1f, 47.4f);
        }
        f.Line(26, 35, 31, 36.5f, 1, Shade(skin, 0.5f));
        f.Line(35, 36.5f, 40, 35, 1, Shade(skin, 0.5f));
        f.Flat = false;
        Eye(f, 28.5f, 38.5f, 1.8f, rank, accent);
        // This eye is smaller than its neighbour at rank 0 (1.5 against 1.8) and larger from rank
        // 1 on, so the face is never even.
        Eye(f, 37.5f, 38.5f, rank >= 1 ? 2.4f : 1.5f, rank, accent);
        if (rank >= 1) Eye(f, 33, 32.5f, 1.4f, rank, accent);
        if (rank >= 3) f.Glow(32, 47, 4, accent, 0.4f);

        if (rank >= 1) Scar(f, 46, 36, 58, 48, skin);
        if (rank >= 2)
        {
            foreach (float y in new[] { 48f, 56f })
            {
                f.Atop = true;
                // The strap slopes: its middle is at y on the left and y - 2 on the right. The
                // buckle is drawn after Atop is off, and its small leather square leaves a steel
                // frame 1.2 wide.
                f.Polygon(Shade(Leather, 0.8f), 0.3f, 30, y - 1.6f, 72, y - 3.6f, 72, y - 0.4f, 30, y + 1.6f);
                f.Atop = false;
                f.Rect(44, y - 3.4f, 4.4f, 4.4f, 0.6f, Steel);
                f.Rect(45.2f, y - 2.2f, 2, 2, 0.3f, Shade(Leather, 0.6f));
            }
            f.Rect(29, 46.5f, 12, 4, 1.2f, Shade(Leather, 0.8f));
            f.Flat = true;
            f.Circle(35, 48.5f, 1, Steel);
            f.Flat = false;
            // The last two glows sit exactly on growths painted earlier, at (71, 38) and (80, 50).
            // If a growth moves, its glow has to move too.
            foreach (var (x, y) in new[] { (49f, 56f), (71f, 38f), (80f, 50f) }) f.Glow(x, y, 2.6f, accent, 0.35f);
        }
        if (rank >= 3)
        {
            Veins(f, 51, 50, 42, 26, 0.6f, accent);
            Veins(f, 53, 78, 60, 18, 1.9f, accent);
        }
    }

    /// <summary>A tentacle out of the back through the points, narrowing to its tip, with pale suckers along its underside.</summary>
    static void Tentacle(Figure f, Color skin, params float[] xy)
    {
        f.Curl(7, 1.6f, Shade(skin, 0.9f), xy);
        f.Flat = true;
        // Skips the first and last points, so neither root nor tip gets a sucker, and fewer than
        // three points give none. With five points the radii are 1.15, 1 and 0.85. They would fall
        // below zero from i = 9, so a much longer path needs a smaller step.
        for (int i = 1; i < xy.Length / 2 - 1; i++)
            f.Circle(xy[2 * i] + 1.2f, xy[2 * i + 1] + 1.2f, 1.3f - i * 0.15f, Lerp(skin, Bone, 0.6f));
        f.Flat = false;
    }
}
