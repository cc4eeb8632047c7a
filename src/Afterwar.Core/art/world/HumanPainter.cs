/*
 * Paints raiders and soldiers from a shared set of body parts, with the rank choosing clothes,
 * pose, weapon and headgear. EnemyPainter reaches Raider and Soldier through the table of kinds;
 * each builds a Figure standing on the ground line and calls the part helpers in painting order:
 * legs, coat, torso, arms and weapon, then head and badges. That order is what puts cloth over
 * legs and hands over grips, because a later shape covers an earlier one. The helpers use fixed
 * positions in the figure's units, centred on x 50, so a pose, its hands and its weapon have to be
 * moved together. Helpers that switch Flat or Atop on the shared canvas switch them off before
 * they return.
 */
using static Afterwar.ArtPalette;
using static Afterwar.EnemyMarks;
using static Afterwar.EnemyPainter;

namespace Afterwar;

/// <summary>
/// The armed people of the ruins, standing and facing the hero: raiders and soldiers. A raider goes from a
/// hooded thug with a rebar to a warlord in tyre armour with a sledgehammer; a soldier from a militiaman in a
/// quilted jacket to an officer in a greatcoat. Armbands, visors and badges take the quality's colour.
/// </summary>
static class HumanPainter
{
    /// <summary>
    /// EnemyPainter merges this with the animal and mutant tables through ToDictionary, so a key
    /// repeated in one of those would throw when the tables are joined.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, int, Color>> Kinds = new Dictionary<string, Action<PictureCanvas, int, Color>>
    {
        ["raider"] = Raider,
        ["soldier"] = Soldier,
    };

    /// <summary>
    /// One skin colour serves faces, necks, hands and scars; the parts vary it with Shade so that
    /// they stay in tune if it changes.
    /// </summary>
    static readonly Color Skin = Hex("#c39a7e");

    // The long gun held across the chest: the butt at the right hip, the muzzle over the left shoulder.
    const float ButtX = 64, ButtY = 58, MuzzleX = 25, MuzzleY = 20;

    /// <summary>
    /// The rank picks one of four separate outfits in the switch, where the last arm takes whatever
    /// is not 0, 1 or 2. Legs, torso and the rank 2 coat come before it because the arms and
    /// weapons must lie over them.
    /// </summary>
    static void Raider(PictureCanvas c, int rank, Color accent)
    {
        // Scale runs 0.92, 0.96, 1, 1.04 by rank about (50, Ground), so rank 2 is drawn exactly at
        // the written coordinates and the boots stay on the ground at each size.
        var f = new Figure(c, Units, 50, Ground, 0.92f + 0.04f * rank);
        var jacket = rank switch { 0 => Hex("#4d5158"), 1 => Hex("#4a3628"), 2 => Hex("#2e2b2a"), _ => Hex("#3b3430") };
        var trousers = rank == 1 ? Hex("#3c4450") : Hex("#33363b");
        Legs(f, trousers, Hex("#241f1c"));
        if (rank == 2) Coat(f, jacket);
        Torso(f, jacket);
        switch (rank)
        {
            case 0:
                Sleeve(f, 36, 33, 32, 45, 32, 56, jacket);
                Sleeve(f, 64, 33, 68, 45, 67, 55, jacket);
                f.Taper(2.6f, 2.2f, Rust, 68, 51, 71, 66, 76, 86);
                f.Line(71, 66, 69, 70, 1.6f, Rust);
                // Hands follow the weapon so that the fingers close over it; drawn earlier, they
                // would vanish behind the bar.
                Hand(f, 32, 56);
                Hand(f, 67, 55);
                Head(f);
                // The hood is a solid shape that covers the face. The shadow, the scarf and the
                // eyes therefore go on top of it in that order, which keeps the eyes clear of the
                // shadow.
                f.Polygon(Shade(jacket, 0.95f), 3, 41.5f, 22, 42, 10, 50, 5, 58, 10, 58.5f, 22, 55, 27, 45, 27);
                f.Flat = true;
                f.Ellipse(50, 18, 6.4f, 7, Hex("#1c1a19").WithAlpha(0.55f));
                f.Flat = false;
                f.Polygon(Hex("#7a3a34"), 1.5f, 43, 20.5f, 57, 20.5f, 56, 27.5f, 44, 27.5f);
                Eyes(f, 17.5f, rank, accent);
                break;
            case 1:
                Sleeve(f, 36, 33, 32, 43, 41, 44, jacket);
                Sleeve(f, 64, 33, 68, 45, 58, 50, jacket);
                // The hands below sit close to the line from (63, 54) to (37, 40), so a change to
                // the gun's ends has to be matched in both hands and both sleeves.
                Gun(f, 63, 54, 37, 40, Gunmetal, DarkWood, shotgun: true);
                Hand(f, 41, 44);
                Hand(f, 58, 50);
                f.Line(38, 30, 62, 55, 2.4f, Shade(Leather, 0.8f));
                Head(f);
                f.Dome(50, 15.5f, 7.8f, 8, Hex("#3b3f3a"));
                f.Rect(42, 13.5f, 16, 3.4f, 1.5f, Shade(Hex("#3b3f3a"), 0.8f));
                f.Polygon(Shade(accent, 0.75f), 1.5f, 43, 20, 57, 20, 56, 26.5f, 50, 28.5f, 44, 26.5f);
                Eyes(f, 17.5f, rank, accent);
                break;
            case 2:
                Sleeve(f, 36, 33, 32, 45, 33, 56, jacket);
                Sleeve(f, 64, 33, 71, 43, 66, 36, jacket);
                f.Line(66, 38, 81, 10, 4, DarkWood);
                // A thicker, lighter stroke over the upper part of the shaft turns a plain stick
                // into a club, and the steel nails then cross it.
                f.Line(75, 21, 81, 10, 5.5f, Shade(DarkWood, 1.1f));
                f.Flat = true;
                for (int i = 0; i < 4; i++) f.Line(76 + i * 1.4f, 19 - i * 2.6f, 80 + i * 1.4f, 21 - i * 2.6f, 0.7f, Steel);
                f.Flat = false;
                Hand(f, 33, 56);
                Hand(f, 66, 37);
                f.Line(40, 53.5f, 60, 53.5f, 2, Hex("#8a7a5a"));
                GasMask(f, accent, rank);
                // The outline doubles back through (57.5, 12), (50, 9) and (42.5, 12), which makes
                // the hood an arch and leaves the mask's lenses visible below it.
                f.Polygon(Shade(jacket, 1.1f), 3, 40, 19, 41.5f, 7, 50, 3, 58.5f, 7, 60, 19, 57.5f, 12, 50, 9, 42.5f, 12);
                break;
            default:
                Sleeve(f, 36, 33, 31, 43, 38, 36, jacket);
                Sleeve(f, 64, 33, 70, 46, 60, 51, jacket);
                Hammer(f, 66, 60, 29, 22);
                Hand(f, 38, 36);
                Hand(f, 60, 51);
                // Both shoulders come from one set of numbers mirrored about x 50 by the sign of
                // side. For side 1 the spike tips stand at x 61, 65 and 69; for side -1 at 39, 35
                // and 31.
                foreach (float side in new[] { -1f, 1f })
                {
                    f.Ellipse(50 + side * 14.5f, 31, 8.5f, 5.5f, Hex("#2a2a2c"));
                    f.Flat = true;
                    for (int i = 0; i < 3; i++) f.Line(50 + side * (9 + i * 4), 27.5f, 50 + side * (10 + i * 4), 34.5f, 0.8f, Hex("#4a4a4e"));
                    f.Flat = false;
                    for (int i = 0; i < 3; i++) f.Polygon(Steel, 0.3f, 50 + side * (9.5f + i * 4), 27, 50 + side * (11 + i * 4), 21, 50 + side * (12.5f + i * 4), 27);
                }
                Head(f);
                // The skull mask covers the face just drawn. Its dark sockets share their centres
                // with the eyes added below, so the glow appears to come from inside them.
                f.Polygon(Bone, 2, 42, 15, 50, 9.5f, 58, 15, 57, 24, 50, 28.5f, 43, 24);
                f.Flat = true;
                f.Ellipse(46.2f, 18, 2.4f, 2, Ink);
                f.Ellipse(53.8f, 18, 2.4f, 2, Ink);
                f.Polygon(Ink, 0.3f, 50, 20, 48.8f, 22.5f, 51.2f, 22.5f);
                for (int i = 0; i < 4; i++) f.Line(46.4f + i * 2.4f, 24, 46.4f + i * 2.4f, 26.5f, 0.6f, Ink.WithAlpha(0.8f));
                f.Flat = false;
                Eye(f, 46.2f, 18, 1.1f, rank, accent);
                Eye(f, 53.8f, 18, 1.1f, rank, accent);
                f.Taper(2, 0.8f, Bone, 43, 14, 38, 7, 39, 1.5f);
                f.Taper(2, 0.8f, Bone, 57, 14, 62, 7, 61, 1.5f);
                break;
        }
        // Only rank 1 wears the band: its right elbow at (68, 45) puts the upper arm under the
        // band's fixed position, and the other outfits carry their own marks.
        if (rank == 1) Armband(f, accent);
    }

    /// <summary>
    /// Ranks 0 to 2 share one rifle pose, while rank 3 stands with arms lowered beside a holster.
    /// The headgear has its own switch after the weapon, so the head lies over anything that passes
    /// behind it.
    /// </summary>
    static void Soldier(PictureCanvas c, int rank, Color accent)
    {
        var f = new Figure(c, Units, 50, Ground, 0.92f + 0.04f * rank);
        var uniform = rank switch { 0 => Hex("#59613f"), 1 => Hex("#4f5645"), 2 => Hex("#3a3e3a"), _ => Hex("#4a4f3c") };
        Legs(f, Shade(uniform, 0.85f), Hex("#1e1c1a"));
        if (rank == 3) Coat(f, uniform);
        Torso(f, uniform);
        // Quilting seams go on at y 33, 37, 41, 45 and 49, before the sleeves and the rifle, which
        // then cover them.
        if (rank == 0)
        {
            f.Flat = true;
            f.Atop = true;
            for (float y = 33; y < 53; y += 4) f.Line(30, y, 70, y + 0.5f, 0.8f, Ink.WithAlpha(0.4f));
            f.Atop = false;
            f.Flat = false;
        }
        // Vest and greatcoat are layers on top of the torso and under the arms, so they belong
        // between those calls.
        if (rank == 1 || rank == 2) Vest(f, rank == 1 ? Hex("#5c5a44") : Hex("#2c302e"), rank);
        if (rank == 3) Greatcoat(f, uniform, accent);

        if (rank < 3)
        {
            Sleeve(f, 36, 33, 31, 43, 41.5f, 37.5f, uniform);
            Sleeve(f, 64, 33, 68, 46, 53, 47.5f, uniform);
            // Both hands lie near the line from butt to muzzle: (53, 47.5) is about 0.28 of the
            // way along, where the metal body starts, and (41.5, 37.5) about 0.58, where the
            // fore-end starts. The gun must precede them.
            Gun(f, ButtX, ButtY, MuzzleX, MuzzleY, rank == 0 ? Gunmetal : Polymer, rank == 0 ? Wood : Polymer, shotgun: false);
            Hand(f, 41.5f, 37.5f);
            Hand(f, 53, 47.5f);
        }
        else
        {
            Sleeve(f, 36, 33, 32, 45, 33, 56, uniform);
            Sleeve(f, 64, 33, 68, 45, 67, 55, uniform);
            f.Rect(64.5f, 56, 5, 9, 1.2f, Ink);
            f.Rect(63.5f, 54, 7, 4.5f, 1.5f, Gunmetal);
            Hand(f, 33, 56);
            Hand(f, 67, 55);
        }

        switch (rank)
        {
            case 0:
                Head(f);
                Eyes(f, 18, rank, accent);
                Stubble(f);
                f.Rect(40.5f, 7, 19, 8, 3.5f, Hex("#6e5a44"));
                f.Rect(40, 12.5f, 20, 4.5f, 2, Hex("#5d4b3a"));
                f.Rect(46.5f, 11.5f, 7, 5.5f, 1.5f, Shade(uniform, 0.9f));
                f.Star(50, 14, 1.8f, Red);
                f.Rect(39.5f, 15, 3.6f, 7.5f, 1.5f, Hex("#5d4b3a"));
                f.Rect(56.9f, 15, 3.6f, 7.5f, 1.5f, Hex("#5d4b3a"));
                break;
            case 1:
                Head(f);
                Eyes(f, 18, rank, accent);
                Stubble(f);
                Scar(f, 53, 15.5f, 55.5f, 22, Skin);
                f.Ellipse(50, 14, 10, 2.2f, Shade(Olive, 0.75f));
                f.Dome(50, 14, 8.6f, 9, Shade(Olive, 0.85f));
                f.Line(42.2f, 14.5f, 43.5f, 23, 0.9f, Ink.WithAlpha(0.7f));
                f.Line(57.8f, 14.5f, 56.5f, 23, 0.9f, Ink.WithAlpha(0.7f));
                break;
            case 2:
                // Rank 2 calls neither Head nor Eyes, because the mask replaces the face and its
                // lenses carry the accent colour. The helmet follows so that its rim overlaps the
                // top of the mask.
                foreach (float side in new[] { -1f, 1f }) f.Ellipse(50 + side * 15, 32, 6.5f, 4.5f, Hex("#30342f"));
                GasMask(f, accent, rank);
                f.Ellipse(50, 12, 10, 2.2f, Hex("#2c302e"));
                f.Dome(50, 12, 8.8f, 9, Hex("#3a403c"));
                foreach (float x in new[] { 46f, 54f })
                {
                    f.Circle(x, 7.5f, 2.6f, Ink);
                    f.Ring(x, 7.5f, 2.6f, 0.7f, Shade(accent, 0.7f));
                }
                f.Line(43.4f, 7.5f, 56.6f, 7.5f, 0.9f, Ink);
                break;
            default:
                Head(f);
                Eyes(f, 18, rank, accent);
                f.Flat = true;
                f.Polygon(Hex("#8a8a86"), 0.6f, 44.5f, 22.5f, 50, 21.6f, 55.5f, 22.5f, 54.5f, 24, 50, 23, 45.5f, 24);
                f.Flat = false;
                Scar(f, 44.5f, 14.5f, 47, 24, Skin);
                // Cap, band, peak and badge are stacked in this order; the accent disc has half
                // the gold badge's radius, which leaves a gold rim around it.
                f.Ellipse(50, 9.5f, 11, 3.6f, Shade(uniform, 0.95f));
                f.Rect(42, 9, 16, 4.5f, 1.5f, Hex("#7e2f2e"));
                f.Polygon(Ink, 1, 41.5f, 13, 58.5f, 13, 56, 16.5f, 44, 16.5f);
                f.Circle(50, 9.5f, 2.2f, Gold);
                f.Flat = true;
                f.Circle(50, 9.5f, 1.1f, accent);
                f.Flat = false;
                break;
        }
        // The officer has no armband, as his accent colour is on the cap badge and the middle
        // medal ribbon.
        if (rank < 3) Armband(f, accent);
    }

    // ------------------------------------------------------------------ the body

    static void Legs(Figure f, Color trousers, Color boots)
    {
        // Two pieces make up a leg, and Taper takes the width at the middle of each: about 10.1
        // above the knee and 9.4 below.
        f.Taper(10.5f, 9, trousers, 44.5f, 55, 42.5f, 70, 41, 84);
        f.Taper(10.5f, 9, Shade(trousers, 0.9f), 55.5f, 55, 57.5f, 70, 59, 84);
        // The boots span y 81 to 90, ending exactly on Ground. That is the anchor's height, so
        // scaling leaves the soles in place.
        f.Rect(34.5f, 81, 12, 9, 3, boots);
        f.Rect(53.5f, 81, 12, 9, 3, boots);
    }

    /// <summary>A long coat's skirt down to the boots, drawn before the body over it.</summary>
    static void Coat(Figure f, Color cloth) =>
        f.Polygon(Shade(cloth, 0.92f), 3, 35, 48, 65, 48, 70, 77, 60, 79, 50, 75, 40, 79, 30, 77);

    /// <summary>
    /// Draws the trunk with its neck, collar and belt. The neck reaches up to y 23.5, so a head or
    /// mask drawn later overlaps it and no gap opens under the chin.
    /// </summary>
    static void Torso(Figure f, Color jacket)
    {
        f.Polygon(jacket, 3, 34, 30, 44, 27.5f, 56, 27.5f, 66, 30, 64, 57, 36, 57);
        f.Rect(46.5f, 23.5f, 7, 6, 2, Shade(Skin, 0.8f));
        f.Polygon(Shade(jacket, 0.85f), 1, 44.5f, 27.5f, 50, 33.5f, 55.5f, 27.5f, 54, 26, 46, 26);
        f.Rect(36, 52.5f, 28, 3.6f, 1, Shade(Leather, 0.7f));
        f.Rect(47.6f, 52.7f, 4.8f, 3.2f, 0.6f, Steel);
    }

    /// <summary>A sleeve from the shoulder through the elbow to the wrist; the hand goes on after what it holds.</summary>
    static void Sleeve(Figure f, float sx, float sy, float ex, float ey, float hx, float hy, Color cloth)
    {
        // Each call has a single piece, so the width does not narrow along it: the upper arm is
        // 7.75 wide throughout and the forearm 6.5. The forearm comes second and covers the joint
        // at the elbow.
        f.Taper(8.5f, 7, Shade(cloth, 0.95f), sx, sy, ex, ey);
        f.Taper(7, 6, cloth, ex, ey, hx, hy);
    }

    /// <summary>
    /// Takes the wrist point given to Sleeve and sets the hand half a unit lower, so that it covers
    /// the end of the cuff.
    /// </summary>
    static void Hand(Figure f, float x, float y) => f.Circle(x, y + 0.5f, 3, Skin);

    /// <summary>
    /// Draws a bare face without eyes, so callers can put a hood or a mask between the face and the
    /// eyes. The ears come first and the face hides their inner halves.
    /// </summary>
    static void Head(Figure f)
    {
        f.Ellipse(42.6f, 18.5f, 1.7f, 2.4f, Shade(Skin, 0.9f));
        f.Ellipse(57.4f, 18.5f, 1.7f, 2.4f, Shade(Skin, 0.9f));
        f.Ellipse(50, 17.5f, 7.2f, 8.6f, Skin);
        f.Flat = true;
        f.Line(50, 17.5f, 49.4f, 21, 0.8f, Shade(Skin, 0.7f));
        f.Line(47.8f, 23.6f, 52.2f, 23.6f, 0.8f, Shade(Skin, 0.55f));
        f.Flat = false;
    }

    /// <summary>
    /// The y given is the line of the eyes. Brows slope from y - 2.1 at the outside to y - 1.5 at
    /// the nose, lower in the middle, which gives the frown.
    /// </summary>
    static void Eyes(Figure f, float y, int rank, Color accent)
    {
        f.Flat = true;
        f.Line(44.5f, y - 2.1f, 48.2f, y - 1.5f, 1, Shade(Skin, 0.45f));
        f.Line(55.5f, y - 2.1f, 51.8f, y - 1.5f, 1, Shade(Skin, 0.45f));
        f.Flat = false;
        Eye(f, 46.5f, y, 1, rank, accent);
        Eye(f, 53.5f, y, 1, rank, accent);
    }

    /// <summary>
    /// Must follow Head, since the half-transparent patch darkens the jaw already there.
    /// </summary>
    static void Stubble(Figure f)
    {
        f.Flat = true;
        f.Atop = true;
        f.Ellipse(50, 23.5f, 6.4f, 3.2f, Shade(Skin, 0.7f).WithAlpha(0.5f));
        f.Atop = false;
        f.Flat = false;
    }

    /// <summary>A full gas mask over the face: round lenses in the quality's colour and a filter on the snout.</summary>
    static void GasMask(Figure f, Color accent, int rank)
    {
        var rubber = Hex("#3d423f");
        f.Ellipse(50, 18, 8, 9, rubber);
        foreach (float x in new[] { 46.3f, 53.7f })
        {
            f.Circle(x, 16.5f, 2.7f, Gunmetal);
            f.Flat = true;
            f.Circle(x, 16.5f, 2, Shade(accent, 0.8f));
            f.Circle(x - 0.6f, 15.9f, 0.7f, White.WithAlpha(0.7f));
            f.Flat = false;
            // Light is added after the lens is painted, or the discs would cover it. Its strength
            // rises with rank: at rank 2 it is 0.4.
            f.Glow(x, 16.5f, 2.8f, accent, 0.2f + 0.1f * rank);
        }
        f.Circle(50, 24, 3.8f, Shade(Olive, 0.8f));
        f.Ring(50, 24, 2.2f, 0.8f, Shade(Olive, 0.55f));
    }

    /// <summary>A band in the quality's colour round the upper right arm.</summary>
    static void Armband(Figure f, Color accent)
    {
        f.Atop = true;
        f.Polygon(Shade(accent, 0.85f), 0.3f, 61, 37, 69.5f, 35.5f, 70.3f, 39, 61.8f, 40.5f);
        f.Atop = false;
    }

    /// <summary>
    /// Rank 2 adds a riveted chest plate above the pouches, so the rank is needed here as well as
    /// the cloth.
    /// </summary>
    static void Vest(Figure f, Color cloth, int rank)
    {
        f.Polygon(cloth, 2, 37, 30, 45, 29, 50, 34, 55, 29, 63, 30, 62, 52, 38, 52);
        // Pouches start at x 38.5, 46.7 and 54.9. Each is 6.8 wide, which leaves gaps of 1.4 and
        // ends the last at 61.7, just inside the vest's lower edge at 62.
        for (int i = 0; i < 3; i++) f.Rect(38.5f + i * 8.2f, 42, 6.8f, 8.5f, 1.2f, Shade(cloth, 0.9f));
        if (rank == 2)
        {
            f.Rect(40.5f, 32.5f, 19, 8, 2, Shade(cloth, 1.15f));
            f.Flat = true;
            foreach (var (x, y) in new[] { (42.5f, 34.5f), (57.5f, 34.5f), (42.5f, 38.5f), (57.5f, 38.5f) }) f.Circle(x, y, 0.7f, Steel);
            f.Flat = false;
        }
    }

    /// <summary>
    /// Adds only the trimmings over the torso; the skirt comes from Coat, which the caller has to
    /// draw earlier.
    /// </summary>
    static void Greatcoat(Figure f, Color cloth, Color accent)
    {
        f.Polygon(Shade(cloth, 0.85f), 1, 44.5f, 27.5f, 50, 40, 55.5f, 27.5f, 58, 32, 50, 44, 42, 32);
        f.Flat = true;
        for (int i = 0; i < 4; i++)
        {
            f.Circle(45.5f, 39.5f + i * 4.5f, 1, Gold);
            f.Circle(54.5f, 39.5f + i * 4.5f, 1, Gold);
        }
        f.Flat = false;
        // Subtracting 4.5, half the width, centres each shoulder board 12 units from the middle:
        // 33.5 to 42.5 on one side and 57.5 to 66.5 on the other.
        foreach (float side in new[] { -1f, 1f }) f.Rect(50 + side * 12 - 4.5f, 28.5f, 9, 3.2f, 1, Gold);
        for (int i = 0; i < 3; i++)
        {
            f.Rect(37.5f + i * 2.8f, 34, 2.4f, 2.2f, 0.4f, i == 1 ? accent : Red);
            f.Circle(38.7f + i * 2.8f, 37.8f, 1.1f, Gold);
        }
        f.Line(38.5f, 29, 62, 52, 2, Shade(Leather, 0.75f));
    }

    /// <summary>A long gun from the butt to the muzzle, its magazine hanging on the lower side; a shotgun has two short barrels instead.</summary>
    static void Gun(Figure f, float bx, float by, float mx, float my, Color metal, Color wood, bool shotgun)
    {
        // The butt and the muzzle must be different points, because the length divides the
        // direction below.
        float dx = mx - bx, dy = my - by, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len, ny = dx / len;
        // Turns the normal to point down the picture, so that a positive offset is the underside
        // whichever way the gun aims. The soldier's rifle starts with about (0.70, -0.72) and is
        // flipped to (-0.70, 0.72).
        if (ny < 0) { nx = -nx; ny = -ny; }
        // Here t runs from 0 at the butt to 1 at the muzzle, and off is the distance from the
        // axis. On the soldier's rifle, t 0.5 and off 9, the foot of the magazine, land near
        // (38.2, 45.4).
        float X(float t, float off) => bx + dx * t + nx * off;
        float Y(float t, float off) => by + dy * t + ny * off;

        f.Line(X(0, 0), Y(0, 0), X(0.3f, 0.4f), Y(0.3f, 0.4f), 5, wood);
        // Neighbouring sections overlap slightly, here 0.28 against the stock's 0.3, so no gap
        // shows at the joints.
        f.Line(X(0.28f, 0), Y(0.28f, 0), X(shotgun ? 0.5f : 0.6f, 0), Y(shotgun ? 0.5f : 0.6f, 0), 4.4f, metal);
        if (shotgun)
        {
            f.Line(X(0.5f, 0), Y(0.5f, 0), X(1, 0), Y(1, 0), 3.8f, Shade(metal, 1.1f));
            f.Flat = true;
            // A thin dark seam down one wide stroke makes it read as two barrels.
            f.Line(X(0.5f, 0), Y(0.5f, 0), X(1, 0), Y(1, 0), 0.5f, Ink.WithAlpha(0.6f));
            f.Flat = false;
            return;
        }
        f.Taper(3.4f, 2.8f, Shade(metal, 0.85f), X(0.48f, 2), Y(0.48f, 2), X(0.47f, 6), Y(0.47f, 6), X(0.5f, 9), Y(0.5f, 9));
        f.Line(X(0.58f, 0), Y(0.58f, 0), X(0.8f, 0), Y(0.8f, 0), 3.5f, wood);
        f.Line(X(0.8f, -0.3f), Y(0.8f, -0.3f), X(1, -0.3f), Y(1, -0.3f), 1.7f, metal);
        // Negative offsets put the front sight on the upper side, opposite the magazine.
        f.Line(X(0.95f, -1.2f), Y(0.95f, -1.2f), X(0.97f, -2.4f), Y(0.97f, -2.4f), 1, metal);
    }

    /// <summary>
    /// The first point is the end of the handle, the second the centre of the head. The head's
    /// corners are fixed offsets that do not turn with the shaft: they lie roughly across one that
    /// rises to the left at about 45 degrees, so a different slope needs new offsets.
    /// </summary>
    static void Hammer(Figure f, float hx, float hy, float tx, float ty)
    {
        f.Line(hx, hy, tx, ty, 3, DarkWood);
        f.Polygon(Gunmetal, 1.5f, tx - 8, ty - 2, tx + 2, ty - 10, tx + 7, ty - 4, tx - 3, ty + 4);
        f.Flat = true;
        f.Line(tx - 6, ty - 3, tx + 2, ty - 9, 0.8f, White.WithAlpha(0.35f));
        f.Flat = false;
    }
}
