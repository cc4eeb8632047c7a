/*
 * Splits text with colour tags into runs of one colour. Parse scans once from left to right,
 * gathering characters in a buffer and keeping the enclosing colours on a stack; TryColor resolves
 * the names, and Plain joins the runs to get the text without its colour tags.
 */
using System.Text;

namespace Afterwar.UI;

/// <summary>One stretch of text in one colour (null: the text's own colour).</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// The game's colour tags. Tags nest; an unclosed tag runs to the end; a stray closer or an unknown
/// colour is dropped without showing.
/// </summary>
public static class RichText
{
    static readonly IReadOnlyDictionary<string, Color> Named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1f, 0.25f, 0.2f),
        ["lime"] = new Color(0.45f, 0.95f, 0.3f),
        ["yellow"] = new Color(1f, 0.9f, 0.25f),
        ["orange"] = new Color(1f, 0.6f, 0.15f),
        ["grey"] = new Color(0.6f, 0.6f, 0.6f),
        ["gray"] = new Color(0.6f, 0.6f, 0.6f),
        ["white"] = Color.white,
        ["teal"] = new Color(0.2f, 0.7f, 0.7f),
        ["green"] = new Color(0.3f, 0.75f, 0.3f),
        ["blue"] = new Color(0.35f, 0.55f, 1f),
        ["black"] = Color.black,
    };

    /// <summary>
    /// Spaces are trimmed before quotes, and names match in any case, so a quoted "Red" finds red.
    /// The name must not be null.
    /// </summary>
    public static bool TryColor(string name, out Color color)
    {
        name = name.Trim().Trim('"', '\'');
        if (name.StartsWith('#')) return Color.TryParseHex(name, out color);
        return Named.TryGetValue(name, out color);
    }

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color?>();
        Color? current = null;
        var sb = new StringBuilder();
        int i = 0;
        text ??= "";

        // Has to run before current changes, because the buffered text belongs to the colour in
        // force until then. The empty check keeps adjacent tags from adding empty runs.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), current));
            sb.Clear();
        }

        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // Without a closing bracket, or with a tag not handled here, only the opening
                // bracket is appended and the scan moves one character on, so the text shows
                // literally and a tag starting further in is still found.
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var c))
                    {
                        Flush();
                        stack.Push(current);
                        current = c;
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush();
                        // Returns to the enclosing colour: a, red opener, b, closer, c gives a in
                        // null, b in red and c in null.
                        if (stack.Count > 0) current = stack.Pop();
                        i = close + 1;
                        continue;
                    }
                    // An unknown colour still pushes the unchanged current one, so that its closer
                    // pops this entry and not that of the enclosing tag.
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush();
                        stack.Push(current);
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    public static string Plain(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }
}
