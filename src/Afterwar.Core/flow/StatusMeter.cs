namespace Afterwar;

/// <summary>
/// One labelled bar of the status area with its number. The bar is full when the value is at its best
/// (for radiation, where it hurts most), and the number and bar take the warning colour while the value
/// lies where the rules warn. It writes its text only when the shown value changes, because every change
/// of a text makes the renderer lay the screen out again.
/// </summary>
public sealed class StatusMeter
{
    public readonly Text label;
    public readonly Text number;
    public readonly Image fill;

    readonly int low;
    readonly bool withMaximum;
    readonly Color barColor;
    readonly Func<int, bool> warns;
    int shownValue = int.MinValue;
    int shownMaximum = int.MinValue;

    StatusMeter(Text label, Text number, Image fill, int low, bool withMaximum, Color barColor, Func<int, bool> warns)
    {
        this.label = label;
        this.number = number;
        this.fill = fill;
        this.low = low;
        this.withMaximum = withMaximum;
        this.barColor = barColor;
        this.warns = warns;
    }

    /// <summary>True while the shown value lies where the rules warn.</summary>
    public bool Warning { get; private set; }

    /// <summary>Shows value on a bar running from the meter's low end to maximum.</summary>
    public void Show(int value, int maximum)
    {
        if (value == shownValue && maximum == shownMaximum) return;
        shownValue = value;
        shownMaximum = maximum;
        number.text = withMaximum ? value + " / " + maximum : value.ToString();
        fill.fillAmount = maximum > low ? Math.Clamp((float)(value - low) / (maximum - low), 0f, 1f) : 0f;
        Warning = warns != null && warns(value);
        number.Color = Warning ? Theme.WarningValue : Theme.MeterValue;
        fill.color = Warning ? Theme.WarningBar : barColor;
    }

    /// <summary>A bar cell: the label and the number on one line, the bar under them.</summary>
    public static StatusMeter Create(Element parent, string name, Color barColor, int? width = null, int low = 0, bool withMaximum = false,
        Func<int, bool> warns = null)
    {
        var cell = parent.Add(new Stack(name, Orientation.Vertical, 3) { Width = width });
        var line = cell.Add(new Panel(name + " line") { Height = 20 });
        var label = line.Add(new Text(name + " label") { FontSize = 15, Color = Theme.Label, Wrap = false });
        var number = line.Add(new Text(name + " number")
        {
            FontSize = 15, Bold = true, Color = Theme.MeterValue, Alignment = TextAlign.Right, HorizontalAlignment = Align.End, Wrap = false,
        });
        var bar = cell.Add(new Panel(name + " bar") { Height = 10, Background = Theme.MeterTrack });
        var fill = bar.Add(new Image(name + " fill") { color = barColor, FillMethod = FillMethod.Horizontal, PreserveAspect = false });
        return new StatusMeter(label, number, fill, low, withMaximum, barColor, warns);
    }
}
