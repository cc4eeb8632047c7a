namespace Afterwar;

/// <summary>The radio tab's marks, drawn white so that the tint of their image colours them.</summary>
static class RadioPictures
{
    /// <summary>A five-pointed star of the rate request.</summary>
    public static Picture Star(int size)
    {
        var canvas = new PictureCanvas(size, size);
        canvas.Star(size / 2f, size * 0.54f, size * 0.48f, Color.white);
        return canvas.ToPicture("Star");
    }

    /// <summary>A mast sending waves: a dot with two arcs on either side, the mark of a radio on air.</summary>
    public static Picture OnAir(int size)
    {
        var canvas = new PictureCanvas(size, size);
        float c = size / 2f;
        canvas.Circle(c, c, size * 0.14f, Color.white);
        canvas.Ring(c, c, size * 0.3f, size * 0.09f, Color.white);
        canvas.Ring(c, c, size * 0.45f, size * 0.09f, Color.white);
        // The arcs open up and down, as waves leave a mast sideways: the rings are cut above and below the dot.
        var clear = new Color(1f, 1f, 1f, 0f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                if (MathF.Abs(dy) > MathF.Abs(dx) * 0.9f && dx * dx + dy * dy > size * size * 0.04f) canvas.Set(x, y, clear);
            }
        return canvas.ToPicture("OnAir");
    }

    /// <summary>A battery lying on its side with its cap to the right.</summary>
    public static Picture Battery(int size)
    {
        var canvas = new PictureCanvas(size, size);
        canvas.Rect(size * 0.06f, size * 0.28f, size * 0.78f, size * 0.44f, size * 0.06f, Color.white);
        canvas.Rect(size * 0.84f, size * 0.4f, size * 0.1f, size * 0.2f, 0, Color.white);
        return canvas.ToPicture("Battery");
    }
}
