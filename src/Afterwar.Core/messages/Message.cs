namespace Afterwar;

/// <summary>
/// Base of every popup: a window over the game with a title and a text. Each opening takes the next
/// drawing order from a counter shared by all popups, so a newer popup lies over the older ones.
/// </summary>
public class Message : Component
{
    public const int FirstOrder = -50;
    public const int LastOrder = 50;

    /// <summary>The drawing order of the next popup; runs -50 … 50, then starts again at -50.</summary>
    public static int orderCounter = FirstOrder;

    public Text nameText;
    public Text descText;
    /// <summary>The quality name of an item popup.</summary>
    public Text qualityText;
    public Button[] buttons = Array.Empty<Button>();
    /// <summary>The title and text keys of a repeating warning, which replaces its own earlier popup; none for other popups.</summary>
    [NonSerialized] public string warning;

    public Window window => gameObject as Window;

    public override void Awake()
    {
        if (window)
        {
            window.Order = orderCounter;
            window.CloseRequested += CloseMessage;
        }
        orderCounter++;
        if (orderCounter > LastOrder) orderCounter = FirstOrder;
    }

    /// <summary>The close control: refused while the tutorial waits on a popup being read.</summary>
    public void CloseMessage()
    {
        var tutorial = TutorManager.instance;
        if (tutorial && tutorial.isInTutorial && tutorial.CurrentStage is 5 or 10 or 12 or 19) return;
        Destroy(gameObject);
    }

    /// <summary>The plain popup's template: a title line over a text, closed by the window's own control.</summary>
    public static Message NewTemplate(string name) => NewTextTemplate<Message>(name);

    /// <summary>The plain popup's layout under a popup kind of its own.</summary>
    public static T NewTextTemplate<T>(string name) where T : Message, new()
    {
        var window = GameObject.NewTemplate<Window>(name);
        window.Width = 480;
        // A worn brass frame: the window's own colour shows as the header strip and a thin edge around the note.
        window.Padding = new Thickness(3, 0, 3, 3);
        window.Background = Theme.PopupFrame;
        var column = window.Add(new Stack(name + " column", Orientation.Vertical, 8)
        {
            Padding = new Thickness(18, 10, 18, 16),
            Background = Theme.PopupBody,
        });
        var title = column.Add(new Text("nameText") { FontSize = 22, Bold = true, Color = Theme.Heading });
        column.Add(new Image("Title rule") { Height = 2, color = Theme.PopupRule, PreserveAspect = false, HitTestVisible = false });
        var text = column.Add(new Text("descText") { FontSize = 18, Color = Theme.PopupText });
        var message = window.AddComponent<T>();
        message.nameText = title;
        message.descText = text;
        return message;
    }
}
