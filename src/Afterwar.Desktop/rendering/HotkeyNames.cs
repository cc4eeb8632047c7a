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

    /// <summary>A pressed key's name as the key table keeps it: both rows of digits as the digit, Escape as "Esc".</summary>
    public static string NameOf(Keys key) => key switch
    {
        Keys.Escape => "Esc",
        >= Keys.D0 and <= Keys.D9 => ((char)('0' + (key - Keys.D0))).ToString(),
        >= Keys.NumPad0 and <= Keys.NumPad9 => ((char)('0' + (key - Keys.NumPad0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>Keys that only change others (Shift, Ctrl, Alt, the system keys): never a binding of their own.</summary>
    public static bool IsModifier(Keys key) => key is Keys.LeftShift or Keys.RightShift or Keys.LeftControl or Keys.RightControl
        or Keys.LeftAlt or Keys.RightAlt or Keys.LeftWindows or Keys.RightWindows or Keys.CapsLock or Keys.NumLock or Keys.None;

    public static bool Matches(string name, Keys key)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (name == "Esc") return key == Keys.Escape;
        if (name.Length == 1 && char.IsDigit(name[0]))
            return key == Keys.D0 + (name[0] - '0') || key == Keys.NumPad0 + (name[0] - '0');
        return Enum.TryParse<Keys>(name, ignoreCase: true, out var named) && named == key;
    }
}
