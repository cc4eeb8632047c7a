using Myra.Graphics2D.UI;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A slider. Only the player's drags reach the element; a drag on a slider that does not react is
/// undone at once, since Myra's knob moves even on a disabled slider.
/// </summary>
internal sealed class SliderView : ElementView
{
    readonly HorizontalSlider slider;
    readonly SliderTrackBrush track;

    public SliderView(UI.Slider element, ElementRenderer renderer) : this(element, new HorizontalSlider(), renderer) { }

    SliderView(UI.Slider element, HorizontalSlider slider, ElementRenderer renderer) : base(element, slider, renderer)
    {
        this.slider = slider;
        track = new SliderTrackBrush(slider.Background);
        slider.Background = track;
        slider.ValueChangedByUser += (_, args) =>
        {
            element.SetByUser(args.NewValue);
            if (slider.Value != element.value) slider.Value = element.value;
            track.Fraction = Fraction(element);
        };
    }

    protected override void ApplyBackground() { }

    protected override void Apply()
    {
        var element = (UI.Slider)Element;
        // Bounds first: a value outside the old bounds would be clamped by the widget.
        if (slider.Minimum != element.minValue) slider.Minimum = element.minValue;
        if (slider.Maximum != element.maxValue) slider.Maximum = element.maxValue;
        if (slider.Value != element.value) slider.Value = element.value;
        if (slider.Enabled != element.interactable) slider.Enabled = element.interactable;
        if (slider.ImageButton.Visible != element.ShowHandle) slider.ImageButton.Visible = element.ShowHandle;
        track.Fraction = Fraction(element);
        track.FillColor = ToXna(element.FillColor);
    }

    static float Fraction(UI.Slider s) => s.maxValue > s.minValue ? (s.value - s.minValue) / (s.maxValue - s.minValue) : 0f;
}
