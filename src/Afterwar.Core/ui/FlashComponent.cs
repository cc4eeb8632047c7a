namespace Afterwar.UI;

/// <summary>
/// The tutorial's blinking hint on a button: while shown it keeps the button flashing (and red, when
/// <see cref="flag_red"/> is set); hidden, the button goes back to grey. Outside the tutorial it does nothing.
/// </summary>
public class FlashComponent : Component
{
    public Animator button;
    public bool flag;
    public bool flag_red;

    static bool TutorialRuns => TutorManager.instance && TutorManager.instance.isInTutorial;

    public override void OnEnable()
    {
        if (!TutorialRuns || !button) return;
        button.SetBool(Animator.Flash, true);
        flag = true;
        if (flag_red) Paint(Theme.FlashRed);
    }

    public override void Update()
    {
        if (!TutorialRuns || !button) return;
        if (flag_red) Paint(flag ? Theme.FlashRed : Theme.FlashGrey);
        button.SetBool(Animator.Flash, flag);
    }

    public override void OnDisable()
    {
        if (!TutorialRuns || !button) return;
        if (flag_red) Paint(Theme.FlashGrey);
        button.SetBool(Animator.Flash, false);
    }

    void Paint(Color color)
    {
        if (button.gameObject is not Button target) return;
        target.NormalColor = color;
        if (target.Label is { } label) label.Color = color;
    }
}
