namespace Afterwar.UI;

/// <summary>
/// A hold-to-fill slider (the journal's search control): while it is held it grows by <see cref="speed"/> every
/// fixed step; let go, it falls back to 0. Whoever watches the value acts once it passes 99.
/// </summary>
public class SliderController : Component
{
    public Slider slider;
    public bool touch;
    public float speed;

    public override void Start()
    {
        slider.PointerDown += () => ChangeTouch(true);
        slider.PointerUp += () => ChangeTouch(false);
    }

    public override void FixedUpdate()
    {
        if (!touch) slider.value = 0;
        else slider.value += speed;
    }

    public void ChangeTouch(bool b)
    {
        touch = b;
        slider.value = 0;
    }
}
