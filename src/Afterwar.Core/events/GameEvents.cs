namespace Afterwar;

/// <summary>
/// What happened in the game, told to whoever listens: the rules raise these, and the popups, sounds, the trader,
/// the radio, the analytics and the tutorial hear them instead of being called from the middle of a rule. The
/// playing scene makes one stream and wires its listeners (<see cref="MainScene"/>); the hero record carries it to
/// the rules. A listener runs at once, inside the rule that raised the event, in the order it was wired.
/// </summary>
public sealed class GameEvents
{
    public event Action<HourTurned> HourTurned;
    public event Action<SearchFinished> SearchFinished;
    public event Action<ItemFound> ItemFound;
    public event Action<NeedWarning> NeedWarning;
    public event Action<LevelGained> LevelGained;
    public event Action<Died> Died;
    public event Action<BattleStarted> BattleStarted;
    public event Action<BattleEnded> BattleEnded;
    public event Action<TabOpened> TabOpened;

    public void Raise(HourTurned e) => HourTurned?.Invoke(e);
    public void Raise(SearchFinished e) => SearchFinished?.Invoke(e);
    public void Raise(ItemFound e) => ItemFound?.Invoke(e);
    public void Raise(NeedWarning e) => NeedWarning?.Invoke(e);
    public void Raise(LevelGained e) => LevelGained?.Invoke(e);
    public void Raise(Died e) => Died?.Invoke(e);
    public void Raise(BattleStarted e) => BattleStarted?.Invoke(e);
    public void Raise(BattleEnded e) => BattleEnded?.Invoke(e);
    public void Raise(TabOpened e) => TabOpened?.Invoke(e);
}
