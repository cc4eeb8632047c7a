/*
 * Creates the tutorial's question, page and finger hidden, then hands them to the TutorManager,
 * which receives every answer and button press through the handlers attached in Build. The finger
 * is the only drawn picture, and RegisterPictures ties its key to the drawing routine. Build also
 * gives the manager FingerTarget, a function from stage number to the control to point at, or
 * null. Fixed controls are looked up by name while building, whereas tabs, backpack cells and
 * trader slots are looked up on each call.
 */
namespace Afterwar;

/// <summary>
/// The tutorial's windows over the playing screen: the question whether to play it, the instruction page with its
/// skip button, and the finger, which lives inside the control it points at so it follows that control's layout
/// at any window and interface size.
/// </summary>
public static class TutorScreen
{
    public const string FingerPicture = "Tutorial/Finger";
    const int FingerSize = 44;

    public static void RegisterPictures(ResourceRegistry resources) => resources.AddPicture(FingerPicture, () => DrawFinger(64), DrawFinger);

    /// <summary>An arrow pointing left, into the control it sits in, with a dark edge to stand out on any button.</summary>
    public static Picture DrawFinger(int size)
    {
        var c = new PictureCanvas(size, size, 64f) { flat = true };
        // The points are x, y pairs that do not scale with size: the tip is at (4, 32), the head
        // ends at x = 30 and the shaft runs to x = 60, mirrored about y = 32.
        float[] arrow = { 4, 32, 30, 8, 30, 22, 60, 22, 60, 42, 30, 42, 30, 56 };
        c.Polygon(new Color(0.1f, 0.08f, 0.05f), 2f, arrow);
        // Drawn second, over the dark shape, so only a rim of it stays visible: the shaft here
        // spans y 26 to 38 against 22 to 42 outside, leaving 4 units on each side. Redraw both
        // outlines together.
        float[] inner = { 10, 32, 27, 15, 27, 26, 56, 26, 56, 38, 27, 38, 27, 49 };
        c.Polygon(new Color(1f, 0.84f, 0.2f), 1f, inner);
        return c.ToPicture(FingerPicture);
    }

    /// <summary>The tutorial's windows built hidden on the playing screen; the driver is the tutorial object's.</summary>
    public static void Build(TutorManager tutor, MainScreen screen, EventJournal journal, Trader stall, Skills skills, HomeStores stores)
    {
        // The cast throws if the screen's object is not an Element, because both windows need it
        // as their parent.
        var root = (Element)screen.gameObject;
        tutor.Journal = journal;
        tutor.TraderManager = stall;
        tutor.messager = screen.messager;

        var question = root.Add(new Window("tutorQuestion")
        {
            Title = Texts.Get("tutorialQuestionTitle"),
            ShowCloseButton = false,
            AsksDecision = true,
            Order = Message.LastOrder + 1,
            Width = 520,
            Background = Theme.PopupBody,
            Padding = new Thickness(18),
        });
        var askColumn = question.Add(new Stack("tutorQuestion column", Orientation.Vertical, 12));
        askColumn.Add(new Text("tutorQuestion text", Texts.Get("tutorialQuestionText")) { Wrap = true, FontSize = 18 });
        var answers = askColumn.Add(new Stack("tutorQuestion answers", Orientation.Horizontal, 12) { HorizontalAlignment = Align.Center });
        var yes = answers.Add(new Button("tutorYes", Texts.Get("tutorialYes")) { Width = 200, Height = 44, Hotkey = "Enter", NormalColor = Theme.StartButton });
        var no = answers.Add(new Button("tutorNo", Texts.Get("tutorialNo")) { Width = 200, Height = 44, Hotkey = "Escape", NormalColor = Theme.SightingButton });
        yes.onClick += tutor.StartTutorial;
        no.onClick += tutor.SkipTutorial;
        // A close request counts as the answer no, so the question cannot go away without the
        // tutor being told.
        question.CloseRequested += tutor.SkipTutorial;
        question.SetActive(false);
        tutor.tutorQuestion = question;

        // The page keeps to the top left under the tab row, over the journal's text and the worn gear, clear of the
        // controls it teaches.
        var page = root.Add(new Window("tutorPage")
        {
            ShowCloseButton = false,
            Order = Message.FirstOrder - 1,
            Width = 400,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Start,
            Margin = new Thickness(16, 226, 0, 0),
            Background = Theme.PopupBody,
            Padding = new Thickness(14),
        });
        var column = page.Add(new Stack("tutorPage column", Orientation.Vertical, 10));
        tutor.pageText = column.Add(new Text("tutorPage text", "") { Wrap = true, FontSize = 17 });
        var buttons = column.Add(new Stack("tutorPage buttons", Orientation.Horizontal, 12) { HorizontalAlignment = Align.End });
        tutor.SkipButtonl = buttons.Add(new Button("tutorSkip", Texts.Get("tutorialSkipButton")) { Width = 170, Height = 38, NormalColor = Theme.SightingButton });
        tutor.SkipButtonl.onClick += tutor.SkipInTutorial;
        tutor.nextButton = buttons.Add(new Button("tutorNext", Texts.Get("tutorialNextButton")) { Width = 150, Height = 38, Hotkey = "Enter", NormalColor = Theme.StartButton });
        // One button serves both cases: Finished is read at each press, not when the handler is
        // attached.
        tutor.nextButton.onClick += () =>
        {
            if (tutor.Finished) tutor.CloseFinalPage();
            else tutor.NextPressed();
        };
        page.SetActive(false);
        tutor.page = page;

        // The finger gets no parent here, unlike the windows. It ignores hit tests so that a click
        // on it reaches the control it covers.
        var finger = new Image("tutorFinger", FingerPicture)
        {
            Width = FingerSize,
            Height = FingerSize,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Center,
            Margin = new Thickness(0, 0, 6, 0),
            HitTestVisible = false,
        };
        var delay = finger.AddComponent<TutorFingerDelay>();
        (delay.image, delay.SupDelay) = (finger, 0.3f);
        finger.SetActive(false);
        tutor.finger = finger;

        // These lookups run once, so the journal's controls must already exist under these exact
        // names; otherwise the stage's target stays null.
        var search = Find(journal.gameObject, "Search");
        var attack = Find(journal.gameObject, "Attack");
        var defense = Find(journal.gameObject, "Defense");
        var sleep = stores ? Find(stores.services, "Motel button") : null;
        // The button belongs to the stores, not to these windows, so a second Build with the same
        // stores would attach BoxOpen twice.
        if (stores) stores.saveBoxButton.onClick += tutor.BoxOpen;
        // Stages without an entry, such as 6, 16 or 22, give null. Stage 12 looks for the first
        // carried drink with thirst above 0 at the moment of the call, and also gives null when
        // there is none.
        tutor.FingerTarget = stage => stage switch
        {
            0 or 7 or 14 => search,
            1 or 3 => attack,
            2 => defense,
            4 or 11 => screen.TabButton("Inventory"),
            5 => CarriedCell(item => item is Consumables food && food.hungry > 0),
            12 => CarriedCell(item => item is Consumables drink && drink.thirst > 0),
            8 => screen.TabButton("Trader"),
            9 => screen.TabButton("Trade"),
            10 => stall && stall.randomItemTraderSlot.Count > 0 ? stall.randomItemTraderSlot[0].gameObject as Element : null,
            13 => screen.TabButton("JournalEvent"),
            15 => screen.TabButton("Location"),
            17 => sleep,
            18 => stores ? stores.saveBoxButton : null,
            21 => screen.TabButton("Perks"),
            26 => skills ? skills.endurance : null,
            _ => null,
        };
    }

    // The backpack's cell holding the first item of the kind a stage asks the player to use.
    static Element CarriedCell(Func<ItemMain, bool> which)
    {
        var inventory = Hero.data.inventory;
        // The order of tests matters: empty cells drop out first, so neither shownOnly nor the
        // caller's test meets a missing item.
        var cell = inventory ? inventory.inventory.FirstOrDefault(slot => slot.item && !slot.item.shownOnly && which(slot.item)) : null;
        return cell ? cell.gameObject as Element : null;
    }

    /// <summary>
    /// Searches depth first, the object itself before its children, and returns the first match. An
    /// object with the right name that is not an Element is passed over, but its children are still
    /// searched.
    /// </summary>
    static Element Find(GameObject under, string name)
    {
        if (under == null) return null;
        if (under.name == name && under is Element found) return found;
        foreach (var child in under.Children)
            if (Find(child, name) is { } match) return match;
        return null;
    }
}
