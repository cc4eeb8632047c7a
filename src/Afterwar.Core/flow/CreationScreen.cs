/*
 * Lays out the hero creation screen and keeps it in step with the hero record, which holds the
 * choices; the screen itself remembers only which field has the keyboard. Build creates the
 * elements and wires their events, and Start later fills in the texts and puts the keyboard in the
 * name field. A click or an arrow key ends in one of the Choose methods, which writes to the
 * record through the controller and then calls Focus, and Focus repaints everything through
 * ShowChoices. Confirm reports the difficulty and lets the controller store the hero and change
 * scenes.
 */
namespace Afterwar;

/// <summary>
/// The creation screen's face: the name, the eleven portraits, the professions with what each adds, the four
/// difficulties with what each changes, and the way out of the shelter. What is chosen is lit; the field the
/// keyboard is in is framed. Tab goes from field to field (name, portraits, professions, difficulties, the way
/// out), the left and right arrows choose within a field, Enter leaves the shelter.
/// </summary>
public class CreationScreen : Component
{
    /// <summary>
    /// The first four values are also indexes into frames and frameLabels, so they must follow the
    /// order of the AddFrame calls in Build. ConfirmField has no frame; its button is lit instead.
    /// </summary>
    public const int NameField = 0, FaceField = 1, ProfessionField = 2, DifficultyField = 3, ConfirmField = 4;
    /// <summary>
    /// Counts the way out as well, so that NextField wraps from 4 back to 0.
    /// </summary>
    const int FieldCount = 5;
    const int FaceColumns = 4, ProfessionColumns = 2;
    const int PortraitSize = 70;

    /// <summary>The difficulties in the order the screen offers them.</summary>
    public static readonly int[] Difficulties = { CreateHero.Easy, CreateHero.Normal, CreateHero.Hard, CreateHero.Online };

    public CreateHero controller;
    public Text title;
    public InputField nameField;
    public Text summary;
    public Image chosenFace;
    public Button confirmButton;
    public Button nextFieldButton;
    public Button previousChoice, nextChoice;
    /// <summary>
    /// Filled in pairs by AddFrame: the same index in frames and frameLabels belongs to the same
    /// field.
    /// </summary>
    public readonly List<Stack> frames = new();
    public readonly List<Text> frameLabels = new();
    /// <summary>
    /// Index i here is the portrait AvatarPainter.Names[i].
    /// </summary>
    public readonly List<Button> portraits = new();
    /// <summary>
    /// This list and the two after it run in parallel, one entry per profession card, indexed like
    /// Offered.
    /// </summary>
    public readonly List<Button> professionButtons = new();
    public readonly List<Text> professionNames = new();
    public readonly List<Text> professionBonuses = new();
    /// <summary>
    /// This list and the two after it are indexed like Difficulties, by place on the screen and not
    /// by the difficulty's value.
    /// </summary>
    public readonly List<Button> difficultyButtons = new();
    public readonly List<Text> difficultyNames = new();
    public readonly List<Text> difficultyTexts = new();

    /// <summary>The field the keyboard is in.</summary>
    public int focus { get; private set; } = NameField;

    /// <summary>
    /// An empty list stands in for missing professions, so callers need no null check; they must
    /// still guard against a count of 0.
    /// </summary>
    List<Profession> Offered => controller.professions ? controller.professions.list : new List<Profession>();

    /// <summary>
    /// Needs the labels and cards that Build has added. ShowTexts runs from here alone, so the
    /// fixed texts keep the language they are first shown in.
    /// </summary>
    public override void Start()
    {
        ShowTexts();
        Focus(NameField);
    }

    /// <summary>
    /// The record is written before Focus, because Focus repaints from the record; the other way
    /// round, the old portrait would stay lit.
    /// </summary>
    public void ChooseFace(int index)
    {
        controller.ChangeSkin(AvatarPainter.Names[index]);
        Focus(FaceField);
    }

    /// <summary>
    /// Both names are stored: the English one finds the profession again, here and when its bonuses
    /// are added, and the Russian one is shown if no offered profession matches.
    /// </summary>
    public void ChooseProfession(int index)
    {
        var profession = Offered[index];
        controller.ChangeProff(profession.nameRus);
        controller.ChangeProffEng(profession.nameEng);
        Focus(ProfessionField);
    }

    /// <summary>
    /// Takes a place in Difficulties, not a difficulty: index 0 stores -1 (easy) and index 3 stores
    /// 2 (online).
    /// </summary>
    public void ChooseDifficulty(int index)
    {
        controller.ChangeDiff(Difficulties[index]);
        Focus(DifficultyField);
    }

    /// <summary>Leaves the shelter with what is chosen.</summary>
    public void Confirm()
    {
        // Reported first, since EnterInfo goes on to load the playing scene.
        controller.StatisticDiff();
        controller.EnterInfo();
    }

    public void NextField() => Focus((focus + 1) % FieldCount);

    /// <summary>Puts the keyboard into a field; the name field takes the typing.</summary>
    public void Focus(int field)
    {
        // Set before the name field is deactivated: should that end the edit, the onEndEdit
        // handler in Build finds the focus already moved and does not send it to the portraits.
        focus = field;
        if (field == NameField) nameField.ActivateInputField();
        else nameField.DeactivateInputField();
        ShowChoices();
    }

    /// <summary>An arrow key: the choice before (-1) or after (+1) the chosen one in the field the keyboard is in, going round at the ends.</summary>
    public void Step(int by)
    {
        // The name field and the way out have no case, so the arrows change nothing there.
        // Professions need at least one on offer, because Moved divides by the count.
        switch (focus)
        {
            case FaceField:
                ChooseFace(Moved(ChosenFace(), AvatarPainter.Names.Count, by));
                break;
            case ProfessionField when Offered.Count > 0:
                ChooseProfession(Moved(ChosenProfession(), Offered.Count, by));
                break;
            case DifficultyField:
                ChooseDifficulty(Moved(ChosenDifficulty(), Difficulties.Length, by));
                break;
        }
    }

    /// <summary>
    /// No choice (-1) counts as the first. The second remainder is needed because % keeps the sign
    /// in C#: from 0 of 4 a step of -1 gives -1, then 3. From 3 a step of +1 gives 4, then 0.
    /// </summary>
    static int Moved(int index, int count, int by) => ((Math.Max(index, 0) + by) % count + count) % count;

    /// <summary>
    /// Looks the record's skin up by name; -1 means it matches no portrait, so none is lit.
    /// </summary>
    static int ChosenFace()
    {
        for (int i = 0; i < AvatarPainter.Names.Count; i++)
            if (AvatarPainter.Names[i] == Hero.data.player_skin) return i;
        return -1;
    }

    /// <summary>
    /// Compares the English name whatever language is shown, and gives -1 when no offered
    /// profession bears it.
    /// </summary>
    int ChosenProfession() => Offered.FindIndex(p => p.nameEng == Hero.data.player_proff_e);

    // Every negative value plays as easy.
    int ChosenDifficulty() => Array.IndexOf(Difficulties, Math.Max(Hero.data.difficulty, CreateHero.Easy));

    void ShowTexts()
    {
        title.text = Texts.Get("creationTitle");
        nameField.Hint = Texts.Get("creationNameHint");
        frameLabels[NameField].text = Texts.Get("creationName");
        frameLabels[FaceField].text = Texts.Get("creationFace");
        frameLabels[ProfessionField].text = Texts.Get("creationProfession");
        frameLabels[DifficultyField].text = Texts.Get("creationDifficulty");
        confirmButton.Label.text = Texts.Get("creationConfirm");
        nextFieldButton.Label.text = Texts.Get("creationNextField");
        var offered = Offered;
        for (int i = 0; i < professionButtons.Count; i++)
        {
            bool shown = i < offered.Count;
            // Hides the holder panel, not just the button: the lines of text are the button's
            // siblings, so they would stay visible without it.
            professionButtons[i].Parent.SetActive(shown);
            if (!shown) continue;
            professionNames[i].text = offered[i].Name;
            professionBonuses[i].text = offered[i].BonusText();
        }
        for (int i = 0; i < Difficulties.Length; i++)
        {
            difficultyNames[i].text = DifficultyName(Difficulties[i]);
            difficultyTexts[i].text = DifficultyText(Difficulties[i]);
        }
    }

    /// <summary>
    /// Takes the difficulty's value rather than its index, so it serves both the cards and the
    /// summary, which passes the record's value directly. Any negative value reads as easy.
    /// </summary>
    static string DifficultyName(int difficulty) => difficulty switch
    {
        < 0 => Texts.Get("difficultyEasy"),
        0 => Texts.Get("difficultyNormal"),
        1 => Texts.Get("difficultyHard"),
        _ => Texts.Get("difficultyOnline"),
    };

    static string DifficultyText(int difficulty) => difficulty switch
    {
        < 0 => Texts.Get("difficultyEasyText"),
        0 => Texts.Get("difficultyNormalText"),
        1 => Texts.Get("difficultyHardText"),
        _ => Texts.Get("difficultyOnlineText"),
    };

    /// <summary>
    /// Recomputes every colour and the summary from the record and the focus, so no earlier
    /// highlight has to be undone. Focus calls it, and so does each change to the typed name.
    /// </summary>
    void ShowChoices()
    {
        int face = ChosenFace(), profession = ChosenProfession(), difficulty = ChosenDifficulty();
        for (int i = 0; i < portraits.Count; i++) portraits[i].NormalColor = i == face ? Theme.CreationChosen : Theme.CreationCell;
        for (int i = 0; i < professionButtons.Count; i++)
        {
            bool chosen = i == profession;
            professionButtons[i].NormalColor = chosen ? Theme.CreationChosenCard : Theme.CreationCard;
            professionNames[i].Color = chosen ? Theme.CreationChosenName : Theme.HeroName;
        }
        for (int i = 0; i < difficultyButtons.Count; i++)
        {
            bool chosen = i == difficulty;
            difficultyButtons[i].NormalColor = chosen ? Theme.CreationChosenCard : Theme.CreationCard;
            difficultyNames[i].Color = chosen ? Theme.CreationChosenName : Theme.HeroName;
        }
        for (int i = 0; i < frames.Count; i++)
        {
            // With the focus on ConfirmField, 4, no index matches and every frame is dimmed; the
            // confirm button is lit below.
            frames[i].Background = i == focus ? Theme.CreationFocusedFrame : Theme.CreationFrame;
            frameLabels[i].Color = i == focus ? Theme.Heading : Theme.Label;
        }
        confirmButton.NormalColor = focus == ConfirmField ? Theme.CreationFocusedConfirm : Theme.StartButton;
        // A skin that matches no portrait shows the first one, which is also where Moved starts
        // counting from.
        chosenFace.sprite = AvatarPainter.PathOf(face >= 0 ? AvatarPainter.Names[face] : AvatarPainter.Names[0]);
        // When no offered profession matches, the name comes from the record itself, in the
        // player's language.
        var chosenProfession = profession >= 0 ? Offered[profession].Name : Texts.Russian ? Hero.data.player_proff : Hero.data.player_proff_e;
        // Trimmed for the summary, so a name of spaces alone gets the wording without a name.
        var typedName = nameField.text?.Trim();
        summary.text = string.IsNullOrEmpty(typedName)
            ? Texts.Get("creationSummary", ("profession", chosenProfession), ("difficulty", DifficultyName(Hero.data.difficulty)))
            : Texts.Get("creationSummaryNamed", ("name", typedName), ("profession", chosenProfession), ("difficulty", DifficultyName(Hero.data.difficulty)));
    }

    // ------------------------------------------------------------------ layout

    /// <summary>
    /// The screen, laid out for the smallest window (960 x 600) and centred in a larger one: the name and the
    /// portraits on the left, the professions on the right, the difficulties across, and the way out below.
    /// </summary>
    public static CreationScreen Build(CreateHero controller)
    {
        var root = new Panel("CreationScreen") { Background = Theme.ScreenBackground };
        root.Add(MainScreen.Surface(ScreenPictures.Concrete));
        var screen = root.AddComponent<CreationScreen>();
        screen.controller = controller;

        var column = root.Add(new Stack("Creation column", Orientation.Vertical, 8)
        {
            VerticalAlignment = Align.Center,
            Margin = new Thickness(16, 8),
        });

        // Four portraits of 70, three gaps of 6 and the frame's padding of 10 on both sides: 280 +
        // 18 + 20 = 318. The gap and the padding are repeated in the portrait grid and in
        // AddFrame, so change them together.
        const int leftWidth = FaceColumns * PortraitSize + (FaceColumns - 1) * 6 + 20;
        var main = column.Add(new Panel("Main"));
        var left = main.Add(new Stack("Left", Orientation.Vertical, 8) { Width = leftWidth, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Start });
        screen.title = left.Add(new Text("title") { Height = 34, FontSize = 25, Bold = true, Color = Theme.Title, Wrap = false, VerticalAlignment = Align.Center });

        // The first of four AddFrame calls, whose order must be name, face, professions,
        // difficulties to agree with the field constants.
        var nameFrame = screen.AddFrame(left, "Name");
        screen.nameField = nameFrame.Add(new InputField("player_name") { Height = 38, characterLimit = 24 });
        // Gives the controller the same input field, since EnterInfo reads the typed name from
        // there.
        controller.player_name = screen.nameField;
        // Ending the edit moves on to the portraits, but only while the name field still has the
        // focus; otherwise it would override a move to another field.
        screen.nameField.onEndEdit += _ =>
        {
            if (screen.focus == NameField) screen.Focus(FaceField);
        };
        // A click in the field must also move the screen's own focus, or the arrows and the lit
        // frame would stay with the previous field.
        screen.nameField.PointerDown += () => screen.Focus(NameField);
        screen.nameField.onValueChanged += _ => screen.ShowChoices();

        var faceFrame = screen.AddFrame(left, "Face");
        var faces = faceFrame.Add(new Grid("Portraits", FaceColumns, 6) { HorizontalAlignment = Align.Start });
        for (int i = 0; i < AvatarPainter.Names.Count; i++)
        {
            // Each handler needs its own copy: a for loop shares one variable among its turns, so
            // all the clicks would otherwise pass its final value.
            int index = i;
            var cell = faces.Add(new Button("Portrait " + AvatarPainter.Names[i]) { Width = PortraitSize, Height = PortraitSize, Padding = new Thickness(4) });
            // Left out of hit testing so that a click on the picture reaches the button beneath
            // it.
            cell.Add(new Image("Face", AvatarPainter.PathOf(AvatarPainter.Names[i])) { HitTestVisible = false });
            cell.onClick += () => screen.ChooseFace(index);
            screen.portraits.Add(cell);
        }

        var professionFrame = screen.AddFrame(main, "Professions");
        // Both frames share the Main panel, so the left margin of 318 + 12 = 330 keeps the
        // professions clear of the left column.
        professionFrame.Margin = new Thickness(leftWidth + 12, 0, 0, 0);
        professionFrame.VerticalAlignment = Align.Stretch;
        var cards = professionFrame.Add(new Grid("Profession cards", ProfessionColumns, 6) { UniformColumns = true });
        // Without professions the count is null, and comparing with null is false, so no cards are
        // made. The controller's professions must therefore be set before Build.
        for (int i = 0; i < controller.professions?.list.Count; i++)
        {
            int index = i;
            // Three lines of size 13 keep a height of 3 * (13 + 1) = 42 for the bonuses.
            var (card, name, bonuses) = Card(cards, "Profession " + i, 15, 13, lines: 3);
            card.onClick += () => screen.ChooseProfession(index);
            screen.professionButtons.Add(card);
            screen.professionNames.Add(name);
            screen.professionBonuses.Add(bonuses);
        }

        var difficultyFrame = screen.AddFrame(column, "Difficulties");
        // As many columns as difficulties, so the cards stand in a single row.
        var levels = difficultyFrame.Add(new Grid("Difficulty cards", Difficulties.Length, 6) { UniformColumns = true });
        for (int i = 0; i < Difficulties.Length; i++)
        {
            int index = i;
            var (card, name, text) = Card(levels, "Difficulty " + Difficulties[i], 16, 13, lines: 2);
            card.onClick += () => screen.ChooseDifficulty(index);
            screen.difficultyButtons.Add(card);
            screen.difficultyNames.Add(name);
            screen.difficultyTexts.Add(text);
        }

        var bottom = column.Add(new Panel("Bottom") { Height = 54 });
        screen.chosenFace = bottom.Add(new Image("chosenFace") { Width = 54, Height = 54, HorizontalAlignment = Align.Start, HitTestVisible = false });
        // The margins keep the text between its neighbours: 66 on the left clears the 54 wide
        // portrait, and 600 on the right clears the buttons, the farthest of which ends at 508 +
        // 80 = 588.
        screen.summary = bottom.Add(new Text("summary")
        {
            FontSize = 16, Color = Theme.BodyText, VerticalAlignment = Align.Center, Margin = new Thickness(66, 0, 600, 0),
        });
        // The buttons are placed by their distance from the right edge, 6 apart: confirm takes 0
        // to 290, the next field 296 to 416, the right arrow 422 to 502 and the left arrow 508 to
        // 588. Widening one means moving those to its left.
        screen.previousChoice = bottom.Add(ChoiceKey("previousChoice", "←", "Left", 508));
        screen.previousChoice.onClick += () => screen.Step(-1);
        screen.nextChoice = bottom.Add(ChoiceKey("nextChoice", "→", "Right", 422));
        screen.nextChoice.onClick += () => screen.Step(1);
        screen.nextFieldButton = bottom.Add(new Button("nextField", "")
        {
            Width = 120, Height = 44, Hotkey = "Tab", HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Margin = new Thickness(0, 0, 296, 0),
        });
        screen.nextFieldButton.Label.FontSize = 15;
        screen.nextFieldButton.onClick += screen.NextField;
        screen.confirmButton = bottom.Add(new Button("confirm", "") { Width = 290, Height = 54, Hotkey = "Enter", HorizontalAlignment = Align.End });
        screen.confirmButton.Label.FontSize = 20;
        screen.confirmButton.Label.Bold = true;
        screen.confirmButton.Label.Color = Theme.StartLabel;
        screen.confirmButton.onClick += screen.Confirm;
        return screen;
    }

    /// <summary>A field's frame with its heading; the frames are kept in the order Tab goes through them.</summary>
    Stack AddFrame(Element parent, string name)
    {
        var frame = parent.Add(new Stack(name, Orientation.Vertical, 6) { Padding = new Thickness(10, 8), Background = Theme.CreationFrame });
        var label = frame.Add(new Text(name + " label") { FontSize = 16, Bold = true, Color = Theme.Label, Wrap = false });
        // Frame and heading are added together so that their indexes stay equal. The heading has
        // no text until ShowTexts looks it up by field.
        frames.Add(frame);
        frameLabels.Add(label);
        return frame;
    }

    /// <summary>A choice as a card: its name and, under it, what it means, in room for so many lines.</summary>
    static (Button card, Text name, Text text) Card(Element parent, string name, int nameSize, int textSize, int lines)
    {
        // The button lies behind the lines rather than holding them, so that the lines wrap to the card's width.
        var holder = parent.Add(new Panel(name + " card"));
        var card = holder.Add(new Button(name));
        // The lines lie over the button, so they are left out of hit testing to let clicks through
        // to it.
        var column = holder.Add(new Stack(name + " lines", Orientation.Vertical, 2) { Padding = new Thickness(10, 6), HitTestVisible = false });
        var title = column.Add(new Text(name + " name") { FontSize = nameSize, Bold = true, Wrap = false, HitTestVisible = false });
        // A wrapped text in a grid's cell is measured as one line, so the card keeps the room itself.
        var text = column.Add(new Text(name + " text") { FontSize = textSize, Height = lines * (textSize + 1), Color = Theme.BodyText, HitTestVisible = false });
        return (card, title, text);
    }

    /// <summary>An arrow key as a button, to press or click: the choice before or after in the field the keyboard is in.</summary>
    static Button ChoiceKey(string name, string arrow, string key, int fromRight)
    {
        // The arrow sign is the same in each language, so ShowTexts leaves this label alone. The
        // caller attaches the step to onClick.
        var button = new Button(name, arrow)
        {
            Width = 80, Height = 44, Hotkey = key, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center, Margin = new Thickness(0, 0, fromRight, 0),
        };
        button.Label.FontSize = 22;
        button.Label.Bold = true;
        return button;
    }
}
