namespace Afterwar;

/// <summary>
/// One language button of the start screen, named after its language ("Russian", "English", "Spanish"). A cover
/// dims it while it is not the chosen language, so exactly the chosen one shows bright: the language given to the
/// run, else the localization table's remembered language, else the system's, else the table's own default.
/// </summary>
public class OnLanguageButton : Component
{
    public string audioname = SoundNames.Message;
    /// <summary>The cover, shown while this is not the chosen language.</summary>
    public Image img;
    /// <summary>What a press shows: the covers of the other language buttons.</summary>
    public List<GameObject> enableObjs = new();

    public override void OnEnable() => ShowCover();

    public void ShowCover() => img.SetActive(gameObject.name != ChosenLanguage(Services));

    public void PressButton()
    {
        img.SetActive(false);
        foreach (var cover in enableObjs) cover.SetActive(true);
        SoundManager.PlaySound(audioname);
    }

    /// <summary>The name of the language the buttons show as chosen: the one a run given a language speaks.</summary>
    public static string ChosenLanguage(GameServices services)
    {
        var stored = services.Preferences.GetString(LocalizationTable.PreferenceKey, null);
        if (GameLanguage.IsHeldForRun)
            return GameLanguage.Current == GameLanguage.Russian ? "Russian" : stored == "Spanish" ? "Spanish" : "English";
        if (LocalizationTable.Languages.Contains(stored)) return stored;
        var device = services.DeviceLanguage?.Name;
        return LocalizationTable.Languages.Contains(device) ? device : LocalizationTable.DefaultLanguage;
    }
}
