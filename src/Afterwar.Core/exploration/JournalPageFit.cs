namespace Afterwar;

/// <summary>
/// Keeps the journal's page clear of the controls under it: down to the search while the hero searches, and up to
/// the enemy's card while one is sighted or fought, so no line of the page ever lies behind a button.
/// </summary>
public class JournalPageFit : Component
{
    public EventJournal journal;
    public Element page;
    /// <summary>The room under the page while searching, and while an enemy's card is shown.</summary>
    public int searchRoom, enemyRoom;

    public override void LateUpdate()
    {
        bool enemy = (journal.detectedInterface && journal.detectedInterface.ActiveSelf)
            || (journal.battleInterface && journal.battleInterface.ActiveSelf);
        int bottom = enemy ? enemyRoom : searchRoom;
        if (page.Margin.Bottom != bottom) page.Margin = new Thickness(0, 0, 0, bottom);
    }
}
