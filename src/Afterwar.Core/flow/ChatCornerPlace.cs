namespace Afterwar;

/// <summary>
/// Keeps the chat's corner with the journal's search: it shows while the search does, and steps aside while a
/// sighting, a battle, a lock box, an event or the chat window has the journal, so it never lies over their controls.
/// </summary>
public class ChatCornerPlace : Component
{
    public Element corner;
    public Element search;
    /// <summary>The chat window, which covers the corner while it is open.</summary>
    public ChatScreen window;

    public override void LateUpdate()
    {
        if (!corner || !search) return;
        bool wanted = search.ActiveSelf && !(window && window.Shown);
        if (corner.ActiveSelf != wanted) corner.SetActive(wanted);
    }
}
