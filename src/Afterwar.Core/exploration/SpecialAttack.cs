namespace Afterwar;

/// <summary>
/// The special attack panel: a marker sweeps back and forth, and a shot with the marker in the middle
/// strikes with the full multiplier, one anywhere else with one less.
/// </summary>
public class SpecialAttack : Component
{
    /// <summary>How far the marker travels in a second at speed 1, in hundredths of the bar.</summary>
    public const float SweepPerSecond = 60f;

    public EventJournal eventJournal;
    /// <summary>The sweeping marker; a shot between 43 and 57 is centred.</summary>
    public Slider slider;
    /// <summary>The centre of the bar, where a shot counts in full.</summary>
    public Element mark;
    public Text text1;
    public Text text2;
    public Text text3;
    /// <summary>The multiplier of a centred shot.</summary>
    public int x;
    /// <summary>The marker's speed, rolled each time the panel is shown.</summary>
    public float speed;

    int direction = 1;

    public override void OnEnable()
    {
        SoundManager.PlaySound(SoundNames.Breath);
        speed = Matan.Rnd(1.5f, 2f);
        slider.value = slider.minValue;
        direction = 1;
    }

    public override void Update()
    {
        text1.text = Texts.Get("specialAttackMultiplier", ("multiplier", x));
        text2.text = Texts.Get("specialAttackMultiplier", ("multiplier", x + 1));
        text3.text = Texts.Get("specialAttackMultiplier", ("multiplier", x));

        float next = slider.value + direction * speed * SweepPerSecond * Time.deltaTime;
        if (next >= slider.maxValue) direction = -1;
        else if (next <= slider.minValue) direction = 1;
        slider.value = Math.Clamp(next, slider.minValue, slider.maxValue);
    }

    /// <summary>The shot: centred or not by where the marker is; it wears the weapon by 2 or 3.</summary>
    public void Shoot()
    {
        eventJournal.SpecialShot(slider.value > 43 && slider.value < 57 ? x : x - 1);
        Hero.data.weapon.DurabilityControl(-Matan.Rnd(2, 4));
        Services.Analytics.Report("special_attack");
    }
}
