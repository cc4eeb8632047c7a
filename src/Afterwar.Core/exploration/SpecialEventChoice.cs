namespace Afterwar;

/// <summary>
/// One choice of a special event as content gives it: what its button says, the names of the items it asks for
/// as the player reads them, and its outcome as a template of the button's <see cref="SpecialEventOption"/>.
/// </summary>
public sealed class SpecialEventChoice
{
    public string textRus;
    public string textEng;
    /// <summary>The demanded items' names in the player's English (a lookup name can read otherwise).</summary>
    public List<string> demandNamesEng = new();
    public SpecialEventOption option;
}
