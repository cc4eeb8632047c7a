/*
 * Makes two tileable 256 x 256 textures in code and gives the resource registry a factory for
 * each, so the painting is done when that factory runs. Draw works in layers: mottled shade and
 * stain strength go into float arrays, these are merged with base colour and grain into RGBA
 * bytes, and scratches are brushed over the bytes. One seeded Random feeds the layers in turn, so
 * adding or moving a draw changes whatever is drawn after it.
 */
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

    public static void Register(ResourceRegistry resources)
    {
        resources.AddPicture(Concrete, () => Draw(Concrete, seed: 17, baseColor: (30, 30, 27), grain: 6, stains: 14, stainColor: (20, 19, 17), scratches: 18));
        resources.AddPicture(RustedMetal, () => Draw(RustedMetal, seed: 23, baseColor: (38, 35, 29), grain: 6, stains: 22, stainColor: (62, 38, 22), scratches: 12));
    }

    static Picture Draw(string name, int seed, (int r, int g, int b) baseColor, int grain, int stains, (int r, int g, int b) stainColor, int scratches)
    {
        var random = new Random(seed);
        var shade = new float[Size * Size];

        // Coarse mottling: value noise on a wrapping 16 x 16 lattice, so the edges meet when tiled.
        const int cells = 16;
        var lattice = new float[cells * cells];
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float fx = x * cells / (float)Size, fy = y * cells / (float)Size;
            int x0 = (int)fx, y0 = (int)fy;
            float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
            // Lattice column 16 is column 0 again: pixel 255 gives fx 15.94, so its right-hand
            // corners come from the first column and run on into pixel 0.
            float Corner(int cx, int cy) => lattice[(cy % cells) * cells + cx % cells];
            float top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
            float bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
            // Centred on zero, at most 0.175 either way, so mottling lightens as much as it
            // darkens.
            shade[y * Size + x] = (Lerp(top, bottom, ty) - 0.5f) * 0.35f;
        }

        var stainAmount = new float[Size * Size];
        for (int s = 0; s < stains; s++)
        {
            int cx = random.Next(Size), cy = random.Next(Size), radius = random.Next(8, 40);
            for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                float d = MathF.Sqrt(dx * dx + dy * dy) / radius;
                if (d >= 1f) continue;
                int i = Wrap(cy + dy) * Size + Wrap(cx + dx);
                // Strength is 0.6 at the centre and 0.15 halfway out. Overlapping stains add up
                // but stop at 1, where the pixel is all stain colour; more would push the mix
                // below past it.
                stainAmount[i] = Math.Min(1f, stainAmount[i] + (1f - d) * (1f - d) * 0.6f);
            }
        }

        var pixels = new byte[Size * Size * 4];
        for (int i = 0; i < Size * Size; i++)
        {
            // random.Next excludes its upper bound, hence the + 1: a grain of 6 gives -6 to 6, or
            // 6 % either way.
            float light = 1f + shade[i] + (random.Next(-grain, grain + 1) / 100f);
            float stain = stainAmount[i];
            pixels[i * 4] = Channel((baseColor.r * (1 - stain) + stainColor.r * stain) * light);
            pixels[i * 4 + 1] = Channel((baseColor.g * (1 - stain) + stainColor.g * stain) * light);
            pixels[i * 4 + 2] = Channel((baseColor.b * (1 - stain) + stainColor.b * stain) * light);
            pixels[i * 4 + 3] = 255;
        }

        for (int s = 0; s < scratches; s++)
        {
            float x = random.Next(Size), y = random.Next(Size);
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            int length = random.Next(6, 30);
            for (int step = 0; step < length; step++)
            {
                int i = (Wrap((int)y) * Size + Wrap((int)x)) * 4;
                for (int c = 0; c < 3; c++) pixels[i + c] = Channel(pixels[i + c] * 1.2f + 3);
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
            }
        }
        return new Picture(name, Size, Size, pixels);
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
    static float Lerp(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// The remainder keeps the sign in C#, so a stain or scratch running off the top or left needs
    /// the second step: -1 becomes 255.
    /// </summary>
    static int Wrap(int v) => ((v % Size) + Size) % Size;
    static byte Channel(float v) => (byte)Math.Clamp((int)v, 0, 255);
}
