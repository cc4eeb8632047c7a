using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The perks' pictures: a worn brass medal with the perk's sign on it, the cowboy's pair of pistols pointing
/// apart and the economical one's stack of rouble coins. Drawn at any size, like the items.
/// </summary>
public static class PerkPictures
{
    public const string Cowboy = "Perks/cowboy";
    public const string Economical = "Perks/economical";

    const int Size = 128;
    static readonly Color MedalFace = Hex("#3a3327");
    static readonly Color MedalRim = Hex("#b08a46");
    static readonly Color Glow = Hex("#ffd528");

    public static void Register(ResourceRegistry resources)
    {
        resources.AddPicture(Cowboy, () => PaintCowboy(Size), PaintCowboy);
        resources.AddPicture(Economical, () => PaintEconomical(Size), PaintEconomical);
    }

    static PictureCanvas Medal(int size)
    {
        var plate = PictureCanvas.ForItem(size);
        plate.Circle(32, 32, 30, MedalRim);
        plate.Circle(32, 32, 26.5f, MedalFace);
        plate.flat = true;
        plate.Ring(32, 32, 24.5f, 0.8f, Shade(MedalRim, 0.7f));
        return plate;
    }

    static Picture PaintCowboy(int size)
    {
        var pistols = PictureCanvas.ForItem(size);
        int small = size * 3 / 4;
        var right = ItemPainter.Body(ItemType.Weapon, "pistol", "Cowboy right", small).ToPicture("right");
        var left = ItemPainter.Body(ItemType.Weapon, "pistol+chrome", "Cowboy left", small).ToPicture("left");
        Lay(pistols, left, size / 2 - small + size / 10, size / 5, mirrored: true);
        Lay(pistols, right, size / 2 - size / 10, size / 5, mirrored: false);
        return PictureCanvas.Compose(Cowboy, Medal(size), pistols, Glow, 0.35f, Outline);
    }

    static Picture PaintEconomical(int size)
    {
        var coins = PictureCanvas.ForItem(size);
        for (int i = 0; i < 5; i++)
        {
            float y = 45 - i * 4.2f;
            coins.Ellipse(25, y + 1.6f, 11, 4, Shade(Gold, 0.62f));
            coins.Ellipse(25, y, 11, 4, Shade(Gold, 0.95f + i * 0.03f));
        }
        coins.Circle(41, 33, 11, Gold);
        coins.flat = true;
        coins.Ring(41, 33, 9, 0.9f, Shade(Gold, 0.7f));
        // The rouble sign: a P with a bar across its stem.
        var mark = Shade(Gold, 0.55f);
        coins.Line(39.5f, 28, 39.5f, 39, 1.6f, mark);
        coins.Ring(42, 30.8f, 2.6f, 1.4f, mark);
        coins.Line(37, 36, 44, 36, 1.3f, mark);
        return PictureCanvas.Compose(Economical, Medal(size), coins, Glow, 0.35f, Outline);
    }

    /// <summary>Lays a picture over the canvas at a pixel offset, turned left to right when asked.</summary>
    static void Lay(PictureCanvas canvas, Picture picture, int left, int top, bool mirrored)
    {
        var p = picture.pixels;
        for (int y = 0; y < picture.height; y++)
        for (int x = 0; x < picture.width; x++)
        {
            int k = (y * picture.width + (mirrored ? picture.width - 1 - x : x)) * 4;
            if (p[k + 3] == 0) continue;
            canvas.Blend(left + x, top + y, new Color(p[k] / 255f, p[k + 1] / 255f, p[k + 2] / 255f), p[k + 3] / 255f);
        }
    }
}
