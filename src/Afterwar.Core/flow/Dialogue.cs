namespace Afterwar;

/// <summary>What one speaker says, in both languages; <see cref="Switchlanguage"/> picks the player's.</summary>
[Serializable]
public class Dialogue
{
    /// <summary>The speaker's name in the current language.</summary>
    public string names;
    /// <summary>The lines in the current language.</summary>
    public string[] sentences = Array.Empty<string>();
    public string nameEng;
    public string nameRus;
    public string[] sentencesEng = Array.Empty<string>();
    public string[] sentencesRus = Array.Empty<string>();

    public void Switchlanguage()
    {
        bool russian = Hero.data.language == GameLanguage.Russian;
        names = russian ? nameRus : nameEng;
        sentences = russian ? sentencesRus : sentencesEng;
    }
}
