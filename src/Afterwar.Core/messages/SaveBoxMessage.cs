namespace Afterwar;

/// <summary>The menu of an item at the home stores: put it into the box or the safe, or take it out.</summary>
public class SaveBoxMessage : ItemMessage
{
    public Button saveButton;
    public Button takeButton;

    public static SaveBoxMessage NewTemplate()
    {
        var popup = NewTemplate<SaveBoxMessage>("SaveBoxMessage", out var actions, "saveButton", "takeButton");
        (popup.saveButton, popup.takeButton) = (actions[0], actions[1]);
        return popup;
    }

    /// <summary>Shows the put-in button bound to <paramref name="save"/>, the take-out button hidden.</summary>
    public void ShowSave(ItemMain shown, string label, Action save)
    {
        ShowItem(shown);
        takeButton.SetActive(false);
        Bind(saveButton, label, save);
    }

    /// <summary>Shows the take-out button, the only one, so it takes the first key.</summary>
    public void ShowTake(ItemMain shown)
    {
        ShowItem(shown);
        saveButton.SetActive(false);
        takeButton.Hotkey = "1";
        Bind(takeButton, Texts.Get("boxTakeButton"), shown.TakeItem);
    }
}
