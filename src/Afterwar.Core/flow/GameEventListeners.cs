namespace Afterwar;

/// <summary>
/// Where the playing scene's events reach their listeners: each line here is one listener, in the order it hears
/// an event. A rule raises an event on the hero record's stream; it never calls a screen itself.
/// </summary>
public static class GameEventListeners
{
    public static void Wire(GameEvents events, IAnalytics analytics, Messager popups, LoseTab death, Trader stall,
        Radio radio, TutorManager tutorial)
    {
        events.NeedWarning += warning => NeedWarnings.Tell(warning, popups);
        events.LevelGained += gained =>
        {
            SoundManager.PlaySound(SoundNames.Guitar);
            Messager.Say(popups, "newLevelTitle", "newLevelText", ("level", gained.Level), ("gained", gained.Gained), ("points", gained.Points));
            analytics?.Report("level_" + gained.Level);
        };
        events.Died += _ => analytics?.Report("Hero_dying");
        events.Died += death.Show;
        if (stall) events.HourTurned += stall.OnHourTurned;
        events.SearchFinished += _ => radio.UseEnergy();
        events.TabOpened += opened => tutorial.OnTabOpened(opened.Tab);
    }
}
