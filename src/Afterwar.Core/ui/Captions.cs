namespace Afterwar;

/// <summary>
/// The fixed texts and tooltips of a screen that follow the player's language: each is composed once, and again
/// only after the language has changed, so a frame of an unchanged screen writes no text.
/// </summary>
public sealed class Captions
{
    readonly List<(Text text, Func<string> caption)> texts = new();
    readonly List<(Element element, Func<string> tooltip)> tooltips = new();
    bool shown, shownRussian;

    /// <summary>Gives <paramref name="text"/> its caption now and after every change of language.</summary>
    public Text Add(Text text, Func<string> caption)
    {
        texts.Add((text, caption));
        text.text = caption();
        return text;
    }

    public void AddTooltip(Element element, Func<string> tooltip) => tooltips.Add((element, tooltip));

    /// <summary>Composes everything again when the language is not the one last shown.</summary>
    public void Refresh()
    {
        if (shown && shownRussian == Texts.Russian) return;
        (shown, shownRussian) = (true, Texts.Russian);
        foreach (var (text, caption) in texts) text.text = caption();
        foreach (var (element, tooltip) in tooltips) element.Tooltip = tooltip();
    }
}
