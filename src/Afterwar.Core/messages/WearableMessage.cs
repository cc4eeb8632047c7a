namespace Afterwar;

/// <summary>The menu of a helmet, body armour or backpack: put it on, repair it, take it apart.</summary>
public class WearableMessage : ItemMessage
{
    public Button useButton;
    public Button repairButton;
    public Button demountButton;

    public static T NewTemplate<T>(string name) where T : WearableMessage, new()
    {
        var popup = NewTemplate<T>(name, out var actions, "useButton", "repairButton", "demountButton");
        (popup.useButton, popup.repairButton, popup.demountButton) = (actions[0], actions[1], actions[2]);
        return popup;
    }

    /// <summary>Fills the header and binds the three actions to the item's own.</summary>
    public void Show(ItemMain shown, Action use, Action repair, Action demount)
    {
        ShowItem(shown);
        Bind(useButton, Texts.Get("itemEquipButton"), use);
        Bind(repairButton, Texts.Get("itemRepairButton"), repair);
        Bind(demountButton, Texts.Get("itemDemountButton"), demount);
    }
}
