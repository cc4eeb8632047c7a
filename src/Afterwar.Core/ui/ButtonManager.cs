namespace Afterwar.UI;

/// <summary>
/// A button of a group in which the chosen one is highlighted: pressing it resets the group's colours, shows
/// and hides its objects, marks itself and plays its sound. The scene binds the click to one of the presses.
/// </summary>
public class ButtonManager : Component
{
    const float PressedTextOpacity = 0.4f;

    public bool enabledByDeafault;
    public string audioname;
    public Color pressedColor;
    public Color standartColor;
    public List<Button> img = new();
    public List<GameObject> enableObjs = new();
    public List<GameObject> disableObjs = new();

    Button Own => gameObject as Button;

    public override void Start()
    {
        standartColor = Own.NormalColor;
        if (enabledByDeafault) PressButton();
    }

    public void PressButton() => Press(dimOwnText: true);

    /// <summary>The same press, leaving this button's own text as it is.</summary>
    public void PressButton2() => Press(dimOwnText: false);

    void Press(bool dimOwnText)
    {
        foreach (var button in img)
        {
            if (!button) continue;
            button.NormalColor = standartColor;
            if (FirstChildText(button) is { } text) text.Opacity = 1f;
        }
        foreach (var o in enableObjs)
            if (o) o.SetActive(true);
        foreach (var o in disableObjs)
            if (o) o.SetActive(false);
        Own.NormalColor = pressedColor;
        if (dimOwnText && FirstChildText(Own) is { } own) own.Opacity = PressedTextOpacity;
        SoundManager.PlaySound(audioname);
    }

    static Text FirstChildText(GameObject o) => o.ChildCount > 0 ? o.GetChild(0) as Text : null;
}
