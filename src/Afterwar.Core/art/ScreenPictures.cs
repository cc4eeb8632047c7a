/*
 * Builds two 256-pixel tiles and offers them to the registry under their names. Register hands
 * over a function for each rather than a finished picture, and both go through Draw with their own
 * colours, seeds and counts. Draw sums the stains into a buffer, paints each pixel from it, and
 * only then brightens the scratches, since painting later would wipe them out.
 */
using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The worn surfaces of the playing screen, drawn by our own code: stained concrete behind the main panel
/// and rusted sheet metal behind the status strip. Both tile without seams.
/// </summary>
public static class ScreenPictures
{
    public const string Concrete = "UI/Concrete";
    public const string RustedMetal = "UI/RustedMetal";

    const int Size = 256;
    // Cells of the coarse mottling across the tile.
    const int Cells = 16;

    public static void Register(ResourceRegistry resources)
    {
        resources.AddPicture(Concrete, () => Draw(Concrete, seed: 17, ArtPalette.Concrete, grain: 0.06f, stains: 14, ConcreteStain, scratches: 18));
        resources.AddPicture(RustedMetal, () => Draw(RustedMetal, seed: 23, SheetMetal, grain: 0.06f, stains: 22, RustStain, scratches: 12));
    }

    static Picture Draw(string name, int seed, Color surface, float grain, int stains, Color stainColor, int scratches)
    {
        var random = new Noise(seed);
        var canvas = new PictureCanvas(Size, Size, wrapX: true, wrapY: true);

        // Stains are gathered before painting so that overlapping ones add up; the cap at 1 stops
        // the blend at the pure stain colour.
        var stainAmount = new float[Size * Size];
        for (int s = 0; s < stains; s++)
        {
            int cx = random.Range(0, Size, s, 0), cy = random.Range(0, Size, s, 1), radius = random.Range(8, 40, s, 2);
            for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                float d = MathF.Sqrt(dx * dx + dy * dy) / radius;
                if (d >= 1f) continue;
                int i = Wrap(cy + dy) * Size + Wrap(cx + dx);
                // The squared falloff fades to nothing at the rim: the centre gains 0.6, a point
                // halfway out 0.5 * 0.5 * 0.6 = 0.15.
                stainAmount[i] = Math.Min(1f, stainAmount[i] + (1f - d) * (1f - d) * 0.6f);
            }
        }

        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // A cell is 256 / 16 = 16 pixels wide, and the noise period must equal Cells or the
            // tile's edges would not meet.
            float mottling = (Noise.Value(x * Cells / (float)Size, y * Cells / (float)Size, Cells, seed, periodDown: Cells) - 0.5f) * 0.35f;
            float speck = (Noise.Hash(x, y, seed + 1) * 2f - 1f) * grain;
            var tone = Lerp(surface, stainColor, stainAmount[y * Size + x]);
            canvas.Set(x, y, Shade(tone, 1f + mottling + speck));
        }

        // Scratches catch the light: short straight walks that brighten what they cross.
        for (int s = 0; s < scratches; s++)
        {
            float x = random.Range(0, Size, s, 3), y = random.Range(0, Size, s, 4);
            float angle = random.Unit(s, 5) * MathF.PI * 2;
            int length = random.Range(6, 30, s, 6);
            for (int step = 0; step < length; step++)
            {
                canvas.Scale((int)x, (int)y, 1.2f, 3f / 255f);
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
            }
        }
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// The remainder keeps the sign of v, hence the added Size: -3 gives -3 + 256 = 253.
    /// </summary>
    static int Wrap(int v) => ((v % Size) + Size) % Size;
}
