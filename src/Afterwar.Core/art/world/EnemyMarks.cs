using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>What every enemy picture draws the same way: eyes, fur strokes, scars, spikes, stains and glowing veins.</summary>
static class EnemyMarks
{
    /// <summary>An eye: a dull bead with a glint on a common enemy, the quality's colour glowing on a tougher one.</summary>
    public static void Eye(Figure f, float x, float y, float r, int rank, Color accent)
    {
        f.Flat = true;
        if (rank == 0)
        {
            f.Circle(x, y, r, Hex("#1b1412"));
            f.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.35f, White.WithAlpha(0.8f));
        }
        else
        {
            f.Circle(x, y, r, Shade(accent, 0.7f));
            f.Circle(x, y, r * 0.55f, Lerp(accent, White, 0.6f));
            f.Glow(x, y, r * 1.6f, accent, 0.35f + 0.15f * rank);
        }
        f.Flat = false;
    }

    /// <summary>Short strokes laid over a part already drawn: fur, feathers, bristles.</summary>
    public static void Strokes(Figure f, int seed, int count, float x0, float y0, float x1, float y1, float length, float slant, Color c)
    {
        var random = new Noise(seed);
        f.Flat = true;
        f.Atop = true;
        for (int i = 0; i < count; i++)
        {
            float x = x0 + random.Unit(i, 0) * (x1 - x0), y = y0 + random.Unit(i, 1) * (y1 - y0);
            float l = length * (0.6f + 0.8f * random.Unit(i, 2));
            f.Line(x, y, x + slant * l, y + l, 0.7f, c);
        }
        f.Atop = false;
        f.Flat = false;
    }

    /// <summary>An old scar: a pale seam with stitches across it.</summary>
    public static void Scar(Figure f, float x1, float y1, float x2, float y2, Color skin)
    {
        f.Flat = true;
        f.Atop = true;
        var pale = Lerp(skin, Bone, 0.55f);
        f.Line(x1, y1, x2, y2, 1.1f, pale);
        for (int i = 1; i < 4; i++)
        {
            float t = i / 4f, x = x1 + (x2 - x1) * t, y = y1 + (y2 - y1) * t;
            f.Line(x - 1.2f, y - 1.2f, x + 1.2f, y + 1.2f, 0.6f, Shade(pale, 0.8f));
        }
        f.Atop = false;
        f.Flat = false;
    }

    /// <summary>Glowing veins: a branching crack in the quality's colour over what is drawn.</summary>
    public static void Veins(Figure f, int seed, float x, float y, float length, float angle, Color accent)
    {
        var random = new Noise(seed);
        f.Flat = true;
        f.Atop = true;
        for (int branch = 0; branch < 3; branch++)
        {
            float px = x, py = y, a = angle + (branch - 1) * 0.8f;
            int steps = branch == 1 ? 8 : 5;
            for (int s = 0; s < steps; s++)
            {
                a += (random.Unit(branch, s) - 0.5f) * 0.9f;
                float nx = px + MathF.Cos(a) * length / 7, ny = py + MathF.Sin(a) * length / 7;
                f.Line(px, py, nx, ny, 0.9f - s * 0.06f, Lerp(accent, White, 0.3f));
                f.Glow(nx, ny, 2f, accent, 0.16f);
                (px, py) = (nx, ny);
            }
        }
        f.Atop = false;
        f.Flat = false;
    }

    /// <summary>A row of spikes along a back, from one point to another, leaning back (to the right).</summary>
    public static void Spikes(Figure f, float x0, float y0, float x1, float y1, int count, float height, Color c)
    {
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count, x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            float h = height * (0.7f + 0.3f * MathF.Sin(t * MathF.PI));
            f.Polygon(c, 0.4f, x - 2.4f, y + 2, x + h * 0.45f, y - h, x + 2.4f, y + 2);
        }
    }

    public static void Spots(Figure f, int seed, int count, float x0, float y0, float x1, float y1, Color c)
    {
        var random = new Noise(seed);
        f.Flat = true;
        f.Atop = true;
        for (int i = 0; i < count; i++)
            f.Ellipse(x0 + random.Unit(i, 0) * (x1 - x0), y0 + random.Unit(i, 1) * (y1 - y0), 1 + random.Unit(i, 2) * 2, 0.8f + random.Unit(i, 3), c);
        f.Atop = false;
        f.Flat = false;
    }
}
