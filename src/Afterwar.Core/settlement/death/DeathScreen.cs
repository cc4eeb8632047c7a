namespace Afterwar;

/// <summary>
/// The death screen's layout, over the whole playing screen: the title across the top; on the left the grave, how
/// the hero died and his road; on the right the four ways on, each with its price and what it keeps.
/// </summary>
public static class DeathScreen
{
    const int LeftWidth = 420;
    const int RightWidth = 470;
    const int PictureHeight = LeftWidth * GravePicture.Height / GravePicture.Width;
    const int PortraitSize = 64;

    /// <summary>Hidden until the hero dies; then it shuts <paramref name="tabs"/>, <paramref name="buttons"/> and the hero's panel.</summary>
    public static LoseTab Build(Element parent, IEnumerable<Element> tabs, IEnumerable<Button> buttons, Element heroMainInfo)
    {
        var panel = parent.Add(new Panel("LoseTab") { Background = Theme.DeathVeil });
        panel.SetActive(false);
        var loseTab = panel.AddComponent<LoseTab>();
        loseTab.tabs.AddRange(tabs);
        loseTab.buttons.AddRange(buttons);
        loseTab.heroMainInfo = heroMainInfo;

        var page = panel.Add(new Stack("LoseTab page", Orientation.Vertical, 12)
        {
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            Background = Theme.DeathPage,
            Padding = new Thickness(14, 10),
        });
        loseTab.nameHero = page.Add(new Text("nameHero")
        {
            FontSize = 32, Bold = true, Color = Theme.DeathTitle, Alignment = TextAlign.Center, Wrap = false,
        });
        page.Add(new Panel("LoseTab rule") { Height = 2, Background = Theme.DeathFrame });
        var columns = page.Add(new Stack("LoseTab columns", Orientation.Horizontal, 24) { HorizontalAlignment = Align.Center });
        BuildStory(columns, loseTab);
        BuildChoices(columns, loseTab);
        return loseTab;
    }

    /// <summary>The grave with the hero's portrait in its corner, how he died, and his road.</summary>
    static void BuildStory(Stack columns, LoseTab loseTab)
    {
        var story = columns.Add(new Stack("LoseTab story", Orientation.Vertical, 6) { Width = LeftWidth, VerticalAlignment = Align.Start });
        var picture = story.Add(new Panel("LoseTab picture") { Height = PictureHeight + 4, Background = Theme.DeathFrame, Padding = new Thickness(2) });
        picture.Add(new Image("Grave", GravePicture.Path) { PreserveAspect = false, HitTestVisible = false });
        var portraitFrame = picture.Add(new Panel("Portrait frame")
        {
            Width = PortraitSize + 4, Height = PortraitSize + 4, Margin = new Thickness(8),
            HorizontalAlignment = Align.End, VerticalAlignment = Align.Start,
            Background = Theme.DeathFrame, Padding = new Thickness(2),
        });
        loseTab.heroIcon = portraitFrame.Add(new Image("heroIcon") { HitTestVisible = false });

        loseTab.logHeading = story.Add(Heading("Log heading"));
        loseTab.logDieText = story.Add(new Text("logDieText") { FontSize = 15, Color = Theme.BodyText });
        loseTab.statisticsHeading = story.Add(Heading("Statistics heading"));
        loseTab.statHero = story.Add(new Text("statHero") { FontSize = 15, Color = Theme.BodyText });
    }

    static void BuildChoices(Stack columns, LoseTab loseTab)
    {
        var choices = columns.Add(new Stack("LoseTab choices", Orientation.Vertical, 8) { Width = RightWidth, VerticalAlignment = Align.Start });
        loseTab.choicesHeading = choices.Add(Heading("Choices heading"));
        loseTab.video = Choice(choices, "SaveLife", loseTab.SaveLife);
        loseTab.money = Choice(choices, "SaveLifeForMoney", loseTab.SaveLifeForMoney);
        loseTab.caps = Choice(choices, "SaveAll", loseTab.CheckCaps);
        loseTab.newHero = Choice(choices, "CreateNewHero", loseTab.CreateNewHero);
        loseTab.newHero.button.NormalColor = Theme.DeathNewHero;
        loseTab.safeAll = loseTab.caps.card;
    }

    static Text Heading(string name) => new(name) { FontSize = 18, Bold = true, Color = Theme.Heading, Wrap = false };

    /// <summary>One way on: its button with the price beside it, what it keeps, and a hidden line for its refusal; the texts come when it shows.</summary>
    static DeathChoice Choice(Stack column, string name, Action choose)
    {
        var choice = new DeathChoice { card = column.Add(new Stack(name, Orientation.Vertical, 4) { Background = Theme.DeathCard, Padding = new Thickness(10, 8) }) };
        var row = choice.card.Add(new Panel(name + " row") { Height = 40 });
        choice.button = row.Add(new Button(name + " button", "") { NormalColor = Theme.DeathChoice, Margin = new Thickness(0, 0, 170, 0) });
        choice.button.Label.FontSize = 18;
        choice.button.Label.Bold = true;
        choice.button.Label.Wrap = false;
        choice.button.onClick += choose;
        choice.price = row.Add(new Text(name + " price")
        {
            Width = 160,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Center,
            FontSize = 15,
            Color = Theme.Rubles,
            Alignment = TextAlign.Right,
        });
        choice.keeps = choice.card.Add(new Text(name + " keeps") { FontSize = 14, Color = Theme.Hint });
        choice.refusal = choice.card.Add(new Text(name + " refusal") { FontSize = 14, Color = Theme.DeathRefusal });
        choice.refusal.SetActive(false);
        return choice;
    }
}
