/*
 * Keeps an on/off state that code changes through isOn and the player through SetByUser, which
 * does nothing while not interactable; both end in one setter, so onValueChanged is raised only
 * when Set reports a change.
 */
namespace Afterwar.UI;

/// <summary>An on/off switch with a label.</summary>
public class Toggle : Element
{
    bool _isOn;
    bool _interactable = true;
    string label;

    public Toggle() : this("Toggle") { }
    public Toggle(string name, string label = "", bool isOn = false) : base(name)
    {
        this.label = label;
        // Written to the field, so the starting state raises no event.
        _isOn = isOn;
    }

    public string Label { get => label; set => Set(ref label, value ?? ""); }
    public bool interactable { get => _interactable; set => Set(ref _interactable, value); }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (Set(ref _isOn, value)) onValueChanged?.Invoke(value);
        }
    }

    public event Action<bool> onValueChanged;

    public void SetByUser(bool v)
    {
        if (interactable) isOn = v;
    }
}
