using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A one-line text box. Typed text goes through the element, which may cut it to its limit; the box then
/// shows what the element kept. The hint shows while the text is empty. Which of the two holds the keyboard
/// follows whichever changed it: a click in the box, or the game asking for it.
/// </summary>
internal sealed class InputFieldView : ElementView
{
    readonly TextBox box;

    public InputFieldView(UI.InputField element, ElementRenderer renderer) : this(element, new TextBox(), renderer) { }

    InputFieldView(UI.InputField element, TextBox box, ElementRenderer renderer) : base(element, box, renderer)
    {
        this.box = box;
        box.TextChangedByUser += (_, _) =>
        {
            element.SetByUser(box.Text ?? "");
            Show(element.text);
        };
        box.KeyboardFocusChanged += (_, _) => element.SetFocusedByUser(box.IsKeyboardFocused);
    }

    UI.InputField Field => (UI.InputField)Element;

    protected override void Apply()
    {
        var element = Field;
        var font = Renderer.Font(18);
        if (!ReferenceEquals(box.Font, font)) box.Font = font;
        Show(element.text);
        if (box.HintText != element.Hint) box.HintText = element.Hint;
        bool locked = !element.interactable;
        if (box.Readonly != locked) box.Readonly = locked;
        if (box.Enabled != element.interactable) box.Enabled = element.interactable;
        // The game may hand the keyboard to the field or take it away (a key that moves between fields).
        if (box.Desktop is { } desktop && element.isFocused != box.IsKeyboardFocused)
            desktop.FocusedKeyboardWidget = element.isFocused && element.interactable ? box : null;
    }

    // Myra shows the hint only while the text is null, so an empty text is shown as none.
    void Show(string text)
    {
        var shown = text.Length == 0 ? null : text;
        if (box.Text == shown) return;
        box.Text = shown;
        box.CursorPosition = text.Length;
    }
}
