/*
 * Paints a trader's portrait from a face name. Paint looks the name up, fills one canvas with the
 * background plate, lets the face's own method draw the figure on a second canvas, and composes
 * the two with an outline colour. The face methods work in a space 100 units wide with y growing
 * downwards, and call the shared parts in PortraitParts, adding clothes, hair and hats between
 * them. The order of those calls is the layering: back hair, clothes, head, features, then
 * whatever lies over the face. Canvas switches set along the way are cleared again before the next
 * part is drawn.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PortraitParts;

namespace Afterwar;

/// <summary>
/// The traders' faces, head and shoulders on a dark plate: an old quartermaster, a granny in her headscarf, a
/// dispatcher, a mechanic in his cap, a fence in dark glasses, a farm chairman, a young worker, a nurse, a
/// scientist and a sergeant major. Each is built from the same parts (shoulders, head, eyes, brows, nose,
/// mouth) with the age, hair, beard, hat, glasses and scars that make the person. An unknown face is the old man.
/// </summary>
public static class PortraitPainter
{
    /// <summary>
    /// Edge of the square picture in pixels. PortraitParts reads it too, because the plate is
    /// filled pixel by pixel.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Width of the drawing space for shapes: one unit is 1.28 pixels at the present size. The
    /// coordinates in the face methods assume 100, with the middle of the face at x = 50.
    /// </summary>
    const float Units = 100f;

    /// <summary>Each face with the colour of the plate behind it.</summary>
    static readonly IReadOnlyDictionary<string, (Color plate, Action<PictureCanvas> paint)> Painters = new Dictionary<string, (Color, Action<PictureCanvas>)>
    {
        // This key must stay, since Paint falls back to it. A key also goes into the seed of the
        // plate's grain and into the picture's path, so renaming one changes more than the lookup.
        ["oldMan"] = (Hex("#3a3026"), OldMan),
        ["oldWoman"] = (Hex("#2e2a34"), OldWoman),
        ["woman"] = (Hex("#263240"), Woman),
        ["mechanic"] = (Hex("#30302a"), Mechanic),
        ["dealer"] = (Hex("#34242a"), Dealer),
        ["chairman"] = (Hex("#2e3428"), Chairman),
        ["worker"] = (Hex("#2a3036"), Worker),
        ["doctor"] = (Hex("#22323a"), Doctor),
        ["scientist"] = (Hex("#1e2e2a"), Scientist),
        ["soldier"] = (Hex("#2a2a22"), Soldier),
    };

    public static IEnumerable<string> Faces => Painters.Keys;

    /// <summary>
    /// A null, unknown or differently cased name becomes "oldMan" before anything else uses it, so
    /// such a call also gets the old man's seed and path. The ?? is needed because ContainsKey
    /// throws on null.
    /// </summary>
    public static Picture Paint(string face)
    {
        if (!Painters.ContainsKey(face ?? "")) face = "oldMan";
        var (tint, paint) = Painters[face];
        var plate = new PictureCanvas(Size, Size, Units);
        Plate(plate, tint, PaintKit.NameSeed(face));
        // The figure has a canvas of its own, so marks made with atop fall on the figure and not
        // on the plate.
        var figure = new PictureCanvas(Size, Size, Units);
        paint(figure);
        return PictureCanvas.Compose(WorldPictures.TraderPath(face), plate, figure, Color.clear, 0f, Outline);
    }

    // ------------------------------------------------------------------ the faces

    static void OldMan(PictureCanvas c)
    {
        var skin = Hex("#c99c82");
        Shoulders(c, Hex("#4d5340"));
        // The seams run across the full width, so they go on before the collar, which would
        // otherwise be crossed by them.
        Quilting(c, Hex("#4d5340"));
        Collar(c, Hex("#e0e0e0"), stripes: Hex("#2c3e66"));
        // White hair at the temples, drawn before the head so that only about 4 units show on each
        // side of it.
        c.Ellipse(32, 42, 5, 10, Hex("#b8b4aa"));
        c.Ellipse(68, 42, 5, 10, Hex("#b8b4aa"));
        Head(c, skin, 19);
        Eyes(c, 46, Hex("#5a6a78"), lids: 0.5f);
        Brows(c, 39.5f, Hex("#d0ccc0"), 2.6f, -0.1f);
        Nose(c, skin, 1.15f);
        Wrinkles(c, skin, 1f);
        Mouth(c, skin, 65, 0);
        // The moustache comes after nose and mouth. It covers the nostrils, but its middle ends at
        // y = 62.5, so the lips at 65 stay visible.
        c.Polygon(Hex("#c8c4b8"), 2, 40, 60, 50, 58, 60, 60, 63, 66, 57, 64, 50, 62.5f, 43, 64, 37, 66);
    }

    static void OldWoman(PictureCanvas c)
    {
        var skin = Hex("#d6aa92");
        var scarf = Hex("#a0382e");
        Shoulders(c, Hex("#6a5040"));
        // The scarf has three layers: this wrap under the chin, behind the head, then the hood
        // over the head, then the knot.
        c.Polygon(Shade(scarf, 0.9f), 3, 32, 62, 50, 84, 68, 62, 72, 80, 50, 92, 28, 80);
        Head(c, skin, 18);
        // One outline that goes up the outside from the left, over the top and down the right,
        // then back along the inner edge. That leaves the face open between x = 32 and 68, below
        // about y = 29.
        c.Polygon(scarf, 4, 26, 60, 26, 34, 36, 20, 50, 16, 64, 20, 74, 34, 74, 60, 68, 62, 68, 38, 60, 30, 50, 29, 40, 30, 32, 38, 32, 62);
        // Follows the hood, as the print only goes on what is already drawn. Dots leaves out the
        // face opening by itself.
        Dots(c, 28, 18, 72, 60, Hex("#e8d070"), 32);
        c.Polygon(Shade(scarf, 0.85f), 2, 46, 80, 50, 76, 54, 80, 60, 92, 50, 86, 40, 92);
        Eyes(c, 47, Hex("#6a5a40"), lids: 0.55f);
        Brows(c, 41, Hex("#8a7a6a"), 1.2f, 0.05f);
        Nose(c, skin, 1f);
        Wrinkles(c, skin, 1f);
        Cheeks(c, Hex("#d07a6a"));
        Mouth(c, skin, 64, 0.6f);
    }

    static void Woman(PictureCanvas c)
    {
        var skin = Hex("#dcb29a");
        var hair = Hex("#6a3a26");
        // Bun and back hair go down first, so that shoulders and head cover their middle. The
        // fringe is a separate shape, drawn after the head.
        c.Circle(50, 20, 12, Shade(hair, 0.9f));
        c.Ellipse(50, 42, 24, 24, Shade(hair, 0.85f));
        Shoulders(c, Hex("#34486a"));
        // A clear stripe colour makes Collar stop after the plain shirt.
        Collar(c, Hex("#e6e2d8"), stripes: Color.clear);
        c.Rect(44, 84, 12, 3, 1, Gold);
        Head(c, skin, 17.5f);
        c.Polygon(hair, 5, 31, 46, 31, 30, 42, 22, 58, 22, 69, 30, 69, 46, 64, 34, 54, 30, 44, 31, 36, 36);
        c.Circle(31.5f, 55, 1.8f, Gold);
        c.Circle(68.5f, 55, 1.8f, Gold);
        Eyes(c, 46, Hex("#4a7a5a"), lids: 0.25f, lashes: true);
        Brows(c, 40, Shade(hair, 0.8f), 1.1f, 0.12f);
        Nose(c, skin, 0.9f);
        Cheeks(c, Hex("#d88070"));
        Mouth(c, skin, 63, 0.3f, lips: Hex("#a8443e"));
        c.flat = true;
        c.Circle(58, 58, 0.8f, Hex("#5a3a2a"));
        c.flat = false;
    }

    static void Mechanic(PictureCanvas c)
    {
        var skin = Hex("#c8967a");
        Shoulders(c, Hex("#3e5676"));
        c.Rect(30, 78, 7, 22, 1, Shade(Hex("#3e5676"), 1.15f));
        c.Rect(63, 78, 7, 22, 1, Shade(Hex("#3e5676"), 1.15f));
        c.Circle(33.5f, 84, 1.6f, Steel);
        c.Circle(66.5f, 84, 1.6f, Steel);
        Head(c, skin, 19);
        Eyes(c, 47, Hex("#6a5a4a"), lids: 0.4f);
        Brows(c, 40.5f, Hex("#4a3a2a"), 1.8f, 0);
        Nose(c, skin, 1.1f);
        Stubble(c, Hex("#4a3a2a"));
        Mouth(c, skin, 64, -0.1f);
        // Starts at y = 37, level with the lower edge of the cap's peak, so the scar seems to come
        // out from under the cap that is drawn later.
        Scar(c, 56, 37, 60, 44);
        c.flat = true;
        c.atop = true;
        // A smear of grease on the cheek. With atop it stays on the figure and can't spill on to
        // the empty canvas.
        c.Ellipse(39, 55, 5, 2.4f, Ink.WithAlpha(0.45f));
        c.atop = false;
        c.flat = false;
        // The cap comes after the head and hides the upper skull, which is why this face has no
        // hair shape.
        c.Dome(50, 34, 21, 13, Hex("#54585a"));
        c.Polygon(Shade(Hex("#54585a"), 0.8f), 3, 28, 33, 72, 33, 70, 37, 30, 37);
        c.Rect(30, 31, 40, 4, 2, Shade(Hex("#54585a"), 0.9f));
        c.Line(60, 62, 72, 60, 1.4f, Cream);
        c.flat = true;
        c.Circle(72.5f, 60, 0.9f, FireGlow);
        c.flat = false;
    }

    static void Dealer(PictureCanvas c)
    {
        var skin = Hex("#d0a488");
        var hair = Hex("#1e1a18");
        Shoulders(c, Hex("#26221f"));
        c.Polygon(Shade(Hex("#26221f"), 1.4f), 1, 36, 78, 46, 88, 40, 100, 28, 86);
        c.Polygon(Shade(Hex("#26221f"), 1.4f), 1, 64, 78, 54, 88, 60, 100, 72, 86);
        c.Polygon(Hex("#5a2a2a"), 1, 44, 76, 56, 76, 52, 92, 48, 92);
        // Nine links from x = 42 to 58 that hang along half a sine wave: the ends lie at y = 82
        // and the middle one, i = 4, at 87.
        for (int i = 0; i < 9; i++) c.Circle(42 + i * 2, 82 + MathF.Sin(i / 8f * MathF.PI) * 5, 1.1f, Gold);
        Head(c, skin, 17.5f, jaw: 0.9f);
        c.Polygon(hair, 4, 31, 44, 31, 30, 40, 22, 56, 21, 68, 28, 69, 44, 66, 34, 56, 29, 42, 29, 35, 34);
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(40 + i * 5, 26, 54 + i * 4, 23, 0.5f, Shade(hair, 2f).WithAlpha(0.5f));
        c.flat = false;
        Brows(c, 40, hair, 1.4f, 0.2f);
        // The lenses replace the call to Eyes. They are centred on x = 42 and 58, where Eyes would
        // put the eyeballs, so they match the other faces. The glints must follow the lenses or be
        // covered.
        c.Rect(36, 43, 12, 7, 2.5f, Ink);
        c.Rect(52, 43, 12, 7, 2.5f, Ink);
        c.Line(47, 45, 53, 45, 1.2f, Gold);
        Glint(c, 38.5f, 44.5f, 41.5f, 44.5f);
        Glint(c, 54.5f, 44.5f, 57.5f, 44.5f);
        Nose(c, skin, 1f);
        c.flat = true;
        c.Line(43.5f, 60.5f, 56.5f, 60.5f, 1, hair);
        c.flat = false;
        Mouth(c, skin, 64, 0.4f);
        c.flat = true;
        // The gold tooth lies within the mouth's shape and so has to come after Mouth.
        c.Rect(52.5f, 63.6f, 2, 1.6f, 0.3f, Gold);
        c.flat = false;
    }

    static void Chairman(PictureCanvas c)
    {
        var skin = Hex("#d49a84");
        var hair = Hex("#a8a49c");
        Shoulders(c, Hex("#5a5a5e"), wide: true);
        // Shirt, tie and lapels are stacked in this order, and the lapels close over the sides of
        // the shirt.
        c.Polygon(Hex("#e6e2d8"), 1, 40, 76, 50, 86, 60, 76, 58, 100, 42, 100);
        c.Polygon(Hex("#7a2a2a"), 1, 47, 82, 53, 82, 54, 100, 46, 100);
        c.Polygon(Shade(Hex("#5a5a5e"), 0.85f), 1, 36, 76, 46, 100, 30, 100, 28, 82);
        c.Polygon(Shade(Hex("#5a5a5e"), 0.85f), 1, 64, 76, 54, 100, 70, 100, 72, 82);
        c.Star(34, 90, 3.4f, Gold);
        c.Rect(32.5f, 84, 3, 3, 0.3f, Red);
        Head(c, skin, 21, jaw: 1.15f);
        c.Polygon(hair, 3, 30, 44, 30, 32, 38, 24, 52, 22, 64, 25, 70, 34, 70, 44, 66, 32, 50, 28, 34, 34);
        c.flat = true;
        // Combed strands that start 6 units apart on the left and all end at x = 66, which draws
        // them together across the skull.
        for (int i = 0; i < 5; i++) c.Line(34 + i * 6, 31 - i * 0.6f, 66, 27 + i * 0.8f, 0.7f, Shade(hair, 0.7f));
        c.flat = false;
        Eyes(c, 46, Hex("#5a5040"), lids: 0.6f);
        Brows(c, 39.5f, Shade(hair, 0.8f), 2.8f, -0.15f);
        Nose(c, skin, 1.3f);
        Cheeks(c, Hex("#d0605a"));
        Wrinkles(c, skin, 0.6f);
        Mouth(c, skin, 65, -0.2f);
        c.flat = true;
        c.atop = true;
        // Heavy jowls over the finished face. The right one is a little darker, in keeping with
        // the shadow that Head lays on that side.
        c.Ellipse(34, 66, 6, 4, Shade(skin, 0.85f).WithAlpha(0.6f));
        c.Ellipse(66, 66, 6, 4, Shade(skin, 0.8f).WithAlpha(0.6f));
        c.atop = false;
        c.flat = false;
    }

    static void Worker(PictureCanvas c)
    {
        var skin = Hex("#d8ae94");
        var beard = Hex("#6a4a30");
        Shoulders(c, Hex("#2e3236"));
        var vest = Hex("#d06a2a");
        c.Polygon(vest, 1, 14, 100, 18, 86, 32, 78, 42, 82, 40, 100);
        c.Polygon(vest, 1, 86, 100, 82, 86, 68, 78, 58, 82, 60, 100);
        c.flat = true;
        // Bright bands on the vest, drawn as polygons because their outer ends lean with its edge.
        // The second mirrors the first about x = 50: 15.5 becomes 84.5.
        c.Polygon(Hex("#d8d8c8"), 0, 15.5f, 90, 41, 90, 41, 93, 14.6f, 93);
        c.Polygon(Hex("#d8d8c8"), 0, 59, 90, 84.5f, 90, 85.4f, 93, 59, 93);
        c.flat = false;
        Head(c, skin, 18);
        // Beard and moustache go on before nose and mouth, so that the lips show on top of the
        // hair.
        c.Polygon(beard, 3, 32, 52, 36, 62, 44, 70, 50, 72, 56, 70, 64, 62, 68, 52, 68, 60, 60, 66, 50, 67, 40, 66, 32, 60);
        c.Ellipse(50, 62, 8, 3, beard);
        Eyes(c, 47, Hex("#4a6a8a"), lids: 0.3f);
        Brows(c, 40.5f, Shade(beard, 0.9f), 1.6f, 0.05f);
        Nose(c, skin, 1f);
        Mouth(c, skin, 65, 0.2f, lips: Hex("#b07060"));
        var wool = Hex("#c05a26");
        c.Dome(50, 36, 21, 20, wool);
        c.Rect(28, 30, 44, 8, 3, Shade(wool, 0.85f));
        c.flat = true;
        c.atop = true;
        // Eleven ribs from x = 30 to 70, kept half a unit short of the band's upper and lower
        // edges.
        for (int i = 0; i < 11; i++) c.Line(30 + i * 4, 30.5f, 30 + i * 4, 37.5f, 0.6f, Shade(wool, 0.65f));
        c.atop = false;
        c.flat = false;
    }

    static void Doctor(PictureCanvas c)
    {
        var skin = Hex("#e0bca6");
        var hair = Hex("#c8a468");
        c.Ellipse(50, 46, 23, 22, Shade(hair, 0.85f));
        Shoulders(c, Hex("#dcdcd6"));
        c.Polygon(Hex("#6a8a9a"), 1, 40, 76, 50, 88, 60, 76, 56, 100, 44, 100);
        Collar(c, Hex("#c8c8c2"), stripes: Color.clear);
        Head(c, skin, 17.5f);
        c.Polygon(hair, 4, 31, 48, 32, 34, 42, 28, 58, 28, 68, 34, 69, 48, 64, 38, 50, 34, 38, 36);
        Eyes(c, 47, Hex("#5a7a9a"), lids: 0.35f, lashes: true);
        Brows(c, 41, Shade(hair, 0.75f), 1, 0.05f);
        c.flat = true;
        c.atop = true;
        // Tired shadows under the eyes: the centres use the eyes' x positions and lie 4.5 below
        // their line, so they have to move if Eyes is given another y.
        c.Ellipse(42, 51.5f, 4, 1.6f, Hex("#8a6a7a").WithAlpha(0.35f));
        c.Ellipse(58, 51.5f, 4, 1.6f, Hex("#8a6a7a").WithAlpha(0.35f));
        c.atop = false;
        c.flat = false;
        Nose(c, skin, 0.9f);
        Mouth(c, skin, 63, -0.1f, lips: Hex("#b07a74"));
        // A mask pulled down below the chin, which ends at y = 70, so the mouth stays free. The
        // two straps run up from its corners to the ears.
        c.Polygon(Hex("#a8c8c8"), 2, 36, 70, 64, 70, 62, 78, 38, 78);
        c.Line(36, 70, 31, 60, 0.8f, Hex("#d8d8d8"));
        c.Line(64, 70, 69, 60, 0.8f, Hex("#d8d8d8"));
        c.Rect(33, 22, 34, 12, 2, White);
        c.flat = true;
        // Two bars that cross at (50, 28), the middle of the cap.
        c.Rect(48, 24, 4, 8, 0, Red);
        c.Rect(46, 26, 8, 4, 0, Red);
        c.flat = false;
    }

    static void Scientist(PictureCanvas c)
    {
        var skin = Hex("#d8b09c");
        var hair = Hex("#d8d6d0");
        Shoulders(c, Hex("#d6d8d2"));
        c.Polygon(Hex("#5a5e66"), 1, 38, 76, 50, 90, 62, 76, 58, 100, 42, 100);
        Collar(c, Hex("#dcdcd4"), stripes: Color.clear);
        c.Polygon(Hex("#3a5a4a"), 1, 48, 82, 52, 82, 54, 100, 46, 100);
        c.Rect(64, 86, 10, 8, 1.5f, Hex("#c8b040"));
        c.flat = true;
        c.Rect(66, 88, 6, 3, 0, Ink);
        c.flat = false;
        Head(c, skin, 18.5f);
        // Six tufts in mirrored pairs about x = 50. They come after the head and so cover the ears
        // and the temples.
        c.Circle(30, 36, 7, hair);
        c.Circle(70, 36, 7, hair);
        c.Circle(27, 44, 5, hair);
        c.Circle(73, 44, 5, hair);
        c.Circle(36, 28, 5, hair);
        c.Circle(64, 28, 5, hair);
        Eyes(c, 47, Hex("#6a7a6a"), lids: 0.45f);
        Brows(c, 40, Shade(hair, 0.85f), 1.8f, 0.15f);
        // The rims share their centres with the eyes: x = 42 and 58, and the 47 passed to Eyes.
        // Change one and the other must follow.
        c.Ring(42, 47, 6, 1.3f, Hex("#3a3a3a"));
        c.Ring(58, 47, 6, 1.3f, Hex("#3a3a3a"));
        c.Line(47.5f, 46.5f, 52.5f, 46.5f, 1.2f, Hex("#3a3a3a"));
        c.flat = true;
        c.Line(36.5f, 46, 31, 44, 1, Hex("#3a3a3a"));
        c.Line(63.5f, 46, 69, 44, 1, Hex("#3a3a3a"));
        c.flat = false;
        Glint(c, 38.5f, 44.5f, 40.5f, 43.2f);
        Glint(c, 54.5f, 44.5f, 56.5f, 43.2f);
        Nose(c, skin, 1.1f);
        Wrinkles(c, skin, 0.6f);
        Mouth(c, skin, 63.5f, 0.1f);
        // The goatee begins at y = 66, just under the lower lip at 65.5.
        c.Polygon(hair, 2, 46, 66, 54, 66, 52, 74, 50, 76, 48, 74);
    }

    static void Soldier(PictureCanvas c)
    {
        var skin = Hex("#c08c70");
        var cloth = Hex("#56603e");
        Shoulders(c, cloth, wide: true);
        c.Polygon(Shade(cloth, 0.85f), 1, 38, 76, 50, 88, 62, 76, 64, 84, 50, 94, 36, 84);
        c.Rect(14, 80, 16, 5, 1, Shade(cloth, 0.8f));
        c.Rect(70, 80, 16, 5, 1, Shade(cloth, 0.8f));
        for (int i = 0; i < 3; i++)
        {
            // Three stars on each shoulder board, at 18, 22 and 26, and at 74, 78 and 82 on the
            // other side, which makes the pair symmetrical.
            c.Star(18 + i * 4, 82.5f, 1.3f, Gold);
            c.Star(74 + i * 4, 82.5f, 1.3f, Gold);
        }
        Head(c, skin, 19.5f, jaw: 1.15f);
        Eyes(c, 47, Hex("#4a4a3a"), lids: 0.5f);
        Brows(c, 41, Hex("#3a2e24"), 2.2f, -0.2f);
        Nose(c, skin, 1.2f);
        // Before Mouth, so that the grey tint doesn't dull the lips.
        Stubble(c, Hex("#3a2e24"));
        Mouth(c, skin, 65, -0.3f);
        c.Polygon(Hex("#3a2e24"), 2, 41, 60.5f, 50, 59, 59, 60.5f, 61, 63.5f, 50, 61.8f, 39, 63.5f);
        Scar(c, 58, 50, 64, 62);
        // The cap is built last, over the forehead, and its pieces overlap in the order drawn. The
        // peak ends at y = 39, just above the brow line at 41.
        c.Ellipse(50, 32, 26, 6, Shade(cloth, 0.95f));
        c.Rect(30, 24, 40, 9, 2, Hex("#7e2f2e"));
        c.Dome(50, 25, 22, 9, Shade(cloth, 1.05f));
        c.Polygon(Ink, 2, 32, 33, 68, 33, 64, 39, 36, 39);
        c.Circle(50, 28, 3.4f, Gold);
        c.flat = true;
        // The star's radius of 2.4 leaves a gold rim of the 3.4 disc around it.
        c.Star(50, 28, 2.4f, Red);
        c.flat = false;
    }
}
