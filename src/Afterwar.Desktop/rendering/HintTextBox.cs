using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A text box whose hint stays in view while it holds the keyboard and nothing is typed yet. Myra shows the hint
/// only while the box is unfocused, so a field that takes the keyboard at once (the hero's name) never showed it.
/// </summary>
internal sealed class HintTextBox : TextBox
{
    // The grey Myra gives the hint when it shows it itself.
    static readonly Color HintColor = new(153, 153, 153);

    public override void InternalRender(RenderContext context)
    {
        base.InternalRender(context);
        if (!IsKeyboardFocused || !string.IsNullOrEmpty(Text) || string.IsNullOrEmpty(HintText) || Font == null) return;
        var bounds = ActualBounds;
        context.DrawString(Font, HintText, new Vector2(bounds.X, bounds.Y), HintColor);
    }
}
