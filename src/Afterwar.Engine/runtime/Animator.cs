namespace Afterwar.Platform;

/// <summary>
/// Named switches that drive an element's animation. "Flash" makes the element pulse: its opacity swings
/// between dim and full about twice a second until the switch is cleared, then returns to what it was.
/// </summary>
public sealed class Animator : Component
{
    public const string Flash = "Flash";

    const float PulsesPerSecond = 2f;
    const float DimmestOpacity = 0.45f;

    readonly Dictionary<string, bool> bools = new();
    float restingOpacity = 1f;
    bool pulsing;

    public void SetBool(string parameter, bool value)
    {
        if (bools.TryGetValue(parameter, out var old) && old == value) return;
        bools[parameter] = value;
        (gameObject as Element)?.MarkChanged();
    }

    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var value) && value;

    public override void Update()
    {
        if (gameObject is not Element element) return;
        if (GetBool(Flash))
        {
            if (!pulsing)
            {
                restingOpacity = element.Opacity;
                pulsing = true;
            }
            // Unscaled time: a paused game (time scale 0) still shows the hint.
            float wave = 0.5f + 0.5f * MathF.Cos(Time.realtimeSinceStartup * PulsesPerSecond * 2f * MathF.PI);
            element.Opacity = DimmestOpacity + (1f - DimmestOpacity) * wave;
        }
        else StopPulse(element);
    }

    public override void OnDisable()
    {
        if (gameObject is Element element) StopPulse(element);
    }

    void StopPulse(Element element)
    {
        if (!pulsing) return;
        pulsing = false;
        element.Opacity = restingOpacity;
    }
}
