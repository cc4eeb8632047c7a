namespace Afterwar;

/// <summary>The overlay after a package has gone: its fill empties over <see cref="waitTime"/> seconds.</summary>
public class Cooldown
{
    public float cooldown = 1f;
    public bool coolingDown;
    public float waitTime = 60f;

    public void Show()
    {
        coolingDown = true;
        cooldown = 1f;
    }

    public void Tick(float seconds)
    {
        if (!coolingDown) return;
        cooldown = Math.Max(cooldown - seconds / waitTime, 0f);
        if (cooldown > 0f) return;
        coolingDown = false;
        cooldown = 1f;
    }
}
