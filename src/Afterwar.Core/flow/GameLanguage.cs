namespace Afterwar;

/// <summary>
/// The language of the game's texts: the player's choice, kept under "language" and read back by every
/// scene as it starts ("RUS" when nothing valid is stored). A language given on the command line holds
/// for that run only and is never stored; a choice the player makes during the run replaces it.
/// The chat's localization table follows the choice: Russian for "RUS"; for "ENG" English, or Spanish when the
/// player picked Spanish on the start screen (a Spanish player reads the game in English and the chat in Spanish).
/// </summary>
public static class GameLanguage
{
    public const string Preference = "language";
    public const string Russian = "RUS", English = "ENG";

    /// <summary>The language this run was started with from outside, or empty to follow the player's choice.</summary>
    static string runLanguage = "";

    internal static void Reset() => runLanguage = "";

    /// <summary>A language given from outside holds for this run.</summary>
    public static bool IsHeldForRun => runLanguage.Length > 0;

    /// <summary>Holds the texts in <paramref name="language"/> for this run, whatever is stored; null lifts it.</summary>
    public static void HoldForRun(string language)
    {
        runLanguage = language == null ? "" : Normal(language);
        if (runLanguage.Length > 0) Hero.data.language = runLanguage;
    }

    /// <summary>Sets the record's language as a scene starts: the run's language, else the stored choice, else Russian.</summary>
    public static void Apply(IPreferences preferences)
    {
        var stored = preferences?.GetString(Preference, Russian);
        Hero.data.language = runLanguage.Length > 0 ? runLanguage : stored is Russian or English ? stored : Russian;
    }

    /// <summary>The player's choice: used at once and kept for the next runs.</summary>
    public static void Choose(IPreferences preferences, string language)
    {
        runLanguage = "";
        Hero.data.language = Normal(language);
        if (Hero.data.language == Russian) L.ChangeLanguage("Russian");
        else if (L.Language != "Spanish") L.ChangeLanguage("English");
        preferences.SetString(Preference, Hero.data.language);
        preferences.Save();
    }

    static string Normal(string language) => language == English ? English : Russian;
}
