namespace Afterwar.Platform;

/// <summary>
/// The chat's localization table of the running game, by its short name. Its language follows the player's
/// choice of the game's (<see cref="GameLanguage"/>); only the chat's Spanish is its own.
/// </summary>
public static class L
{
    /// <summary>The text for the key in the table's language; the key itself when there is no table or no such text.</summary>
    public static string Localize(string key) => Engine.Current?.Services?.Localization?.Localize(key) ?? key;

    /// <summary>The table's language; empty when the game has no table.</summary>
    public static string Language => Engine.Current?.Services?.Localization?.Language ?? "";

    /// <summary>Sets the table's language: "Russian", "English" or "Spanish"; the game's language is set through <see cref="GameLanguage"/>.</summary>
    public static void ChangeLanguage(string language)
    {
        var table = Engine.Current?.Services?.Localization;
        if (table != null) table.Language = language;
    }
}
