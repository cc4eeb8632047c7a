using MyraWindow = Myra.Graphics2D.UI.Window;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A Myra window that stays where the game's order puts it when clicked. Myra's own window moves itself
/// to the front on a press by taking itself off the desktop and back on, and that loses the press of
/// the control under the pointer.
/// </summary>
internal sealed class PopupWindow : MyraWindow
{
    public override void OnTouchDown() { }
}
