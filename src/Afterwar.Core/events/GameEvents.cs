namespace Afterwar;

/// <summary>
/// What happened in the game, told to whoever listens: the rules raise these, and the popups, sounds, the trader,
/// the radio, the analytics and the tutorial hear them instead of being called from the middle of a rule. The
/// playing scene makes one stream and wires its listeners; the hero record carries it to the rules.
/// </summary>
public sealed class GameEvents
{
    public event Action<Died> Died;

    public void Raise(Died e) => Died?.Invoke(e);
}
