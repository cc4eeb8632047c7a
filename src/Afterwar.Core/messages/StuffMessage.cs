namespace Afterwar;

/// <summary>The menu of explosives, equipment or crafting material: what it is, and taking it apart.</summary>
public class StuffMessage : ItemMessage
{
    public Text information;
    public Button demountButton;

    public static StuffMessage NewTemplate()
    {
        var popup = NewTemplate<StuffMessage>("StuffMessage", out var actions, "demountButton");
        popup.demountButton = actions[0];
        popup.information = ((Element)popup.descText.Parent).Add(new Text("information") { FontSize = 15, Color = Theme.Hint });
        return popup;
    }
}
