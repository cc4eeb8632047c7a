namespace Afterwar;

/// <summary>The menu of food, drink, medicine and journals: use it, or throw it away.</summary>
public class ConsumablesMessage : ItemMessage
{
    public Button useButton;
    public Button deletButton;

    public static ConsumablesMessage NewTemplate()
    {
        var popup = NewTemplate<ConsumablesMessage>("ConsumablesMessage", out var actions, "useButton", "deletButton");
        (popup.useButton, popup.deletButton) = (actions[0], actions[1]);
        return popup;
    }
}
