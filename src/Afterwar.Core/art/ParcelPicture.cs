using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>The gift notice's mark: a cardboard parcel tied crosswise with string, a red tag on the knot.</summary>
public static class ParcelPicture
{
    public const string Path = "UI/Parcel";
    const int Size = 64;

    public static void Register(ResourceRegistry resources) => resources.AddPicture(Path, Draw);

    static Picture Draw()
    {
        var canvas = new PictureCanvas(Size, Size, 64f);
        var cardboard = Hex("#a77b4c");
        var shade = Hex("#7a5533");
        var light = Hex("#c99a66");
        var twine = Hex("#e8dcc0");
        var tag = Hex("#b8362a");

        canvas.Rect(8, 18, 48, 40, 3, shade);
        canvas.Rect(8, 18, 46, 38, 3, cardboard);
        // The lid's edge catches the light; the lower half sits in its own shadow.
        canvas.Rect(8, 18, 46, 6, 2, light);
        canvas.Rect(8, 44, 46, 12, 2, Shade(cardboard, 0.88f));
        canvas.Line(31, 18, 31, 56, 3.2f, twine);
        canvas.Line(8, 35, 54, 35, 3.2f, twine);
        // A bow over the knot.
        canvas.Ellipse(25, 14, 7, 4.5f, twine);
        canvas.Ellipse(37, 14, 7, 4.5f, twine);
        canvas.Ellipse(25, 14, 3.5f, 2f, cardboard);
        canvas.Ellipse(37, 14, 3.5f, 2f, cardboard);
        canvas.Circle(31, 16, 3.4f, twine);
        canvas.Line(34, 18, 44, 27, 1.4f, twine);
        canvas.Polygon(tag, 1f, 42, 24, 52, 22, 54, 30, 45, 32);
        canvas.Circle(44.5f, 26.5f, 1.1f, twine);
        return canvas.ToPicture(Path);
    }
}
