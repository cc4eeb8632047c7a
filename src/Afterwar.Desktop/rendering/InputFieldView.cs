using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A one-line text box. Typed text goes through the element, which may cut it to its limit; the box then
/// shows what the element kept. The hint shows while the text is empty, focused or not. The box holds the keyboard while the
/// element has it: a press on the field or the game gives it, Enter, Tab or a press elsewhere takes it away.
/// </summary>
internal sealed class InputFieldView : ElementView
{
    readonly TextBox box;

    public InputFieldView(UI.InputField element, ElementRenderer renderer) : this(element, new HintTextBox(), renderer) { }

    InputFieldView(UI.InputField element, TextBox box, ElementRenderer renderer) : base(element, box, renderer)
    {
        this.box = box;
        box.TextChangedByUser += (_, _) =>
        {
            element.SetByUser(box.Text ?? "");
            Show(element.text);
        };
        box.KeyboardFocusChanged += (_, _) =>
        {
            element.SetFocusedByUser(box.IsKeyboardFocused);
            if (!box.IsKeyboardFocused) box.AcceptsKeyboardFocus = false;
        };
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
        // The game hands the keyboard to the field (a press on it, a key that moves between fields) and takes it
        // away; the box takes it only then, so Myra's own Tab never hands it the keyboard behind the game's back.
        bool wanted = element.isFocused && element.interactable;
        if (box.AcceptsKeyboardFocus != wanted) box.AcceptsKeyboardFocus = wanted;
        if (box.Desktop is { } desktop && wanted != box.IsKeyboardFocused) desktop.FocusedKeyboardWidget = wanted ? box : null;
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
