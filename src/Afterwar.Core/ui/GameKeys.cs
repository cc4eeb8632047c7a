namespace Afterwar;

/// <summary>
/// The game's key table: every key a player presses, with its default and the game pad's buttons for it. The
/// screens write these defaults on their buttons ("Space", "1", "F1"); the player's own keys stand in for them
/// (<see cref="UI.KeyBindings"/>). Each line's name in Settings is the text "key" + its id.
/// </summary>
public static class GameKeys
{
    // Pad buttons, as the host names them and the controls show them.
    public const string PadA = "A", PadB = "B", PadX = "X", PadY = "Y", PadLb = "LB", PadRb = "RB", PadLt = "LT", PadRt = "RT",
        PadStart = "Start", PadBack = "Back", PadLeftStick = "LS", PadRightStick = "RS";

    /// <summary>The line for the main action: search (held), the shot, a pin, "Go in", the next line of a talk.</summary>
    public const string Action = "action";
    public const string Menu = "menu", Confirm = "confirm", NextField = "nextField", Previous = "previous", Next = "next";
    public const string PreviousTab = "previousTab", NextTab = "nextTab", FullScreen = "fullScreen", Log = "log";

    /// <summary>The lines in the order Settings lists them.</summary>
    public static readonly IReadOnlyList<UI.KeyBinding> Table = Build();

    /// <summary>The line of the tab at <paramref name="index"/> (0 the journal), whose default is F1 and on.</summary>
    public static string Tab(int index) => "tab" + (index + 1);

    /// <summary>The line of the numbered choice <paramref name="number"/> (1 and on: battle actions, a popup's buttons, an event's answers).</summary>
    public static string Choice(int number) => "choice" + number;

    /// <summary>The lines no button carries: the host or a screen acts on them.</summary>
    public static bool IsCommand(string id) => id is PreviousTab or NextTab or FullScreen;

    static List<UI.KeyBinding> Build()
    {
        var lines = new List<UI.KeyBinding> { new(Action, "Space", PadX) };
        string[] choicePads = { PadY, PadRt, PadLt, PadRightStick, PadBack };
        for (int n = 1; n <= 9; n++)
            lines.Add(n <= choicePads.Length ? new UI.KeyBinding(Choice(n), n.ToString(System.Globalization.CultureInfo.InvariantCulture), choicePads[n - 1])
                : new UI.KeyBinding(Choice(n), n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        for (int i = 0; i < MainScreen.TabNames.Length; i++) lines.Add(new UI.KeyBinding(Tab(i), "F" + (i + 1)));
        lines.Add(new UI.KeyBinding(PreviousTab, "PageUp", PadLb));
        lines.Add(new UI.KeyBinding(NextTab, "PageDown", PadRb));
        lines.Add(new UI.KeyBinding(Menu, "Esc", PadB));
        lines.Add(new UI.KeyBinding(Confirm, "Enter", PadStart));
        lines.Add(new UI.KeyBinding(NextField, "Tab"));
        lines.Add(new UI.KeyBinding(Previous, "Left"));
        lines.Add(new UI.KeyBinding(Next, "Right"));
        lines.Add(new UI.KeyBinding(Log, "L"));
        lines.Add(new UI.KeyBinding(FullScreen, "F11"));
        return lines;
    }
}
