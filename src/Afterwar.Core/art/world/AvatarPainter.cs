/*
 * Paints the hero portraits and registers them as pictures. Register gives the registry one
 * delegate for each entry of Painters; when it runs, Paint draws a tinted plate and the figure on
 * two canvases and has them composed under the portrait's path. The face methods take only a
 * canvas and use no Random, so a portrait comes out the same each time. They build the figure from
 * back to front with the shared parts, adding hair, clothes and gear between them, so moving a
 * call changes what covers what. Those that switch flat or atop on switch them off again.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PortraitParts;

namespace Afterwar;

/// <summary>
/// The eleven faces a new hero can take, head and shoulders on a dark plate, built from the traders' parts:
/// a young man in a quilted jacket, a girl in a hood, an old one-eyed man, a soldier in a steel helmet, a face
/// in a gas mask, a woman in glasses, a bearded bruiser, a lad in a respirator and goggles, a grey-haired
/// woman, a punk with a crest and a man in a fur hat with its flaps down. Each is "Avatar1" … "Avatar11".
/// </summary>
public static class AvatarPainter
{
    public const int Size = PortraitPainter.Size;
    public const string Folder = "Image/Characters/";
    /// <summary>
    /// Given to both canvases, so plate and figure share one set of coordinates. The faces count on
    /// it: x 50 is the middle line on which their paired parts are mirrored.
    /// </summary>
    const float Units = 100f;

    /// <summary>
    /// The position is the identity: entry 0 becomes "Avatar1", so inserting or reordering entries
    /// gives existing names other faces, while appending is harmless to them. Names reads this
    /// array's length in its own initializer, and static initializers run in the order they are
    /// written, so the array must stay above it.
    /// </summary>
    static readonly (Color plate, Action<PictureCanvas> paint)[] Painters =
    {
        (Hex("#30342a"), YoungMan),
        (Hex("#2a3036"), HoodedGirl),
        (Hex("#382c24"), OneEyedElder),
        (Hex("#2c3024"), Soldier),
        (Hex("#26302c"), GasMask),
        (Hex("#332a36"), Bookish),
        (Hex("#362624"), Bruiser),
        (Hex("#2a2e34"), Respirator),
        (Hex("#2e2a30"), GreyWoman),
        (Hex("#2a2430"), Punk),
        (Hex("#343028"), FurHat),
    };

    /// <summary>"Avatar1" … "Avatar11", in the order the creation screen offers them.</summary>
    public static IReadOnlyList<string> Names { get; } = Enumerable.Range(1, Painters.Length).Select(n => "Avatar" + n).ToList();

    /// <summary>
    /// Used both for registering and for naming the composed picture, which keeps the two equal.
    /// </summary>
    public static string PathOf(string avatar) => Folder + avatar;

    public static void Register(ResourceRegistry resources)
    {
        for (int i = 0; i < Painters.Length; i++)
        {
            // A for loop has a single i that all its lambdas would share. One run after the loop
            // would see 11 and index past the end of Painters, so each delegate gets its own copy.
            int index = i;
            resources.AddPicture(PathOf(Names[i]), () => Paint(index));
        }
    }

    /// <summary>
    /// Expects an index from 0 to Painters.Length - 1. The plate's seed comes from the avatar's
    /// name, so it is the same on every run yet differs from name to name. The figure gets a canvas
    /// of its own because Compose takes it as a separate layer from the plate.
    /// </summary>
    static Picture Paint(int index)
    {
        var (tint, paint) = Painters[index];
        var plate = new PictureCanvas(Size, Size, Units);
        Plate(plate, tint, PaintKit.NameSeed(Names[index]));
        var figure = new PictureCanvas(Size, Size, Units);
        paint(figure);
        return PictureCanvas.Compose(PathOf(Names[index]), plate, figure, Color.clear, 0f, Outline);
    }

    // ------------------------------------------------------------------ the faces

    static void YoungMan(PictureCanvas c)
    {
        var skin = Hex("#d4a488");
        var hair = Hex("#4a3222");
        var jacket = Hex("#4a5444");
        Shoulders(c, jacket);
        Quilting(c, jacket);
        Collar(c, Hex("#7a7a6e"), stripes: Color.clear);
        Head(c, skin, 18);
        // One closed outline: up the left temple, over the crown, down the right and back along
        // the hairline at y 29 to 33. It follows Head so that it lies on the forehead.
        c.Polygon(hair, 3, 32, 42, 32, 30, 40, 23, 50, 21, 60, 23, 68, 30, 68, 42, 65, 33, 56, 29, 46, 31, 38, 33);
        Eyes(c, 47, Hex("#5a6a50"), lids: 0.3f);
        Brows(c, 40.5f, Shade(hair, 0.9f), 1.7f, 0);
        Nose(c, skin, 1f);
        // Before Mouth, so that the lips lie over the stubble.
        Stubble(c, hair);
        Mouth(c, skin, 64.5f, 0.05f);
    }

    static void HoodedGirl(PictureCanvas c)
    {
        var skin = Hex("#e0b8a0");
        var hair = Hex("#d8b468");
        var hood = Hex("#4c5a4a");
        // The dark inside of the hood, laid down first so that it shows around the head.
        c.Ellipse(50, 46, 27, 30, Shade(hood, 0.7f));
        Shoulders(c, hood);
        Head(c, skin, 16.5f, jaw: 0.9f);
        c.Polygon(hair, 3, 34, 46, 34, 32, 44, 27, 56, 27, 66, 32, 66, 46, 62, 36, 52, 33, 42, 36, 38, 40);
        c.Polygon(hair, 2, 33, 44, 37, 44, 36, 62, 33, 60);
        // The outline climbs the hood's outer edge from (25, 74) to the top at (50, 18) and down
        // to (75, 74), then returns along the inner edge, peaking at y 25. That leaves an opening
        // for the face, and the rim covers the outer hair.
        c.Polygon(Shade(hood, 1.1f), 3, 25, 74, 24, 40, 32, 25, 50, 18, 68, 25, 76, 40, 75, 74, 69, 74, 69, 42, 64, 30, 50, 25, 36, 30, 31, 42, 31, 74);
        c.flat = true;
        c.Line(31.5f, 44, 31.5f, 72, 0.8f, Shade(hood, 0.6f));
        c.Line(68.5f, 44, 68.5f, 72, 0.8f, Shade(hood, 0.6f));
        c.flat = false;
        Eyes(c, 47, Hex("#5a7a9a"), lids: 0.2f, lashes: true);
        Brows(c, 41, Shade(hair, 0.6f), 1, 0.1f);
        Nose(c, skin, 0.85f);
        Cheeks(c, Hex("#d88070"));
        Mouth(c, skin, 63, 0.2f, lips: Hex("#b05a52"));
        c.Polygon(Hex("#8a3a32"), 3, 34, 72, 50, 79, 66, 72, 70, 82, 50, 90, 30, 82);
        c.flat = true;
        c.atop = true;
        // Each fold is 3 lower and 2 shorter at both ends: from 33 to 67 at y 76, down to 39 to 61
        // at y 85.
        for (int i = 0; i < 4; i++) c.Line(33 + i * 2, 76 + i * 3, 67 - i * 2, 76 + i * 3, 0.6f, Shade(Hex("#8a3a32"), 0.7f));
        c.atop = false;
        c.flat = false;
    }

    static void OneEyedElder(PictureCanvas c)
    {
        var skin = Hex("#c8987e");
        var grey = Hex("#cfccc4");
        Shoulders(c, Hex("#3a3634"));
        c.Polygon(Shade(Hex("#3a3634"), 1.3f), 1, 30, 78, 44, 84, 36, 100, 24, 88);
        c.Polygon(Shade(Hex("#3a3634"), 1.3f), 1, 70, 78, 56, 84, 64, 100, 76, 88);
        Head(c, skin, 19);
        c.Ellipse(31.5f, 42, 4, 9, grey);
        c.Ellipse(68.5f, 42, 4, 9, grey);
        c.flat = true;
        c.atop = true;
        c.Ellipse(44, 28, 7, 4, White.WithAlpha(0.18f));
        c.atop = false;
        c.flat = false;
        // Draws both eyes; the patch further down then covers the left one, so it has to come
        // after this call and after Brows.
        Eyes(c, 47, Hex("#6a6a70"), lids: 0.55f);
        Brows(c, 40, grey, 2.6f, -0.1f);
        Wrinkles(c, skin, 1f);
        Nose(c, skin, 1.25f);
        Scar(c, 60, 50, 64, 58);
        c.Polygon(grey, 4, 33, 54, 38, 62, 44, 65, 50, 64, 56, 65, 62, 62, 67, 54, 68, 66, 61, 80, 50, 88, 39, 80, 32, 66);
        c.flat = true;
        c.atop = true;
        // The strands start 3.3 apart and end 2.7 apart, from 40 to 59.8 at the top and 42 to 58.2
        // below, so they draw together towards the beard's tip.
        for (int i = 0; i < 7; i++) c.Line(40 + i * 3.3f, 66, 42 + i * 2.7f, 84, 0.5f, Shade(grey, 0.75f));
        c.atop = false;
        c.flat = false;
        // The moustache lies over the beard and its strands; together they fill the place where
        // other faces call Mouth.
        c.Polygon(Shade(grey, 0.92f), 2, 40, 61, 50, 59, 60, 61, 62, 65, 50, 62.5f, 38, 65);
        c.Line(36.5f, 44, 30, 40, 1.3f, Ink);
        c.Line(47, 44.5f, 69, 37, 1.3f, Ink);
        c.Ellipse(42, 47.5f, 6, 5, Ink);
        c.flat = true;
        c.Line(38.5f, 45.5f, 41.5f, 44.5f, 0.8f, White.WithAlpha(0.25f));
        c.flat = false;
    }

    static void Soldier(PictureCanvas c)
    {
        var skin = Hex("#9a6a4e");
        var cloth = Hex("#5a6244");
        var steel = Hex("#56603e");
        Shoulders(c, cloth, wide: true);
        c.flat = true;
        c.atop = true;
        // A fixed seed keeps the camouflage the same on every painting. The second argument of
        // Unit separates the four values of a blot: with 0.5 for each, it lies at (50, 89) with
        // radii 5 and 2.6. Even blots are dark, odd ones pale.
        var random = new Noise(11);
        for (int i = 0; i < 26; i++)
            c.Ellipse(random.Unit(i, 0) * 100, 76 + random.Unit(i, 1) * 26, 3 + random.Unit(i, 2) * 4, 1.6f + random.Unit(i, 3) * 2, i % 2 == 0 ? Hex("#3a4230") : Hex("#7a7a56"));
        c.atop = false;
        c.flat = false;
        Collar(c, Shade(cloth, 0.8f), stripes: Hex("#2c3e66"));
        Head(c, skin, 18.5f, jaw: 1.1f);
        Eyes(c, 48, Hex("#3a3026"), lids: 0.45f);
        Brows(c, 42, Hex("#1e1814"), 2.1f, -0.12f);
        Nose(c, skin, 1.15f);
        Mouth(c, skin, 65, -0.2f);
        // The helmet follows the brows, so that its brim, y 38 to 42, comes down over them. The
        // brim is wider than the dome, 23 to 77 against 26.5 to 73.5, and the chin straps start at
        // its lower edge.
        c.Dome(50, 39, 23.5f, 21, steel);
        c.flat = true;
        c.atop = true;
        c.Ellipse(42, 27, 9, 5, White.WithAlpha(0.16f));
        c.atop = false;
        c.flat = false;
        c.Polygon(Shade(steel, 0.75f), 2, 25, 38, 75, 38, 77, 42, 23, 42);
        c.Line(29, 42, 33, 60, 1.4f, Hex("#3a3226"));
        c.Line(71, 42, 67, 60, 1.4f, Hex("#3a3226"));
    }

    static void GasMask(PictureCanvas c)
    {
        var coat = Hex("#4a5240");
        var rubber = Hex("#5e685a");
        c.Ellipse(50, 46, 27, 30, Shade(coat, 0.7f));
        Shoulders(c, coat);
        // The mask takes the place of Head and the facial parts: this ellipse and the chin piece
        // below it form the whole face.
        c.Ellipse(50, 46, 19, 23, rubber);
        c.Polygon(rubber, 6, 36, 52, 64, 52, 60, 68, 50, 72, 40, 68);
        c.flat = true;
        c.atop = true;
        c.Ellipse(58, 52, 10, 18, Shade(rubber, 0.8f).WithAlpha(0.5f));
        c.atop = false;
        c.flat = false;
        // The lenses lie 9 units either side of the middle. flat is reset at the end of the pass,
        // so that the second rim is painted in the same way as the first.
        foreach (float x in new[] { 41f, 59f })
        {
            c.Circle(x, 45, 6.2f, Hex("#7a7e76"));
            c.Circle(x, 45, 4.6f, Hex("#1e2a30"));
            c.flat = true;
            c.Circle(x, 45, 4.6f, Hex("#2a4a50").WithAlpha(0.6f));
            c.Line(x - 2.5f, 43, x - 0.5f, 41.5f, 1, White.WithAlpha(0.55f));
            c.flat = false;
        }
        c.Polygon(Shade(rubber, 0.85f), 2, 44, 57, 56, 57, 58, 65, 42, 65);
        c.Rect(42, 64, 16, 16, 3, Hex("#6e7260"));
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(43, 67 + i * 3.5f, 57, 67 + i * 3.5f, 0.8f, Shade(Hex("#6e7260"), 0.6f));
        c.flat = false;
        // Drawn after the mask, so that the hood's inner edge overlaps the rubber; like the girl's
        // hood, it is one outline with an opening in the middle.
        c.Polygon(Shade(coat, 1.1f), 3, 25, 74, 24, 40, 32, 24, 50, 17, 68, 24, 76, 40, 75, 74, 70, 74, 70, 42, 64, 29, 50, 24, 36, 29, 30, 42, 30, 74);
        c.Polygon(Shade(coat, 0.85f), 1, 40, 82, 60, 82, 58, 100, 42, 100);
    }

    static void Bookish(PictureCanvas c)
    {
        var skin = Hex("#dcb49c");
        var hair = Hex("#2a201c");
        var sweater = Hex("#6a4a5a");
        // Hair behind the head: it precedes the shoulders, the collar and the face, which leave
        // only its sides in view.
        c.Ellipse(50, 46, 23.5f, 23, Shade(hair, 0.9f));
        c.Rect(27, 46, 47, 16, 4, Shade(hair, 0.9f));
        Shoulders(c, sweater);
        c.Rect(40, 63, 20, 15, 5, Shade(sweater, 1.12f));
        c.flat = true;
        c.atop = true;
        for (int i = 0; i < 6; i++) c.Line(41 + i * 3.4f, 64, 41 + i * 3.4f, 77, 0.6f, Shade(sweater, 0.8f));
        c.atop = false;
        c.flat = false;
        Head(c, skin, 17);
        c.Polygon(hair, 2, 31, 54, 31, 32, 40, 24, 60, 24, 69, 32, 69, 54, 66, 40, 63, 37, 37, 37, 34, 40);
        Eyes(c, 47, Hex("#6a5a3a"), lids: 0.35f, lashes: true);
        Brows(c, 41.5f, hair, 1.1f, 0.08f);
        var frame = Hex("#8a2e2a");
        // The frames go over the finished eyes. Each ring reaches 5.8 from its centre, to 47.8 and
        // 52.2, and the bridge from 47.6 to 52.4 runs slightly into both.
        c.Ring(42, 47, 5.8f, 1.4f, frame);
        c.Ring(58, 47, 5.8f, 1.4f, frame);
        c.Line(47.6f, 46.4f, 52.4f, 46.4f, 1.3f, frame);
        c.flat = true;
        c.Line(36.4f, 46, 32, 45, 1.1f, frame);
        c.Line(63.6f, 46, 68, 45, 1.1f, frame);
        c.flat = false;
        Glint(c, 38.5f, 44.5f, 40.5f, 43.2f);
        Glint(c, 54.5f, 44.5f, 56.5f, 43.2f);
        Nose(c, skin, 0.9f);
        Mouth(c, skin, 63.5f, -0.05f, lips: Hex("#a86a62"));
    }

    static void Bruiser(PictureCanvas c)
    {
        var skin = Hex("#c08a6a");
        var beard = Hex("#1e1a18");
        var leather = Hex("#2a2624");
        Shoulders(c, leather, wide: true);
        c.Polygon(Shade(leather, 1.5f), 1, 32, 76, 44, 82, 40, 100, 22, 90);
        c.Polygon(Shade(leather, 1.5f), 1, 68, 76, 56, 82, 60, 100, 78, 90);
        c.Polygon(Hex("#d8d4c8"), 1, 42, 78, 58, 78, 56, 100, 44, 100);
        c.flat = true;
        c.atop = true;
        // Five stripes, at y 81, 85, 89, 93 and 97; the next step, 101, ends the loop.
        for (float y = 81; y < 100; y += 4) c.Line(43, y, 57, y, 1.4f, Hex("#2c3e66"));
        c.atop = false;
        c.flat = false;
        Head(c, skin, 20.5f, jaw: 1.2f);
        c.flat = true;
        c.atop = true;
        c.Ellipse(43, 29, 8, 4.5f, White.WithAlpha(0.2f));
        c.atop = false;
        c.flat = false;
        Scar(c, 38, 25, 46, 35);
        Eyes(c, 48, Hex("#3a3a2a"), lids: 0.6f);
        Brows(c, 42, beard, 2.8f, -0.25f);
        // This scar runs from y 38 to 52 and crosses the right brow at 42, so it must follow Brows
        // and Eyes.
        Scar(c, 56, 38, 59, 52);
        Nose(c, skin, 1.35f);
        c.Polygon(beard, 4, 30, 51, 36, 58, 44, 61, 56, 61, 64, 58, 70, 51, 69, 64, 61, 77, 50, 81, 39, 77, 31, 64);
        // The beard has covered the mouth area, so the mouth is painted on top of it: a dark
        // opening, then a thinner lip, a quarter of the way from skin to red and darkened.
        c.Ellipse(50, 65, 5, 1.8f, Shade(skin, 0.55f));
        c.Ellipse(50, 64.3f, 4.4f, 0.9f, Shade(Lerp(skin, Red, 0.25f), 0.8f));
    }

    static void Respirator(PictureCanvas c)
    {
        var skin = Hex("#d0a084");
        var beanie = Hex("#3a3a48");
        var jacket = Hex("#7a5e34");
        Shoulders(c, jacket);
        c.Rect(30, 80, 6, 20, 1, Shade(jacket, 0.8f));
        c.Rect(64, 80, 6, 20, 1, Shade(jacket, 0.8f));
        Head(c, skin, 18);
        Eyes(c, 46.5f, Hex("#4a6a7a"), lids: 0.3f);
        Brows(c, 40.5f, Hex("#5a3a24"), 1.5f, 0.05f);
        // The straps come first, so that the mask and its filters cover their lower ends. Nose and
        // Mouth are not called, since the mask lies over that part of the face.
        c.Line(33, 58, 31, 50, 1.2f, Ink);
        c.Line(67, 58, 69, 50, 1.2f, Ink);
        c.Polygon(Hex("#4a4e50"), 4, 37, 54, 50, 51.5f, 63, 54, 62, 65, 50, 72, 38, 65);
        c.Polygon(Shade(Hex("#4a4e50"), 1.2f), 2, 46, 60, 54, 60, 53, 68, 47, 68);
        foreach (float x in new[] { 37.5f, 62.5f })
        {
            c.Circle(x, 63, 6, Hex("#b08a36"));
            c.Ring(x, 63, 4, 0.8f, Shade(Hex("#b08a36"), 0.65f));
            c.flat = true;
            c.Circle(x, 63, 1.4f, Shade(Hex("#b08a36"), 0.5f));
            c.flat = false;
        }
        c.Dome(50, 36.5f, 21.5f, 18, beanie);
        c.Rect(28.5f, 31, 43, 7, 3, Shade(beanie, 0.85f));
        c.flat = true;
        c.atop = true;
        // Eleven ribs from x 30.5 to 70.5, inside the cuff's 28.5 to 71.5.
        for (int i = 0; i < 11; i++) c.Line(30.5f + i * 4, 31.5f, 30.5f + i * 4, 37.5f, 0.6f, Shade(beanie, 0.6f));
        c.atop = false;
        c.flat = false;
        c.Rect(30, 25, 40, 3, 1.5f, Ink);
        foreach (float x in new[] { 42f, 58f })
        {
            // The goggles sit pushed up on the cap, y 20 to 32, well above the eyes at 46.5; they
            // follow cap and strap so as to lie on both.
            c.Circle(x, 26, 6, Hex("#5a5046"));
            c.Circle(x, 26, 4.4f, Hex("#c89a40"));
            c.flat = true;
            c.Line(x - 2.4f, 24.5f, x - 0.6f, 23.2f, 0.9f, White.WithAlpha(0.6f));
            c.flat = false;
        }
    }

    static void GreyWoman(PictureCanvas c)
    {
        var skin = Hex("#d8ae98");
        var hair = Hex("#bcb8b2");
        var shawl = Hex("#5a3a3a");
        // The bun is drawn before the head and the front hair, so only its upper part stands out
        // above them.
        c.Circle(50, 21, 8.5f, Shade(hair, 0.88f));
        Shoulders(c, Hex("#3c3a42"));
        c.Polygon(shawl, 3, 8, 104, 14, 84, 32, 74, 50, 92, 68, 74, 86, 84, 92, 104);
        Dots(c, 8, 76, 92, 104, Hex("#c8a050"), 40);
        Head(c, skin, 17.5f);
        c.Polygon(hair, 4, 32, 46, 32, 32, 40, 24, 50, 22, 60, 24, 68, 32, 68, 46, 64, 34, 50, 29, 36, 34);
        c.flat = true;
        for (int i = 0; i < 4; i++) c.Line(40 + i * 3, 25, 36 + i * 2, 38, 0.5f, Shade(hair, 0.7f));
        // Mirror of the loop above: the x values of each pair add up to 100, such as 43 and 57 at
        // the top for i = 1.
        for (int i = 0; i < 4; i++) c.Line(60 - i * 3, 25, 64 - i * 2, 38, 0.5f, Shade(hair, 0.7f));
        c.flat = false;
        Eyes(c, 47, Hex("#5a6a6a"), lids: 0.55f);
        Brows(c, 41, Shade(hair, 0.75f), 1.1f, -0.05f);
        Nose(c, skin, 1f);
        Wrinkles(c, skin, 0.9f);
        Mouth(c, skin, 64, -0.25f, lips: Hex("#a8706a"));
        c.Circle(32, 56, 1.7f, Gold);
        c.Circle(68, 56, 1.7f, Gold);
    }

    static void Punk(PictureCanvas c)
    {
        var skin = Hex("#dcb49a");
        var hair = Hex("#b83a22");
        var vest = Hex("#2e2a28");
        Shoulders(c, Hex("#4a4a4c"));
        c.Polygon(vest, 1, 4, 104, 10, 84, 30, 76, 42, 100);
        c.Polygon(vest, 1, 96, 104, 90, 84, 70, 76, 58, 100);
        for (int i = 0; i < 4; i++)
        {
            // Studs run down and inwards on both sides of the vest, from (16, 88) to (31, 97) and,
            // mirrored, from (84, 88) to (69, 97).
            c.Circle(16 + i * 5, 88 + i * 3, 1.3f, Steel);
            c.Circle(84 - i * 5, 88 + i * 3, 1.3f, Steel);
        }
        Head(c, skin, 17.5f);
        c.flat = true;
        c.atop = true;
        // A faint tint of the hair colour on the temples gives the shaved sides; the crest comes
        // later, between x 42 and 58.
        c.Ellipse(35, 36, 6, 9, Shade(hair, 0.5f).WithAlpha(0.35f));
        c.Ellipse(65, 36, 6, 9, Shade(hair, 0.5f).WithAlpha(0.35f));
        c.atop = false;
        c.flat = false;
        c.Polygon(hair, 2, 44, 34, 42, 14, 46, 6, 50, 4, 54, 6, 58, 14, 56, 34, 50, 30);
        c.flat = true;
        c.atop = true;
        for (int i = 0; i < 4; i++) c.Line(46 + i * 2.6f, 8 + i, 47 + i * 2, 30, 0.6f, Shade(hair, 1.35f));
        c.atop = false;
        c.flat = false;
        Eyes(c, 47, Hex("#4a7a4a"), lids: 0.35f);
        Brows(c, 40.5f, Shade(hair, 0.6f), 1.4f, 0.22f);
        Nose(c, skin, 0.95f);
        // Crosses the bridge of the nose from x 43 to 57, hence after Nose.
        Scar(c, 43, 52, 57, 56);
        Mouth(c, skin, 64, 0.45f);
        c.Ring(32, 56, 1.8f, 0.7f, Steel);
        c.Ring(32, 60, 1.6f, 0.7f, Steel);
    }

    static void FurHat(PictureCanvas c)
    {
        var skin = Hex("#c89a80");
        var fur = Hex("#6e5438");
        var coat = Hex("#5a4a36");
        Shoulders(c, coat, wide: true);
        c.Polygon(Shade(fur, 1.25f), 4, 12, 86, 30, 74, 50, 82, 70, 74, 88, 86, 70, 90, 50, 88, 30, 90);
        Head(c, skin, 19);
        Eyes(c, 48, Hex("#6a7a8a"), lids: 0.45f);
        Brows(c, 41.5f, Hex("#4a3426"), 2, 0);
        Nose(c, skin, 1.2f);
        Cheeks(c, Hex("#d05a4a"));
        Mouth(c, skin, 65, 0.1f);
        c.Polygon(Hex("#3e2c20"), 2, 40, 61.5f, 50, 59, 60, 61.5f, 63, 66, 50, 63, 37, 66);
        c.Dome(50, 32, 21, 15, Hex("#3e3a36"));
        c.Rect(26, 27, 48, 11, 5, fur);
        // The flaps hang from the fur band to y 58 and cover the sides of the head, so they come
        // after Head; the cords below start where they end.
        c.Rect(25, 34, 10, 24, 4.5f, fur);
        c.Rect(65, 34, 10, 24, 4.5f, fur);
        c.Rect(44, 28, 12, 6, 2, Shade(fur, 0.85f));
        c.flat = true;
        c.atop = true;
        var random = new Noise(17);
        for (int i = 0; i < 90; i++)
        {
            float x = 24 + random.Unit(i, 0) * 52, y = 26 + random.Unit(i, 1) * 33;
            // Leaves out strokes that would fall on the face, between the flaps and below the
            // band: (50, 45) is skipped, while (30, 45) on a flap and (50, 30) on the band are
            // drawn. So 90 is the number of tries, not of strokes.
            if (x > 35 && x < 65 && y > 37) continue;
            c.Line(x, y, x + 0.6f, y + 1.6f, 0.6f, i % 2 == 0 ? Shade(fur, 1.4f) : Shade(fur, 0.7f));
        }
        c.atop = false;
        c.flat = false;
        c.Line(30, 58, 36, 68, 0.8f, Hex("#3a3026"));
        c.Line(70, 58, 64, 68, 0.8f, Hex("#3a3026"));
    }
}
