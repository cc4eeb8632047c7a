/*
 * Checks PictureCanvas by the pixels it leaves and Noise by the values it returns. Each canvas
 * test sets flat, draws a few plain shapes, calls ToPicture and then probes single pixels whose
 * expected state follows from the shapes' coordinates.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Art;

public class PictureCanvasTests
{
    static byte Alpha(Picture picture, int x, int y) => picture.pixels[(y * picture.width + x) * 4 + 3];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void What_leaves_an_edge_comes_in_at_the_other_only_on_a_wrapping_canvas(bool wrapX, bool wrapY)
    {
        // On this canvas of 32 by 16, the line runs from x 26 to 38, so its part at x 35 wraps to
        // 3. Likewise x -2 becomes 30, and y 17 becomes 1.
        var canvas = new PictureCanvas(32, 16, wrapX: wrapX, wrapY: wrapY) { flat = true };
        canvas.Line(26, 8, 38, 8, 3, Color.white);
        canvas.Set(-2, 3, Color.white);
        canvas.Set(5, 17, Color.white);

        var picture = canvas.ToPicture("test");

        Assert.Equal(255, Alpha(picture, 28, 8));
        Assert.Equal(wrapX ? 255 : 0, Alpha(picture, 3, 8));
        Assert.Equal(wrapX ? 255 : 0, Alpha(picture, 30, 3));
        Assert.Equal(wrapY ? 255 : 0, Alpha(picture, 5, 1));
    }

    [Fact]
    public void Shapes_drawn_atop_colour_only_what_is_already_there()
    {
        var canvas = new PictureCanvas(16, 16) { flat = true };
        canvas.Rect(0, 0, 8, 16, 0, Color.white);
        // Must come after the white half is drawn, as atop needs something to colour. The red then
        // covers all 16 columns, but column 12 was empty and stays clear.
        canvas.atop = true;
        canvas.Rect(0, 0, 16, 16, 0, Color.red);

        var picture = canvas.ToPicture("test");

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, picture.pixels[..4]);
        Assert.Equal(0, Alpha(picture, 12, 8));
    }

    [Fact]
    public void A_turned_shape_turns_about_the_centre_of_the_picture()
    {
        var canvas = PictureCanvas.ForItem(64);
        canvas.flat = true;
        // Rotate comes before Rect because it turns what is drawn afterwards. The bar's middle is
        // 18 right of the centre (32, 32), so it lands 18 below, near (32, 50).
        canvas.Rotate(90);
        canvas.Rect(40, 30, 20, 4, 0, Color.white);

        var picture = canvas.ToPicture("test");

        // Right of the centre before the turn, below it after: clockwise on screen.
        Assert.Equal(255, Alpha(picture, 31, 50));
        Assert.Equal(0, Alpha(picture, 50, 31));
    }

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(5.5f, 2.25f)]
    [InlineData(15.875f, 11.125f)]
    public void Noise_repeats_after_its_period_across_and_down(float x, float y)
    {
        Assert.Equal(Noise.Value(x, y, 16, 7), Noise.Value(x + 16, y, 16, 7));
        Assert.Equal(Noise.Value(x, y, 16, 7, periodDown: 8), Noise.Value(x, y + 8, 16, 7, periodDown: 8));
        Assert.Equal(Noise.Fractal(x, y, 4, 16, 7), Noise.Fractal(x + 16, y, 4, 16, 7));
        // Without periodDown the noise must not repeat after 8 rows, which shows that the argument
        // above has an effect.
        Assert.NotEqual(Noise.Value(x, y, 16, 7), Noise.Value(x, y + 8, 16, 7));
    }
}
