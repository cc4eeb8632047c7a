namespace Afterwar.Platform;

/// <summary>The localization table of the running game, by its short name.</summary>
public static class L
{
    /// <summary>The text for the key in the table's language; the key itself when there is no table or no such text.</summary>
    public static string Localize(string key) => Engine.Current?.Services?.Localization?.Localize(key) ?? key;

    /// <summary>The table's language; empty when the game has no table.</summary>
    public static string Language => Engine.Current?.Services?.Localization?.Language ?? "";

    /// <summary>Sets the table's language: "Russian", "English" or "Spanish".</summary>
    public static void ChangeLanguage(string language)
    {
        var table = Engine.Current?.Services?.Localization;
        if (table != null) table.Language = language;
    }
}
