namespace Afterwar.Platform;

/// <summary>
/// The system's language as its locale variables give it (LANGUAGE, LC_ALL, LC_MESSAGES, LANG, the first one
/// set): "ru_RU.UTF-8" is Russian. The program runs without culture data, so the variables are read directly.
/// </summary>
public sealed class SystemDeviceLanguage : IDeviceLanguage
{
    static readonly string[] Variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    public string Name => NameOf(Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(v => !string.IsNullOrEmpty(v)));

    /// <summary>The English name of the language a locale names ("es_MX.UTF-8", "ru:en"); empty when it names none of the three.</summary>
    public static string NameOf(string locale)
    {
        if (string.IsNullOrEmpty(locale)) return "";
        return locale.Split(':')[0].Split('_', '.', '-', '@')[0].ToLowerInvariant() switch
        {
            "ru" => "Russian",
            "en" => "English",
            "es" => "Spanish",
            _ => "",
        };
    }
}
