using IEnumerator = System.Collections.IEnumerator;
using System.Text;

namespace Afterwar;

/// <summary>
/// A talk with the trader of the place: both sides' headers and portraits over the trader's lines, typed out one
/// letter a frame. Start begins, Next skips to the following line (cutting one still being typed), and after the
/// last line Close ends the talk and gives the reception its greeting back.
/// </summary>
public class DialogueManager : Component
{
    public const int PortraitSize = 72;
    const int StartButton = 0, NextButton = 1, CloseButton = 2;

    public static DialogueManager singleton;

    public Text textInfoNpc;
    public Text textInfoHero;
    public Text textDialog;
    public Image iconNpc;
    public Image iconHero;
    /// <summary>Start, next line, close.</summary>
    public Button[] buttons = new Button[3];
    public Queue<string> sentences = new();
    public Dialogue dialogue = new();
    /// <summary>The reception the talk stands in; its greeting shows again when the talk closes.</summary>
    public TraderLock reception;

    Routine typing;

    public override void Awake()
    {
        singleton = this;
        buttons[StartButton].onClick += StartDialogue;
        buttons[NextButton].onClick += DisplayNextSentence;
        buttons[CloseButton].onClick += CloseDialogue;
    }

    public override void OnEnable()
    {
        buttons[StartButton].SetActive(true);
        buttons[NextButton].SetActive(false);
        buttons[CloseButton].SetActive(false);
        DeseptionInfo();
    }

    /// <summary>Who talks with whom, and the trader's greeting.</summary>
    public void DeseptionInfo()
    {
        var hero = Hero.data;
        dialogue.Switchlanguage();
        textInfoHero.text = Texts.Get("dialogueHeroInfo", ("name", hero.player_name), ("level", hero.level), ("karma", hero.player_karma));
        var place = hero.currentLocation;
        string placeName = place ? (Texts.Russian ? place.nameRus : place.nameEng) : "";
        textInfoNpc.text = Texts.Get("dialogueTraderInfo", ("place", placeName), ("name", dialogue.names));
        textDialog.text = Texts.Get("dialogueGreeting", ("name", hero.player_name));
        iconHero.sprite = AvatarPainter.PathOf(hero.player_skin);
        iconNpc.sprite = place ? WorldPictures.TraderPath(place.tradAva) : null;
        SoundManager.PlaySound(SoundNames.Message);
    }

    public void StartDialogue()
    {
        sentences.Clear();
        foreach (var line in dialogue.sentences) sentences.Enqueue(line);
        buttons[StartButton].SetActive(false);
        buttons[NextButton].SetActive(true);
        DisplayNextSentence();
    }

    public void DisplayNextSentence()
    {
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }
        var line = sentences.Dequeue();
        StopCoroutine(typing);
        typing = StartCoroutine(Type(line));
        SoundManager.PlaySound(SoundNames.Print);
    }

    /// <summary>
    /// One letter a frame. A colour tag goes in whole with the letter after it, so a half-typed line never shows a
    /// broken tag.
    /// </summary>
    IEnumerator Type(string line)
    {
        var typed = new StringBuilder(line.Length);
        textDialog.text = "";
        for (int i = 0; i < line.Length; i++)
        {
            while (line[i] == '<' && line.IndexOf('>', i) is var end and > 0)
            {
                typed.Append(line, i, end - i + 1);
                i = end + 1;
                if (i == line.Length) break;
            }
            if (i < line.Length) typed.Append(line[i]);
            textDialog.text = typed.ToString();
            yield return null;
        }
        textDialog.text = line;
    }

    public void EndDialogue()
    {
        buttons[NextButton].SetActive(false);
        buttons[CloseButton].SetActive(true);
    }

    public void CloseDialogue()
    {
        if (reception) reception.tradeDialogue.SetActive(true);
        Destroy(gameObject);
    }

    /// <summary>The window's template: two headed portraits over the typed line and the three buttons.</summary>
    public static DialogueManager NewTemplate()
    {
        var window = GameObject.NewTemplate<Stack>("Dialogue");
        (window.Orientation, window.Spacing, window.Width) = (Orientation.Vertical, 10, 440);
        (window.VerticalAlignment, window.Background, window.Padding) = (Align.Start, Theme.ServiceCard, new Thickness(12));
        var manager = window.AddComponent<DialogueManager>();
        var sides = window.Add(new Stack("Dialogue sides", Orientation.Horizontal, 10));
        (manager.iconHero, manager.textInfoHero) = Side(sides, "Hero");
        (manager.iconNpc, manager.textInfoNpc) = Side(sides, "Trader");
        window.Add(new Image("Dialogue rule") { Height = 2, color = Theme.PopupRule, PreserveAspect = false, HitTestVisible = false });
        manager.textDialog = window.Add(new Text("textDialog") { FontSize = 16, Color = Theme.PopupText, Height = 150 });
        var row = window.Add(new Panel("Dialogue buttons") { Height = 38 });
        manager.buttons[StartButton] = TalkButton(row, "Start", Texts.Get("dialogueStart"));
        manager.buttons[NextButton] = TalkButton(row, "Next", Texts.Get("dialogueNext"));
        manager.buttons[CloseButton] = TalkButton(row, "Close", Texts.Get("dialogueClose"));
        return manager;
    }

    static (Image, Text) Side(Stack sides, string who)
    {
        var side = sides.Add(new Stack(who + " side", Orientation.Horizontal, 8) { Width = 203 });
        var frame = side.Add(new Panel(who + " portrait frame")
        {
            Width = PortraitSize + 6, Height = PortraitSize + 6, Background = Theme.PortraitFrame, VerticalAlignment = Align.Start,
        });
        var portrait = frame.Add(new Image(who + " portrait")
        {
            Width = PortraitSize, Height = PortraitSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, HitTestVisible = false,
        });
        var info = side.Add(new Text(who + " info") { FontSize = 13, Color = Theme.Label });
        return (portrait, info);
    }

    /// <summary>One of the three buttons; they share a place, one showing at a time, and answer Space.</summary>
    static Button TalkButton(Panel row, string name, string label)
    {
        var button = row.Add(new Button(name, label) { NormalColor = Theme.ServiceButton, Hotkey = "Space" });
        button.Label.FontSize = 16;
        button.Label.Bold = true;
        return button;
    }
}
