using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The game's icon, on the window and in the system's menus: a rounded tile of dusk over the broken blocks of
/// a town, the sun low behind them and one lit window. Drawn in 64 units for any size in pixels.
/// </summary>
public static class GameIcon
{
    const float Units = 64f, Horizon = 44f;

    /// <summary>The icon <paramref name="size"/> pixels square.</summary>
    public static Picture Draw(int size)
    {
        var sky = new PictureCanvas(size, size, Units) { flat = true };
        float px = size / Units;
        for (int y = 0; y < size; y++)
        {
            float t = Math.Clamp(y / (Horizon * px), 0f, 1f);
            var color = t < 0.55f ? Lerp(NightSky, LowDusk, Noise.Smooth(t / 0.55f)) : Lerp(LowDusk, HorizonGlow, Noise.Smooth((t - 0.55f) / 0.45f));
            for (int x = 0; x < size; x++) sky.Set(x, y, color);
        }
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x / px - 40f, dy = y / px - 38f;
            float d = MathF.Sqrt(dx * dx + dy * dy) / 9f;
            if (d < 1f) sky.Blend(x, y, SunDisc, 0.95f);
            else sky.Add(x, y, SunHalo, 0.3f / (d * d));
        }
        // Blocks of flats with their tops broken off, the near ones darker.
        sky.Polygon(FarRuins, 0.5f, 2, 64, 2, 30, 9, 30, 9, 26, 14, 29, 14, 36, 22, 36, 22, 64);
        sky.Polygon(NearRuins, 0.5f, 18, 64, 18, 22, 24, 18, 30, 24, 30, 64);
        sky.Polygon(FarRuins, 0.5f, 44, 64, 44, 32, 50, 28, 50, 34, 56, 34, 56, 64);
        sky.Polygon(NearRuins, 0.5f, 34, 64, 34, 40, 40, 40, 42, 44, 42, 64);
        sky.Rect(0, 50, 64, 14, 0, Foreground);
        sky.Rect(23, 30, 3, 3, 0.4f, LitWindow);
        return Rounded(sky.ToPicture("GameIcon"), size);
    }

    // The tile's rounded corners, cut from the square picture.
    static Picture Rounded(Picture picture, int size)
    {
        var tile = new PictureCanvas(size, size, Units) { flat = true };
        tile.Rect(1, 1, 62, 62, 12, White);
        var mask = tile.ToPicture("mask").pixels;
        for (int k = 3; k < mask.Length; k += 4) picture.pixels[k] = (byte)(picture.pixels[k] * mask[k] / 255);
        return picture;
    }
}
