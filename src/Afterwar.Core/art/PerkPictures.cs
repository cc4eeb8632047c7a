using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The perks' pictures: a worn brass medal with the perk's sign on it, the cowboy's pair of pistols pointing
/// apart and the economical one's stack of rouble coins; the later perks carry the thing their rule is about (bolts,
/// a scope, a vest, a sack, a sleeping bag, tools, a radio set, a can), the pathfinder a compass and the sprinter
/// the chevrons of a run. Drawn at any size, like the items.
/// </summary>
public static class PerkPictures
{
    public const string Cowboy = "Perks/cowboy";
    public const string Economical = "Perks/economical";
    public const string Scrounger = "Perks/scrounger";
    public const string Pathfinder = "Perks/pathfinder";
    public const string Marksman = "Perks/marksman";
    public const string Tough = "Perks/tough";
    public const string Sprinter = "Perks/sprinter";
    public const string Haggler = "Perks/haggler";
    public const string Homebody = "Perks/homebody";
    public const string Tinkerer = "Perks/tinkerer";
    public const string Radioman = "Perks/radioman";
    public const string Scavenger = "Perks/scavenger";

    /// <summary>The perks whose sign is a thing of the catalogue's kind, by the look the item painter draws.</summary>
    static readonly (string path, ItemType type, string look)[] ItemSigns =
    {
        (Scrounger, ItemType.Stuff, "bolts"),
        (Marksman, ItemType.Weapon, "sniper"),
        (Tough, ItemType.Body, "vest"),
        (Haggler, ItemType.Bag, "sack"),
        (Homebody, ItemType.Stuff, "sleepingbag"),
        (Tinkerer, ItemType.Stuff, "tools"),
        (Radioman, ItemType.Stuff, "electronics"),
        (Scavenger, ItemType.Consumable, "can"),
    };

    const int Size = 128;
    static readonly Color MedalFace = Hex("#3a3327");
    static readonly Color MedalRim = Hex("#b08a46");
    static readonly Color Glow = Hex("#ffd528");

    public static void Register(ResourceRegistry resources)
    {
        resources.AddPicture(Cowboy, () => PaintCowboy(Size), PaintCowboy);
        resources.AddPicture(Economical, () => PaintEconomical(Size), PaintEconomical);
        resources.AddPicture(Pathfinder, () => PaintPathfinder(Size), PaintPathfinder);
        resources.AddPicture(Sprinter, () => PaintSprinter(Size), PaintSprinter);
        foreach (var (path, type, look) in ItemSigns)
            resources.AddPicture(path, () => PaintItemSign(path, type, look, Size), size => PaintItemSign(path, type, look, size));
    }

    /// <summary>A thing of the perk's rule laid in the middle of the medal, a little smaller than the medal's face.</summary>
    static Picture PaintItemSign(string path, ItemType type, string look, int size)
    {
        var sign = PictureCanvas.ForItem(size);
        int small = size * 3 / 4;
        var thing = ItemPainter.Body(type, look, path, small).ToPicture(path);
        Lay(sign, thing, (size - small) / 2, (size - small) / 2, mirrored: false);
        return PictureCanvas.Compose(path, Medal(size), sign, Glow, 0.35f, Outline);
    }

    /// <summary>A compass: its glass, the ticks of the four quarters and the needle, red to the north.</summary>
    static Picture PaintPathfinder(int size)
    {
        var compass = PictureCanvas.ForItem(size);
        compass.Circle(32, 32, 17, Shade(MedalRim, 0.85f));
        compass.Circle(32, 32, 14.5f, Hex("#d9d2bd"));
        compass.flat = true;
        var tick = Hex("#3a3327");
        compass.Line(32, 19, 32, 22, 1.2f, tick);
        compass.Line(32, 42, 32, 45, 1.2f, tick);
        compass.Line(19, 32, 22, 32, 1.2f, tick);
        compass.Line(42, 32, 45, 32, 1.2f, tick);
        compass.Polygon(Hex("#b8322a"), 0.3f, 32, 20.5f, 35, 32, 29, 32);
        compass.Polygon(Hex("#4a4f57"), 0.3f, 32, 43.5f, 29, 32, 35, 32);
        compass.Circle(32, 32, 1.6f, Shade(MedalRim, 0.6f));
        return PictureCanvas.Compose(Pathfinder, Medal(size), compass, Glow, 0.35f, Outline);
    }

    /// <summary>Three chevrons of a run, fading behind the first.</summary>
    static Picture PaintSprinter(int size)
    {
        var run = PictureCanvas.ForItem(size);
        for (int i = 0; i < 3; i++)
        {
            float x = 22 + i * 8;
            var colour = Shade(Gold, 0.55f + i * 0.2f);
            run.Line(x, 20, x + 9, 32, 3.4f, colour);
            run.Line(x + 9, 32, x, 44, 3.4f, colour);
        }
        return PictureCanvas.Compose(Sprinter, Medal(size), run, Glow, 0.35f, Outline);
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
