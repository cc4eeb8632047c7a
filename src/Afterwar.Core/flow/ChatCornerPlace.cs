namespace Afterwar;

/// <summary>
/// Keeps the chat's corner with the journal's search: it shows while the search does, and steps aside while a
/// sighting, a battle, a lock box or an event has the journal, so it never lies over their controls.
/// </summary>
public class ChatCornerPlace : Component
{
    public Element corner;
    public Element search;

    public override void LateUpdate()
    {
        if (corner && search && corner.ActiveSelf != search.ActiveSelf) corner.SetActive(search.ActiveSelf);
    }
}
