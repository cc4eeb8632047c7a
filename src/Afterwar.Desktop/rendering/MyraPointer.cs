using MyraDesktop = Myra.Graphics2D.UI.Desktop;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>The mouse as the game sees it: in interface units (the UI scale taken out), with a hit test of the elements.</summary>
internal sealed class MyraPointer : Platform.IPointer
{
    readonly MyraDesktop desktop;
    readonly ElementRenderer renderer;

    public MyraPointer(MyraDesktop desktop, ElementRenderer renderer)
    {
        this.desktop = desktop;
        this.renderer = renderer;
    }

    public Platform.Vector2 Position
    {
        get
        {
            var pixel = desktop.MousePosition;
            return new Platform.Vector2(pixel.X / renderer.Scale, pixel.Y / renderer.Scale);
        }
    }

    public bool IsDown => desktop.TouchPosition.HasValue;

    public Platform.GameObject HitTest(Platform.Vector2 point) =>
        renderer.HitTest(new XnaPoint((int)MathF.Round(point.x * renderer.Scale), (int)MathF.Round(point.y * renderer.Scale)));
}
