namespace Afterwar;

/// <summary>A fixed notice behind an interface element, two keys of the text table; its button opens it as a plain popup.</summary>
public class MessagerComponent : Component
{
    public string nameKey;
    public string descKey;
    public Messager messager;

    public override void Awake()
    {
        if (gameObject is Button button) button.onClick += SendStandartMessage;
    }

    public override void Start() => messager = Engine.FindWithTag(Messager.Tag)?.GetComponent<Messager>();

    /// <summary>Opens the notice for a Russian or an English player; any other language setting opens nothing.</summary>
    public void SendStandartMessage()
    {
        if (Hero.data.language is "RUS" or "ENG") Messager.Say(messager, nameKey, descKey);
    }
}
