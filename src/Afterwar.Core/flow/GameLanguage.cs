namespace Afterwar;

/// <summary>
/// The one place the game's language is held: every text of the table (<see cref="Texts"/>) and of the chat's
/// localization table (<see cref="L"/>) is read in it. It is the player's choice, kept under "language" and read
/// back by every scene as it starts ("RUS" when nothing valid is stored). A language given on the command line
/// holds for that run only and is never stored; a choice the player makes during the run replaces it.
/// The chat's table follows the player's choice: Russian for "RUS"; for "ENG" English, or Spanish when the player
/// picked Spanish on the start screen (a Spanish player reads the game in English and the chat in Spanish); the
/// table keeps that choice of its own under "localization", for the start screen to show it again.
/// </summary>
public static class GameLanguage
{
    public const string Preference = "language";
    public const string Russian = "RUS", English = "ENG";

    /// <summary>The language this run was started with from outside, or empty to follow the player's choice.</summary>
    static string runLanguage = "";

    static string current = Russian;

    internal static void Reset()
    {
        runLanguage = "";
        current = Russian;
    }

    /// <summary>The language texts are read in now: "RUS" is Russian, anything else English.</summary>
    public static string Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>A language given from outside holds for this run.</summary>
    public static bool IsHeldForRun => runLanguage.Length > 0;

    /// <summary>Holds the texts in <paramref name="language"/> for this run, whatever is stored; null lifts it.</summary>
    public static void HoldForRun(string language)
    {
        runLanguage = language == null ? "" : Normal(language);
        if (runLanguage.Length > 0) Current = runLanguage;
    }

    /// <summary>Sets the record's language as a scene starts: the run's language, else the stored choice, else Russian.</summary>
    public static void Apply(IPreferences preferences)
    {
        var stored = preferences?.GetString(Preference, Russian);
        Current = runLanguage.Length > 0 ? runLanguage : stored is Russian or English ? stored : Russian;
    }

    /// <summary>The player's choice: used at once and kept for the next runs.</summary>
    public static void Choose(IPreferences preferences, string language)
    {
        runLanguage = "";
        Current = Normal(language);
        if (Current == Russian) L.ChangeLanguage("Russian");
        else if (L.Language != "Spanish") L.ChangeLanguage("English");
        preferences.SetString(Preference, Hero.data.language);
        preferences.Save();
    }

    static string Normal(string language) => language == English ? English : Russian;
}
