namespace Afterwar.UI;

/// <summary>
/// A window over the game (a popup). Windows are drawn in the order of <see cref="Order"/>, lowest first;
/// among equal orders the one opened later lies on top. The close control raises
/// <see cref="CloseRequested"/>: the game decides whether the window really closes.
/// </summary>
public class Window : Element
{
    static long openings;

    string title = "";
    int order;
    bool showCloseButton = true;
    bool asksDecision;

    /// <summary>Back to a fresh program start: the next window is the first one opened.</summary>
    internal static void ResetOpenings() => openings = 0;

    public Window() : this("Window") { }
    public Window(string name) : base(name)
    {
        HorizontalAlignment = Align.Center;
        VerticalAlignment = Align.Center;
        OpenedAt = ++openings;
    }

    public string Title { get => title; set => Set(ref title, value ?? ""); }
    public int Order { get => order; set => Set(ref order, value); }
    public bool ShowCloseButton { get => showCloseButton; set => Set(ref showCloseButton, value); }

    /// <summary>
    /// The window waits for the player to choose (an item's menu, a package): while it is shown, keys reach only
    /// its own buttons and those of windows above it, never the game behind it.
    /// </summary>
    public bool AsksDecision { get => asksDecision; set => Set(ref asksDecision, value); }

    /// <summary>Tie-breaker for equal orders: later openings are drawn on top.</summary>
    public long OpenedAt { get; private set; }

    public event Action CloseRequested;

    public void RequestClose() => CloseRequested?.Invoke();

    // A window shown again is a new opening: it comes on top of the windows of its order.
    protected override void OnActiveChanged()
    {
        if (ActiveSelf) OpenedAt = ++openings;
        base.OnActiveChanged();
    }

    protected internal override void AfterCopy()
    {
        base.AfterCopy();
        OpenedAt = ++openings;
    }
}
