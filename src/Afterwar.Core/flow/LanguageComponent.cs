namespace Afterwar;

/// <summary>
/// A fixed text in both languages on a text element: English when the language is "ENG", else Russian. With
/// <see cref="flag"/> set it follows a change of language every frame. The scene fills both from the text table.
/// </summary>
public class LanguageComponent : Component
{
    public string rusText;
    public string engText;
    public Text text1;
    public bool flag;

    public override void Start()
    {
        text1 = gameObject as Text ?? GetComponent<Text>();
        Show();
    }

    public override void Update()
    {
        if (flag) Show();
    }

    void Show() => text1.text = Hero.data.language == GameLanguage.English ? engText : rusText;

    /// <summary>Puts the text of <paramref name="key"/> in both languages on <paramref name="text"/>.</summary>
    public static LanguageComponent Put(Text text, string key, bool follow = true)
    {
        var component = text.AddComponent<LanguageComponent>();
        component.rusText = Texts.Table.Text(key, russian: true);
        component.engText = Texts.Table.Text(key, russian: false);
        component.flag = follow;
        return component;
    }
}
