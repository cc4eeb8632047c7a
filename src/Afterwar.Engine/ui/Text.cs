namespace Afterwar.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A rich text: colour tags "&lt;color=red&gt;…&lt;/color&gt;" or "&lt;color=#rrggbb&gt;…", and "\n" line breaks.</summary>
public class Text : Element
{
    string _value = "";
    int fontSize = 18;
    Color color = new(0.86f, 0.84f, 0.78f);
    TextAlign alignment = TextAlign.Left;
    bool wrap = true;
    bool bold;

    public Text() : this("Text") { }
    public Text(string name, string value = "") : base(name)
    {
        _value = value ?? "";
        HorizontalAlignment = Align.Stretch;
        VerticalAlignment = Align.Start;
    }

    /// <summary>The rich text as written by the game.</summary>
    public string text { get => _value; set => Set(ref _value, value ?? ""); }
    public int FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public Color Color { get => color; set => Set(ref color, value); }
    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }

    /// <summary>The text without its colour tags, as the player reads it.</summary>
    public string PlainText => RichText.Plain(_value);
}
