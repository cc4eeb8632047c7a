/*
 * Works on row-by-row square masks and returns new arrays, leaving the input as it was. Grow
 * widens a shape by taking the strongest nearby coverage, while Soften blurs by running BoxPass
 * along rows and columns in turn.
 */
namespace Afterwar;

/// <summary>Operations on a square coverage mask (0 to 1 a pixel): the outline and the glow around an item.</summary>
static class Silhouette
{
    /// <summary>Grows a mask by <paramref name="radius"/> pixels, keeping its soft edge.</summary>
    public static float[] Grow(float[] src, int size, float radius)
    {
        int reach = (int)MathF.Ceiling(radius), width = 2 * reach + 1;
        var kernel = new float[width * width];
        // Weights fall from 1 to 0 over the last pixel, which keeps the edge soft: with radius 2,
        // distance 1 weighs 1, distance 2 weighs 0.5 and a corner at 2.83 weighs 0.
        for (int oy = -reach; oy <= reach; oy++)
            for (int ox = -reach; ox <= reach; ox++)
                kernel[(oy + reach) * width + ox + reach] = Math.Clamp(radius + 0.5f - MathF.Sqrt(ox * ox + oy * oy), 0f, 1f);

        var dst = new float[src.Length];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Starting from the pixel's own value means growing never lowers coverage;
                // neighbours outside the square are skipped.
                float best = src[y * size + x];
                for (int oy = -reach; oy <= reach; oy++)
                {
                    int yy = y + oy;
                    if (yy < 0 || yy >= size) continue;
                    int row = yy * size, krow = (oy + reach) * width + reach;
                    for (int ox = -reach; ox <= reach; ox++)
                    {
                        int xx = x + ox;
                        if (xx < 0 || xx >= size) continue;
                        float v = src[row + xx] * kernel[krow + ox];
                        if (v > best) best = v;
                    }
                }
                dst[y * size + x] = best;
            }
        }
        return dst;
    }

    /// <summary>Two box passes each way: a cheap, soft blur.</summary>
    public static float[] Soften(float[] src, int size, int radius)
    {
        var a = (float[])src.Clone();
        var b = new float[src.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            // Rows go from a to b and columns from b back to a, so each round ends with its result
            // in a.
            BoxPass(a, b, size, radius, 1, size);
            BoxPass(b, a, size, radius, size, 1);
        }
        return a;
    }

    /// <summary>
    /// A running sum makes the cost independent of the radius. It still reads pixels behind the one
    /// just written, so src and dst must be different arrays.
    /// </summary>
    static void BoxPass(float[] src, float[] dst, int size, int radius, int step, int lineStep)
    {
        float norm = 1f / (2 * radius + 1);
        for (int line = 0; line < size; line++)
        {
            int start = line * lineStep;
            float sum = 0f;
            for (int i = -radius; i <= radius; i++) sum += src[start + Math.Clamp(i, 0, size - 1) * step];
            for (int i = 0; i < size; i++)
            {
                dst[start + i * step] = sum * norm;
                // Positions past an end repeat the edge pixel. With radius 1 the first sum is p0 +
                // p0 + p1; this step then adds p2 and drops one p0.
                sum += src[start + Math.Min(i + radius + 1, size - 1) * step] - src[start + Math.Max(i - radius, 0) * step];
            }
        }
    }
}
