/*
 * Paints handguns in side view, with Looks mapping a name to the method for each type. A painter
 * settles its materials and any random lengths, rotates the canvas, and only then draws, so that
 * the parts share one tilt while their coordinates are written as if the gun lay level. Grips,
 * stocks and magazines go down before the frame or receiver that covers their upper ends, and
 * sights, wear and glints come last. Tags swap or add parts such as a silencer, a drum, rust or
 * gold.
 */
using static Afterwar.ArtPalette;
using static Afterwar.PaintKit;

namespace Afterwar;

/// <summary>
/// Handguns lying across the cell, muzzle to the right: pistols, a garage zip gun, revolvers, a flare gun,
/// machine pistols and submachine guns.
/// </summary>
static class HandgunPainter
{
    public static readonly IReadOnlyDictionary<string, Action<PictureCanvas, Random, HashSet<string>>> Looks = new Dictionary<string, Action<PictureCanvas, Random, HashSet<string>>>()
    {
        ["pistol"] = Pistol, ["zipgun"] = ZipGun, ["revolver"] = Revolver, ["flaregun"] = FlareGun,
        ["machinepistol"] = MachinePistol, ["smg"] = Smg,
    };

    static void Pistol(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        // A gold gun has a fixed dark grip and skips these draws, which shifts the values that the
        // length and slant below receive from the same seed.
        var grip = m.Contains("gold") ? DarkWood : Vary(r, Pick(r, Wood, DarkWood, Polymer, Hex("#5a5f4a")));
        bool silencer = m.Contains("silencer");
        // Without a silencer the slide is centred near x 29: a length of 32 starts at 13, one of
        // 38 at 10. With one, the gun moves left to x 3 to make room at the muzzle. Since x0 is
        // worked out from len, len must be declared first.
        float len = Range(r, 32, 38), x0 = silencer ? 3 : 32 - len / 2 - 3, gripSlant = Range(r, 3, 6);
        c.Rotate(-6);
        c.Polygon(grip, 1.5f, x0 + 4, 29, x0 + 16, 29, x0 + 14 - gripSlant, 52, x0 + 2 - gripSlant, 51);
        // Each groove is 4 lower and 0.8 further left than the last, to follow the backward slant
        // of the grip.
        for (int i = 0; i < 4; i++) Seam(c, x0 + 5 - i * 0.8f, 34 + i * 4, x0 + 13 - i * 0.8f, 34 + i * 4, 0.8f, 0.3f);
        TriggerGuard(c, x0 + 20, 34, 4.2f, metal);
        c.Rect(x0 + 2, 27, len - 6, 6, 1.5f, Shade(metal, 0.82f));
        c.Rect(x0, 19, len, 10, 2.2f, metal);
        for (int i = 0; i < 4; i++) Seam(c, x0 + 4 + i * 2, 21, x0 + 4 + i * 2, 27, 0.7f, 0.4f);
        c.Rect(x0 + len - 3, 21, 4, 6, 1, Shade(metal, 0.65f));
        c.Rect(x0 + 1.5f, 17, 3, 2.5f, 0.6f, Shade(metal, 0.7f));
        c.Rect(x0 + len - 5, 17.4f, 2, 2, 0.5f, Shade(metal, 0.7f));
        Glint(c, x0 + 3, 20.4f, x0 + len - 4, 20.4f);
        // The width is whatever remains, so the tube ends at x 63.5 for any slide length: with len
        // 36 it starts at 39.5 and is 24 wide.
        if (silencer) c.Rect(x0 + len + 0.5f, 20, 63 - (x0 + len), 8, 3.5f, Polymer);
        // Rust is scattered after the metal parts, within the box of the slide and the top of the
        // frame, so that nothing painted later hides it except the gold marks.
        if (m.Contains("rust")) Spots(c, r, 6, x0, 18, x0 + len, 30, 1, 2.5f, Shade(Rust, 0.8f), Shade(Rust, 1.1f));
        if (m.Contains("gold")) for (int i = 0; i < 3; i++) Seam(c, x0 + 14 + i * 5, 22, x0 + 17 + i * 5, 26, 0.7f, 0.35f);
    }

    /// <summary>A garage gun: a length of pipe on a wooden block, wound with tape, a nail for a striker.</summary>
    static void ZipGun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var pipe = Vary(r, Pick(r, Steel, Gunmetal));
        var block = Vary(r, Pick(r, Wood, Tan));
        c.Rotate(-8);
        c.Polygon(block, 1.5f, 10, 26, 26, 26, 22, 50, 10, 48, 13, 34);
        Seam(c, 14, 36, 21, 38, 0.8f, 0.3f);
        c.Line(24, 31, 22, 37, 1.4f, Steel);
        c.Ring(25, 35, 3.4f, 1.2f, Steel);
        c.Line(8, 24.5f, 58, 24.5f, 6, pipe);
        c.Ellipse(58, 24.5f, 1.4f, 2.6f, Ink);
        c.Line(4, 24.5f, 11, 24.5f, 2, Steel);
        c.Circle(4, 24.5f, 1.8f, Shade(Steel, 1.1f));
        c.Line(7, 21, 16, 21, 1.2f, Hex("#8a3a30"));
        // Each band of tape is 8 high around a pipe 6 thick, so it stands out by one unit above
        // and below and looks wound on.
        foreach (float x in new[] { 28f, 42f })
        {
            c.Rect(x, 20.5f, 5, 8, 1, Hex("#3e6fb8"));
            Seam(c, x + 1.6f, 20.8f, x + 1.6f, 28.2f, 0.6f, 0.3f);
        }
        if (m.Contains("rust")) Spots(c, r, 5, 10, 21, 58, 28, 0.8f, 2, Rust, Shade(Rust, 0.8f));
        Glint(c, 12, 22.6f, 56, 22.6f, 1, 0.5f);
    }

    static void Revolver(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var grip = Vary(r, Pick(r, Wood, DarkWood, Cream));
        // Only the barrel length varies, and x0 shifts to keep the whole gun near the middle: a
        // barrel of 18 gives x0 = 12 and spans 32 to 50, one of 25 gives 8.5 and spans 28.5 to
        // 53.5. The other parts are placed from x0, so they move with it.
        float len = Range(r, 18, 25), x0 = 32 - (22 + len) / 2;
        c.Rotate(-6);
        c.Polygon(grip, 2f, x0 + 1, 30, x0 + 11, 30, x0 + 10, 40, x0 + 8, 51, x0 - 3, 49, x0 - 1, 39);
        Seam(c, x0 + 1, 38, x0 + 8, 44, 0.8f, 0.3f);
        TriggerGuard(c, x0 + 13, 35, 4f, metal);
        c.Polygon(Shade(metal, 0.85f), 1f, x0, 22, x0 + 22, 22, x0 + 22, 32, x0 + 12, 34, x0 + 8, 36, x0, 31);
        c.Polygon(Shade(metal, 0.75f), 0.6f, x0 + 1, 22, x0 - 3, 17, x0 + 1, 17.5f, x0 + 4, 22);
        c.Rect(x0 + 6, 19.5f, 14, 13, 3, metal);
        for (int i = 0; i < 3; i++) Seam(c, x0 + 7.5f, 23 + i * 3.2f, x0 + 18.5f, 23 + i * 3.2f, 0.9f, 0.45f);
        // The barrel starts at x0 + 20, two units inside the frame's front edge, so that no gap
        // opens between them.
        c.Rect(x0 + 20, 21, len, 6, 1.5f, metal);
        c.Rect(x0 + 20, 26, len - 5, 3, 1, Shade(metal, 0.8f));
        c.Rect(x0 + 20 + len - 3, 18.5f, 2.5f, 3, 0.6f, Shade(metal, 0.7f));
        Glint(c, x0 + 21, 22.2f, x0 + 19 + len, 22.2f);
        if (m.Contains("gold")) c.Ring(x0 + 13, 26, 4, 0.8f, Gold);
    }

    static void FlareGun(PictureCanvas c, Random r, HashSet<string> m)
    {
        var body = Vary(r, Pick(r, Orange, Red, Yellow), 0.05f);
        c.Rotate(-8);
        c.Polygon(Polymer, 2f, 17, 30, 28, 30, 26, 51, 14, 50);
        TriggerGuard(c, 30, 35, 4f, Gunmetal);
        c.Rect(14, 27, 20, 6, 2, Shade(body, 0.85f));
        c.Rect(18, 17, 34, 14, 6, body);
        // The dark ellipse sits just inside the barrel's end at x 52 and is 10.4 high against the
        // barrel's 14, which gives the wide bore.
        c.Ellipse(51.5f, 24, 2.4f, 5.2f, Ink);
        c.Rect(17, 15.5f, 4, 3, 1, Gunmetal);
        Seam(c, 24, 18, 24, 30, 1f, 0.4f);
        Glint(c, 22, 19.5f, 48, 19.5f, 1.6f);
    }

    static void MachinePistol(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Vary(r, Pick(r, Wood, DarkWood));
        c.Rotate(-10);
        c.Polygon(wood, 2.5f, 2, 33, 18, 33, 20, 44, 4, 49);
        c.Rect(14, 35, 6, 6, 1.5f, Shade(metal, 0.7f));
        c.Polygon(Polymer, 1.5f, 20, 29, 31, 29, 29, 48, 18, 47);
        // Painted after the grip and reaching 8 units below its lowest point, so the magazine
        // seems to come out of it.
        c.Rect(23, 44, 6, 12, 1.2f, Shade(metal, 0.7f));
        TriggerGuard(c, 34, 34, 4f, metal);
        c.Rect(20, 27, 30, 6, 1.5f, Shade(metal, 0.82f));
        c.Rect(18, 19, 40, 10, 2.2f, metal);
        for (int i = 0; i < 4; i++) Seam(c, 22 + i * 2, 21, 22 + i * 2, 27, 0.7f, 0.4f);
        c.Rect(56, 21, 5, 6, 1, Shade(metal, 0.65f));
        Glint(c, 21, 20.4f, 55, 20.4f);
    }

    static void Smg(PictureCanvas c, Random r, HashSet<string> m)
    {
        var metal = Metal(r, m);
        var wood = Furniture(r, m);
        bool drum = m.Contains("drum");
        c.Rotate(-22);
        // The drum tag changes two things at once, here and further down: a wooden stock with a
        // round magazine, or a wire stock with a straight one.
        if (drum) c.Polygon(wood, 2f, 0, 27, 20, 26, 21, 34, 3, 40);
        else
        {
            c.Line(2, 26, 20, 27, 2, Shade(metal, 0.75f));
            c.Line(2, 36, 20, 31, 2, Shade(metal, 0.75f));
            c.Line(2, 25, 2, 37, 2.4f, Shade(metal, 0.75f));
        }
        c.Polygon(Polymer, 1.5f, 22, 31, 28, 31, 27, 43, 21, 42);
        TriggerGuard(c, 31, 34, 3.6f, metal);
        if (drum)
        {
            c.Circle(38, 40, 8, Shade(metal, 0.9f));
            c.Ring(38, 40, 5, 1, Shade(metal, 0.65f));
            c.Circle(38, 40, 1.8f, Shade(metal, 0.6f));
        }
        else c.Polygon(Shade(metal, 0.8f), 1f, 34, 32, 39, 32, 40, 47, 35, 47);
        // The receiver covers the top of either magazine, which begins at y 32 while the receiver
        // reaches 33.
        c.Rect(18, 24, 26, 9, 2, metal);
        // Silencer and jacket both start at x 43, one unit inside the receiver. Only the jacket
        // has holes and a bare barrel end, so they belong to the else branch.
        if (m.Contains("silencer")) c.Rect(43, 24.5f, 21, 8, 3.8f, Polymer);
        else
        {
            c.Rect(43, 25, 15, 7, 2, Shade(metal, 0.75f));
            c.flat = true;
            for (int i = 0; i < 3; i++) c.Circle(46 + i * 4, 28.5f, 1.1f, Ink.WithAlpha(0.7f));
            c.flat = false;
            c.Rect(57, 27.3f, 6, 2.6f, 1, Shade(metal, 0.6f));
        }
        c.Rect(40, 21.5f, 2, 3, 0.5f, Shade(metal, 0.7f));
        Glint(c, 20, 25.4f, 42, 25.4f);
    }
}
