/*
 * Paints four animals as stacks of simple shapes and offers their painters in a table by kind,
 * which EnemyPainter merges with its other tables and calls with a canvas, a rank and an accent
 * colour. A painter wraps the canvas in a Figure scaled about a point on the ground line, then
 * works from far limbs and back spikes to the body, the head and the rank marks, later shapes
 * covering earlier ones. Flat and Atop are switches on the shared canvas, so they stay on until
 * turned off. The EnemyMarks helpers that set them also clear them, so a flat passage must be set
 * again after such a call.
 */
using static Afterwar.ArtPalette;
using static Afterwar.EnemyMarks;
using static Afterwar.EnemyPainter;

namespace Afterwar;

/// <summary>
/// The animals of the ruins, side on and facing left: a rat, a carrion crow, a stray dog and a boar. Each grows
/// with its rank: a scar and bristles on a rare one, bone spikes or riveted plates on a legendary one, glowing
/// veins on a mythic one.
/// </summary>
static class BeastPainter
{
    /// <summary>
    /// The keys must stay distinct from those of the human and mutant tables: EnemyPainter joins
    /// them with ToDictionary, which throws on a duplicate. Rat needs a lambda because of its extra
    /// argument; the others already fit the delegate.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, int, Color>> Kinds = new Dictionary<string, Action<PictureCanvas, int, Color>>
    {
        ["rat"] = (c, rank, accent) => Rat(c, rank, accent, young: false),
        ["bird"] = Crow,
        ["dog"] = Dog,
        ["boar"] = Boar,
    };

    /// <summary>
    /// Also called directly by EnemyPainter for the tutorial, with rank 0 and young set. A young
    /// rat gets a thinner body but a larger ear and eye, so it reads as a juvenile and not just as
    /// a smaller adult.
    /// </summary>
    public static void Rat(PictureCanvas c, int rank, Color accent, bool young)
    {
        // Scaling is about (52, Ground), so the feet keep their place while the rest grows. A
        // common adult has scale 0.8, which puts a point at y 70 at 90 - 20 * 0.8 = 74; at rank 3
        // the scale is 0.92 and the same point rises to 71.6.
        var f = new Figure(c, Units, 52, Ground, young ? 0.7f : 0.8f + 0.04f * rank);
        var fur = young ? Hex("#8b8682") : rank == 0 ? Hex("#6e6258") : Hex("#5a514b");
        var dark = Shade(fur, 0.62f);
        var skin = Hex("#c99a92");

        f.Circle(45, 56, 6, dark);
        f.Curl(5, 1.2f, Shade(skin, 0.85f), 76, 78, 86, 84, 94, 80, 96, 70, 92, 61, 87, 57);
        f.Polygon(dark, 1, 70, 80, 77, 90, 67, 90);
        f.Line(46, 78, 48, 89, 3.5f, dark);
        // Drawn before the body so that the ellipses below hide the bases of the spikes. Rank 2
        // gets bone spikes of height 9 and rank 3 of height 10, rank 1 gets nine short bristles,
        // and rank 0 gets nothing.
        if (rank >= 2) Spikes(f, 44, 58, 82, 60, 6, 7 + rank, Bone);
        else if (rank == 1) Spikes(f, 44, 57, 80, 59, 9, 4, Shade(fur, 0.8f));
        f.Ellipse(58, 70, 24, young ? 13 : 15, fur);
        f.Ellipse(71, 72, 14, young ? 11 : 13, Shade(fur, 0.95f));
        f.Polygon(fur, 3, 48, 58, 38, 57, 26, 62, 16, 69, 14, 72, 17, 75, 28, 78, 44, 80);
        f.Ellipse(36, 70, 11, 9, Shade(fur, 1.05f));
        f.Polygon(Shade(fur, 0.9f), 1, 63, 84, 80, 87, 82, 90, 61, 90);
        f.Line(40, 78, 36, 88, 4, Shade(fur, 0.9f));
        f.Ellipse(34, 89, 4, 1.6f, skin);

        f.Flat = true;
        f.Atop = true;
        f.Ellipse(56, 82, 20, 5, Lerp(fur, Bone, 0.35f).WithAlpha(0.45f));
        f.Atop = false;
        f.Flat = false;
        Strokes(f, 11, 70, 40, 56, 88, 80, 2.6f, 0.5f, Shade(fur, 0.7f).WithAlpha(0.7f));

        f.Circle(40, 55, young ? 8 : 7, Shade(fur, 1.05f));
        f.Flat = true;
        f.Circle(40, 55.6f, young ? 5.5f : 4.5f, skin.WithAlpha(0.85f));
        f.Circle(15, 71, 2, Shade(skin, 0.8f));
        f.Rect(17.5f, 74, 2.2f, rank >= 2 ? 6 : 4, 0.6f, Cream);
        foreach (var (x, y) in new[] { (4f, 65f), (3f, 71f), (5f, 77f) }) f.Line(18, 71, x, y, 0.45f, Bone.WithAlpha(0.55f));
        // Flat has to be off here because the scar and sores that follow expect shaded drawing to
        // be the resting state, and Eye sets the switch for itself.
        f.Flat = false;
        Eye(f, 28, 66, young ? 2.3f : 2, rank, accent);

        if (rank >= 1) Scar(f, 64, 62, 76, 74, fur);
        if (rank >= 2)
        {
            f.Circle(60, 74, 3.4f, Shade(skin, 0.9f));
            f.Circle(66, 78, 2.2f, Shade(skin, 0.8f));
        }
        if (rank >= 3) Veins(f, 13, 52, 70, 24, 0.2f, accent);
    }

    static void Crow(PictureCanvas c, int rank, Color accent)
    {
        var f = new Figure(c, Units, 52, Ground, 0.88f + 0.045f * rank);
        var black = Hex("#2b2d33");
        var sheen = Hex("#5d6a86");
        var horn = Hex("#4a4540");

        // The far wing is a darker shade and goes down first, so the body and the near wing
        // overlap it and the bird gains depth.
        var far = Shade(black, 0.78f);
        f.Curl(10, 6, far, 56, 52, 62, 38, 68, 26);
        Fan(f, far, 64, 32, 74, 10, 95, 33, 7, 7.5f);
        f.Polygon(far, 3, 56, 50, 60, 34, 68, 24, 78, 22, 80, 34, 66, 48);
        Fan(f, Shade(black, 0.9f), 60, 68, 93, 68, 85, 87, 6, 7);
        f.Flat = true;
        foreach (float x in new[] { 47f, 55f })
        {
            f.Line(x, 72, x - 1, 88, 1.8f, horn);
            f.Line(x - 1, 88, x - 5, 89.5f, 1.2f, horn);
            f.Line(x - 1, 88, x + 3, 89.5f, 1.2f, horn);
        }
        f.Flat = false;
        f.Ellipse(51, 63, 18, 12.5f, black);
        f.Ellipse(40, 58, 11, 12, Shade(black, 1.05f));
        var wing = Shade(black, 1.12f);
        Fan(f, wing, 64, 48, 90, 36, 81, 65, 7, 7.5f);
        f.Polygon(wing, 3, 44, 56, 52, 44, 64, 38, 74, 42, 78, 52, 70, 62, 56, 66);
        f.Flat = true;
        f.Atop = true;
        // Sheen lines step along the near wing, each a little higher than the last: the first runs
        // from (52, 50) to (48, 62), the fifth from (68, 46.8) to (64, 59.6).
        for (int i = 0; i < 5; i++) f.Line(52 + i * 4, 50 - i * 0.8f, 48 + i * 4, 62 - i * 0.6f, 0.7f, sheen.WithAlpha(0.4f));
        f.Atop = false;
        f.Flat = false;
        Strokes(f, 21, 30, 32, 52, 60, 72, 2.4f, 0.6f, sheen.WithAlpha(0.35f));

        // From rank 2 the head takes a flesh colour in place of the plumage; the same test below
        // adds the wrinkles and a second, smaller eye.
        var head = rank >= 2 ? Hex("#8a5f5a") : black;
        // The ragged ruff precedes the head circle, which covers its upper edge and leaves the
        // points showing at the neck.
        f.Polygon(Shade(black, 0.95f), 0.5f, 27, 51, 32, 60, 35, 57, 37, 63, 40, 58, 44, 62, 44, 52);
        f.Circle(35, 47, 8.5f, head);
        if (rank >= 2)
        {
            f.Flat = true;
            f.Atop = true;
            for (int i = 0; i < 4; i++) f.Line(30 + i * 3, 41, 31 + i * 3, 45, 0.6f, Shade(head, 0.7f));
            f.Atop = false;
            f.Flat = false;
        }
        f.Polygon(horn, 0.8f, 30, 42.5f, 20, 45.5f, 11, 50, 30, 52.5f);
        f.Flat = true;
        f.Line(13, 50, 29, 48.5f, 0.5f, Ink.WithAlpha(0.6f));
        f.Flat = false;
        Eye(f, 33, 45.5f, 1.8f, rank, accent);
        if (rank >= 2) Eye(f, 38, 43.5f, 1.3f, rank, accent);
        if (rank >= 1) Scar(f, 56, 46, 66, 58, black);
        if (rank >= 3) Veins(f, 23, 60, 50, 22, -0.4f, accent);
    }

    /// <summary>Long feathers from a base point out to tips spread evenly between two points, overlapping into a wing or a tail.</summary>
    static void Fan(Figure f, Color c, float baseX, float baseY, float x0, float y0, float x1, float y1, int count, float width)
    {
        // Needs a count of at least 2, since the tips are spaced by count - 1. With the near
        // wing's 7 feathers, i = 3 gives t = 0.5 and a tip at (85.5, 50.5), halfway between (90,
        // 36) and (81, 65).
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1), x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            // Odd feathers are 4% lighter so that neighbours stay distinct where they overlap. The
            // middle point is pushed 1.5 units down the picture, which bows the feather slightly.
            f.Curl(width, 2, Shade(c, 1f + 0.04f * (i % 2)), baseX, baseY, (baseX + x) / 2, (baseY + y) / 2 + 1.5f, x, y);
        }
    }

    static void Dog(PictureCanvas c, int rank, Color accent)
    {
        var f = new Figure(c, Units, 50, Ground, 0.88f + 0.05f * rank);
        var fur = rank == 0 ? Hex("#7b6650") : Hex("#57524d");
        var dark = Shade(fur, 0.62f);

        f.Curl(4.5f, 2, fur, 81, 53, 87, 47, 90, 39);
        f.Line(46, 64, 47, 89, 5, dark);
        f.Taper(6, 4.5f, dark, 74, 64, 82, 76, 80, 89);
        // Bone spikes run along the whole back to x 78, while the bristles of ranks 0 and 1 stop
        // at x 62. Heights go 4, 6, 8, 9 by rank.
        if (rank >= 2) Spikes(f, 34, 50, 78, 50, 7, 6 + rank, Bone);
        else Spikes(f, 32, 50, 62, 49, 8, 4 + rank * 2, Shade(fur, 0.85f));
        f.Polygon(fur, 4, 32, 49, 48, 47, 66, 48, 80, 49, 85, 55, 82, 64, 72, 64, 62, 63, 48, 68, 38, 70, 30, 64);
        f.Ellipse(36, 60, 10, 11, Shade(fur, 1.06f));
        f.Ellipse(77, 60, 9, 10, Shade(fur, 0.95f));
        f.Taper(8, 4.5f, Shade(fur, 0.95f), 77, 62, 83, 76, 80, 88);
        f.Ellipse(79, 89, 4, 1.7f, dark);
        f.Taper(7, 4.5f, fur, 36, 64, 34, 78, 33, 88);
        f.Ellipse(31, 89, 4, 1.7f, dark);
        // Ribs show on the common dog only, whose lighter coat carries them.
        if (rank == 0)
        {
            f.Flat = true;
            f.Atop = true;
            for (int i = 0; i < 4; i++) f.Line(50 + i * 5, 54, 48 + i * 5, 64, 1, Shade(fur, 0.72f).WithAlpha(0.7f));
            f.Atop = false;
            f.Flat = false;
        }
        Strokes(f, 31, 60, 38, 50, 84, 66, 2.6f, 0.4f, Shade(fur, 0.7f).WithAlpha(0.6f));

        f.Polygon(Shade(fur, 0.9f), 2, 36, 50, 24, 49, 19, 62, 34, 67);
        f.Polygon(dark, 1, 29, 49, 33, 40, 35, 51);
        f.Ellipse(22, 56, 9, 7.5f, fur);
        f.Polygon(Shade(fur, 1.05f), 2, 20, 51.5f, 8, 55.5f, 7, 61, 20, 64);
        f.Polygon(Shade(fur, 1.08f), 1, 23, 50, 27, 39, 31, 50);
        f.Flat = true;
        f.Polygon(Hex("#3a1e1c"), 0.5f, 8, 59.5f, 21, 59, 20, 62.5f, 9, 62);
        // Teeth go over the dark mouth in pairs 2.2 units apart, from x 10 to 18.8. The upper tips
        // reach down to y 61.2 and the lower ones up to 60.6, so the two rows interlock.
        for (int i = 0; i < 5; i++)
        {
            float x = 10 + i * 2.2f;
            f.Polygon(Cream, 0, x, 59.4f, x + 1.4f, 59.3f, x + 0.7f, 61.2f);
            f.Polygon(Cream, 0, x + 1, 62.2f, x + 2.3f, 62.2f, x + 1.6f, 60.6f);
        }
        f.Circle(7.6f, 56.3f, 1.8f, Ink);
        f.Line(15, 52.5f, 21, 53.5f, 0.7f, Ink.WithAlpha(0.5f));
        f.Flat = false;
        Eye(f, 20, 54, 1.6f, rank, accent);

        if (rank >= 1)
        {
            Scar(f, 16, 50, 24, 58, fur);
            // The collar follows Scar, which has cleared Flat, so the leather is shaded; Flat then
            // goes on for the studs alone.
            f.Line(33, 50, 31, 65, 2.4f, Leather);
            f.Flat = true;
            for (int i = 0; i < 3; i++) f.Circle(32.6f - i * 0.6f, 53 + i * 5, 0.9f, Steel);
            f.Flat = false;
        }
        if (rank >= 3) Veins(f, 33, 58, 58, 22, 0.1f, accent);
    }

    static void Boar(PictureCanvas c, int rank, Color accent)
    {
        var f = new Figure(c, Units, 50, Ground, 0.86f + 0.04f * rank);
        var hide = rank == 0 ? Hex("#5e4a3c") : Hex("#4b4039");
        var dark = Shade(hide, 0.6f);

        f.Line(47, 74, 49, 88, 6, dark);
        f.Line(81, 72, 84, 88, 6, dark);
        f.Curl(2.6f, 1.4f, hide, 86, 58, 93, 62, 92, 69);
        // Bristles rise by 2 units a rank, from 4 to 10. Bone comes only at rank 3 here, a rank
        // later than on the rat and the dog, because rank 2 is marked by the plates.
        Spikes(f, 30, 46, 76, 48, 10, 4 + rank * 2, rank >= 3 ? Bone : Shade(hide, 0.7f));
        f.Ellipse(60, 64, 27, 17, hide);
        f.Ellipse(44, 54, 17, 15, Shade(hide, 1.05f));
        f.Polygon(hide, 3, 44, 46, 32, 50, 18, 63, 13, 67, 13, 76, 22, 79, 38, 79, 48, 70);
        // The hoof starts at x - 4.5, the rear edge of a leg 7 wide that ends at x - 1, and is 1.5
        // wider than the leg.
        foreach (var (x, w) in new[] { (38f, 7f), (72f, 7f) })
        {
            f.Line(x, 74, x - 1, 86, w, Shade(hide, 0.95f));
            f.Rect(x - 4.5f, 85, w + 1.5f, 4, 1, Ink);
        }
        Strokes(f, 41, 90, 30, 46, 86, 78, 3, 0.3f, Shade(hide, 0.68f).WithAlpha(0.7f));
        f.Flat = true;
        f.Atop = true;
        f.Ellipse(58, 77, 22, 4.5f, Shade(hide, 0.75f).WithAlpha(0.6f));
        f.Atop = false;
        f.Flat = false;

        f.Polygon(Shade(hide, 1.1f), 1, 39, 47, 43, 36, 48, 49);
        f.Ellipse(12.5f, 72, 2.8f, 4.6f, Hex("#6e4f48"));
        f.Flat = true;
        f.Circle(12, 70.5f, 0.8f, Ink);
        f.Circle(12, 73.5f, 0.8f, Ink);
        f.Line(14, 77, 26, 77.5f, 0.8f, Ink.WithAlpha(0.6f));
        f.Flat = false;
        // The tusk's tip climbs 2 units a rank, from y 65 to 59, since smaller y is higher.
        f.Curl(2.8f, 1.2f, Bone, 21, 77, 16, 72, 15, 65 - rank * 2);
        f.Curl(2, 1, Shade(Bone, 0.85f), 25, 77, 22, 73, 22, 69);
        Eye(f, 28, 60, 1.7f, rank, accent);

        if (rank >= 1) Scar(f, 22, 58, 32, 70, hide);
        if (rank >= 2)
        {
            var plate = rank >= 3 ? Shade(Gunmetal, 0.9f) : Gunmetal;
            f.Polygon(plate, 2, 50, 52, 76, 50, 84, 60, 80, 72, 54, 74);
            f.Polygon(Shade(plate, 1.1f), 1.5f, 26, 55, 38, 49, 44, 58, 32, 67);
            f.Flat = true;
            // The first five rivets sit on the body plate, the last two on the shoulder plate, so
            // moving a plate means moving its rivets too.
            foreach (var (x, y) in new[] { (53f, 55f), (74f, 54f), (80f, 62f), (77f, 70f), (57f, 71f), (30f, 57f), (39f, 54f) })
            {
                f.Circle(x, y, 1.1f, Shade(Steel, 1.1f));
                f.Circle(x + 0.3f, y + 0.3f, 0.5f, Ink.WithAlpha(0.6f));
            }
            f.Line(60, 52, 64, 73, 0.8f, Ink.WithAlpha(0.45f));
            f.Flat = false;
            // Rust has to follow the plates to lie on them; the fixed seed keeps the stains in the
            // same places on every drawing.
            Spots(f, 43, 8, 52, 52, 82, 72, Rust.WithAlpha(0.6f));
        }
        // Veins come last and so run over the armour. The middle branch takes 8 steps of 26 / 7,
        // about 30 units in total, and the side branches take 5.
        if (rank >= 3) Veins(f, 43, 60, 66, 26, 0.3f, accent);
    }
}
