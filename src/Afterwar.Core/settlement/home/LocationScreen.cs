namespace Afterwar;

/// <summary>
/// The location tab: the home panel with its four services, the sleep-out panel that covers it away from home,
/// and the night's cover over both.
/// </summary>
public static class LocationScreen
{
    /// <summary>How much a held bar fills every fixed step: full in about a second.</summary>
    public const float HoldSpeed = 2f;

    public static MyLocation Build(TutorManager tutorial, ItemMain tutorialItem)
    {
        var root = new Panel("LocationScreen");
        root.SetActive(false);
        var home = root.Add(new Panel("Home") { Background = Theme.MainArea });
        var services = Column(home, Texts.Get("homeTitle"), Texts.Get("homeHint"));
        var myLocation = root.AddComponent<MyLocation>();
        myLocation.Tutorial = tutorial;
        myLocation.item = tutorialItem;
        Service(services, "Motel", Texts.Get("serviceMotel"), Texts.Get("priceFree"), myLocation.Motel);
        Service(services, "Drink", Texts.Get("serviceBar"), Texts.Get("servicePrice", ("rubles", MyLocation.BarPrice)), myLocation.Drink);
        Service(services, "Health", Texts.Get("serviceInfirmary"), Texts.Get("servicePrice", ("rubles", MyLocation.InfirmaryPrice)), myLocation.Health);
        Service(services, "Cards", Texts.Get("serviceDice"), Texts.Get("serviceStake", ("rubles", MyLocation.DiceStake)), myLocation.Cards);

        var away = root.Add(new Panel("close") { Background = Theme.MainArea });
        var sleepOut = away.AddComponent<OtherLocations>();
        var outdoors = Column(away, Texts.Get("sleepOutTitle"), Texts.Get("sleepOutHint"));
        Service(outdoors, "SleepOut", Texts.Get("serviceSleepOut"), "", sleepOut.SleepOut);
        myLocation.close = away;

        var veil = root.Add(new Panel("Night") { Background = Theme.NightVeil, HitTestVisible = false });
        veil.SetActive(false);
        var night = root.AddComponent<NightVeil>();
        night.veil = veil;
        myLocation.night = night;
        sleepOut.night = night;

        root.SetActive(true);
        return myLocation;
    }

    static Stack Column(Panel panel, string title, string hint)
    {
        var column = panel.Add(new Stack(panel.name + " column", Orientation.Vertical, 8)
        {
            Width = 640,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
        });
        column.Add(new Text("Title", title) { FontSize = 24, Bold = true, Color = Theme.Heading, Alignment = TextAlign.Center });
        column.Add(new Text("Hint", hint) { FontSize = 14, Color = Theme.Hint, Alignment = TextAlign.Center });
        return column;
    }

    /// <summary>One service: a button to hold, its price beside it, and the bar that fills while it is held.</summary>
    static void Service(Stack column, string name, string label, string price, Action<Slider> act)
    {
        var card = column.Add(new Stack(name, Orientation.Vertical, 4) { Background = Theme.ServiceCard, Padding = new Thickness(10, 6) });
        var row = card.Add(new Panel(name + " row") { Height = 38 });
        var hold = row.Add(new Button(name + " button", label) { NormalColor = Theme.ServiceButton, Margin = new Thickness(0, 0, 170, 0) });
        hold.Label.FontSize = 18;
        hold.Label.Bold = true;
        row.Add(new Text(name + " price", price)
        {
            Width = 160,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Center,
            FontSize = 16,
            Color = Theme.Rubles,
            Alignment = TextAlign.Right,
        });
        var bar = card.Add(new Slider(name + " bar", 0f, 100f)
        {
            Height = 8,
            interactable = false,
            ShowHandle = false,
            HitTestVisible = false,
            FillColor = Theme.ServiceFill,
        });
        var controller = bar.AddComponent<SliderController>();
        controller.slider = bar;
        controller.speed = HoldSpeed;
        hold.PressedChanged += controller.ChangeTouch;
        bar.onValueChanged += _ =>
        {
            act(bar);
            // One action per hold: the bar starts over, and the player lets go and holds again for another.
            if (bar.value > 99) controller.ChangeTouch(false);
        };
    }
}
