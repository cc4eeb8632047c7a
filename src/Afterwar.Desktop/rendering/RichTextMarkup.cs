using System.Text;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Turns the game's colour tags into the label's own commands: "/c[#rrggbbaa]" starts a colour and "/cd"
/// returns to the label's colour. Each run already carries its effective colour (a closed inner tag gives
/// back the outer one), so a run only states its colour when it differs from the run before. A slash is a
/// command prefix for the label, so every slash of the text is doubled.
/// </summary>
public static class RichTextMarkup
{
    public static string ToMyra(string richText)
    {
        var sb = new StringBuilder(richText?.Length ?? 0);
        Platform.Color? current = null;
        foreach (var run in UI.RichText.Parse(richText))
        {
            if (run.Color != current)
            {
                sb.Append(run.Color is { } shown && UI.Theme.InPalette(shown) is var c ? $"/c[#{Byte(c.r)}{Byte(c.g)}{Byte(c.b)}{Byte(c.a)}]" : "/cd");
                current = run.Color;
            }
            foreach (char ch in run.Text)
            {
                if (ch == '/') sb.Append('/');
                sb.Append(ch);
            }
        }
        return sb.ToString();
    }

    static string Byte(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("x2");
}
