using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Rendering;

/// <summary>Key names as the game writes them on controls ("Space", "1", "F1", "E", "Esc") and the keys they mean.</summary>
internal static class HotkeyNames
{
    /// <summary>The key as a control shows it: the arrow keys as arrows, which read alike in every language.</summary>
    public static string Shown(string name) => name switch
    {
        null or "" => null,
        "Left" => "←",
        "Right" => "→",
        _ => name,
    };

    public static bool Matches(string name, Keys key)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (name == "Esc") return key == Keys.Escape;
        if (name.Length == 1 && char.IsDigit(name[0]))
            return key == Keys.D0 + (name[0] - '0') || key == Keys.NumPad0 + (name[0] - '0');
        return Enum.TryParse<Keys>(name, ignoreCase: true, out var named) && named == key;
    }
}
