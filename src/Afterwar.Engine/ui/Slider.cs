namespace Afterwar.UI;

/// <summary>A value between min and max. onValueChanged fires on every change, from the player or from code.</summary>
public class Slider : Element
{
    float _min, _max = 1f, _value;
    bool _interactable = true;
    bool _wholeNumbers;
    bool showHandle = true;
    Color fillColor = new(0.55f, 0.62f, 0.38f);

    public Slider() : this("Slider") { }
    public Slider(string name, float min = 0f, float max = 1f) : base(name)
    {
        _min = min;
        _max = max;
        value = min;
    }

    public float minValue { get => _min; set { Set(ref _min, value); _value = Math.Clamp(_value, _min, _max); } }
    public float maxValue { get => _max; set { Set(ref _max, value); _value = Math.Clamp(_value, _min, _max); } }
    public bool interactable { get => _interactable; set => Set(ref _interactable, value); }
    public bool wholeNumbers { get => _wholeNumbers; set => Set(ref _wholeNumbers, value); }
    public Color FillColor { get => fillColor; set => Set(ref fillColor, value); }
    /// <summary>False draws the slider as a plain bar without its knob: a gauge, or a bar that fills while held.</summary>
    public bool ShowHandle { get => showHandle; set => Set(ref showHandle, value); }

    public float value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, _min, _max);
            if (wholeNumbers) v = MathF.Round(v);
            if (Set(ref _value, v)) onValueChanged?.Invoke(v);
        }
    }

    public event Action<float> onValueChanged;

    /// <summary>A value set by the player's drag; refused while not interactable.</summary>
    public void SetByUser(float v)
    {
        if (!interactable) return;
        value = v;
    }

    public override void RaisePointerDown()
    {
        if (interactable) base.RaisePointerDown();
    }

    public override void RaisePointerUp()
    {
        if (interactable) base.RaisePointerUp();
    }
}
