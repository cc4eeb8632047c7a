namespace Afterwar;

/// <summary>
/// The popup service of the playing scene, found by the tag "Messager". Each call opens a new,
/// independent popup from its kind's template over the game and returns at once.
/// </summary>
public class Messager : Component
{
    public const string Tag = "Messager";

    // Each popup opens below and right of the one before, far enough for the older title to show.
    const int CascadeStepX = 36;
    const int CascadeStepY = 64;
    const int CascadeLength = 4;

    /// <summary>Template of the plain popup.</summary>
    public Message message;

    /// <summary>A plain popup with its title and text as given (the caller picks the language).</summary>
    public void SendStandartMessage(string messageName, string messageDescription)
    {
        SoundManager.PlaySound(SoundNames.Message);
        var popup = Open(message);
        popup.nameText.text = messageName;
        popup.descText.text = messageDescription;
    }

    /// <summary>
    /// A plain popup of two texts of the table in the player's language, the values filling the placeholders of
    /// both; nothing when the scene has no popup service.
    /// </summary>
    public static void Say(Messager popups, string titleKey, string textKey, params (string name, object value)[] values)
    {
        if (popups) popups.SendStandartMessage(Texts.Get(titleKey, values), Texts.Get(textKey, values));
    }

    /// <summary>The steps every kind of popup opens with: a copy of the template placed over the game.</summary>
    public T Open<T>(T template) where T : Message
    {
        int alreadyOpen = gameObject.GetComponentsInChildren<Message>().Count;
        var popup = Instantiate(template, gameObject);
        var window = popup.window;
        if (window)
        {
            int step = alreadyOpen % CascadeLength;
            window.Left += step * CascadeStepX;
            window.Top += step * CascadeStepY;
        }
        return popup;
    }
}
