namespace Afterwar;

/// <summary>A fixed notice in two languages behind an interface element; its button opens it as a plain popup.</summary>
public class MessagerComponent : Component
{
    public string nameRus;
    public string nameEng;
    public string descRus;
    public string descEng;
    public Messager messager;

    public override void Awake()
    {
        if (gameObject is Button button) button.onClick += SendStandartMessage;
    }

    public override void Start() => messager = Engine.FindWithTag(Messager.Tag)?.GetComponent<Messager>();

    public void SendStandartMessage()
    {
        if (!messager) return;
        if (Hero.data.language == "RUS") messager.SendStandartMessage(nameRus, descRus);
        if (Hero.data.language == "ENG") messager.SendStandartMessage(nameEng, descEng);
    }
}
