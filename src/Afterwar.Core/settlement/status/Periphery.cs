namespace Afterwar;

/// <summary>
/// The playing screen's small requests: once a hero has grown past level 4 the journal's rate hook asks, once
/// per installation, how the game is liked. Four or five stars open the game's own page; every answer is thanked.
/// It also names the difficulty for the biography.
/// </summary>
public class Periphery : Component
{
    public const int Stars = 5;

    public Messager messager;
    public GameLinks links;
    /// <summary>The rate request's popup, and the one that is open.</summary>
    public Message rateTemplate;
    public Message ratePanel;
    /// <summary>The lit face of each star of the open request, in order.</summary>
    public List<Image> rateStars = new();

    /// <summary>"easy" below 0, "normal" at 0, "hard" above it.</summary>
    public static string DifficultyWord(int difficulty) => difficulty < 0 ? "easy" : difficulty == 0 ? "normal" : "hard";

    /// <summary>The difficulty's label: "Pioneer." and its word, or "Pioneer.Online"; the biography shows it in the player's language.</summary>
    public static string DifficultyLabel(int difficulty) => difficulty == 2 ? "Pioneer.Online" : "Pioneer." + DifficultyWord(difficulty);

    /// <summary>The journal's rate hook: the request opens for a hero above level 4, and only ever once.</summary>
    public void ShowRatePanel()
    {
        if (Hero.data.level <= 4 || Hero.showRate != Hero.RateNotShown) return;
        Hero.showRate = Hero.RateShown;
        Services.Preferences.SetString("showRate", Hero.showRate);
        ratePanel = messager.Open(rateTemplate);
        ratePanel.nameText.text = Texts.Get("rateTitle");
        ratePanel.descText.text = Texts.Get("rateText");
        // Each star button holds its dim face and, over it, its lit face.
        rateStars = ratePanel.buttons.Take(Stars).Select(star => (Image)star.GetChild(1)).ToList();
        for (int i = 0; i < Stars; i++)
        {
            int stars = i + 1;
            ratePanel.buttons[i].onClick += () => Rate(stars);
        }
        var send = ratePanel.buttons[^1];
        send.Label.text = Texts.Get("rateSend");
        send.onClick += RateApp;
        Rate(Stars);
    }

    /// <summary>Lights the first <paramref name="stars"/> stars and dims the others.</summary>
    public void Rate(int stars)
    {
        for (int i = 0; i < rateStars.Count; i++) rateStars[i].SetActive(i < stars);
    }

    /// <summary>Four or five stars open the game's page and are counted; every answer is thanked and closes the request.</summary>
    public void RateApp()
    {
        int stars = rateStars.Count(star => star.ActiveSelf);
        if (stars >= 4)
        {
            // The links are checked whole web addresses of ours when the content is read.
            var page = links ? links.Address(GameLinks.Site) : null;
            if (page != null) Services.Application.OpenBrowser(page);
            Services.Analytics.Report("rate_app");
        }
        if (ratePanel) ratePanel.CloseMessage();
        Messager.Say(messager, "rateThanksTitle", "rateThanksText");
    }

    /// <summary>The rate request: five stars in a row, then the send button, under the popup's text.</summary>
    public static Message RateTemplate()
    {
        var message = Message.NewTemplate("Rate request");
        var column = (Element)message.descText.Parent;
        var row = column.Add(new Stack("Stars", Orientation.Horizontal, 6) { Margin = new Thickness(0, 6, 0, 0) });
        var buttons = new List<Button>();
        for (int i = 0; i < Stars; i++)
        {
            var star = row.Add(new Button("Star " + (i + 1)) { Width = 48, Height = 48, NormalColor = Theme.PerkOffer });
            star.Add(new Image("Star dim " + (i + 1), RadioScreen.StarPicture)
            {
                Width = 36, Height = 36, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, color = Theme.StarDim, HitTestVisible = false,
            });
            star.Add(new Image("Star lit " + (i + 1), RadioScreen.StarPicture)
            {
                Width = 36, Height = 36, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, color = Theme.StarLit, HitTestVisible = false,
            });
            buttons.Add(star);
        }
        var send = column.Add(new Button("Send rating", "") { Width = 200, Height = 36, NormalColor = Theme.StartButton, Margin = new Thickness(0, 6, 0, 0) });
        send.Label.FontSize = 16;
        send.Label.Bold = true;
        buttons.Add(send);
        message.buttons = buttons.ToArray();
        return message;
    }
}
