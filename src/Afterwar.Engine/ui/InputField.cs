namespace Afterwar.UI;

/// <summary>A one-line text entry. Typed text arrives through <see cref="SetByUser"/>.</summary>
public class InputField : Element
{
    string _value = "";
    string hint = "";
    int _characterLimit;
    bool _interactable = true;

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

    public event Action<string> onValueChanged;
    public event Action<string> onEndEdit;

    public void SetByUser(string v)
    {
        if (interactable) text = v;
    }

    public void Submit() => onEndEdit?.Invoke(_value);
}
