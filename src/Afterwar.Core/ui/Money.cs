using System.Globalization;

namespace Afterwar.UI;

/// <summary>
/// The hero's rubles as the status strip and the trader's panel show them: whole rubles grouped by thousands
/// with a no-break space, the same on every machine whatever its language (12 500, 1 000 000).
/// </summary>
public static class Money
{
    static readonly NumberFormatInfo Grouping = new() { NumberGroupSeparator = "\u00A0", NumberGroupSizes = new[] { 3 }, NegativeSign = "-" };

    public static string Grouped(long rubles) => rubles.ToString("#,0", Grouping);
}
