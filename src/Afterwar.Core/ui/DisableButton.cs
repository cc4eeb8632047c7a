namespace Afterwar.UI;

/// <summary>Keeps a button from reacting for as long as this object is shown.</summary>
public class DisableButton : Component
{
    public Button button;
    public bool flag;

    public override void OnEnable()
    {
        if (!button) return;
        button.interactable = false;
        flag = true;
    }

    public override void Update()
    {
        if (flag && button) button.interactable = false;
    }

    public override void OnDisable()
    {
        if (!button) return;
        button.interactable = true;
        flag = false;
    }
}
