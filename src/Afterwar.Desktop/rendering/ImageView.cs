using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Afterwar.Desktop.Rendering;

/// <summary>A picture by key with its tint, fill, offset and tiling, drawn sharp for the size it is shown at where it can be.</summary>
internal sealed class ImageView : ElementView
{
    readonly PictureWidget picture;

    public ImageView(UI.Image element, ElementRenderer renderer) : this(element, new PictureWidget(), renderer) { }

    ImageView(UI.Image element, PictureWidget picture, ElementRenderer renderer) : base(element, picture, renderer) => this.picture = picture;

    protected override void Apply()
    {
        var image = (UI.Image)Element;
        // A picture of a fixed size is drawn for the pixels it covers; one sized by its own picture keeps that.
        int pixels = image.Width is { } w && image.Height is { } h && !image.Tiled ? Renderer.Px(Math.Max(w, h)) : 0;
        picture.Show(Renderer.Pictures, image.sprite, pixels);
        if (picture.PixelsPerUnit != Renderer.Scale)
        {
            picture.PixelsPerUnit = Renderer.Scale;
            picture.InvalidateMeasure();
        }
        picture.Tint = ToXna(image.color);
        picture.Fill = image.fillAmount;
        picture.FillMethod = image.FillMethod;
        picture.PreserveAspect = image.PreserveAspect;
        picture.Offset = new XnaVector2(image.TextureOffset.x, image.TextureOffset.y);
        picture.Tiled = image.Tiled;
        picture.PassThrough = !image.HitTestVisible;
    }
}
