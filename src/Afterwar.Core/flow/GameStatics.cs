namespace Afterwar;

/// <summary>
/// Every piece of process-wide state the game keeps, put back to a fresh program start in one call:
/// the hero record, the scene's instances and singletons, the sound manager's shared state, the carried
/// weight, the popup order and the runtime's own state (the running engine and the window openings).
/// A game is started only after this reset, so nothing of an earlier run leaks into the next.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        EngineStatics.Reset();
        Hero.data = new Hero.Data();
        SaveWriter.Reset();
        Hero.showRate = Hero.RateNotShown;
        MainScreen.instance = null;
        TutorManager.instance = null;
        FactionWar.singleton = null;
        ChatManager.instance = null;
        DialogueManager.singleton = null;
        SoundManager.ResetShared();
        Inventory.weight = 0;
        Message.orderCounter = Message.FirstOrder;
        GameLanguage.Reset();
        MobileAds1.Reset();
        Theme.UseColourBlindPalette(false);
    }
}
