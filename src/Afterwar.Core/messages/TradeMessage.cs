namespace Afterwar;

/// <summary>The trader's popup of an item: buy it for rubles, sell it, or buy it for gold caps; one of the three buttons shows.</summary>
public class TradeMessage : ItemMessage
{
    public Button sellButton;
    public Button buyButton;
    public Button buySpecButton;

    public static TradeMessage NewTemplate()
    {
        var popup = NewTemplate<TradeMessage>("TradeMessage", out var actions, "sellButton", "buyButton", "buySpecButton");
        (popup.sellButton, popup.buyButton, popup.buySpecButton) = (actions[0], actions[1], actions[2]);
        foreach (var button in actions) button.Width = 240;
        return popup;
    }

    /// <summary>Fills the header and shows only <paramref name="shown"/>, labelled with its price and bound to the deal.</summary>
    public void Show(ItemMain item, Button shown, string label, Action deal)
    {
        ShowItem(item);
        foreach (var button in new[] { sellButton, buyButton, buySpecButton }) button.SetActive(button == shown);
        shown.Hotkey = "1";
        Bind(shown, label, deal);
    }
}
