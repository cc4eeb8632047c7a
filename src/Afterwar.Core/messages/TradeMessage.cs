namespace Afterwar;

/// <summary>The trader's popup of an item: buy it for rubles, sell it, or buy it for gold caps; one of the three buttons shows.</summary>
public class TradeMessage : ItemMessage
{
    public Button sellButton;
    public Button buyButton;
    public Button buySpecButton;
    /// <summary>What both sides have to pay with, kept in view while the deal is weighed.</summary>
    public Text purseText;

    bool caps;
    (int, int, int, bool) shownPurse;

    public static TradeMessage NewTemplate()
    {
        var popup = NewTemplate<TradeMessage>("TradeMessage", out var actions, "sellButton", "buyButton", "buySpecButton");
        (popup.sellButton, popup.buyButton, popup.buySpecButton) = (actions[0], actions[1], actions[2]);
        foreach (var button in actions) button.Width = 240;
        var row = (Element)actions[0].Parent;
        popup.purseText = ((Element)row.Parent).Add(new Text("purseText") { FontSize = 15, Color = Theme.Rubles });
        return popup;
    }

    /// <summary>Fills the header and shows only <paramref name="shown"/>, labelled with its price and bound to the deal.</summary>
    public void Show(ItemMain item, Button shown, string label, Action deal)
    {
        ShowItem(item);
        foreach (var button in new[] { sellButton, buyButton, buySpecButton }) button.SetActive(button == shown);
        // First in its row, so the hidden buttons leave no gap before it.
        shown.SetParent((Element)shown.Parent, 0);
        shown.Hotkey = "1";
        caps = shown == buySpecButton;
        Bind(shown, label, deal);
        Update();
    }

    public override void Update()
    {
        var hero = Hero.data;
        var purse = (hero.traderRubles, hero.rubles, hero.caps, Texts.Russian);
        if (purse == shownPurse || !purseText) return;
        shownPurse = purse;
        purseText.text = caps
            ? Texts.Get("specialCaps", ("caps", hero.caps))
            : Texts.Get("tradePurses", ("trader", hero.traderRubles), ("mine", hero.rubles));
    }
}
