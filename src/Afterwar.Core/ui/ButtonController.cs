/*
 * Subscribes two handlers to its element's pointer events in Awake, and records in Start the
 * resting scale from which both of them set the size.
 */
namespace Afterwar.UI;

/// <summary>The press effect of a button: it shrinks a little while held down.</summary>
public class ButtonController : Component
{
    const float PressedScale = 0.9f;

    public float standartScaleX;
    public float standartScaleY;

    Element Own => gameObject as Element;

    public override void Awake()
    {
        Own.PointerDown += ButtonDown;
        Own.PointerUp += ButtonUp;
    }

    public override void Start()
    {
        standartScaleX = Own.ScaleX;
        standartScaleY = Own.ScaleY;
    }

    public void ButtonDown()
    {
        // Computed from the stored scale, not the current one, so repeated presses do not shrink
        // it further.
        Own.ScaleX = standartScaleX * PressedScale;
        Own.ScaleY = standartScaleY * PressedScale;
    }

    public void ButtonUp()
    {
        Own.ScaleX = standartScaleX;
        Own.ScaleY = standartScaleY;
    }
}
