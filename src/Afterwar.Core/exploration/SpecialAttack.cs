namespace Afterwar;

/// <summary>
/// The special attack panel: a marker sweeps back and forth, and a shot with the marker in the middle
/// strikes with the full multiplier.
/// </summary>
public class SpecialAttack : Component
{
    public EventJournal eventJournal;
    /// <summary>The sweeping marker; a shot between 43 and 57 is centred.</summary>
    public Slider slider;
    public Element mark;
    public Text text1;
    public Text text2;
    public Text text3;
    /// <summary>The multiplier of a centred shot.</summary>
    public int x;
}
