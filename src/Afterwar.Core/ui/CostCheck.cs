namespace Afterwar.UI;

/// <summary>
/// A costly action that would empty one of the hero's needs tells its cost first: the first press opens a note
/// with the cost and takes nothing; the same action pressed again while that note is open is taken.
/// </summary>
public sealed class CostCheck
{
    string toldAction;
    Message toldNote;

    /// <summary>
    /// True when <paramref name="action"/> may go ahead: it empties nothing, or its cost is on the note still
    /// open. Otherwise <paramref name="tell"/> opens the note and the action waits for the next press.
    /// </summary>
    public bool Clear(string action, bool emptiesANeed, Func<Message> tell)
    {
        if (!emptiesANeed || (toldAction == action && toldNote))
        {
            if (toldNote) toldNote.CloseMessage();
            (toldAction, toldNote) = (null, null);
            return true;
        }
        (toldAction, toldNote) = (action, tell());
        // Without a popup service there is nowhere to tell it: the action goes ahead.
        return !toldNote;
    }
}
