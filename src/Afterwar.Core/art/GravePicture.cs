using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The death screen's picture: a fresh grave on a rise outside the ruined town at dusk, a cross of two boards
/// with the dead man's helmet hung on it and his tag swinging from the crossbar, crows over the smoke.
/// </summary>
public static class GravePicture
{
    public const string Path = "Death/Grave";

    /// <summary>Units across and down; the picture is drawn for any width in pixels with the same proportions.</summary>
    public const int Width = 420, Height = 160;
    const float Horizon = 118;

    static readonly Color Earth = Hex("#3a2a20"), FreshEarth = Hex("#5a4030"), HelmetGreen = Hex("#56603a");

    public static void Register(ResourceRegistry resources) => resources.AddPicture(Path, () => Draw(Width), Draw);

    /// <summary>The picture <paramref name="size"/> pixels wide.</summary>
    public static Picture Draw(int size)
    {
        var c = new PictureCanvas(size, Math.Max(1, size * Height / Width), Width) { flat = true };
        float px = size / (float)Width;
        PaintSky(c, (int)(Horizon * px));
        PaintSun(c, 300 * px, (Horizon - 14) * px, 16 * px);
        PaintRuins(c);
        PaintGround(c);
        PaintGrave(c);
        PaintCrows(c);
        return c.ToPicture(Path);
    }

    static void PaintSky(PictureCanvas c, int horizon)
    {
        for (int y = 0; y < c.height; y++)
        {
            float t = Math.Clamp(y / (float)horizon, 0f, 1f);
            var color = t < 0.5f ? Lerp(NightSky, LowDusk, Noise.Smooth(t * 2)) : Lerp(LowDusk, Afterglow, Noise.Smooth((t - 0.5f) * 2));
            for (int x = 0; x < c.width; x++) c.Set(x, y, color);
        }
    }

    static void PaintSun(PictureCanvas c, float cx, float cy, float radius)
    {
        for (int y = 0; y < c.height; y++)
        for (int x = 0; x < c.width; x++)
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
            if (d < 1f) c.Blend(x, y, SunDisc, 0.9f);
            else c.Add(x, y, SunHalo, 0.35f / (d * d));
        }
    }

    /// <summary>Broken blocks of flats along the horizon, the far ones paler, and a column of smoke from one.</summary>
    static void PaintRuins(PictureCanvas c)
    {
        var random = new Noise(31);
        for (int i = 0; i < 22; i++)
        {
            float x = i * 20 - 8 + random.Range(0, 8, i, 0), w = random.Range(12, 24, i, 1), h = random.Range(8, 34, i, 2);
            c.Rect(x, Horizon - h, w, h + 2, 0, FarRuins);
            if (random.Unit(i, 3) < 0.6f) c.Polygon(FarRuins, 0, x, Horizon - h, x + w, Horizon - h, x + w * 0.7f, Horizon - h - random.Range(3, 10, i, 4));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = 230 + i * 22 + random.Range(0, 10, i, 5), w = random.Range(14, 26, i, 6), h = random.Range(16, 44, i, 7);
            c.Polygon(NearRuins, 0, x, Horizon + 2, x, Horizon - h, x + w * 0.4f, Horizon - h + random.Range(2, 9, i, 8), x + w, Horizon - h * 0.7f, x + w, Horizon + 2);
        }
        for (int s = 0; s < 14; s++)
        {
            float t = s / 13f;
            c.Circle(352 - t * 40 + MathF.Sin(t * 5) * 6, Horizon - 30 - t * 80, 6 + t * 14, Lerp(DarkSmoke, PaleSmoke, t * 0.4f) with { a = 0.5f - t * 0.3f });
        }
    }

    static void PaintGround(PictureCanvas c)
    {
        c.Polygon(NearGround, 0, 0, Horizon, 120, Horizon - 6, 260, Horizon - 2, Width, Horizon + 4, Width, Height, 0, Height);
        c.Ellipse(150, Horizon + 34, 150, 34, Earth);
        c.Line(20, Horizon + 6, 120, Horizon - 4, 1.5f, LitCrest);
        c.Line(170, Horizon - 2, 330, Horizon + 2, 1.5f, LitCrest);
    }

    /// <summary>The mound, the cross planted at its head, the helmet on the cross and the tag on its chain.</summary>
    static void PaintGrave(PictureCanvas c)
    {
        c.Dome(150, Horizon + 30, 70, 16, FreshEarth);
        // Stones heaped along the mound's foot, of every size.
        var random = new Noise(7);
        for (int i = 0; i < 16; i++)
        {
            float x = 84 + i * 8.6f + random.Range(-2, 3, i, 0), y = Horizon + 29 - MathF.Sin(i / 15f * MathF.PI) * 5 + random.Range(0, 3, i, 1);
            c.Ellipse(x, y, 2.5f + random.Unit(i, 2) * 2.5f, 1.8f + random.Unit(i, 3) * 1.4f, Shade(Khaki, 0.3f + random.Unit(i, 4) * 0.25f));
        }

        c.Rect(142, Horizon - 64, 9, 84, 1, DarkWood);
        c.Rect(122, Horizon - 48, 49, 8, 1, DarkWood);
        c.Line(144, Horizon - 60, 144, Horizon + 14, 1, Shade(DarkWood, 1.35f));

        c.flat = false;
        c.Dome(146.5f, Horizon - 60, 18, 14, HelmetGreen);
        c.Rect(128, Horizon - 61, 37, 4, 2, Shade(HelmetGreen, 0.8f));
        c.flat = true;

        c.Line(166, Horizon - 40, 168, Horizon - 26, 0.8f, Steel);
        c.Rect(164, Horizon - 27, 8, 11, 2, Steel);
        c.Line(165.5f, Horizon - 23, 170.5f, Horizon - 23, 0.8f, Ink);
        c.Line(165.5f, Horizon - 20, 169, Horizon - 20, 0.8f, Ink);
    }

    static void PaintCrows(PictureCanvas c)
    {
        foreach (var (x, y, span) in new[] { (60f, 30f, 7f), (82f, 22f, 5f), (250f, 40f, 6f), (394f, 18f, 4f) })
        {
            c.Line(x - span, y - span * 0.4f, x, y, 1.4f, Foreground);
            c.Line(x, y, x + span, y - span * 0.5f, 1.4f, Foreground);
        }
    }
}
