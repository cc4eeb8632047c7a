using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// The lock boxes' pictures: the box itself, an iron-bound crate with a padlock, and a lock's pin, drawn in light
/// greys at the foot of a tall clear strip so that its tint colours it and a texture offset slides it up its channel.
/// </summary>
public static class LockPictures
{
    public const string Box = "UI/LockBox";
    public const string Pin = "UI/LockPin";

    /// <summary>A pin channel's size in interface units, and how much of its height the pin itself takes.</summary>
    public const int ChannelWidth = 56, ChannelHeight = 220, PinHeight = 80;

    /// <summary>How far up its channel a pin at 100 stands, as a share of the channel's height.</summary>
    public const float PinTravel = (ChannelHeight - PinHeight) / (float)ChannelHeight;

    const int BoxSize = 160;
    // The pin picture is drawn at two pixels to the unit.
    const int PinScale = 2;

    public static void Register(ResourceRegistry resources)
    {
        resources.AddPicture(Box, DrawBox);
        resources.AddPicture(Pin, DrawPin);
    }

    /// <summary>The height of a pin's edge from the channel's top, in units, at a value of 0 to 100.</summary>
    public static float EdgeAt(float value) => (ChannelHeight - PinHeight) * (1f - value / 100f);

    static Picture DrawBox()
    {
        var canvas = new PictureCanvas(BoxSize, BoxSize);
        var plank = Hex("#6e5134");
        var iron = Hex("#4a4d50");
        // The crate: planks with dark seams, iron bands on the corners and across.
        canvas.Rect(14, 46, 132, 96, 6, Shade(plank, 0.7f));
        canvas.Rect(16, 48, 128, 92, 5, plank);
        canvas.Rect(16, 48, 128, 24, 5, Shade(plank, 1.15f));
        canvas.flat = true;
        for (int seam = 0; seam < 3; seam++) canvas.Line(18, 80 + seam * 20, 142, 80 + seam * 20, 1.5f, Shade(plank, 0.55f));
        canvas.Line(18, 72, 142, 72, 2.5f, Shade(plank, 0.45f));
        canvas.flat = false;
        canvas.Rect(14, 46, 14, 96, 3, iron);
        canvas.Rect(132, 46, 14, 96, 3, iron);
        canvas.Rect(14, 100, 132, 10, 2, Shade(iron, 0.9f));
        canvas.flat = true;
        foreach (var (x, y) in new[] { (21, 54), (21, 132), (139, 54), (139, 132), (21, 105), (139, 105) }) canvas.Circle(x, y, 2.2f, Steel);
        canvas.flat = false;
        // The hasp and the padlock hanging from it.
        canvas.Rect(70, 62, 20, 22, 3, Gunmetal);
        canvas.Ring(80, 88, 10, 4.5f, Steel);
        canvas.Rect(64, 88, 32, 30, 5, Hex("#b08a3e"));
        canvas.Rect(64, 88, 32, 8, 4, Hex("#d6ad56"));
        canvas.flat = true;
        canvas.Circle(80, 102, 3.4f, Ink);
        canvas.Rect(78.6f, 103, 2.8f, 8, 1, Ink);
        return canvas.ToPicture(Box);
    }

    static Picture DrawPin()
    {
        int width = ChannelWidth * PinScale, height = ChannelHeight * PinScale;
        var canvas = new PictureCanvas(width, height);
        float top = (ChannelHeight - PinHeight) * PinScale, left = width * 0.22f, right = width * 0.78f;
        var body = new Color(0.8f, 0.8f, 0.78f);
        // The pin: a cylinder lit from the left, a bright cap at its edge, a tapered tip where the key would touch.
        canvas.Rect(left, top + 6, right - left, height - top - 40, 4, body);
        canvas.Polygon(Shade(body, 0.85f), 2f, left + 2, height - 36, right - 2, height - 36, width / 2f + 6, height - 4, width / 2f - 6, height - 4);
        canvas.flat = true;
        canvas.Rect(left - 4, top, right - left + 8, 12, 3, White);
        canvas.Rect(left + 6, top + 18, 5, height - top - 64, 2, new Color(1f, 1f, 1f, 0.55f));
        canvas.Rect(right - 12, top + 18, 6, height - top - 64, 2, new Color(0f, 0f, 0f, 0.25f));
        canvas.Line(left, top + 44, right, top + 44, 2f, new Color(0.35f, 0.35f, 0.35f));
        return canvas.ToPicture(Pin);
    }
}
