namespace Afterwar;

/// <summary>A weapon's menu. The pair button of the template stays hidden: no action of the game is bound to it.</summary>
public class WeaponMessage : WearableMessage
{
    public Button dualButton;

    public static WeaponMessage NewTemplate()
    {
        var popup = NewTemplate<WeaponMessage>("WeaponMessage");
        popup.dualButton = ((Element)popup.useButton.Parent).Add(new Button("dualButton", "") { Height = 42, Width = ActionWidth });
        popup.dualButton.SetActive(false);
        return popup;
    }
}
