namespace Afterwar;

/// <summary>A dark cover that falls over the location's panel while the hero sleeps and lifts again within a second.</summary>
public class NightVeil : Component
{
    public const float Duration = 1f;

    public Panel veil;
    float elapsed;

    /// <summary>Starts the night anew, even when the last one has not lifted yet.</summary>
    public void Fall()
    {
        elapsed = 0f;
        veil.Background = Theme.NightVeil.WithAlpha(0f);
        veil.SetActive(true);
    }

    public override void Update()
    {
        if (!veil.ActiveSelf) return;
        elapsed += Time.deltaTime;
        if (elapsed >= Duration)
        {
            veil.SetActive(false);
            return;
        }
        // Darkens for the first half, lightens for the second.
        float depth = 1f - Math.Abs(2f * elapsed / Duration - 1f);
        veil.Background = Theme.NightVeil.WithAlpha(Theme.NightVeil.a * depth);
    }
}
