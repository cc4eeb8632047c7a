namespace Afterwar.UI;

/// <summary>A one-line text entry. Typed text arrives through <see cref="SetByUser"/>; the editing ends (<see cref="onEndEdit"/>) when the field loses the keyboard.</summary>
public class InputField : Element
{
    string _value = "";
    string hint = "";
    int _characterLimit;
    bool _interactable = true;
    bool focused;

    public InputField() : this("InputField") { }
    public InputField(string name, string hint = "") : base(name) => this.hint = hint ?? "";

    public string text
    {
        get => _value;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            if (Set(ref _value, v)) onValueChanged?.Invoke(v);
        }
    }

    public string Hint { get => hint; set => Set(ref hint, value ?? ""); }
    /// <summary>0 means no limit.</summary>
    public int characterLimit { get => _characterLimit; set => Set(ref _characterLimit, Math.Max(0, value)); }
    public bool interactable { get => _interactable; set => Set(ref _interactable, value); }

    /// <summary>True while the field takes what the keyboard types.</summary>
    public bool isFocused => focused;

    /// <summary>Gives the keyboard's typing to the field, as a click on it does.</summary>
    public void ActivateInputField() => Set(ref focused, true);

    /// <summary>Takes the keyboard away from the field.</summary>
    public void DeactivateInputField() => Set(ref focused, false);

    /// <summary>The host reports here that the field took or lost the keyboard; losing it ends the editing.</summary>
    public void SetFocusedByUser(bool value)
    {
        if (!Set(ref focused, value) || value) return;
        Submit();
    }

    /// <summary>A press on the field asks for the keyboard.</summary>
    public override void RaisePointerDown()
    {
        if (interactable) ActivateInputField();
        base.RaisePointerDown();
    }

    public event Action<string> onValueChanged;
    public event Action<string> onEndEdit;

    public void SetByUser(string v)
    {
        if (interactable) text = v;
    }

    public void Submit() => onEndEdit?.Invoke(_value);
}
